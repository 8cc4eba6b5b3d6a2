/*
 * Checks quest progress without a screen: how conditions add status flags, how rewards are
 * collected, when a quest resets and how progress survives a save. The status is read as a number
 * whose bits add up: 1 started, 2 shown, 4 completed and 8 collected, so 7 can be claimed and 15
 * has been. QuestWorld builds quests from rows; Earn changes a balance, Tick lets the quests react
 * to it, and Signals lists changes as quest id and new status. Nothing earned shows in a status
 * until the next Tick.
 */
using Panekit.Quests;
using Panekit.Quests.Conditions;
using Panekit.Tests.Support;
using static Panekit.Tests.Support.QuestWorld;

namespace Panekit.Tests.Quests;

public sealed class QuestSystemTests
{
    // Each list waits for one unit of the named currency (none: an empty list); a step earns one and updates once.
    [Theory]
    [InlineData("", "", "", "", "7", "q 7")]
    [InlineData("Gem", "Star", "Coin", "Gem Star Coin", "0,1,3,7", "q 1|q 3|q 7")]
    [InlineData("Gem", "Star", "Coin", "Star Gem Coin", "0,2,3,7", "q 2|q 3|q 7")]
    [InlineData("Gem", "Star", "Coin", "Gem Coin Star", "0,1,5,7", "q 1|q 5|q 7")]
    [InlineData("", "Star", "Coin", "Coin Star", "1,5,7", "q 5|q 7")]
    [InlineData("Gem", "Gem", "", "Gem", "0,7", "q 1|q 3|q 7")]
    public void Flags_are_added_in_order_each_with_one_signal(string start, string show, string complete, string steps, string statuses, string signals)
    {
        static string List(string currency) => currency == "" ? "" : Collect(currency, 1);
        using var world = new QuestWorld(Row("q", start: List(start), show: List(show), complete: List(complete)));
        var seen = new List<int>();

        // This update comes before anything is earned, so statuses holds one entry more than
        // steps.
        world.Tick();
        seen.Add(world.StatusOf("q"));
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            world.Earn(step, 1);
            world.Tick();
            seen.Add(world.StatusOf("q"));
        }

