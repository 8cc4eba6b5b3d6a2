/*
 * Checks the solver that bends a chain of limbs toward a target by setting their muscle angles.
 * Arm builds a three-limb chain, freezes it and ticks once; the tests then compare SolvedPoints,
 * ChainLimbs and the muscle values with the geometry. Points and limbs run from the fixed shoulder
 * to the hand, though firstLimb names the hand.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll;

/// <summary>
/// The tests share only Arm, which needs a runtime that the caller has already opened.
/// </summary>
[Collection("Engine")]
public sealed class RagdollLimbIKTests
{
    /// <summary>A chain hanging from a fixed shoulder: shoulder, elbow and hand points 1 m apart, pointing down.</summary>
    private static (RagdollLimbIK IK, RagdollLimb[] Limbs, SceneObject Target) Arm(SandboxRuntime t, Vector2 target, int chainLength = 2, bool automatic = false)
    {
        var f = new RagdollFixture();
        var shoulder = f.Limb("Shoulder", new Vector2(0f, 10f), new Vector2(0.1f, 0.1f));
        shoulder.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        var upper = f.Limb("Upper", new Vector2(0f, 9f), new Vector2(0.1f, 0.1f), hingedTo: shoulder);
        var hand = f.Limb("Hand", new Vector2(0f, 8f), new Vector2(0.1f, 0.1f), hingedTo: upper);
        foreach (var limb in f.Limbs)
        {
            // Muscles start off, so finding them on afterwards shows that the solver switched them
            // on.
            limb.isMuscleActive = false;
            limb.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        }
        var goal = new SceneObject("Target");
        goal.Transform.Position = new Vector3(target, 0f);
        var ik = f.Root.AddComponent<RagdollLimbIK>();
        ik.firstLimb = hand.SceneObject;
        ik.chainLength = chainLength;
        if (automatic)
        {
            // In automatic mode the length comes from the limbs between firstLimb and lastLimb, so
            // the end at the shoulder must be named.
            ik.lastLimb = shoulder.SceneObject;
            ik.chainLengthResolver = RagdollLimbIK.ChainLengthResolver.Automatic;
        }
        ik.ikTarget = goal;
        ik.isActive = true;
        f.Activate();
        // Solve once with the limbs where they were made.
        foreach (var limb in f.Limbs) limb.GetComponent<Rigidbody2D>()!.Simulated = false;
        t.Tick();
        return (ik, [shoulder, upper, hand], goal);
    }

    /// <summary>
    /// The target is 5 m from the shoulder but the chain reaches only 2 m, so the points lie
    /// straight along x at 0, 1 and 2, at 90 degrees from down.
    /// </summary>
    [Fact]
    public void ATargetOutOfReachStraightensTheChainTowardIt()
    {
        using var t = new SandboxRuntime();
        var (ik, limbs, _) = Arm(t, new Vector2(5f, 10f));

        Assert.Equal([new Vector2(0f, 10f), new Vector2(1f, 10f), new Vector2(2f, 10f)], ik.SolvedPoints);
        Assert.All(limbs, l => Assert.Equal(90f, l.muscleRotation, 3));
        Assert.All(limbs, l => Assert.True(l.isMuscleActive));
        Assert.All(limbs, l => Assert.Equal(1f, l.muscleForce));
    }

    /// <summary>
    /// From (0, 10) to (1, 9) is about 1.41 m, within the reach of 2 m, so the chain has to bend
    /// while both segments keep their length of 1 m.
    /// </summary>
    [Fact]
    public void AReachableTargetBendsTheChainWithItsRootFixed()
    {
        using var t = new SandboxRuntime();
        var (ik, limbs, _) = Arm(t, new Vector2(1f, 9f));

        var p = ik.SolvedPoints;
        Assert.Equal(new Vector2(0f, 10f), p[0]);
        Assert.True(Vector2.Distance(p[2], new Vector2(1f, 9f)) < 0.01f);
        Assert.Equal(1f, Vector2.Distance(p[0], p[1]), 3);
        Assert.Equal(1f, Vector2.Distance(p[1], p[2]), 3);
        // The shoulder's segment points from its point to the elbow's, the hand at the target.
        Assert.Equal(RagdollLimbIK.SignedAngleFromDown(p[1] - p[0]), limbs[0].muscleRotation, 3);
        // The last limb has no next point, so its angle comes from the small gap left between its
        // own point and the target.
        Assert.Equal(RagdollLimbIK.SignedAngleFromDown(new Vector2(1f, 9f) - p[2]), limbs[2].muscleRotation, 3);
    }

    /// <summary>
    /// Three limbs give two segments. Asking for 5 is cut to 2, asking for 1 keeps the upper arm
    /// and the hand, and automatic mode replaces the 0 with 2.
    /// </summary>
    [Theory]
    [InlineData(5, false, 2)]
    [InlineData(1, false, 1)]
    [InlineData(0, true, 2)]
    public void TheChainNeverHasMoreSegmentsThanLinks(int asked, bool automatic, int expected)
    {
        using var t = new SandboxRuntime();
        var (ik, _, _) = Arm(t, new Vector2(5f, 10f), asked, automatic);
        Assert.Equal(expected, ik.chainLength);
        Assert.Equal(expected + 1, ik.ChainLimbs.Count);
        Assert.Equal("Hand", ik.ChainLimbs[^1].SceneObject.Name);
    }

    /// <summary>
    /// A zero vector has no direction; it must give 0 and not NaN, as a hand exactly on its target
    /// would produce one.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, 0f, 0f)]
    public void AnglesCountCounterClockwiseFromStraightDown(float x, float y, float expected) =>
        Assert.Equal(expected, RagdollLimbIK.SignedAngleFromDown(new Vector2(x, y)), 3);
}
