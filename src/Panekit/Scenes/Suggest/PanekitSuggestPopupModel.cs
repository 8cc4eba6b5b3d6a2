namespace Panekit.Scenes.Suggest;

/// <summary>The item the suggestion popup offers.</summary>
public sealed class PanekitSuggestPopupModel
{
    public string ItemID { get; set; } = string.Empty;

    /// <summary>The asset key of the item's picture.</summary>
    public string ItemIcon { get; set; } = string.Empty;

    public string ItemName { get; set; } = string.Empty;
}
