/*
 * Asks the level controller for the current level on each read and stores nothing, so the result
 * follows that level if it changes either way.
 */
using Panekit.Services;

namespace Panekit.Quests.Conditions;

/// <summary>Satisfied while the player's current level is at least <see cref="Level"/>.</summary>
public sealed class ReachLevelCondition : BaseCondition
{
    public int Level;

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<ReachLevelCondition, Progress>
        {
            private readonly PanekitLevelDataController _levels;

            public Handler(PanekitLevelDataController levels) => _levels = levels ?? throw new ArgumentNullException(nameof(levels));

            /// <summary>
            /// Collapses to 0 or 1: with Level 5, level 4 reads as 0 of 1, not 4 of 5.
            /// </summary>
            public override float CurrentProgress => _levels.CurrentLevel >= Condition.Level ? 1 : 0;

            public override float MaxProgress => 1;
        }
    }
}
