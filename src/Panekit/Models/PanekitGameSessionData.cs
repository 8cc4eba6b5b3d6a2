using Keelstone.Utilities.UserData;
using Panekit.Services;
using Panekit.Utils;

namespace Panekit.Models;

/// <summary>When the game was first installed and how many sessions it has had.</summary>
public sealed class PanekitGameSessionData : IPanekitLocalData
{
    /// <summary>The device's local time when the record was first constructed.</summary>
    public DateTime FirstInstallDate = DeviceClock.LocalNow;

    /// <summary>The number of sessions, this one included once the user data has loaded.</summary>
    public int OpenTime;

    Type? IPanekitLocalData.ControllerType => typeof(PanekitGameSessionDataController);

    void ILocalData.Init()
    {
    }
}
