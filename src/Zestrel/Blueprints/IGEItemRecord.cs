using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Blueprints;

/// <summary>
/// One editor item: a spawnable element, an action cell of the action panel or a background choice. Only the table's
/// columns live here; readings of them, such as <see cref="ActionCell"/>, live beside it.
/// </summary>
public sealed class IGEItemRecord
{
    // Column order is the file's column order.
    public string Id = string.Empty;
    public string Name = string.Empty;
    public string Type = string.Empty;
    public string PrefabName = string.Empty;
    public bool IsUnlock;
    public string Description = string.Empty;
    public string Image = string.Empty;
    public List<string> Abilities = new();
    public List<string> Actions = new();
    public List<IGEActionType> IGEActions = new();
    public List<IGEActionType> InitActions = new();
    public string ActiveSound = string.Empty;
    public float AttackRange;
}
