using Keelstone.Utilities.UserData;
using Panekit.Models;
using Panekit.Utils;

namespace Panekit.Events;

/// <summary>
/// The race: when it started and ends, when the opponents were last advanced, the player's score at the last showing
/// of the race popup, the player's racer index and the racers by index (made at the popup's first showing).
/// </summary>
public sealed class PanekitEventRacingData : IPanekitLocalData
{
    public DateTime startDate;

    /// <summary>The minimum date while the end is not fixed yet; fixed at its first read.</summary>
    public DateTime endDate;

    public DateTime lastRandomTime;
    public int YourOldShowScore;

    /// <summary>0 to <see cref="PanekitEventRacingDataController.TotalRacingPlayer"/> − 1.</summary>
    public int yourIndex;

    public Dictionary<int, PanekitRacingPlayerData> playerIndexToData = new();

    Type? IPanekitLocalData.ControllerType => typeof(PanekitEventRacingDataController);

    /// <summary>A fresh race starts at 06:00 of the day before the first run.</summary>
    void ILocalData.Init()
    {
        startDate = DeviceClock.LocalNow.Date.AddDays(-0.75);
        lastRandomTime = startDate;
        endDate = DateTime.MinValue;
        playerIndexToData = new Dictionary<int, PanekitRacingPlayerData>();
        yourIndex = new Random().Next(0, PanekitEventRacingDataController.TotalRacingPlayer);
    }
}
