/*
 * Forwards the chosen map and mode to the SelectionData record it is given and keeps no copy, so
 * reads reflect the record's current values.
 */
using Panekit.Models;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.LocalData;

/// <summary>Reads and writes the chosen map and mode.</summary>
public sealed class SelectionDataController : IPanekitControllerData
{
    private readonly SelectionData selectionData;

    /// <summary>
    /// A null record fails here, not at the first property access.
    /// </summary>
    public SelectionDataController(SelectionData selectionData) =>
        this.selectionData = selectionData ?? throw new ArgumentNullException(nameof(selectionData));

    public MapType SelectedMap
    {
        get => selectionData.SelectedMap;
        // Changes the record in memory only; nothing is written to storage here.
        set => selectionData.SelectedMap = value;
    }

    public ModeType SelectedMode
    {
        get => selectionData.SelectedMode;
        set => selectionData.SelectedMode = value;
    }
}
