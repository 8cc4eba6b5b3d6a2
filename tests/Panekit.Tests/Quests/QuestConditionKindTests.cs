/*
 * Runs quests in a QuestWorld whose clock, currencies, scores, levels and ad counts the tests
 * control, and checks when each kind of condition counts as met. The Kinds table describes one
 * quest per entry together with a step that stops short and a step that reaches the target; one
 * theory runs them all through completion and reward. The remaining tests cover counting from a
 * starting point, tags, quests that depend on finished quests, and the type checks in handlers.
 * Actions take effect on quest status through Tick, so each check follows one.
 */
using Panekit.HighScore;
using Panekit.Quests;
using Panekit.Quests.Conditions;
using Panekit.Services;
using Panekit.Tests.Support;
using static Panekit.Tests.Support.QuestWorld;

namespace Panekit.Tests.Quests;

public sealed class QuestConditionKindTests
{
    /// <summary>
    /// The weekday matters to the week entries: from this Saturday the new week begins twelve hours
    /// later, at midnight on Sunday 15 June. From that Sunday, Saturday the 21st is still short and
    /// Sunday the 22nd reaches it.
    /// </summary>
    private static readonly DateTime Noon = new(2025, 6, 14, 12, 0, 0, DateTimeKind.Utc); // a Saturday

    /// <summary>
    /// Short must leave the quest unmet and Reach, run after it, must complete it, so the two
    /// together mark the boundary. For a weekly score of 500 under "race", Short submits 499 there
    /// and 900 without that key, and Reach submits 500 exactly. Others holds the extra quest rows
    /// that the condition refers to.
    /// </summary>
    private sealed record Kind(string Cell, DateTime Start, Action<QuestWorld> Short, Action<QuestWorld> Reach, params string[] Others);

    /// <summary>
    /// Moves the clock without ticking. The time entries use it to show that limits are exclusive:
    /// with a Begin of 13:00, exactly 13:00 is short and one second later is enough.
    /// </summary>
    private static void At(QuestWorld world, DateTime time) => world.Utc.UtcNow = time;

    private static PanekitHighScoreDataController Scores(QuestWorld world) => world.Game.Container.Resolve<PanekitHighScoreDataController>();

    /// <summary>
    /// Reports ads one by one, as the controller has no call here for a number of them. Only
    /// rewarded ads move WatchAdCount: with a target of 3, two rewarded and four interstitial ads
    /// are short, and one more rewarded ad reaches it.
    /// </summary>
    private static void Ads(QuestWorld world, int rewarded, int interstitial = 0)
    {
        var ads = world.Game.Container.Resolve<PanekitAdsController>();
        for (var i = 0; i < rewarded; i++) ads.UpdateWatchedRewardedAds();
        for (var i = 0; i < interstitial; i++) ads.UpdateWatchedInterstitialAds();
    }

