/*
 * Checks which contact and trigger callbacks reach components, when they arrive and what they
 * carry, and how ignoring, disabling or destroying colliders ends contacts. Recorder turns
 * callbacks into text lines that tests compare, and its OnEnter hook lets a test act from inside a
 * callback; EnterOnly stands for a handler with no stay or exit. Tests add a recorder to a body,
 * run frames through PhysicsFixture and read the log, which relies on one physics step per frame.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Physics;

[Collection("Engine")]
public sealed class ContactEventTests
{
    /// <summary>Records every callback with the step it arrived after.</summary>
    private sealed class Recorder : Component, ICollisionHandler2D, ITriggerHandler2D
    {
        public readonly List<string> Log = new();
        public readonly List<Collision2D> Enters = new();
        public Action<Collision2D>? OnEnter;

        /// <summary>
        /// Read from the world when a callback runs, so a log line carries the number of the step
        /// whose results are being reported.
        /// </summary>
        private int Step => PhysicsWorld.Of(SceneObject.Runtime).StepCount;

        public void OnCollisionEnter2D(Collision2D collision)
        {
            Log.Add($"enter {collision.Collider.Name} {Step}");
            Enters.Add(collision);
            // Runs last, so the event is already logged and stored when a hook destroys one of the
            // objects involved.
            OnEnter?.Invoke(collision);
        }

        public void OnCollisionStay2D(Collision2D collision) => Log.Add($"stay {collision.Collider.Name} {Step}");

        public void OnCollisionExit2D(Collision2D collision) => Log.Add($"exit {collision.Collider.Name} {Step}");

        public void OnTriggerEnter2D(Collider2D other) => Log.Add($"trigger-enter {other.Name}");

        public void OnTriggerExit2D(Collider2D other) => Log.Add($"trigger-exit {other.Name}");
    }

    /// <summary>
    /// Implements only the enter callback; the interface's own default bodies stand in for stay and
    /// exit.
    /// </summary>
    private sealed class EnterOnly : Component, ICollisionHandler2D
    {
        public int Count;

        public void OnCollisionEnter2D(Collision2D collision) => Count++;
    }

    [Fact]
    public void EnterStayAndExitArriveAfterTheStepInOrder()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var ball = f.Ball(new Vector2(0, 0.5f), 0.5f);
        var rec = ball.SceneObject.AddComponent<Recorder>();
        f.Frames(3);
        // The ball starts exactly on the ground, so the pair begins in step 1; steps 2 and 3 then
        // report a stay and no second enter.
        Assert.Equal("enter Ground 1", rec.Log[0]);
        Assert.Equal(new[] { "stay Ground 2", "stay Ground 3" }, rec.Log.Skip(1));

        rec.Log.Clear();
        // Teleporting the ball away ends the contact in the next step, number 4, and the five
        // frames after it must add nothing.
        ball.Transform.Position = new Vector3(0, 10, 0);
        f.Frames(1);
        Assert.Equal(new[] { "exit Ground 4" }, rec.Log);
        f.Frames(5);
        Assert.Single(rec.Log);
    }

    [Fact]
    public void EnterCarriesTheRelativeVelocityFromBeforeTheStepAndAContactPoint()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        // The ball's lowest point is 0.1 above the ground, and at 8 m/s it covers 0.13 in a step,
        // so it lands within the two frames.
        var ball = f.Ball(new Vector2(0, 0.6f), 0.5f);
        ball.Velocity = new Vector2(0, -8);
        var rec = ball.SceneObject.AddComponent<Recorder>();
        f.Frames(2);
        var c = Assert.Single(rec.Enters);
        // Gravity adds about 0.16 per step to the -8, which the range allows for. The ball has
        // already been stopped when the callback runs, so this value must be the speed from before
        // the collision was solved.
        Assert.InRange(c.RelativeVelocity.Y, -8.5f, -7.9f);
        Assert.True(ball.Velocity.Y > -1f, "the step already stopped the ball");
        Assert.Equal(1, c.ContactCount);
        Assert.Equal(0f, c.GetContact(0).Point.Y, 1);
        // The normal points up, from the ground towards the ball. OtherCollider is the collider on
        // the receiver's side, and Collider is the one it hit.
        Assert.Equal(1f, c.GetContact(0).Normal.Y, 3);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), c.OtherCollider);
    }

    [Fact]
    public void TypesWithoutStayGetNoStayAndHandlersOnTheBodyObjectHearChildColliders()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var rb = f.Box(new Vector2(0, 3));
        var child = new SceneObject("Foot");
        child.Transform.SetParent(rb.Transform, false);
        // The foot reaches 1.3 below the body's centre and the box only 0.5, so the foot lands
        // first, and the counter on the parent object must hear a collider that sits on the child.
        child.Transform.LocalPosition = new Vector3(0, -1, 0);
        child.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var counter = rb.SceneObject.AddComponent<EnterOnly>();
        f.Frames(120);
        Assert.Equal(1, counter.Count);
        Assert.Equal(2, rb.AttachedColliderCount);
    }

    [Fact]
    public void TriggersReportEnterAndExitAndDoNotPush()
    {
        using var f = new PhysicsFixture();
        var zone = new SceneObject("Zone");
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4, 1);
        box.IsTrigger = true;
        var ball = f.Ball(new Vector2(0, 3), 0.25f);
        var rec = ball.SceneObject.AddComponent<Recorder>();
        f.Frames(90);
        // The exact list also shows that no collision event was raised for the trigger pair.
        Assert.Equal(new[] { "trigger-enter Zone", "trigger-exit Zone" }, rec.Log);
        Assert.True(ball.Position.Y < -1);
    }

    [Fact]
    public void ABodyRemovedInACallbackIsGoneAfterTheStep()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var ball = f.Ball(new Vector2(0, 1), 0.5f);
        var rec = ball.SceneObject.AddComponent<Recorder>();
        rec.OnEnter = c => SceneObject.DestroyImmediate(c.OtherCollider.SceneObject);
        var bodiesBefore = f.World.WorldBodyCount;
        f.Runtime.Loop.Tick(1 / 60.0);
        // The limit of 60 frames makes a missing enter fail at the assertion below instead of
        // looping forever.
        for (var i = 0; i < 60 && rec.Enters.Count == 0; i++) f.Frames(1);
        Assert.Single(rec.Enters);
        Assert.Equal(bodiesBefore - 1, f.World.WorldBodyCount);
        // A ball resting on the ground would cover this point, so a collider left behind would be
        // found here.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 0.3f)));
        f.Frames(5);
        Assert.Equal(0, f.World.ContactCount);
    }

    [Fact]
    public void DeferredDestroyInACallbackRemovesTheBodyAtTheEndOfTheFrame()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var ball = f.Ball(new Vector2(0, 0.5f), 0.5f);
        var rec = ball.SceneObject.AddComponent<Recorder>();
        rec.OnEnter = c => SceneObject.Destroy(c.OtherCollider.SceneObject);
        f.Frames(1);
        Assert.Single(rec.Enters);
        // One frame is enough: the contact begins in its step, the callback asks for the removal,
        // and the object is gone when the frame ends.
        Assert.True(ball.SceneObject == null);
        Assert.Equal(0, f.World.BodyCount);
    }

    [Fact]
    public void IgnoredPairsAndExcludedLayersDoNotCollide()
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground(layer: 3).GetComponent<BoxCollider2D>()!;
        var ignored = f.Ball(new Vector2(-3, 1), 0.4f, "Ignored");
        var excluded = f.Ball(new Vector2(0, 1), 0.4f, "Excluded");
        var matrixed = f.Ball(new Vector2(3, 1), 0.4f, "Matrixed", layer: 4);
        var control = f.Ball(new Vector2(6, 1), 0.4f, "Control");
        // Three separate ways to stop a collision with the ground on layer 3: this pair alone, a
        // mask on one collider (1 << 3 selects layer 3), and the world's matrix for layers 3 and
        // 4. The control ball shows that the ground still stops a ball nothing has exempted.
        Physics2D.IgnoreCollision(ignored.GetComponent<Collider2D>()!, ground);
        excluded.GetComponent<Collider2D>()!.ExcludeLayers = 1 << 3;
        f.World.LayerMatrix.SetIgnore(3, 4);
        f.Frames(60);
        Assert.True(ignored.Position.Y < -2);
        Assert.True(excluded.Position.Y < -2);
        Assert.True(matrixed.Position.Y < -2);
        Assert.InRange(control.Position.Y, 0.3f, 0.5f);
        // Asks with the two colliders swapped, since ignoring a pair must not depend on their
        // order.
        Assert.True(Physics2D.GetIgnoreCollision(ground, ignored.GetComponent<Collider2D>()!));
    }

    [Fact]
    public void IgnoringATouchingPairEndsTheContactAndUnignoringRestoresIt()
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground().GetComponent<Collider2D>()!;
        var ball = f.Ball(new Vector2(0, 0.5f), 0.5f);
        var rec = ball.SceneObject.AddComponent<Recorder>();
        f.Frames(5);
        var collider = ball.GetComponent<Collider2D>()!;
        Assert.True(collider.IsTouching(ground));

        // The pair is already touching, so the next step has to break an existing contact and
        // report its exit. The ball falls for one frame only and is still within reach when the
        // pair is allowed again.
        f.World.IgnoreCollision(collider, ground);
        f.Frames(1);
        Assert.False(collider.IsTouching(ground));
        Assert.Contains(rec.Log, l => l.StartsWith("exit Ground"));
        f.World.IgnoreCollision(collider, ground, false);
        // Aether pairs the proxies at the end of one step and touches them in the next.
        f.Frames(2);
        Assert.True(collider.IsTouching(ground));
    }

    [Fact]
    public void DisabledColliderStopsCollidingAndKeepsTheMass()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var ball = f.Ball(new Vector2(0, 0.5f), 0.5f);
        ball.Mass = 2;
        f.Frames(5);
        ball.GetComponent<Collider2D>()!.Enabled = false;
        f.Frames(30);
        Assert.True(ball.Position.Y < -0.5f);
        // With its only collider disabled the body has no shape to take a mass from, yet the value
        // set by hand must remain.
        Assert.Equal(2f, ball.Mass);
    }

    [Fact]
    public void PairsThatEndAndBeginAgainKeepTheirOwnCollidersAndExitsRaisedInCallbacksArrive()
    {
        // Ended pairs serve the next ones that begin: every cycle ends all four pairs at once and begins them again.
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        var groundLog = ground.AddComponent<Recorder>();
        // The balls stand 3 apart with a radius of 0.5, so they touch the ground and not each
        // other.
        var balls = Enumerable.Range(0, 4).Select(i => f.Ball(new Vector2(i * 3, 0.5f), 0.5f, "B" + i)).ToArray();
        var logs = balls.Select(b => b.SceneObject.AddComponent<Recorder>()).ToArray();
        const int cycles = 4;
        for (var cycle = 0; cycle < cycles; cycle++)
        {
            for (var i = 0; i < balls.Length; i++) balls[i].Transform.Position = new Vector3(i * 3, 0.5f, 0);
            f.Frames(2);
            for (var i = 0; i < balls.Length; i++) balls[i].Transform.Position = new Vector3(i * 3, 10, 0);
            f.Frames(1);
        }
        // Drops the stays and cuts the step number after the last space, so "enter Ground 12"
        // becomes "enter Ground".
        string[] Events(Recorder r) => r.Log.Where(l => !l.StartsWith("stay", StringComparison.Ordinal)).Select(l => l[..l.LastIndexOf(' ')]).ToArray();
        foreach (var log in logs)
        {
            Assert.Equal(Enumerable.Repeat(new[] { "enter Ground", "exit Ground" }, cycles).SelectMany(x => x), Events(log));
        }
        foreach (var b in balls)
        {
            Assert.Equal(cycles, Events(groundLog).Count(e => e == "enter " + b.Name));
            Assert.Equal(cycles, Events(groundLog).Count(e => e == "exit " + b.Name));
        }

        // An exit raised by a callback (outside the step) waits while the ended pairs are put by, and names its own pair.
        foreach (var log in logs.Concat([groundLog])) log.Log.Clear();
        // The first ball's enter callback destroys the second ball while contacts are being
        // reported, which ends the second ball's contact with the ground from inside a callback.
        logs[0].OnEnter = _ => SceneObject.DestroyImmediate(balls[1].SceneObject);
        for (var i = 0; i < balls.Length; i++) balls[i].Transform.Position = new Vector3(i * 3, 0.5f, 0);
        f.Frames(2);
        foreach (var i in new[] { 0, 2, 3 }) balls[i].Transform.Position = new Vector3(i * 3, 10, 0);
        f.Frames(2);
        foreach (var i in new[] { 0, 2, 3 }) Assert.Equal(new[] { "enter Ground", "exit Ground" }, Events(logs[i]));
        var exits = Events(groundLog).Where(e => e.StartsWith("exit", StringComparison.Ordinal)).ToArray();
        // The exit of B1 has to come first, because the other balls are lifted only later. Those
        // three end in the same step, so their exits are sorted before comparing.
        Assert.Equal("exit B1", exits[0]);
        Assert.Equal(new[] { "exit B0", "exit B2", "exit B3" }, exits.Skip(1).Order());
    }
}
