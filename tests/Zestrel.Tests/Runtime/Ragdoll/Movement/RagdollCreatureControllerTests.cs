/*
 * Checks how a ragdoll controller walks, jumps and sets gravity through its physics step. The
 * constructor builds ground, a three-limb ragdoll and a controller component, then lets them
 * settle, so tests begin from a standing ragdoll. Two tests keep the component's own controller
 * and the legacy key axes. Most others call Use, which swaps in a Counting controller fed by
 * OnMove, and then either tick the runtime or call OnPhysicsStep directly to see one step without
 * the physics engine moving the bodies in between.
 */
using Engine.Injection;
using Engine.Input;
using Engine.Physics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Newtonsoft.Json;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Movement;
using Vornic.Zestrel.Tests.Blueprints;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll.Movement;

/// <summary>
/// xUnit makes a new instance for each test case, so the constructor and Dispose bracket one case.
/// Sharing the Engine collection keeps these tests from running in parallel with others of that
/// collection.
/// </summary>
[Collection("Engine")]
public sealed class RagdollCreatureControllerTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the runtime exists before the first
    /// scene object is made.
    /// </summary>
    private readonly SandboxRuntime _t = new();
    private readonly RagdollFixture _f;
    private readonly RagdollCreatureController _component;

    public RagdollCreatureControllerTests()
    {
        RagdollFixture.Ground(top: 0f);
        _f = RagdollFixture.Standing();
        // With the flag on, a ragdoll lifted or jumping would lose its muscles after a short time
        // in the air, which would mix a second effect into the jump tests.
        _f.Creature!.deactivateMusclesInAir = false;
        _component = _f.Root.AddComponent<RagdollCreatureController>();
        _f.Activate();
        // Thirty ticks are half a second, enough for the foot to settle; tests such as the
        // smoother walking one rely on isGrounded being true from here.
        _t.Tick(30);
    }

    public void Dispose() => _t.Dispose();

    private RagdollCreature Creature => _f.Creature!;

    /// <summary>
    /// Reads the component's current controller at each use, so after Use it gives the Counting
    /// one.
    /// </summary>
    private AbstractRagdollCreatureController Controller => (AbstractRagdollCreatureController)_component.controller!;

    private IEnumerable<Rigidbody2D> Bodies => _f.Limbs.Select(l => l.rigidbody!);

    /// <summary>
    /// Looked up afresh at each use, so it throws once centerOfMass is null; the test that clears
    /// the centre works through Bodies alone.
    /// </summary>
    private Rigidbody2D Centre => Creature.centerOfMass!.rigidbody!;

    /// <summary>A controller of this ragdoll, tuned by <paramref name="tune"/>, reading the move action.</summary>
    private Counting Use(Action<RagdollCreatureMovement>? tune = null)
    {
        var movement = new RagdollCreatureMovement();
        tune?.Invoke(movement);
        var controller = new Counting(Creature, movement);
        controller.SetUseNewInputSystem(true);
        // From here the component's ticks drive this controller, so a test can tick the runtime or
        // step the returned object by hand.
        _component.controller = controller;
        return controller;
    }

    /// <summary>
    /// The method shares its name with the enum, and inside this class a plain Keys in an
    /// expression means the method. That is why the InlineData rows below spell out the enum's full
    /// name.
    /// </summary>
    private void Keys(params Keys[] down) => _t.Runtime.Input.Apply(new RawInput(Vector2.Zero, false, false, 0, down));

    [Fact]
    public void Without_keys_the_legacy_axes_leave_it_standing_while_gravity_follows_ground_and_air()
    {
        Assert.False(Controller.UseNewInputSystem());
        var x = Centre.Position.X;
        _t.Tick(60);

        Assert.True(Creature.isGrounded);
        Assert.InRange(Centre.Position.X - x, -0.05f, 0.05f);
        Assert.All(Bodies, b => Assert.Equal(0.5f, b.GravityScale));

        // Shifts the bodies by the same 4 m, which keeps the joints satisfied. Ten ticks are 0.17
        // s, too short to fall back, so the air gravity of 2 must have replaced 0.5.
        foreach (var body in Bodies) body.Position += new Vector2(0f, 4f);
        _t.Tick(10);

        Assert.False(Creature.isGrounded);
        Assert.All(Bodies, b => Assert.Equal(2f, b.GravityScale));
    }

    [Theory]
    [InlineData(Microsoft.Xna.Framework.Input.Keys.D, 1)]
    [InlineData(Microsoft.Xna.Framework.Input.Keys.Right, 1)]
    [InlineData(Microsoft.Xna.Framework.Input.Keys.A, -1)]
    [InlineData(Microsoft.Xna.Framework.Input.Keys.Left, -1)]
    public void The_legacy_horizontal_axis_walks_it_either_way(Keys key, int sign)
    {
        var x = Centre.Position.X;
        Keys(key);
        // Twenty ticks are a third of a second, so moving over 0.5 m needs an average above 1.5
        // m/s; drift while standing would not pass.
        _t.Tick(20);

        Assert.Equal(sign, Math.Sign(Centre.Position.X - x));
        Assert.True(MathF.Abs(Centre.Position.X - x) > 0.5f);
    }

    [Fact]
    public void A_held_jump_jumps_only_on_the_ground_and_at_most_once_per_delay()
    {
        // A small push, so the ragdoll is soon back on the ground and may jump again.
        var controller = Use(m => m.jumpForce = 3);
        controller.OnMove(new Vector2(0f, 1f));
        _t.Tick(150);

        // 150 ticks are 2.5 s. Jumps at least 0.75 s apart fit at most four times, at about 0,
        // 0.75, 1.5 and 2.25 s; two is the least that shows a held jump repeats.
        Assert.InRange(controller.Jumps.Count, 2, 4);
        Assert.All(controller.Jumps, j => Assert.True(j.Grounded));
        // Pairs each jump with the next one. The 1e-4 absorbs float rounding in the time
        // difference.
        Assert.All(controller.Jumps.Zip(controller.Jumps.Skip(1)), p => Assert.True(p.Second.Time - p.First.Time >= 0.75f - 1e-4f, $"{p.First.Time} then {p.Second.Time}"));
    }

    [Fact]
    public void A_jump_with_the_default_force_leaves_the_ground_once()
    {
        var controller = Use();
        controller.OnMove(new Vector2(0f, 1f));
        // One second is longer than the 0.75 s delay, so the delay alone would allow a second
        // jump; being in the air is what prevents it.
        _t.Tick(60);

        Assert.Single(controller.Jumps);
        Assert.False(Creature.isGrounded);
    }

    [Fact]
    public void Input_against_the_motion_stops_every_limb_across_before_the_centre_turns()
    {
        var controller = Use();
        foreach (var body in Bodies) body.Velocity = new Vector2(3f, 0.5f);
        controller.OnMove(new Vector2(-1f, 0f));

        // Stepping the controller directly leaves gravity and joints out, so the velocities can be
        // compared exactly.
        controller.OnPhysicsStep();

        var speed = Creature.isGrounded ? 18f : 8f;
        // With a step of 1/60 s, t is 25/60, about 0.417. The centre then reaches -7.5 on the
        // ground or -3.33 in the air. Blending from the old 3 instead of from 0 would give -5.75
        // on the ground, so the value also proves that the stop comes first.
        var t = Math.Clamp(_t.Runtime.Clock.FixedDeltaTime * 25f, 0f, 1f);
        Assert.All(Bodies.Where(b => b != Centre), b => Assert.Equal(new Vector2(0f, 0.5f), b.Velocity));
        Assert.Equal(-speed * t, Centre.Velocity.X, 3);
        Assert.Equal(0.5f, Centre.Velocity.Y, 3);
    }

    [Fact]
    public void Without_a_centre_limb_nothing_moves_and_no_gravity_changes()
    {
        var controller = Use();
        foreach (var body in Bodies)
        {
            // 7 is none of the scales the controller sets in these tests (0.5, 2 and 1), so any
            // write would show.
            body.GravityScale = 7f;
            body.Velocity = new Vector2(1f, 1f);
        }
        Creature.centerOfMass = null;
        controller.OnMove(new Vector2(1f, 1f));

        controller.OnPhysicsStep();

        Assert.All(Bodies, b => Assert.Equal(7f, b.GravityScale));
        Assert.All(Bodies, b => Assert.Equal(new Vector2(1f, 1f), b.Velocity));
        Assert.Empty(controller.Jumps);
    }

    [Fact]
    public void A_dead_ragdoll_falls_with_plain_gravity_and_is_not_moved()
    {
        var controller = Use();
        Creature.Die();
        // Asks for a walk and a jump together, so both must be refused for the velocity to stay as
        // it was.
        controller.OnMove(new Vector2(1f, 1f));
        var before = Centre.Velocity;

        controller.OnPhysicsStep();

        Assert.All(Bodies, b => Assert.Equal(1f, b.GravityScale));
        Assert.Equal(before, Centre.Velocity);
        Assert.Empty(controller.Jumps);
    }

    [Fact]
    public void Smoother_walking_damps_the_rise_of_grounded_probing_limbs_only()
    {
        var controller = Use(m => m.isSmootherWalking = true);
        Assert.True(Creature.isGrounded);
        // No move is given, so a change in a limb's rise comes from the damping and not from
        // walking.
        foreach (var body in Bodies) body.Velocity = new Vector2(0f, 1f);
        // The fixture turns ground detection on for the foot alone; Single fails if that changes.
        var foot = _f.Limbs.Single(l => l.isActiveGroundDetection).rigidbody!;

        controller.OnPhysicsStep();

        // One critically damped step over a smoothing time of one step keeps 0.44 of the speed.
        Assert.InRange(foot.Velocity.Y, 0.43f, 0.45f);
        Assert.All(Bodies.Where(b => b != foot && b != Centre), b => Assert.Equal(1f, b.Velocity.Y));
    }

    [Fact]
    public void The_packaged_tuning_is_the_documented_defaults()
    {
        var packaged = SettingsAssetLoader.Load<RagdollCreatureMovement>(PackagedTables.Content, RagdollCreatureMovement.ResourcePath);

        // Comparing the JSON text covers the serialized members without listing them. A changed
        // default therefore has to be changed in the packaged asset as well.
        Assert.Equal(JsonConvert.SerializeObject(new RagdollCreatureMovement()), JsonConvert.SerializeObject(packaged));
    }

    /// <summary>Remembers each jump: the game time and whether the ragdoll stood on the ground then.</summary>
    private sealed class Counting(RagdollCreature creature, RagdollCreatureMovement movement) : AbstractRagdollCreatureController(creature, movement)
    {
        public List<(float Time, bool Grounded)> Jumps { get; } = new();

        public override void OnPhysicsStep()
        {
            // Both values are taken before the base step, because the step itself sets
            // lastJumpTime and the question is whether the ragdoll stood when it decided to jump.
            // A jump shows only as a changed lastJumpTime.
            var before = lastJumpTime;
            var grounded = ragdollCreature.isGrounded;
            base.OnPhysicsStep();
            if (lastJumpTime != before) Jumps.Add((lastJumpTime, grounded));
        }
    }
}
