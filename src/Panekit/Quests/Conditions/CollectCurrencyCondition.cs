using Engine.Signals;
using Panekit.Signals;

namespace Panekit.Quests.Conditions;

/// <summary>
/// Counts the changes applied to one currency while the quest list holding it is watched: earning adds, spending
/// takes away, so the count may fall below zero.
/// </summary>
public sealed class CollectCurrencyCondition : BaseCondition
{
    public string CurrencyId = string.Empty;

    public int Count;

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        public int Count;

        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<CollectCurrencyCondition, Progress>
        {
            private readonly SignalBus _signalBus;

            public Handler(SignalBus signalBus) => _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));

            public override float CurrentProgress => Progress.Count;

            public override float MaxProgress => Condition.Count;

            public override void Initialize() => _signalBus.Subscribe<OnUpdateCurrencySignal>(OnUpdateCurrency);

            public override void Dispose() => _signalBus.TryUnsubscribe<OnUpdateCurrencySignal>(OnUpdateCurrency);

            private void OnUpdateCurrency(OnUpdateCurrencySignal signal)
            {
                if (string.Equals(signal.Id, Condition.CurrencyId, StringComparison.Ordinal)) Progress.Count += signal.Amount;
            }
        }
    }
}
