/*
 * Tests the ragdoll templates in a physics simulation: standing, repeatable runs, going limp,
 * dying, the team flag and walking. Each test makes its own SandboxRuntime and spawns the classic
 * map before any creature, so there is ground to land on. Nothing moves until Tick is called, and
 * 60 ticks make one second. The tests then read limb positions, muscle states and joints directly,
 * with IsStanding as the common measure of whether a figure is up.
 */
using Engine.Physics;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Characters;

namespace Vornic.Zestrel.Tests.Templates;

[Collection("Engine")]
public sealed class HumanoidTemplateTests
{
    /// <summary>
    /// Built from the template list, so a humanoid added there is picked up without a change here.
    /// MemberData needs the member to be public and static.
    /// </summary>
    public static TheoryData<string> Humanoids => new(ZestrelTemplates.Humanoids.Select(h => h.Key));

    public static TheoryData<string> Characters => new(ZestrelTemplates.Humanoids.Select(h => h.Key).Concat(ZestrelTemplates.Animals.Select(a => a.Key)));

    [Theory]
    [MemberData(nameof(Characters))]
    public void DroppedFromAMetreItLandsAndStandsForTenSeconds(string key)
    {
        using var t = new SandboxRuntime();
        t.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        var creature = t.SpawnRagdoll(key, new Vector2(3f, 1f));

        // One second to fall and settle before the first check. The loop checks first and ticks
        // afterwards, so its first pass looks at the state after 1 s and its tenth at the state
        // after 10 s.
        t.Tick(60);
        for (var second = 0; second < 10; second++)
        {
            Assert.True(SandboxRuntime.IsStanding(creature), $"{key} is down after {second + 1} s");
            t.Tick(60);
        }
        Assert.All(creature.ragdollLimbs, l => Assert.True(l.isMuscleActive));
        // Standing is not enough: the figure was spawned at x 3 and may not have drifted more than
        // half a unit.
        Assert.InRange(creature.Body!.Transform.Position.X, 2.5f, 3.5f);
    }

