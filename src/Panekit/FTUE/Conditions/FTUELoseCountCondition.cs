/*
 * Gates a tutorial step on the loss total, compared with a count the base class parses from JSON.
 */
using Panekit.Services;

namespace Panekit.FTUE.Conditions;

/// <summary>"lose_count": the losses summed over all levels are exactly the count.</summary>
public sealed class FTUELoseCountCondition : FtueCondition<FTUELoseCountModel>
{
    private readonly PanekitLevelDataController _levels;

    public FTUELoseCountCondition(PanekitLevelDataController levels) => _levels = levels ?? throw new ArgumentNullException(nameof(levels));

    public override string Id => "lose_count";

    /// <summary>
    /// With Count 3, a total of 3 passes but 4 fails.
    /// </summary>
    protected override bool IsPassedCondition(FTUELoseCountModel model) => _levels.TotalLose == model.Count;
}

public sealed class FTUELoseCountModel
{
    public int Count;
}
