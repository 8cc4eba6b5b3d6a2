using Engine.Signals;
using Panekit.Signals;

namespace Panekit.Quests.Conditions;

/// <summary>
/// Counts the changes applied to one currency while the quest list holding it is watched: earning adds, spending
/// takes away, so the count may fall below zero.
/// </summary>
public sealed class CollectCurrencyCondition : BaseCountCondition
{
    public string CurrencyId = string.Empty;

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : CountProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler(SignalBus signalBus) : SignalCountHandler<CollectCurrencyCondition, Progress, OnUpdateCurrencySignal>(signalBus)
        {
            protected override int CountOf(OnUpdateCurrencySignal signal) =>
                string.Equals(signal.Id, Condition.CurrencyId, StringComparison.Ordinal) ? signal.Amount : 0;
        }
    }
}
