using Engine.Signals;

namespace Panekit.Quests.Conditions;

/// <summary>
/// Counts the signals of <typeparamref name="TSignal"/> fired while the quest list holding it is watched. A game makes
/// a kind of it by deriving a class for its own signal; the class name less "Condition" is the kind.
/// </summary>
public abstract class BaseSignalCountCondition<TSignal> : BaseCondition
{
    public int Count;

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        public int Count;

        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<BaseSignalCountCondition<TSignal>, Progress>
        {
            private readonly SignalBus _signalBus;

            public Handler(SignalBus signalBus) => _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));

            public override float CurrentProgress => Progress.Count;

            public override float MaxProgress => Condition.Count;

            public override void Initialize() => _signalBus.Subscribe<TSignal>(OnSignal);

            public override void Dispose() => _signalBus.TryUnsubscribe<TSignal>(OnSignal);

            private void OnSignal() => Progress.Count++;
        }
    }
}
