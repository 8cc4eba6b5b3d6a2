using Keelstone.Utilities.UserData;
using Panekit.Services;

namespace Panekit.Models;

/// <summary>The vibration and flash-light switches; sound and music levels live in <see cref="SoundSetting"/>.</summary>
public sealed class PanekitUserSettingData : IPanekitLocalData
{
    public bool IsVibrationEnable = true;

    public bool IsFlashLightEnable = true;

    Type? IPanekitLocalData.ControllerType => typeof(PanekitSettingDataController);

    void ILocalData.Init()
    {
    }
}
