/*
 * Feeds hand-made RawInput frames to InputState and checks what it derives from them: key and
 * button edges, pointer position, wheel and touch phases. Each Apply is one frame, and edges come
 * from comparing it with the frame before, so the order of calls matters. An attached
 * ScriptedPointer replaces the pointer part of a frame while it has steps left.
 */
using Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void A_scripted_pointer_drives_only_the_pointer_and_leaves_keys_and_text_to_the_host()
    {
        var input = new InputState();
        var script = new ScriptedPointer().Attach(input);
        // Steps are used one per frame: the first Apply moves the pointer, the second presses the
        // left button.
        script.MoveTo(100, 50).Press();

        input.Apply(new RawInput(new Vector2(5, 5), false, true, 0, new[] { Keys.Escape }, "a"));
        Assert.Equal(new Vector2(100, 50), input.PointerPosition);
        Assert.True(input.GetKeyDown(Keys.Escape));
        Assert.True(input.GetMouseButton(1));
        Assert.Equal("a", input.TextTyped);

        // The host reports no left button here, so the press can only come from the script.
        input.Apply(new RawInput(new Vector2(5, 5), false, false, 0, Array.Empty<Keys>()));
        Assert.True(input.GetMouseButtonDown(0));
        Assert.True(input.GetKeyUp(Keys.Escape));
    }

    [Fact]
    public void Keys_are_read_in_the_frame_they_arrive_so_a_host_may_refill_the_same_array_next_frame()
    {
        var input = new InputState();
        var keys = new[] { Keys.A, Keys.Left };
        input.Apply(new RawInput(Vector2.Zero, false, false, 0, keys));
        // Changes the very array passed last frame. Had InputState kept a reference to it, B would
        // seem to have been held before and GetKeyDown would be false.
        keys[0] = Keys.B;
        input.Apply(new RawInput(Vector2.Zero, false, false, 0, keys));

        Assert.True(input.GetKeyDown(Keys.B));
        Assert.True(input.GetKeyUp(Keys.A));
        Assert.False(input.GetKey(Keys.A));
        Assert.True(input.GetKey(Keys.Left));
        Assert.False(input.GetKeyDown(Keys.Left));
    }

    [Fact]
    public void When_the_script_is_done_the_mouse_drives_the_pointer_again_until_new_steps_arrive()
    {
        var input = new InputState();
        var script = new ScriptedPointer().Attach(input);
        script.Click(100, 50);
        var mouse = new RawInput(new Vector2(300, 200), false, false, 0, Array.Empty<Keys>());
        // Three frames use up the click. The last one holds the release, and the script is no
        // longer busy afterwards.
        for (var i = 0; i < 3; i++) input.Apply(mouse);
        Assert.True(input.GetMouseButtonUp(0));
        Assert.False(script.Busy);

        input.Apply(mouse with { LeftButton = true, WheelNotches = 2 });
        Assert.Equal(new Vector2(300, 200), input.PointerPosition);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(2, input.WheelNotches);
        // Releases the mouse button first, so that the next frame starts from a clean state when
        // the script takes over.
        input.Apply(mouse);

        script.MoveTo(10, 10);
        // The host's pressed button is ignored while the script has a step.
        input.Apply(mouse with { LeftButton = true });
        Assert.Equal(new Vector2(10, 10), input.PointerPosition);
        Assert.False(input.GetMouseButton(0));
    }

    [Fact]
    public void The_first_reading_has_no_delta_and_a_held_finger_moves_then_ends_with_its_last_step()
    {
        var input = new InputState();
        input.Apply(new RawInput(new Vector2(600, 300), true, false, 0, Array.Empty<Keys>()));
        // There is no earlier reading to compare with, so starting at (600, 300) must not count as
        // a jump from the origin.
        Assert.Equal(Vector2.Zero, input.PointerDelta);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);

        input.Apply(new RawInput(new Vector2(600, 300), true, false, 0, Array.Empty<Keys>()));
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);
        input.Apply(new RawInput(new Vector2(610, 290), true, false, 0, Array.Empty<Keys>()));
        // The raw position goes from (600, 300) to (610, 290). Its y falls by 10 yet the delta is
        // +10, so touch deltas count upward movement as positive.
        Assert.Equal(new Vector2(10, 10), input.GetTouch(0).DeltaPosition);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        input.Apply(new RawInput(new Vector2(610, 290), false, false, 0, Array.Empty<Keys>()));
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Assert.True(input.GetMouseButtonUp(0));
        // An ended touch stays readable for one frame and is gone in the next.
        input.Apply(new RawInput(new Vector2(610, 290), false, false, 0, Array.Empty<Keys>()));
        Assert.Equal(0, input.TouchCount);
    }
}
