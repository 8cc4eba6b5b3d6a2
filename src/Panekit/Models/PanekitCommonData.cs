using Keelstone.Utilities.UserData;
using Panekit.Services;

namespace Panekit.Models;

/// <summary>Whether the game has never been opened before.</summary>
public sealed class PanekitCommonData : IPanekitLocalData
{
    public bool IsFirstTimeOpenGame = true;

    Type? IPanekitLocalData.ControllerType => typeof(PanekitCommonController);

    void ILocalData.Init()
    {
    }
}
