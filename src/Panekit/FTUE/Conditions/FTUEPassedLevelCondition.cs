/*
 * Gates a tutorial step on level progress, compared with a level the base class parses from JSON.
 */
using Panekit.Services;

namespace Panekit.FTUE.Conditions;

/// <summary>"passed_level": the current level is at least the level.</summary>
public sealed class FTUEPassedLevelCondition : FtueCondition<FTUEPassedLevelConditionModel>
{
    private readonly PanekitLevelDataController _levels;

    public FTUEPassedLevelCondition(PanekitLevelDataController levels) => _levels = levels ?? throw new ArgumentNullException(nameof(levels));

    public override string Id => "passed_level";

    /// <summary>
    /// The bound is inclusive: with Level 5, current levels 5 and 6 pass and 4 fails.
    /// </summary>
    protected override bool IsPassedCondition(FTUEPassedLevelConditionModel model) => _levels.CurrentLevel >= model.Level;
}

public sealed class FTUEPassedLevelConditionModel
{
    public int Level;
}
