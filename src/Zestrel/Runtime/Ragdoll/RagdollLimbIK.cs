/*
 * Steers a jointed chain at a target by writing muscle angles that RagdollLimb applies in its own
 * fixed step; no body is moved here. Prepare walks the joints and caches the limbs and segment
 * lengths, and LateUpdate repeats it when the length or mode differs from that cache before
 * calling Solve. The arrays share one index: segment k joins points k and k + 1, so there is one
 * length fewer than points.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>
/// Bends a chain of limbs toward a target point by setting their muscle angles: forward-and-backward reaching
/// inverse kinematics over the points of the chain, from the fixed end (index 0) to the tip. The chain follows each
/// limb's joint to the body it connects to, starting at <see cref="firstLimb"/>.
/// </summary>
public sealed class RagdollLimbIK : Component
{
    public enum ChainLengthResolver
    {
        Automatic = 0,
        Manually = 1,
    }

    private const float Epsilon = 1e-5f;

    public SceneObject? ikTarget;
    /// <summary>
    /// The moving tip, stored at the highest index; the walk runs from here toward the fixed end.
    /// </summary>
    public SceneObject? firstLimb;
    public SceneObject? lastLimb;
    public ChainLengthResolver chainLengthResolver = ChainLengthResolver.Manually;
    private ChainLengthResolver currentChainLengthResolver;
    public int chainLength;
    public bool isActive;
    /// <summary>
    /// Passes per frame, all of them run: there is no early exit once the tip is close.
    /// </summary>
    public int iterations = 10;
    public bool isUseIKForce = true;
    public float ikMuscleForce = 1f;
    public bool forceLimbToBeActive = true;
    public float angleOffset;
    private Transform[] limbs = [];
    private Vector2[] limbPositions = [];
    private float[] limbLenghts = [];

    /// <summary>The solved joint points, fixed end first (for inspection).</summary>
    public IReadOnlyList<Vector2> SolvedPoints => limbPositions;

    /// <summary>The chain's limbs, fixed end first.</summary>
    public IReadOnlyList<Transform> ChainLimbs => limbs;

    protected override void Awake()
    {
        if (firstLimb != null) Prepare();
    }

    protected override void LateUpdate()
    {
        if (!isActive || ikTarget is null || firstLimb is null) return;
        if (chainLength != limbLenghts.Length || chainLengthResolver != currentChainLengthResolver) Prepare();
        Solve();
    }

    private void Prepare()
    {
        currentChainLengthResolver = chainLengthResolver;
        var n = 0;
        // The cap ends the walk if the joints form a loop.
        for (var o = firstLimb; o != null && n < 1024; o = NextLimb(o)) n++;
        if (lastLimb is null)
        {
            currentChainLengthResolver = ChainLengthResolver.Manually;
        }
        else if (chainLengthResolver == ChainLengthResolver.Automatic)
        {
            var steps = 0;
            // Counts links, not limbs: tip to A to B with B as lastLimb gives 2. If lastLimb is
            // not on the path, steps reaches n and the clamp below leaves the whole chain.
            for (var o = firstLimb; o != null && !ReferenceEquals(o, lastLimb) && steps < n; o = NextLimb(o)) steps++;
            chainLength = steps;
        }
        // A chain has no more segments than links between its limbs.
        chainLength = Math.Max(0, Math.Min(chainLength, n - 1));
        limbs = new Transform[chainLength + 1];
        limbPositions = new Vector2[chainLength + 1];
        limbLenghts = new float[chainLength];
        var current = firstLimb;
        for (var k = chainLength; k >= 0 && current != null; k--)
        {
            limbs[k] = current.Transform;
            // Filling from the tip down means limb k + 1 is already set. Lengths keep the pose of
            // this moment until the next Prepare.
            if (k < chainLength) limbLenghts[k] = Vector3.Distance(limbs[k].Position, limbs[k + 1].Position);
            current = NextLimb(current);
        }
    }

    private static SceneObject? NextLimb(SceneObject limb) => limb.GetComponent<Joint2D>()?.ConnectedBody?.SceneObject;

    private void Solve()
    {
        var count = limbs.Length;
        if (count == 0) return;
        // Each solve starts from the limbs' current positions, not from last frame's result.
        for (var k = 0; k < count; k++) limbPositions[k] = limbs[k].Position2D;
        var target = ikTarget!.Transform.Position2D;
        var total = 0f;
        foreach (var length in limbLenghts) total += length;
        var last = count - 1;
        if (Vector2.Distance(limbPositions[0], target) < total)
        {
            for (var pass = 0; pass < iterations; pass++)
            {
                limbPositions[last] = target;
                // Stops at 1 so the fixed end keeps its measured position; the next loop lays the
                // segments out again from there.
                for (var k = last - 1; k >= 1; k--)
                    limbPositions[k] = limbPositions[k + 1] + Unit(limbPositions[k] - limbPositions[k + 1]) * limbLenghts[k];
                for (var k = 0; k < last; k++)
                    limbPositions[k + 1] = limbPositions[k] + Unit(limbPositions[k + 1] - limbPositions[k]) * limbLenghts[k];
            }
        }
        else
        {
            // Out of reach, the chain is laid straight toward the target: two segments of 1 and a
            // target 3 away put the tip at 2.
            var d = Unit(target - limbPositions[0]);
            for (var k = 0; k < last; k++) limbPositions[k + 1] = limbPositions[k] + d * limbLenghts[k];
        }
        for (var k = 0; k < count; k++)
        {
            var limb = limbs[k].SceneObject.GetComponent<RagdollLimb>();
            if (limb is null) continue;
            // The tip has no next point, so it aims from its solved point at the target.
            var direction = k < last ? limbPositions[k + 1] - limbPositions[k] : target - limbPositions[k];
            // Repeated every solved frame, so muscles the creature switched off come back on here.
            if (forceLimbToBeActive) limb.isMuscleActive = true;
            // Replaces the limb's own stiffness, which RagdollLimb multiplies by its rest inertia;
            // the earlier value is not restored.
            if (isUseIKForce) limb.muscleForce = ikMuscleForce;
            limb.muscleRotation = SignedAngleFromDown(direction) + angleOffset;
        }
    }

    private static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        // Near-coincident points give zero rather than a division by almost nothing.
        return length > Epsilon ? v / length : Vector2.Zero;
    }

    /// <summary>Degrees from (0, −1) to <paramref name="direction"/>, counter-clockwise positive; 0 for a zero vector.</summary>
    public static float SignedAngleFromDown(Vector2 direction)
    {
        if (direction.LengthSquared() <= Epsilon * Epsilon) return 0f;
        // atan2 of (cross, dot) with the downward vector.
        return MathHelper.ToDegrees(MathF.Atan2(direction.X, -direction.Y));
    }
}
