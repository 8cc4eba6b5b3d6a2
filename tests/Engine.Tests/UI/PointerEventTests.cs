/*
 * Checks which object receives the pointer and which events follow. The fixture's Press, MoveTo,
 * Release and Click take window pixels with y down, while event data reports screen positions with
 * y up. Tests count clicks or record event names in a list, so both a missing and an extra event
 * show up. They cover stacking order, canvas groups, masks, dragging and the input lock, which
 * keeps clicks from the game while the overlay layer still takes them.
 */
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class PointerEventTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The Image comes along with the Button so that there is a graphic for the pointer to hit.
    /// </summary>
    private Button MakeButton(RectTransform parent, string name, float x, float y, float w = 200, float h = 100)
    {
        var r = UiFixture.Box(parent, name, x, y, w, h, typeof(Image), typeof(Button));
        return r.SceneObject.GetComponent<Button>()!;
    }

    [Fact]
    public void A_panel_in_front_stops_clicks_on_what_lies_behind_it()
    {
        var button = MakeButton(_ui.Show, "Behind", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Created after the button under the same parent, so it lies in front. It covers x 150 to
        // 450, leaving the button's strip from 100 to 150 free.
        UiFixture.Box(_ui.Show, "Panel", 150, 50, 300, 300, typeof(Image));
        _ui.Tick();

        _ui.Click(120, 150); // the part of the button the panel does not cover
        _ui.Click(200, 150); // under the panel
        Assert.Equal(1, clicks);
        Assert.True(_ui.Events.IsPointerOverUI());
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_through()
    {
        var button = MakeButton(_ui.Show, "Behind", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var panel = UiFixture.Box(_ui.Show, "Panel", 50, 50, 400, 400, typeof(Image));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        _ui.Tick();

        _ui.Click(200, 150);
        group.BlocksRaycasts = true;
        _ui.Click(200, 150);
        // The one click comes from the first try, while the panel let the pointer through; the
        // second stops at the panel.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_higher_sort_order_canvas_is_hit_first_and_a_label_catches_nothing()
    {
        var low = MakeButton(_ui.Show, "Low", 100, 100);
        var lowClicks = 0;
        low.OnClick.AddListener(() => lowClicks++);
        var over = RootCanvas.Create("Over", new Vector2(1280, 720), sortOrder: 5);
        var high = MakeButton(over.ShowRoot, "High", 100, 100);
        var highClicks = 0;
        high.OnClick.AddListener(() => highClicks++);
        // A label over the top button: text does not catch the pointer.
        UiFixture.Box(over.ShowRoot, "Caption", 100, 100, 200, 100, typeof(Label));
        _ui.Tick();

        _ui.Click(150, 150);
        Assert.Equal((0, 1), (lowClicks, highClicks));
    }

    [Fact]
    public void A_tap_within_the_drag_threshold_clicks_and_a_longer_move_drags_instead()
    {
        var list = UiFixture.Box(_ui.Show, "List", 0, 0, 600, 600, typeof(Image), typeof(EventTrigger));
        var trigger = list.SceneObject.GetComponent<EventTrigger>()!;
        var drags = new List<string>();
        trigger.Add(EventTriggerType.BeginDrag, _ => drags.Add("begin"));
        trigger.Add(EventTriggerType.Drag, d => drags.Add($"drag {d.Delta.Y}"));
        trigger.Add(EventTriggerType.EndDrag, _ => drags.Add("end"));
        var button = MakeButton(list, "Item", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _ui.Tick();

        _ui.Press(150, 150);
        // About 3.6 pixels of travel stay within the drag threshold, so the release is still a
        // click and no drag event is sent.
        _ui.MoveTo(153, 152);
        _ui.Release();
        Assert.Equal(1, clicks);
        Assert.Empty(drags);

        _ui.Press(150, 150);
        // Ten pixels pass the threshold. This one move sends both the begin and a first drag, the
        // next move a second drag, and the release ends the drag without a click. Moving up the
        // window lowers y, yet the delta is +10 because screen y points up. The events reach the
        // list although the press was on the button inside it.
        _ui.MoveTo(150, 140);
        _ui.MoveTo(150, 130);
        _ui.Release();
        Assert.Equal(1, clicks);
        Assert.Equal(["begin", "drag 10", "drag 10", "end"], drags);
    }

    [Fact]
    public void Pointer_down_up_enter_and_exit_reach_an_event_trigger_with_screen_positions()
    {
        var area = UiFixture.Box(_ui.Show, "Area", 0, 0, 200, 200, typeof(Image), typeof(EventTrigger));
        var trigger = area.SceneObject.GetComponent<EventTrigger>()!;
        var seen = new List<string>();
        foreach (var type in new[] { EventTriggerType.PointerEnter, EventTriggerType.PointerExit, EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.PointerClick })
        {
            trigger.Add(type, d => seen.Add($"{type} {d.Position.X},{d.Position.Y}"));
        }
        // Starts outside the area so that the press has to bring the pointer in, which gives the
        // enter before the down. The exit reports where the pointer went, not where it left:
        // window y 500 is screen y 220.
        _ui.MoveTo(500, 500);
        _ui.Press(50, 20);
        _ui.Release();
        _ui.MoveTo(500, 500);
        // Screen positions have their origin at the bottom left: window y 20 is screen y 700.
        Assert.Equal(["PointerEnter 50,700", "PointerDown 50,700", "PointerUp 50,700", "PointerClick 50,700", "PointerExit 500,220"], seen);
    }

    [Fact]
    public void The_input_lock_is_counted_and_each_holder_releases_only_itself()
    {
        var button = MakeButton(_ui.Show, "B", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var inputLock = _ui.Events.InputLock;

        var first = inputLock.Acquire("intro");
        var second = inputLock.Acquire("ad");
        first.Dispose();
        // Disposing the same handle again must not use up the second holder's count, or the lock
        // would open while "ad" still needs it.
        first.Dispose();
        Assert.True(inputLock.IsLocked);
        _ui.Click(150, 150);
        Assert.Equal(0, clicks);

        second.Dispose();
        Assert.False(inputLock.IsLocked);
        _ui.Click(150, 150);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void While_the_lock_is_held_only_the_overlay_layer_takes_clicks_and_a_press_begun_there_ends_there()
    {
        var game = MakeButton(_ui.Show, "Game", 100, 100);
        // The overlay gets the window's own size as its resolution, so the button's coordinates
        // can be used as window pixels in the clicks below.
        var overlay = MakeButton(OverlayLayer.Get(new Vector2(1280, 720)).ShowRoot, "AdClose", 600, 100);
        _ui.Tick();
        var clicks = new List<string>();
        game.OnClick.AddListener(() => clicks.Add("game"));
        overlay.OnClick.AddListener(() => clicks.Add("overlay"));

        using (_ui.Events.InputLock.Acquire("full-screen ad"))
        {
            _ui.Click(150, 150);
            _ui.Click(650, 150);
            // Dragged off the overlay's button before the release: no click, and nothing of the game reacts either.
            _ui.Press(650, 150);
            _ui.MoveTo(150, 150);
            _ui.Release();
        }
        // The same click that was swallowed under the lock counts again once it is released, so
        // "game" appears only after "overlay".
        _ui.Click(150, 150);

        Assert.Equal(["overlay", "game"], clicks);
    }

    [Fact]
    public void A_lock_taken_during_a_press_cancels_the_click()
    {
        var button = MakeButton(_ui.Show, "B", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _ui.Press(150, 150);
        // The lock is held for one frame and is already free again when the pointer is released.
        // The press must stay cancelled all the same, and the button must be left at its normal
        // scale.
        using (_ui.Events.InputLock.Acquire()) _ui.Tick();
        _ui.Release();
        Assert.Equal(0, clicks);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void Non_interactable_buttons_and_groups_block_but_do_not_click()
    {
        var button = MakeButton(_ui.Show, "B", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;
        _ui.Click(150, 150);
        button.Interactable = true;
        // The group sits on the parent, so this checks that a button is held back by a group above
        // it even when its own Interactable is true. Only the last of the three clicks counts.
        var group = _ui.Show.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        _ui.Click(150, 150);
        group.Interactable = true;
        _ui.Click(150, 150);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Graphics_outside_a_mask_are_not_hit()
    {
        var viewport = UiFixture.Box(_ui.Show, "Viewport", 0, 0, 200, 200, typeof(RectMask));
        var button = MakeButton(viewport, "Sticking out", 100, 100, 300, 50);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The button spans x 100 to 400, but the mask ends at 200: x 250 is on the button and
        // outside the mask, x 150 is inside both.
        _ui.Click(250, 120);
        _ui.Click(150, 120);
        Assert.Equal(1, clicks);
    }
}
