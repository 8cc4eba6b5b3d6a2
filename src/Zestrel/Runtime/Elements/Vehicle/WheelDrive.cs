using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>
/// How a driven vehicle turns its wheels each frame: toward its top speed in the facing direction while it drives,
/// back toward rest while it does not, by <see cref="Step"/> degrees per second each frame. A wheel turning the other
/// way is stopped at once by the clamp.
/// </summary>
public static class WheelDrive
{
    public const float Step = 20f;

    /// <summary>The next angular velocity (degrees per second, counter-clockwise) of a wheel turning at <paramref name="w"/>.</summary>
    public static float Next(float w, bool driving, Direction facing, float limit) => (driving, facing) switch
    {
        (true, Direction.Right) => Math.Clamp(w - Step, -limit, 0f),
        (true, _) => Math.Clamp(w + Step, 0f, limit),
        (false, Direction.Right) => Math.Clamp(w + Step, -limit, 0f),
        _ => Math.Clamp(w - Step, 0f, limit),
    };

    /// <summary>Turns every wheel of <paramref name="wheels"/> one frame's worth.</summary>
    public static void Turn(IEnumerable<VehicleWheel> wheels, bool driving, Direction facing, float limit)
    {
        foreach (var wheel in wheels)
        {
            if (wheel is not { IsDestroyed: false, rigidbody: { IsDestroyed: false } body }) continue;
            body.AngularVelocity = Next(body.AngularVelocity, driving, facing, limit);
        }
    }
}