        Assert.Equal(statuses, string.Join(",", seen));
        Assert.Equal(signals.Split('|'), world.Signals);
    }

    [Fact]
    public void Collecting_grants_every_reward_once_and_only_from_completed()
    {
        // The second reward is of the Currency kind but its Id names an item, so it is checked
        // through HasItem and not as a balance.
        using var world = new QuestWorld(
            Row("q", rewards: "Currency:{'Id':'Coin','Value':25};Currency:{'Id':'SkinGold','Value':1}", complete: Collect("Gem", 1)));
        // Too early: the gem is still missing, so the status stays 3 and no coins are paid.
        world.Collect("q");
        Assert.Equal((3, 0), (world.StatusOf("q"), world.Game.Inventory.GetCurrencyValue("Coin")));

        world.Earn("Gem", 1);
        world.Tick();
        world.Collect("q");
        // The second call finds the quest at 15 and pays nothing, which keeps the balance at 25
        // and not 50.
        world.Collect("q");

        Assert.Equal(15, world.StatusOf("q"));
        Assert.Equal(25, world.Game.Inventory.GetCurrencyValue("Coin"));
        Assert.True(world.Game.Inventory.HasItem("SkinGold"));
        Assert.Empty(world.Manager.GetController("q").GetAllProgressHandlers());
        // Collecting raises the status to 15 but adds no signal; the single entry is from
        // completion.
        Assert.Equal(["q 7"], world.Signals);
    }

    [Fact]
    public void A_reward_that_cannot_be_granted_leaves_the_quest_claimable_without_granting_the_others_twice()
    {
        // Coin can be granted and Nothing cannot. The failed attempt must remember that Coin was
        // paid, or the second attempt would bring the balance to 50.
        using var world = new QuestWorld(Row("q", rewards: "Currency:{'Id':'Coin','Value':25};Currency:{'Id':'Nothing','Value':1}"));
        world.Tick();

        Assert.ThrowsAny<NotImplementedException>(() => world.Collect("q"));
        Assert.ThrowsAny<NotImplementedException>(() => world.Collect("q"));

        Assert.Equal(7, world.StatusOf("q"));
        Assert.Equal(25, world.Game.Inventory.GetCurrencyValue("Coin"));
    }

    [Fact]
    public void Reset_starts_the_quest_over_with_fresh_entries_except_at_completed_and_never_with_an_empty_reset_list()
    {
        // never has no reset condition and keeps its 3 gems. always asks for 0 stars, a condition
        // that is met at once, so it gets fresh entries at every update. daily is completed by the
        // same gems and waits for a new day.
        using var world = new QuestWorld(
            Row("never", complete: Collect("Gem", 5)),
            Row("always", complete: Collect("Gem", 5), reset: Collect("Star", 0)),
            Row("daily", complete: Collect("Gem", 1), reset: "NewDay:{}"));
        var storage = world.Game.Container.Resolve<PanekitQuestProgress>().Storage;
        var first = storage["always"];
        world.Earn("Gem", 3);
        world.Tick();

        // Compares references: a reset puts a new entry in the storage and does not clear the old
        // one in place.
        Assert.NotSame(first, storage["always"]);
        Assert.Equal(0, ((CollectCurrencyCondition.Progress)storage["always"].CompleteProgress[0]).Count);
        Assert.Equal(3, ((CollectCurrencyCondition.Progress)storage["never"].CompleteProgress[0]).Count);
        var again = storage["always"];
        world.Tick();
        Assert.NotSame(again, storage["always"]);

        // Completed but not collected holds; collected starts over at the next UTC day.
        Assert.Equal(7, world.StatusOf("daily"));
        var stamp = ((NewDayCondition.Progress)storage["daily"].ResetProgress[0]).StartTime;
        world.Utc.UtcNow += TimeSpan.FromDays(1);
        world.Tick();
        Assert.Equal(7, world.StatusOf("daily"));
        world.Collect("daily");
        world.Tick();
        // Back to 3 and not 0, since start and show have no conditions; the gem count begins
        // again.
        Assert.Equal(3, world.StatusOf("daily"));
        Assert.True(((NewDayCondition.Progress)storage["daily"].ResetProgress[0]).StartTime > stamp);
        // Quests that were reset keep their place in row order.
        Assert.Equal(["never", "always", "daily"], world.Manager.GetAllControllers().Select(c => c.Record.Id));
    }

    [Fact]
    public void Progress_is_stored_with_its_counters_and_read_back_by_the_next_run()
    {
        var game = new MetaGame(currencyCsv: Currencies);
        // The first run has to pass a day to gain its started flag, then counts 2 of 5 gems. Shown
        // needs no condition, so the saved status is 1 + 2 = 3.
        using (var world = new QuestWorld(game, Row("q", start: "NewDay:{}", complete: Collect("Gem", 5))))
        {
            world.Utc.UtcNow += TimeSpan.FromDays(1);
            world.Tick();
            world.Earn("Gem", 2);
            world.Tick();
            world.Game.SaveAll();
        }
        var stored = game.Store.Store["LD-PanekitQuestProgress"];
        Assert.Contains("\"Status\":3", stored);
        Assert.Contains("CollectCurrencyCondition+Progress", stored);
        Assert.DoesNotContain("HandlerType", stored);

        // Only the saved text is carried into a new MetaGame, so nothing can survive in memory.
        // Reaching 7 proves both parts were read back: 2 stored gems plus 3 make 5, and the
        // started flag holds although this run never moves its clock.
        var next = new MetaGame(currencyCsv: Currencies);
        next.Store.Store["LD-PanekitQuestProgress"] = stored;
        using var again = new QuestWorld(next, Row("q", start: "NewDay:{}", complete: Collect("Gem", 5)));
        again.Earn("Gem", 3);
        again.Tick();
        Assert.Equal(7, again.StatusOf("q"));
    }

    /// <summary>
    /// The rows are: no complete entry stored where two are now needed; one entry stored together
    /// with a start entry the new row lacks; and one entry stored against two. Any storedComplete
    /// text that is not empty stands for the 9 gem condition.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Collect", "NewDay:{}")]
    [InlineData("Collect", "")]
    public void Stored_progress_that_no_longer_fits_its_row_starts_that_quest_over(string storedComplete, string storedStart)
    {
        var game = new MetaGame(currencyCsv: Currencies);
        using (var old = new QuestWorld(game,
            Row("changed", start: storedStart, complete: storedComplete == "" ? "" : Collect("Gem", 9)), Row("kept", complete: Collect("Gem", 9))))
        {
            old.Earn("Gem", 4);
            old.Tick();
            old.Game.SaveAll();
        }
        var next = new MetaGame(currencyCsv: Currencies);
        next.Store.Store["LD-PanekitQuestProgress"] = game.Store.Store["LD-PanekitQuestProgress"];

        using var world = new QuestWorld(next,
            Row("changed", complete: Collect("Gem", 9) + ";" + Collect("Star", 1)), Row("kept", complete: Collect("Gem", 9)));

        var storage = world.Game.Container.Resolve<PanekitQuestProgress>().Storage;
        // Both counters are 0 although the gem condition itself is unchanged: a mismatch discards
        // the whole entry of that quest, while kept, whose row is the same, still has its 4.
        Assert.Equal([0, 0], storage["changed"].CompleteProgress.Cast<CollectCurrencyCondition.Progress>().Select(p => p.Count));
        Assert.Equal(4, ((CollectCurrencyCondition.Progress)storage["kept"].CompleteProgress[0]).Count);
    }

    [Fact]
    public void Looking_up_a_quest_without_a_controller_fails()
    {
        using var world = new QuestWorld(Row("q"));
        // GetController throws for an unknown id; TryGetController returns null, for callers that
        // can do without the quest.
        Assert.Throws<KeyNotFoundException>(() => world.Manager.GetController("other"));
        Assert.Null(world.Manager.TryGetController("other"));
    }
}
