using Panekit.Models;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.LocalData;

/// <summary>The map chosen on the map-select screen, and a game mode nothing uses; both stored by their numbers.</summary>
public sealed class SelectionData : PanekitLocalData<SelectionDataController>
{
    public MapType SelectedMap { get; set; } = MapType.Classic;

    public ModeType SelectedMode { get; set; } = ModeType.Classic;
}
