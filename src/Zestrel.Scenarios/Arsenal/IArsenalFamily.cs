namespace Vornic.Zestrel.Scenarios.Arsenal;

/// <summary>
/// The driver of one family of kinds in the arsenal: the rows of one item type. Each family lives in a file of its
/// own; the scenario finds every non-abstract implementation in this assembly (with a parameterless constructor), so
/// adding a family changes no other file.
/// </summary>
public interface IArsenalFamily
{
    /// <summary>The "Type" cell of this family's rows in the item table, such as "Stabbing".</summary>
    string ItemType { get; }

    /// <summary>
    /// The family's place on the row, lower to the left. The view frames the row's right end, so the family whose
    /// effects should be in the screenshot takes the highest number.
    /// </summary>
    int Order { get; }

    /// <summary>Metres of row one kind needs for its characters.</summary>
    float SlotWidth { get; }

    /// <summary>
    /// Sets up the kind of <see cref="ArsenalSlot.Row"/> in its slot, uses it the way the editor's action will, and
    /// reports what the system observed. It should finish by <see cref="ArsenalStage.Deadline"/>; one that has not is
    /// reported as having done nothing.
    /// </summary>
    Task<ArsenalResult> Act(ArsenalStage stage, ArsenalSlot slot);
}
