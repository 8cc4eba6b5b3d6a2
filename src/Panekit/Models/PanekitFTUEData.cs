using Keelstone.Utilities.UserData;
using Panekit.FTUE;

namespace Panekit.Models;

/// <summary>The first-time tutorial steps the player has finished.</summary>
public sealed class PanekitFTUEData : IPanekitLocalData
{
    /// <summary>Step ids of the tutorial table, each once.</summary>
    public List<string> FinishedStep = new();

    /// <summary>Nothing changes it.</summary>
    public string CurrentStep = string.Empty;

    Type? IPanekitLocalData.ControllerType => typeof(PanekitFTUEDataController);

    void ILocalData.Init()
    {
    }
}
