/*
 * Drives SwipeManager with pointer frames from a RunningEngine and checks the direction, velocity
 * and timing it reports. A test adds the component, usually subscribes, then presses, holds and
 * releases, one engine frame per call. Detection runs for subscribers or for direction queries, so
 * a test with neither expects no swipe. The event, the queries and DpiSource are static, which is
 * why Dispose puts the DPI source back.
 */
using Engine.Scene;
using Keelstone.Utilities.Utils;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.Utilities.Utils;

[Collection("Engine")]
public sealed class SwipeManagerTests : IDisposable
{
    // At the default 72 dpi one centimetre is 72 / 2.54 ≈ 28.35 pixels.
    private const float PixelsPerCm = 72f / 2.54f;
    private const float StartX = 400, StartY = 400;

    private readonly RunningEngine _engine = new();
    private readonly List<(Swipe Direction, Vector2 Velocity)> _reported = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs after every one. A reported DPI
    /// of 0 is treated as 72.
    /// </summary>
    public void Dispose()
    {
        SwipeManager.DpiSource = static () => 0f;
        _engine.Dispose();
    }

    /// <summary>
    /// The configure callback runs once the component is added but before any pointer frame, so its
    /// settings apply to the whole swipe.
    /// </summary>
    private SwipeManager AddManager(Action<SwipeManager>? configure = null)
    {
        var manager = new SceneObject("swipe").AddComponent<SwipeManager>();
        configure?.Invoke(manager);
        return manager;
    }

    private void Subscribe() => SwipeManager.OnSwipeDetected += (direction, velocity) => _reported.Add((direction, velocity));

    // Swipe vectors are in screen pixels with y up; the pointer is in window pixels with y down.
    private void Press() => _engine.Pointer(StartX, StartY, true);

    /// <summary>
    /// Subtracting dy turns the upward swipe into window coordinates: Hold(0, 100) puts the pointer
    /// at y = 300.
    /// </summary>
    private void Hold(float dx, float dy) => _engine.Pointer(StartX + dx, StartY - dy, true);

    private void Release(float dx, float dy) => _engine.Pointer(StartX + dx, StartY - dy, false);

    private void Idle() => _engine.Pointer(StartX, StartY, false);

    /// <summary>
    /// Takes three frames, and the swipe is judged in the last one, where the button comes up.
    /// </summary>
    private void SwipeBy(float dx, float dy)
    {
        Press();
        Hold(dx, dy);
        Release(dx, dy);
    }

    /// <summary>
    /// The vector (50, 86.6) is 100 pixels long and lies 30 degrees from up but 15 from the
    /// up-right diagonal, so the direction count decides its result.
    /// </summary>
    [Theory]
    [InlineData(0, 100, false, Swipe.Up)]
    [InlineData(0, 100, true, Swipe.Up)]
    // 30 degrees right of straight up.
    [InlineData(50, 86.6f, false, Swipe.Up)]
    [InlineData(50, 86.6f, true, Swipe.UpRight)]
    // With four directions an axis always matches before a diagonal.
    [InlineData(-70, -70, false, Swipe.Down)]
    [InlineData(-70, -70, true, Swipe.DownLeft)]
    [InlineData(70, -70, true, Swipe.DownRight)]
    [InlineData(-70, 70, true, Swipe.UpLeft)]
    [InlineData(100, -5, false, Swipe.Right)]
    [InlineData(-100, 0, true, Swipe.Left)]
    public void A_released_swipe_is_classified_once_and_cleared_the_next_frame(float dx, float dy, bool eight, Swipe expected)
    {
        AddManager(m => m.useEightDirections = eight);
        Subscribe();
        SwipeBy(dx, dy);

        Assert.Equal(expected, Assert.Single(_reported).Direction);
        Assert.True(SwipeManager.IsSwiping());
        Idle();
        Assert.False(SwipeManager.IsSwiping());
        Assert.Single(_reported);
    }

