using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// A camera rig that drives the main camera: after every LateUpdate it takes its target's x and y (its own z stays),
/// and hands its position and orthographic size to <see cref="Camera.Main"/>. Of several live rigs the one with the
/// highest <see cref="Priority"/> drives (the most recently enabled on a tie).
/// </summary>
public sealed class VirtualCamera : Component
{
    private float _orthographicSize = 5f;

    /// <summary>The transform whose x, y the rig tracks; none keeps the rig where it is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>In an orthographic 2D view, looking at a target centres it: used when there is no <see cref="Follow"/>.</summary>
    public Transform? LookAt { get; set; }

    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An orthographic size is positive.");
    }

    public int Priority { get; set; }

    /// <summary>Seconds to close most of the gap to the target; 0 snaps every frame.</summary>
    public float Damping { get; set; }

    /// <summary>Shift added to the target's position.</summary>
    public Vector2 FollowOffset { get; set; }

    internal int EnableOrder { get; private set; }

    protected override void OnEnable()
    {
        EnableOrder = CameraDirector.Of(SceneObject.Runtime).Add(this);
    }

    protected override void OnDisable()
    {
        CameraDirector.Of(SceneObject.Runtime).Remove(this);
    }

    /// <summary>Moves toward the target and writes the main camera.</summary>
    internal void Drive(float deltaTime)
    {
        var target = Follow != null ? Follow : LookAt;
        var p = Transform.Position;
        if (target != null)
        {
            var goal = target.Position2D + FollowOffset;
            var current = new Vector2(p.X, p.Y);
            var k = Damping <= 0f ? 1f : 1f - MathF.Exp(-3f * deltaTime / Damping);
            var next = Vector2.Lerp(current, goal, k);
            p = new Vector3(next, p.Z);
            Transform.Position = p;
        }
        var main = Camera.Main;
        if (main is null) return;
        main.Transform.Position = p;
        main.OrthographicSize = _orthographicSize;
    }
}
