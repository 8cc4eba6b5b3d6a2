using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Blueprints;

/// <summary>How an "IGEItem" row describes one cell of the action panel.</summary>
public static class ActionCell
{
    /// <summary>The <see cref="IGEItemRecord.Type"/> of the rows that describe an action cell; their
    /// <see cref="IGEItemRecord.Id"/> names an <see cref="IGEActionType"/>.</summary>
    public const string ActionType = "Action";

    /// <summary>The <see cref="IGEItemRecord.PrefabName"/> of an action cell that acts once instead of toggling.</summary>
    public const string MomentaryActionPrefab = "0";

    /// <summary>An action cell that runs its action once; every other action cell is an on/off toggle.</summary>
    public static bool IsMomentaryAction(this IGEItemRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return record.Type == ActionType && record.PrefabName == MomentaryActionPrefab;
    }
}
