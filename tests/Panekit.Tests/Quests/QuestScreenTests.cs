/*
 * Exercises the quest popup and the quest banner inside a QuestScreenWorld, which supplies the
 * engine, inventory, quest manager and popup. A test changes balances, calls Update so the quests
 * take the change in, then opens, refreshes or clicks, and ticks the engine before it reads
 * labels, active objects and quest statuses. The popup tests share one set of rows; the banner
 * test brings its own and wires its view by hand. Each test has its own world, so no quest
 * progress passes from one to the next.
 */
using Engine.Scene;
using Panekit.Quests;
using Panekit.Quests.Screens;
using Panekit.Tests.Support;
using static Panekit.Tests.Support.QuestWorld;

namespace Panekit.Tests.Quests;

/// <summary>
/// xUnit runs the test classes of one collection one after another, so this class does not overlap
/// with others marked Engine.
/// </summary>
[Collection("Engine")]
public sealed class QuestScreenTests
{
    /// <summary>
    /// One Update with nothing earned completes done, which has no complete condition, and leaves
    /// hidden unshown for want of a Star. Chest may stand first or last among the tags: either way
    /// the quest belongs to the chest strip of the tab named by its other tag.
    /// </summary>
    private static readonly string[] Rows =
    [
        Row("progress", tags: "daily", complete: Collect("Gem", 4)),
        Row("hidden", tags: "daily", show: Collect("Star", 1)),
        Row("done", tags: "daily"),
        Row("milestone", tags: "daily;Chest", complete: Collect("Gem", 2)),
        Row("weekly", tags: "weekly", complete: Collect("Gem", 9)),
        Row("weekly chest", tags: "Chest;weekly"),
    ];