    [Fact]
    public void A_press_released_short_of_the_minimum_gives_no_swipe()
    {
        AddManager();
        Subscribe();
        // 0.3 cm is about 8.5 pixels at 72 dpi.
        SwipeBy(0, 0.3f * PixelsPerCm);
        Assert.Empty(_reported);
        Assert.False(SwipeManager.IsSwiping());
    }

    /// <summary>
    /// Distance is multiplied by time, not divided: 100 pixels over 3/60 s gives 5, so a slower
    /// swipe of the same length reports a larger value.
    /// </summary>
    [Fact]
    public void The_velocity_is_the_swipe_times_its_duration()
    {
        AddManager();
        Subscribe();
        Press();
        Hold(0, 50);
        Hold(0, 100);
        Release(0, 100);

        // Pressed in one frame, detected three frames later.
        var velocity = Assert.Single(_reported).Velocity;
        Assert.Equal(0f, velocity.X, 4);
        Assert.Equal(100f * 3f / 60f, velocity.Y, 3);
        Assert.Equal(velocity, SwipeManager.swipeVelocity);
    }

    /// <summary>
    /// The first query's result is kept for the rest of the frame, so asking again neither loses
    /// the swipe nor raises the event twice.
    /// </summary>
    [Fact]
    public void Queries_in_the_release_frame_agree_and_subscribers_hear_once()
    {
        AddManager();
        Subscribe();
        SwipeBy(100, 0);
        Assert.True(SwipeManager.IsSwipingRight());
        Assert.True(SwipeManager.IsSwipingRight());
        Assert.False(SwipeManager.IsSwipingLeft());
        Assert.Single(_reported);
    }

    [Fact]
    public void Queries_alone_detect_when_asked_every_frame()
    {
        AddManager();
        // With no subscriber, the work happens inside the queries. The one in the press frame
        // answers false, yet skipping it would break the rule of asking every frame.
        Press();
        Assert.False(SwipeManager.IsSwipingUp());
        Release(0, 100);
        Assert.True(SwipeManager.IsSwipingUp());
    }

    [Fact]
    public void Without_subscribers_or_queries_nothing_is_detected()
    {
        AddManager();
        SwipeBy(0, 100);
        // IsSwiping reads the last result without detecting, unlike the direction queries, so it
        // stays false here.
        Assert.False(SwipeManager.IsSwiping());
    }

    [Fact]
    public void Queries_need_a_woken_component()
    {
        // No manager was added, so the query throws and names the missing component instead of
        // answering false.
        var error = Assert.Throws<InvalidOperationException>(() => SwipeManager.IsSwipingUp());
        Assert.Contains("SwipeManager", error.Message);
    }

    /// <summary>
    /// Together the rows place the default minimum length between 0.35 and 0.71 cm. The 0 row
    /// behaves as 72 dpi.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(72f, true)]
    [InlineData(144f, false)]
    public void Length_is_measured_in_centimetres_of_the_screen(float dpi, bool detected)
    {
        // 20 pixels: 0.71 cm at 72 dpi, 0.35 cm at 144 dpi.
        SwipeManager.DpiSource = () => dpi;
        AddManager();
        Subscribe();
        SwipeBy(0, 20);
        Assert.Equal(detected, _reported.Count == 1);
    }

    [Fact]
    public void Trigger_mode_reports_a_held_press_once_it_is_long_enough()
    {
        AddManager(m => m.triggerSwipeAtMinLength = true);
        Subscribe();
        Press();
        // 5 pixels is about 0.18 cm, too short to trigger. The next frame's 100 pixels is about
        // 3.5 cm and reports with the button still down.
        Hold(0, 5);
        Assert.Empty(_reported);

        Hold(0, 100);
        Assert.Equal(Swipe.Up, Assert.Single(_reported).Direction);
        // Neither moving further nor releasing reports again: one press gives one swipe.
        Hold(0, 200);
        Release(0, 200);
        Assert.Single(_reported);
    }
}
