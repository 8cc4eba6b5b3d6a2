using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Blueprints;

/// <summary>One editor item: a spawnable element, an action cell of the action panel or a background choice.</summary>
public sealed class IGEItemRecord
{
    /// <summary>The <see cref="Type"/> of the rows that describe an action cell; their <see cref="Id"/> names an <see cref="IGEActionType"/>.</summary>
    public const string ActionType = "Action";

    /// <summary>The <see cref="PrefabName"/> of an action cell that acts once instead of toggling.</summary>
    public const string MomentaryActionPrefab = "0";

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

    /// <summary>An action cell that runs its action once; every other action cell is an on/off toggle.</summary>
    public bool IsMomentaryAction => Type == ActionType && PrefabName == MomentaryActionPrefab;
}