    [Fact]
    public void A_tab_lists_its_shown_quests_completed_first_and_its_milestones_only_in_the_chest_strip()
    {
        using var world = new QuestScreenWorld(Rows);
        world.Update();
        world.Open();

        // done comes before progress although its row is later, because completed quests sort
        // first.
        Assert.Equal(["Quest done", "Quest progress"], world.Listed());
        Assert.Equal("0/4", world.Items()[1].TxtProgress.Text);
        Assert.Equal(["milestone"], world.View.ChestView.Model.Quests.Select(q => q.Record.Id));
        Assert.True(world.View.TabButtons[0].activeObjects[0].ActiveSelf);
        Assert.False(world.View.TabButtons[1].activeObjects[0].ActiveSelf);

        world.View.TabButtons[1].GetComponent<Engine.UI.Button>()!.Click();
        world.Engine.Tick(3);
        Assert.Equal("weekly", world.Popup.CurrentTag);
        Assert.Equal(["Quest weekly"], world.Listed());
        Assert.Equal(["weekly chest"], world.View.ChestView.Model.Quests.Select(q => q.Record.Id));

        // No row carries this tag, so the list is empty and the strip's whole object is switched
        // off.
        world.Popup.SetTag("none");
        world.Engine.Tick(3);
        Assert.Empty(world.Listed());
        Assert.False(world.View.ChestView.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Claiming_from_the_list_shows_the_collected_look_at_once_then_grants_and_refreshes()
    {
        using var world = new QuestScreenWorld(Rows);
        world.Update();
        world.Open();
        var item = world.Items()[0];
        Assert.True(item.CompletedObjects[0].ActiveSelf);

        // Starts as null so the test also fails if no currency signal arrives. The handler records
        // the item's look at the moment the reward is paid; a check after the click could not tell
        // whether the look changed before or after the grant.
        bool? collectedLookWhenGranted = null;
        world.Container.SignalBus.Subscribe<Panekit.Signals.OnUpdateCurrencySignal>(() =>
            collectedLookWhenGranted = item.CollectedObjects[0].ActiveSelf && !item.CompletedObjects[0].ActiveSelf);

        item.BtnClaim.Click();

        Assert.True(collectedLookWhenGranted);
        world.Engine.Tick(3);
        Assert.Equal(QuestStatus.All, world.Manager.GetController("done").Progress.Status);
        Assert.Equal(10, world.Inventory.GetCurrencyValue("Coin"));
        // Once collected, the quest drops from first to last, so the claimed one is now read at
        // index 1.
        Assert.Equal(["Quest progress", "Quest done"], world.Listed());
        Assert.Equal(QuestStatusDisplay.CompletedText, world.Items()[1].TxtProgress.Text);
    }

    [Fact]
    public async Task A_chest_item_claims_only_at_completed_and_otherwise_just_shows_its_state()
    {
        using var world = new QuestScreenWorld(Rows);
        await world.Inventory.AddCurrency(1, "Gem");
        world.Update();
        world.Open();
        var chest = Assert.Single(world.ChestItems());
        Assert.False(chest.btn.Interactable || chest.animShake.Enabled || chest.tick.ActiveSelf);

        // Forces the button on so that the click reaches the handler. With 1 of 2 gems the handler
        // itself must turn the claim down, and the button ends up off again.
        chest.btn.Interactable = true;
        chest.btn.Click();
        Assert.Equal(QuestStatus.NotCompleted, world.Manager.GetController("milestone").Progress.Status);
        Assert.False(chest.btn.Interactable);
        Assert.Equal(0.5f, world.View.ChestView.sld.NormalizedValue, 3);

        // Update completes the milestone with its second gem, then Refresh draws the strip from
        // the new status. The item is fetched again in case the refresh replaced the earlier one.
        await world.Inventory.AddCurrency(1, "Gem");
        world.Update();
        world.Popup.Refresh();
        chest = Assert.Single(world.ChestItems());
        Assert.True(chest.btn.Interactable && chest.animShake.Enabled);
        Assert.Equal(1f, world.View.ChestView.sld.NormalizedValue, 3);
        chest.btn.Click();
        world.Engine.Tick(2);

        Assert.Equal(QuestStatus.All, world.Manager.GetController("milestone").Progress.Status);
        Assert.True(chest.tick.ActiveSelf && !chest.btn.Interactable && !chest.animShake.Enabled);
    }

    [Fact]
    public async Task The_banner_shows_started_and_completed_quests_one_after_another_but_not_milestones_or_early_completions()
    {
        // One gem completes first and second in the same update, which makes a queue. early can
        // complete once first has, but stays out of view until 2 stars are earned. milestone has
        // no conditions, so it completes as well and must not be announced.
        using var world = new QuestScreenWorld(
            Row("first", complete: Collect("Gem", 1)),
            Row("second", complete: Collect("Gem", 1)),
            Row("early", start: Collect("Star", 1), show: Collect("Star", 2), complete: "CompleteQuest:{'QuestId':'first'}"),
            Row("milestone", tags: "Chest"));
        var banner = Banner(world, out var popup, out var stop);

        await world.Inventory.AddCurrency(1, "Gem");
        world.Update();
        Assert.True(banner.IsShowing);
        Assert.Equal("Quest first", banner.txtName.Text);
        // first is on show and second waits; a queued milestone would make this 2.
        Assert.Equal(1, banner.PendingCount);

        // Started then completed before it is shown: 1 and 5 pass by, 7 comes with the second star.
        await world.Inventory.AddCurrency(1, "Star");
        world.Update();
        Assert.Equal(1, banner.PendingCount);

        // After 2.5 s the popup rests at its destination; after 5.5 s the first turn is over and
        // second has taken its place.
        world.Engine.TickSeconds(2.5);
        Assert.Equal(stop, popup.Position);
        world.Engine.TickSeconds(3);
        Assert.Equal("Quest second", banner.txtName.Text);
        await world.Inventory.AddCurrency(1, "Star");
        world.Update();
        // second has already left the queue to be shown, so the one waiting is early.
        Assert.Equal(1, banner.PendingCount);
        world.Engine.TickSeconds(5.2);
        Assert.Equal("Quest early", banner.txtName.Text);
        world.Engine.TickSeconds(5.2);
        Assert.False(banner.IsShowing);
    }

    /// <summary>
    /// The root stays inactive until the fields are set and the banner is injected, so code that
    /// runs on activation does not find them empty. popup is the live transform, whose position
    /// moves with the animation, while stop is a copied value to compare it with.
    /// </summary>
    private static PanekitQuestNotificationView Banner(QuestScreenWorld world, out Transform popup, out Microsoft.Xna.Framework.Vector3 stop)
    {
        var root = new SceneObject("Banner");
        root.SetActive(false);
        var canvas = Engine.UI.RectTransform.Of(root);
        var panel = Engine.UI.RectTransform.Create("Popup", canvas);
        var destination = Engine.UI.RectTransform.Create("Destination", canvas);
        destination.Transform.Position = new Microsoft.Xna.Framework.Vector3(0, -200, 0);
        var banner = root.AddComponent<PanekitQuestNotificationView>();
        banner.btn = panel.SceneObject.AddComponent<Engine.UI.Button>();
        banner.popup = panel.Transform;
        banner.destination = destination.Transform;
        banner.txtName = Engine.UI.RectTransform.Create("Name", panel).SceneObject.AddComponent<Engine.UI.Label>();
        banner.txtReward = Engine.UI.RectTransform.Create("Reward", panel).SceneObject.AddComponent<Engine.UI.Label>();
        banner.imgReward = Engine.UI.RectTransform.Create("Icon", panel).SceneObject.AddComponent<Engine.UI.Image>();
        banner.slider = QuestUi.Bar(Engine.UI.RectTransform.Create("Bar", panel), QuestUi.Accent);
        world.Quests.Inject(banner);
        root.SetActive(true);
        banner.Initialize();
        popup = panel.Transform;
        stop = destination.Transform.Position;
        return banner;
    }
}