    // Each kind as the complete list of quest "q": short of its target, then reaching it. Other rows come after "q",
    // so a quest named by "q" has no controller yet when "q" starts.
    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["CollectCurrency"] = new(Collect("Gem", 100), Noon,
            w => { w.Earn("Gem", 60); w.Earn("Gem", -30); w.Earn("Star", 500); },
            w => w.Earn("Gem", 70)),
        ["CompleteQuest"] = new("CompleteQuest:{'QuestId':'other'}", Noon,
            w => w.Earn("Star", 1),
            w => w.Earn("Star", 1),
            Row("other", complete: Collect("Star", 2))),
        ["CompleteQuestCount"] = new("CompleteQuestCount:{'Count':2}", Noon,
            w => w.Earn("Star", 1),
            w => w.Earn("Star", 1),
            Row("a", complete: Collect("Star", 1)), Row("b", complete: Collect("Star", 2))),
        ["ReachHighScore"] = new("ReachHighScore:{'Key':'race','Type':'Weekly','HighScore':500}", Noon,
            w => { Scores(w).SubmitScore("race", HighScoreType.Weekly, 499); Scores(w).SubmitScore(HighScoreType.Weekly, 900); },
            w => Scores(w).SubmitScore("race", HighScoreType.Weekly, 500)),
        ["ReachHighScore of all time by default"] = new("ReachHighScore:{'HighScore':50}", Noon,
            w => Scores(w).SubmitScore(HighScoreType.Daily, 60),
            w => Scores(w).SubmitScore(HighScoreType.AllTime, 50)),
        ["ReachLevel"] = new("ReachLevel:{'Level':3}", Noon,
            w => w.Game.Levels.PassCurrentLevel(),
            w => w.Game.Levels.PassCurrentLevel()),
        ["AfterTime"] = new("AfterTime:{'Begin':'2025-06-14T13:00:00Z'}", Noon,
            w => At(w, Noon.AddHours(1)),
            w => At(w, Noon.AddHours(1).AddSeconds(1))),
        ["BeforeTime"] = new("BeforeTime:{'End':'2025-06-14T11:00:00Z'}", Noon,
            w => At(w, Noon.AddHours(-1)),
            w => At(w, Noon.AddHours(-1).AddSeconds(-1))),
        ["InTimeRange"] = new("InTimeRange:{'Begin':'2025-06-14T12:00:00Z','End':'2025-06-14T14:00:00Z'}", Noon,
            w => At(w, Noon),
            w => At(w, Noon.AddHours(1))),
        // Written with an offset, the time names the same instant: 15:00+02:00 is 13:00 UTC.
        ["AfterTime with an offset"] = new("AfterTime:{'Begin':'2025-06-14T15:00:00+02:00'}", Noon,
            w => At(w, Noon.AddHours(1)),
            w => At(w, Noon.AddHours(1).AddSeconds(1))),
        ["NewDay"] = new("NewDay:{}", Noon,
            w => At(w, Noon.Date.AddDays(1).AddTicks(-1)),
            w => At(w, Noon.Date.AddDays(1))),
        ["NewWeek from a Saturday"] = new("NewWeek:{}", Noon,
            w => At(w, Noon.AddHours(11)),
            w => At(w, Noon.Date.AddDays(1))),
        ["NewWeek from a Sunday"] = new("NewWeek:{}", Noon.AddDays(1),
            w => At(w, Noon.AddDays(7)),
            w => At(w, Noon.Date.AddDays(8))),
        ["NewMonth from December"] = new("NewMonth:{}", new DateTime(2024, 12, 31, 23, 0, 0, DateTimeKind.Utc),
            w => At(w, new DateTime(2024, 12, 31, 23, 59, 59, DateTimeKind.Utc)),
            w => At(w, new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc))),
        ["NewMonth from the first"] = new("NewMonth:{}", new DateTime(2025, 6, 1, 0, 0, 0, DateTimeKind.Utc),
            w => At(w, new DateTime(2025, 6, 30, 23, 59, 59, DateTimeKind.Utc)),
            w => At(w, new DateTime(2025, 7, 1, 0, 0, 0, DateTimeKind.Utc))),
        ["WatchAdCount"] = new("WatchAdCount:{'Count':3}", Noon,
            w => Ads(w, rewarded: 2, interstitial: 4),
            w => Ads(w, rewarded: 1)),
    };

    public static TheoryData<string> KindNames => new(Kinds.Keys);

    [Theory]
    [MemberData(nameof(KindNames))]
    public void Every_kind_counts_compares_with_its_target_and_its_quest_grants_the_reward(string name)
    {
        var kind = Kinds[name];
        // "q" is the first row and the helper quests follow it, so conditions that name another
        // quest are also tried with that quest further down the list.
        using var world = new QuestWorld(new MetaGame(currencyCsv: Currencies), kind.Start,
            [Row("q", rewards: "Currency:{'Id':'Coin','Value':40}", complete: kind.Cell), .. kind.Others]);
        // With zero for both counts the loops do nothing; what remains is that the ads controller
        // is resolved before the first tick.
        Ads(world, rewarded: 0);

        world.Tick(2);
        kind.Short(world);
        world.Tick(2);
        // The status numbers used here are 3 while the target is unmet, 7 once it is met and 15
        // after the reward has been collected.
        Assert.Equal(3, world.StatusOf("q"));
        var handler = Assert.Single(world.Manager.GetController("q").GetCompleteProgressHandlers());
        // Progress must be strictly below its maximum, so an unfinished quest can never be shown
        // as full.
        Assert.True(handler.CurrentProgress < handler.MaxProgress);

        kind.Reach(world);
        world.Tick(2);
        Assert.Equal(7, world.StatusOf("q"));
        // Read after completion and before collecting, so the difference is the reward alone:
        // completing a quest must not pay out by itself.
        var coins = world.Game.Inventory.GetCurrencyValue("Coin");
        world.Collect("q");
        Assert.Equal((15, coins + 40), (world.StatusOf("q"), world.Game.Inventory.GetCurrencyValue("Coin")));
    }

    [Fact]
    public void Watched_ads_count_from_the_stamp_and_a_zero_target_is_met_at_once()
    {
        var game = new MetaGame(currencyCsv: Currencies);
        // Stored before the world is built, so the quest starts with five rewarded ads already
        // watched.
        game.Store.Store["LD-PanekitAdsData"] = """{"WatchedInterstitialAds":0,"WatchedRewardedAds":5}""";
        using var world = new QuestWorld(game, Row("ads", complete: "WatchAdCount:{'Count':3}"), Row("free", complete: Collect("Gem", 0)));

        Ads(world, rewarded: 2);
        world.Tick();
        // Seven ads have been watched in all, but only two since the quest began, so "ads" is
        // still short of 3. "free" needs 0 gems and is complete without any being earned.
        Assert.Equal((3, 7), (world.StatusOf("ads"), world.StatusOf("free")));
        Ads(world, rewarded: 1);
        world.Tick();
        Assert.Equal(7, world.StatusOf("ads"));
    }

    [Fact]
    public void Completed_quests_count_once_each_every_one_without_a_tag_and_the_empty_tag_only_with_it()
    {
        // The target of 99 keeps the three counting quests from completing; otherwise they would
        // raise the counts they are meant to measure.
        using var world = new QuestWorld(
            Row("any", complete: "CompleteQuestCount:{'Count':99}"),
            Row("untagged", complete: "CompleteQuestCount:{'Tag':'','Count':99}"),
            Row("daily", tags: "daily", complete: "CompleteQuestCount:{'Tag':'daily','Count':99}"),
            Row("plain", complete: Collect("Gem", 1)),
            Row("tagged", tags: "daily;weekly", complete: Collect("Gem", 1)),
            Row("late", tags: "daily", show: Collect("Star", 1), complete: Collect("Gem", 1)));

        world.Earn("Gem", 1);
        world.Tick();
        // Only now does "late" appear. It completes although the gem was earned before that, so
        // currency collected earlier counts for it.
        world.Earn("Star", 1);
        world.Tick(3);

        var counts = world.Manager.GetAllControllers().Take(3)
            .Select(c => ((CompleteQuestCountCondition.Progress)c.Progress.CompleteProgress[0]).Count);
        // "any" counts plain, tagged and late; "untagged" counts plain alone; "daily" counts
        // tagged and late. The extra ticks must not count a finished quest again. Taking the first
        // three controllers relies on them being in row order.
        Assert.Equal([3, 1, 2], counts);
    }

    [Fact]
    public void A_quest_naming_an_already_completed_quest_is_completed_at_once()
    {
        // "first" has no condition to wait for, so it completes on its own and "second" finds it
        // finished.
        using var world = new QuestWorld(Row("first"), Row("second", complete: "CompleteQuest:{'QuestId':'first'}"));
        world.Tick();
        Assert.Equal(7, world.StatusOf("second"));
        // The whole list is compared, so each completion must be signalled once, with the quest
        // that was depended on first.
        Assert.Equal(["first 7", "second 7"], world.Signals);
    }

    [Fact]
    public void A_handler_takes_only_its_own_condition_and_progress_classes()
    {
        ICondition.IProgress.IHandler handler = new ReachLevelCondition.Progress.Handler(new MetaGame().Levels);
        // The interface accepts any condition, and the handler casts on assignment, so a mismatch
        // fails here and not later while progress is being read.
        Assert.Throws<InvalidCastException>(() => handler.Condition = new NewDayCondition());
        Assert.Throws<InvalidCastException>(() => handler.Progress = new NewDayCondition.Progress());
    }
}
