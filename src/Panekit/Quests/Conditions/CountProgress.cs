using Engine.Signals;

namespace Panekit.Quests.Conditions;

/// <summary>A progress entry that stores a running count.</summary>
public abstract class CountProgress : BaseCondition.BaseProgress
{
    public int Count;

    /// <summary>
    /// Adds what each <typeparamref name="TSignal"/> counts for while the entry is watched; the goal is the
    /// condition's <see cref="BaseCountCondition.Count"/>.
    /// </summary>
    public abstract class SignalCountHandler<TCondition, TProgress, TSignal> : BaseHandler<TCondition, TProgress>
        where TCondition : BaseCountCondition
        where TProgress : CountProgress
    {
        private readonly SignalBus _signalBus;

        protected SignalCountHandler(SignalBus signalBus) => _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));

        public override float CurrentProgress => Progress.Count;

        public override float MaxProgress => Condition.Count;

        public override void Initialize() => _signalBus.Subscribe<TSignal>(OnSignal);

        public override void Dispose() => _signalBus.TryUnsubscribe<TSignal>(OnSignal);

        /// <summary>How much one signal adds to the count; it may be nothing, or take away.</summary>
        protected abstract int CountOf(TSignal signal);

        private void OnSignal(TSignal signal) => Progress.Count += CountOf(signal);
    }
}
