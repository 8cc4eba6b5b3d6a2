using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Input;

namespace Vornic.Zestrel.Tests.Runtime.Input;

public sealed class CameraGesturesTests
{
    [Theory]
    [InlineData(5f, 200f, 160f, 5.1f)] // fingers closing widen the view
    [InlineData(5f, 160f, 200f, 4.9f)] // opening narrows it
    [InlineData(5f, 200f, 200f, 5f)]
    [InlineData(10f, 200f, 160f, 10f)]
    [InlineData(9.95f, 200f, 160f, 10f)]
    [InlineData(1f, 160f, 200f, 1f)]
    public void A_pinch_event_moves_the_size_one_step_within_one_and_ten(float size, float last, float current, float expected) =>
        Assert.Equal(expected, CameraGestures.Zoom(size, last, current), 4);

    [Theory]
    [InlineData(10f, -120f, 120f, 0.4f, 15f)]
    [InlineData(1f, -129f, 129f, -5f, 60f)]
    public void A_pan_keeps_the_camera_over_the_map_for_its_size(float size, float minX, float maxX, float minY, float maxY)
    {
        // A finger far to one side and far up or down drags the camera against each limit.
        foreach (var (finger, x, y) in new[] { (new Vector2(500f, 500f), minX, minY), (new Vector2(-500f, -500f), maxX, maxY) })
        {
            var at = CameraGestures.Pan(Vector2.Zero, finger, Vector2.Zero, size);
            Assert.Equal(x, at.X, 3);
            Assert.Equal(y, at.Y, 3);
        }
    }

    [Fact]
    public void Within_the_limits_the_point_where_the_pan_began_stays_under_the_finger()
    {
        var camera = new Vector2(2f, 3f);
        var at = CameraGestures.Pan(origin: new Vector2(4f, 5f), finger: new Vector2(6f, 4f), camera, size: 5f);
        // The finger's offset from the camera is kept: the new camera plus that offset is the origin again.
        Assert.Equal(new Vector2(4f, 5f), at + (new Vector2(6f, 4f) - camera));
    }

    [Fact]
    public void Crossed_bounds_give_the_lower_one() => Assert.Equal(70f, CameraGestures.Clamp(0f, 70f, -70f));
}
