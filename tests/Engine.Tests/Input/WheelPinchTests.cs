/*
 * Checks that a wheel notch, or the plus or minus key, is turned into a two-finger pinch. The
 * gesture takes three frames, in which both touches begin, move and end, and in the fourth no
 * touch is left. Several notches are played one after another.
 */
using Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Tests.Input;

public sealed class WheelPinchTests
{
    private static RawInput Frame(int wheel = 0, bool left = false, params Keys[] keys) =>
        new(new Vector2(640, 360), left, false, wheel, keys);

    private static float Distance(InputState input) => Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position);

    /// <summary>
    /// Subtracting each finger's delta gives its position one frame earlier, so this is the gap
    /// before the latest move.
    /// </summary>
    private static float PreviousDistance(InputState input) =>
        Vector2.Distance(input.GetTouch(0).Position - input.GetTouch(0).DeltaPosition, input.GetTouch(1).Position - input.GetTouch(1).DeltaPosition);

    [Theory]
    [InlineData(1, Keys.None, 1)]
    [InlineData(-1, Keys.None, -1)]
    [InlineData(0, Keys.OemPlus, 1)]
    [InlineData(0, Keys.OemMinus, -1)]
    public void A_notch_is_two_fingers_put_down_moved_and_lifted(int wheel, Keys key, int opening)
    {
        var input = new InputState();
        input.Apply(key == Keys.None ? Frame(wheel) : Frame(0, false, key));
        Assert.Equal(2, input.TouchCount);
        Assert.All(input.Touches, t => Assert.Equal(TouchPhase.Began, t.Phase));

        input.Apply(Frame());
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        // The sign gives the direction: 1 when the fingers moved apart, -1 when they closed in.
        Assert.Equal(opening, Math.Sign(Distance(input) - PreviousDistance(input)));

        input.Apply(Frame());
        Assert.All(input.Touches, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        input.Apply(Frame());
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void Several_notches_pinch_one_after_another_and_a_held_button_stays_one_finger()
    {
        var input = new InputState();
        input.Apply(Frame(2));
        var began = 0;
        // Eight checks cover two gestures of three frames each. Began lasts one frame, so each
        // gesture is counted once.
        for (var i = 0; i < 8; i++)
        {
            if (input.TouchCount == 2 && input.GetTouch(0).Phase == TouchPhase.Began) began++;
            input.Apply(Frame());
        }
        Assert.Equal(2, began);

        // With the left button held, the notch adds no pinch fingers.
        input.Apply(Frame(1, left: true));
        Assert.Equal(1, input.TouchCount);
    }
}
