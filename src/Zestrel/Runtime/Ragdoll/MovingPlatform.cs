/*
 * Each frame picks a goal when the platform is at either end, then steps towards it, keeping the
 * goal in between.
 */
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>Moves back and forth between where it starts and <see cref="targetPosition"/> at <see cref="speed"/>.</summary>
public sealed class MovingPlatform : Component
{
    private const float ArrivalDistance = 1e-5f;

    public Vector3 targetPosition;
    public float speed;
    private Vector3 startPosition;
    private Vector3 nextPosition;

    protected override void Awake()
    {
        startPosition = Transform.Position;
        nextPosition = targetPosition;
    }

    protected override void Update()
    {
        var position = Transform.Position;
        // The start is tested first, so the platform heads for the target if both ends coincide.
        if (Vector3.Distance(position, startPosition) <= ArrivalDistance) nextPosition = targetPosition;
        else if (Vector3.Distance(position, targetPosition) <= ArrivalDistance) nextPosition = startPosition;
        var step = speed * SceneObject.Runtime.Clock.DeltaTime;
        var toGoal = nextPosition - position;
        var distance = toGoal.Length();
        // Snapping within one step prevents overshoot and division by zero, and lands exactly
        // where the next frame's arrival test succeeds.
        Transform.Position = distance <= step || distance == 0f ? nextPosition : position + toGoal / distance * step;
    }
}