    [Fact]
    public void TenSideBySideStandTheSameWayEveryRun()
    {
        // A static local function cannot capture anything from the test, so the two runs share
        // only what the simulation itself keeps in static state.
        static string Run()
        {
            using var t = new SandboxRuntime();
            t.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
            // Ten figures 2.5 apart, centred on the origin from x -11.25 to 11.25, going round the
            // first four humanoid templates.
            var all = Enumerable.Range(0, 10)
                .Select(i => t.SpawnRagdoll(ZestrelTemplates.Humanoids[i % 4].Key, new Vector2(i * 2.5f - 11.25f, 1f))).ToList();
            t.Tick(300);
            Assert.All(all, c => Assert.True(SandboxRuntime.IsStanding(c)));
            foreach (var c in all) c.Die();
            t.Tick(120);
            // The R format writes a float so that it reads back as the same value. Comparing the
            // strings therefore demands identical positions, not merely close ones, after standing
            // and then collapsing.
            return string.Join(";", all.SelectMany(c => c.ragdollLimbs).Select(l => $"{l.Transform.Position.X:R},{l.Transform.Position.Y:R}"));
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void WithTheAirFlagOnASpawnInTheAirGoesLimpAndStaysDown()
    {
        using var t = new SandboxRuntime();
        t.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        var creature = t.SpawnRagdoll(ZestrelTemplates.CharacterHuman, new Vector2(0f, 3f));
        // Set before the first tick, while the figure is still at its spawn height of 3, so the
        // flag is in force for the whole fall.
        creature.deactivateMusclesInAir = true;

        t.Tick(15);
        Assert.All(creature.ragdollLimbs, l => Assert.False(l.isMuscleActive));
        t.Tick(180);
        // Touching the ground does not bring the muscles back by itself; only the explicit
        // ActivateAllMuscles call below does.
        Assert.True(creature.isGrounded);
        Assert.All(creature.ragdollLimbs, l => Assert.False(l.isMuscleActive));
        Assert.False(SandboxRuntime.IsStanding(creature));

        creature.ActivateAllMuscles();
        Assert.All(creature.ragdollLimbs, l => Assert.True(l.isMuscleActive));
    }

    [Fact]
    public void DeathMakesTheJointsBreakableAndTheBodyFalls()
    {
        using var t = new SandboxRuntime();
        t.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        var creature = t.SpawnRagdoll(ZestrelTemplates.CharacterStrongman, new Vector2(0f, 0.2f));
        t.Tick(120);
        // The count covers the whole physics world, so it is taken just before death and compared
        // with itself afterwards. A lower number means at least one joint broke during the fall.
        var joints = t.Physics.JointCount;

        creature.Die();
        // OfType drops limbs that have no hinge joint, since it skips nulls as well as other
        // types.
        Assert.All(creature.ragdollLimbs.Select(l => l.LimbHingeJoint).OfType<HingeJoint2D>(),
            h => Assert.Equal((500f, 0.1f), (h.BreakForce, h.BreakTorque)));
        t.Tick(180);

        Assert.False(SandboxRuntime.IsStanding(creature));
        Assert.True(t.Physics.JointCount < joints);
    }

    [Fact]
    public void TheTeamFlagRidesUprightOverTheHeadStandingAndFallen()
    {
        using var t = new SandboxRuntime();
        t.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        var creature = t.SpawnRagdoll(ZestrelTemplates.CharacterHuman, new Vector2(0f, 0.1f));
        var flag = creature.GetComponent<CharacterView>()!.Flag!.Transform;
        flag.SceneObject.SetActive(true);
        // Reads the head anew at each call. The flag must sit 1.3 above it with no rotation, even
        // when the head itself is lying on its side.
        void AssertOverTheHead()
        {
            var head = creature.Head!.Transform.Position;
            Assert.Equal(head.X, flag.Position.X, 3);
            Assert.Equal(head.Y + 1.3f, flag.Position.Y, 3);
            Assert.Equal(0f, flag.EulerAngles.Z, 3);
        }

        t.Tick(60);
        AssertOverTheHead();
        creature.Die();
        // A sideways push on the body, so the figure topples away from where it stood and the flag
        // has to follow the head to a new place.
        creature.Body!.rigidbody!.AddForce(new Vector2(400f, 0f));
        t.Tick(180);
        Assert.False(SandboxRuntime.IsStanding(creature));
        // Makes sure the figure really is lying down; otherwise the second flag check would only
        // repeat the standing case.
        Assert.True(creature.Head!.Transform.Position.Y < 0.6f, creature.Head.Transform.Position.ToString());
        AssertOverTheHead();
    }

    [Theory]
    [InlineData(RagdollCreature.WalkRightParameter, 1f)]
    [InlineData(RagdollCreature.WalkLeftParameter, -1f)]
    public void TheWalkClipSwingsTheLegsAndCarriesTheFigure(string parameter, float direction)
    {
        using var t = new SandboxRuntime();
        t.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        var creature = t.SpawnRagdoll(ZestrelTemplates.CharacterZombie, new Vector2(0f, 0.1f));
        t.Tick(30);
        var start = creature.Body!.Transform.Position.X;
        var leg = creature.ragdollLimbs.Single(l => l.Name == "UpperLegR");
        var knee = creature.ragdollLimbs.Single(l => l.Name == "LowerLegR");
        // A character walking left faces left: each limb is mirrored, as the character view flips it.
        if (direction < 0f)
        {
            foreach (var limb in creature.ragdollLimbs) limb.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        creature.animator!.SetBool(parameter, true);
        var hips = new List<float>();
        for (var i = 0; i < 300; i++)
        {
            t.Tick();
            // Multiplying by the direction folds both cases into one: walking left, a rotation of
            // -28 is recorded as 28, so the same ranges hold for both clips.
            hips.Add(leg.muscleRotation * direction);
        }

        // Both extremes are checked, so the leg has to swing forward and back, by 25 to 30 degrees
        // each way.
        Assert.InRange(hips.Max(), 25f, 30f);
        Assert.InRange(hips.Min(), -30f, -25f);
        Assert.InRange(knee.muscleRotation * direction, -50f, 30f);
        // The 300 ticks are 5 seconds, so the accepted distance means a pace of 0.5 to 0.9 units a
        // second in the walking direction.
        Assert.InRange((creature.Body.Transform.Position.X - start) * direction, 2.5f, 4.5f);
        Assert.True(SandboxRuntime.IsStanding(creature));

        creature.animator.SetBool(parameter, false);
        t.Tick(30);
        // Ending the clip must leave no trace: each limb's target returns to exactly 0, and so
        // does the drive's speed, or the figure would keep sliding.
        Assert.All(creature.ragdollLimbs, l => Assert.Equal(0f, l.muscleRotation));
        Assert.Equal(0f, creature.GetComponent<WalkDrive>()!.forwardSpeed);
    }
}
