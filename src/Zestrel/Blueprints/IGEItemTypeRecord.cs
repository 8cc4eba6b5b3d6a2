namespace Vornic.Zestrel.Blueprints;

/// <summary>One item category: a tab of the editor panel.</summary>
public sealed class IGEItemTypeRecord
{
    /// <summary>Matches <see cref="IGEItemRecord.Type"/>.</summary>
    public string ItemType = string.Empty;

    /// <summary>The category's items are spawned into the world.</summary>
    public bool IsEntity;

    /// <summary>The tab title.</summary>
    public string Description = string.Empty;

    /// <summary>The tab icon's asset key.</summary>
    public string ImageAddress = string.Empty;
}
