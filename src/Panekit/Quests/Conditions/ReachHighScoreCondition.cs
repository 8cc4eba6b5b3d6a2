/*
 * Takes its progress straight from the high score controller on each read, so the entry stores no
 * score and needs no signal subscription.
 */
using Panekit.HighScore;

namespace Panekit.Quests.Conditions;

/// <summary>Satisfied once the best score of the current period of a leaderboard key reaches <see cref="HighScore"/>.</summary>
public sealed class ReachHighScoreCondition : BaseCondition
{
    public string Key = PanekitHighScoreDataController.DEFAULT_KEY;

    public HighScoreType Type = HighScoreType.AllTime;

    public int HighScore;

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<ReachHighScoreCondition, Progress>
        {
            private readonly PanekitHighScoreDataController _highScores;

            public Handler(PanekitHighScoreDataController highScores) => _highScores = highScores ?? throw new ArgumentNullException(nameof(highScores));

            /// <summary>
            /// Gives the score itself rather than 0 or 1: with HighScore 500, a score of 300 reads
            /// as 300 of 500 and is not yet satisfied.
            /// </summary>
            public override float CurrentProgress => _highScores.GetHighScore(Condition.Key, Condition.Type);

            /// <summary>
            /// A goal left at 0 is already met by a score of 0.
            /// </summary>
            public override float MaxProgress => Condition.HighScore;
        }
    }
}
