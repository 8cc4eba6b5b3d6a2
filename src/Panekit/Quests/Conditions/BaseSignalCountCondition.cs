using Engine.Signals;

namespace Panekit.Quests.Conditions;

/// <summary>
/// Counts the signals of <typeparamref name="TSignal"/> fired while the quest list holding it is watched. A game makes
/// a kind of it by deriving a class for its own signal; the class name less "Condition" is the kind.
/// </summary>
public abstract class BaseSignalCountCondition<TSignal> : BaseCountCondition
{
    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : CountProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler(SignalBus signalBus) : SignalCountHandler<BaseSignalCountCondition<TSignal>, Progress, TSignal>(signalBus)
        {
            // The signal's content is never read: each one counts once.
            protected override int CountOf(TSignal signal) => 1;
        }
    }
}
