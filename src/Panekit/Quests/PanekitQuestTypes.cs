/*
 * Fills a type registry supplied by the caller with the quest system's concrete classes, each
 * group under the base type it stands for: stored data, rewards, conditions and progress entries.
 * It keeps no state of its own and only passes types on.
 */
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;
using Panekit.Quests.Conditions;
using Panekit.Quests.Rewards;

namespace Panekit.Quests;

/// <summary>
/// The quest classes the registry lists: the progress record, the kinds a quest cell may name, and the progress
/// classes a stored "$type" may name.
/// </summary>
public static class PanekitQuestTypes
{
    public static void Contribute(DerivedTypeRegistry registry)
    {
        // A null registry throws here, before anything has been registered.
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register<ILocalData>(typeof(PanekitQuestProgress));
        registry.Register<IReward>(typeof(CurrencyReward));
        registry.Register<ICondition>(
            typeof(CollectCurrencyCondition),
            typeof(CompleteQuestCondition),
            typeof(CompleteQuestCountCondition),
            typeof(ReachHighScoreCondition),
            typeof(ReachLevelCondition),
            typeof(AfterTimeCondition),
            typeof(BeforeTimeCondition),
            typeof(InTimeRangeCondition),
            typeof(NewDayCondition),
            typeof(NewWeekCondition),
            typeof(NewMonthCondition),
            typeof(WatchAdCountCondition));
        // Mirrors the condition list above, one nested progress class per condition. A new
        // condition belongs in both lists, because its progress is stored as an entry of its own
        // class, and PanekitQuestProgress.Quest.Fits compares those exact classes when deciding
        // whether stored progress can be kept.
        registry.Register<ICondition.IProgress>(
            typeof(CollectCurrencyCondition.Progress),
            typeof(CompleteQuestCondition.Progress),
            typeof(CompleteQuestCountCondition.Progress),
            typeof(ReachHighScoreCondition.Progress),
            typeof(ReachLevelCondition.Progress),
            typeof(AfterTimeCondition.Progress),
            typeof(BeforeTimeCondition.Progress),
            typeof(InTimeRangeCondition.Progress),
            typeof(NewDayCondition.Progress),
            typeof(NewWeekCondition.Progress),
            typeof(NewMonthCondition.Progress),
            typeof(WatchAdCountCondition.Progress));
    }
}
