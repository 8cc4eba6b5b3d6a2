/*
 * Tests the tools for recording footage: NewCreativeService, which switches the root canvas on
 * triple clicks, CreativeService, which flips IsShowUI on triple taps, and the level selector with
 * its text field. Each test builds a MetaScreenWorld, feeds raw input and ticks the engine frame
 * by frame. Frames plays a script of presses and Taps writes such scripts, so the gap between taps
 * is exact. CreativeService is not driven by the engine here, so the tests call its Tick
 * themselves.
 */
using Engine.Input;
using Engine.Signals;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Creative;
using Panekit.Services;
using Panekit.Tests.Support;

namespace Panekit.Tests.Creative;

[Collection("Engine")]
public sealed class CreativeModeTests
{
    // A frame of 1/60 s; a tap presses on one frame and releases on the next.
    private static void Frames(MetaScreenWorld world, string script, Action? everyFrame = null)
    {
        var input = world.Engine.Runtime.Input;
        // An 'x' holds the button down for one frame and any other character leaves it up. The
        // callback runs after the engine's frame, so a service ticked there sees that frame's
        // input.
        foreach (var step in script)
        {
            input.Apply(RawInput.Idle(new Vector2(5, 5)) with { LeftButton = step == 'x' });
            world.Engine.Tick();
            everyFrame?.Invoke();
        }
    }

    // A tap, then frames until the next one: 6 frames is 0.1 s.
    private static string Taps(int count, int gapFrames) => string.Concat(Enumerable.Repeat("x" + new string('.', gapFrames - 1), count));

    /// <summary>
    /// Six quick taps make two toggles, which cancel out and leave the canvas on; three make one
    /// and leave it off.
    /// </summary>
    [Theory]
    [InlineData(3, 6, 1)]
    [InlineData(6, 6, 2)]
    [InlineData(3, 30, 0)] // half a second apart: each tap starts again
    public void Quick_triple_clicks_switch_the_root_canvas_once_per_three(int taps, int gapFrames, int toggles)
    {
        using var world = new MetaScreenWorld();
        // Inactive objects are searched too, so the canvas is found whatever its state.
        var canvas = world.Screens.RootUICanvas!.SceneObject.GetComponentInChildren<Canvas>(includeInactive: true)!;
        var service = new NewCreativeService();
        service.Initialize();

        // Three taps at 6 frames play as "x.....x.....x.....", and the added dots give three more
        // idle frames before the check.
        Frames(world, Taps(taps, gapFrames) + "...");
        service.Dispose();

        Assert.Equal(toggles % 2 == 0, canvas.Enabled);
        if (toggles == 2) Assert.True(canvas.Enabled);
    }

    [Fact]
    public void Switched_off_the_triple_click_leaves_the_canvas_alone()
    {
        using var world = new MetaScreenWorld();
        var canvas = world.Screens.RootUICanvas!.SceneObject.GetComponentInChildren<Canvas>(includeInactive: true)!;
        var service = new NewCreativeService();
        service.Initialize();
        // Called after Initialize, so it has to stop a service that is already listening.
        service.DisableTripleTapAction();
        Frames(world, Taps(3, 6));
        service.Dispose();
        Assert.True(canvas.Enabled);
    }

    [Fact]
    public void The_third_tap_of_a_quick_run_flips_the_interface_the_fourth_does_not_and_a_slow_tap_starts_a_new_window()
    {
        using var world = new MetaScreenWorld();
        var service = new CreativeService(EventSystem.Current);
        var flips = 0;
        service.OnTripleTap += () => flips++;

        // EnableTripleTap is off by default, so the same taps that count later do nothing here.
        Frames(world, Taps(3, 6), service.Tick);
        Assert.Equal(0, flips);

        service.EnableTripleTap = true;
        // The flip comes on the third tap, 0.2 s after the first. The fourth adds nothing, leaving
        // one flip and the interface hidden.
        Frames(world, Taps(4, 6), service.Tick);
        Assert.Equal((1, false), (flips, service.IsShowUI));

        // More than a quarter second later: a new window, which needs three taps of its own.
        Frames(world, new string('.', 20) + Taps(2, 20), service.Tick);
        // Taps 20 frames apart are 0.33 s apart, beyond the quarter second, so each opens a window
        // of its own and the count stays at 1.
        Assert.Equal(1, flips);
        // Three quick taps after a pause flip a second time, which brings the interface back.
        Frames(world, new string('.', 20) + Taps(3, 6), service.Tick);
        Assert.Equal((2, true), (flips, service.IsShowUI));
    }

    [Fact]
    public void Three_fingers_landing_together_flip_the_interface_once_per_finger()
    {
        using var world = new MetaScreenWorld();
        var service = new CreativeService(EventSystem.Current) { EnableTripleTap = true };
        var input = world.Engine.Runtime.Input;
        // All three touches begin in the same frame, so a single Tick handles them. An odd number
        // of flips takes the interface from shown to hidden.
        input.SetSyntheticTouches(Enumerable.Range(0, 3).Select(i => new Touch(i, new Vector2(10 * i, 10), Vector2.Zero, TouchPhase.Began)));
        // Switched off by hand so that finding it on after the Tick proves the service changed it.
        EventSystem.Current.Enabled = false;

        service.Tick();

        Assert.False(service.IsShowUI);
        Assert.True(EventSystem.Current.Enabled);
        input.SetSyntheticTouches([]);
    }

    /// <summary>
    /// Spaces around a number are accepted; a fraction, letters or empty text are not. In the
    /// refused rows the level stays at 1, where it began.
    /// </summary>
    [Theory]
    [InlineData("12", 12, true)]
    [InlineData(" 7 ", 7, true)]
    [InlineData("abc", 1, false)]
    [InlineData("4.5", 1, false)]
    [InlineData("", 1, false)]
    public void A_submitted_whole_number_becomes_the_current_level_and_anything_else_changes_nothing(string typed, int level, bool fired)
    {
        using var world = new MetaScreenWorld(bind: c => c.DeclareSignal<ChangeLevelCreativeSignal>());
        var signals = new List<int>();
        world.Container.SignalBus.Subscribe<ChangeLevelCreativeSignal>(s => signals.Add(s.Level));
        var root = new SceneObject("CreativeSelectLevelView");
        // The object stays inactive while the view is wired, so the view's enabling code runs with
        // both fields already set.
        root.SetActive(false);
        var field = RectTransform.Create("Input", RectTransform.Of(root)).SceneObject.AddComponent<CreativeTextField>();
        var submit = RectTransform.Create("Submit", RectTransform.Of(root)).SceneObject.AddComponent<Button>();
        var view = root.AddComponent<CreativeSelectLevelView>();
        view.inputField = field;
        view.btnSubmit = submit;
        root.SetActive(true);

        // It hides itself as it is enabled, so its submit is called as a build that shows it would have it called.
        Assert.False(root.ActiveSelf);
        field.Text = typed;
        view.OnSubmit();

        Assert.Equal(level, world.Resolve<PanekitLevelDataController>().CurrentLevel);
        // An accepted number must fire the signal exactly once with that level, and a refused one
        // must not fire it.
        Assert.Equal(fired ? [level] : [], signals);
    }

    [Fact]
    public void The_text_field_takes_typed_characters_while_focused_and_backspace_removes_the_last()
    {
        using var world = new MetaScreenWorld();
        var rect = RectTransform.Create("Field", RectTransform.Of(world.Screens.CurrentOverlayRoot!.SceneObject));
        rect.SizeDelta = new Vector2(400, 100);
        rect.SceneObject.AddComponent<Image>();
        var field = rect.SceneObject.AddComponent<CreativeTextField>();
        field.TextComponent = RectTransform.Create("Text", rect).SceneObject.AddComponent<Label>();
        var input = world.Engine.Runtime.Input;

        // Typed before the field has focus, so the "9" must be dropped rather than kept for later.
        input.Apply(RawInput.Idle(Vector2.Zero) with { TextTyped = "9" });
        world.Engine.Tick();
        Assert.Equal("", field.Text);

        world.Click(rect);
        Assert.True(field.IsFocused);
        // Both characters arrive in one frame and both are appended. Backspace then leaves "4",
        // and the label has to follow the text.
        input.Apply(RawInput.Idle(Vector2.Zero) with { TextTyped = "42" });
        world.Engine.Tick();
        input.Apply(RawInput.Idle(Vector2.Zero) with { KeysDown = [Microsoft.Xna.Framework.Input.Keys.Back] });
        world.Engine.Tick();
        Assert.Equal(("4", "4"), (field.Text, field.TextComponent.Text));
    }
}
