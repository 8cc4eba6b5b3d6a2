/*
 * Checks line, trail and particle effects by running frames and reading either the component's own
 * counts or the draw calls that RenderingFixture recorded. The particle collision test also uses
 * the physics world, with Splats collecting the reported hits.
 */
using Engine.Physics;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class EffectsTests
{
    /// <summary>
    /// Sits on the same object as the particle system, which finds it through the handler interface
    /// and calls it per hit.
    /// </summary>
    private sealed class Splats : Component, IParticleCollisionHandler
    {
        public readonly List<ParticleCollisionEvent> Hits = new();

        public void OnParticleCollision(ParticleCollisionEvent collision) => Hits.Add(collision);
    }

    [Fact]
    public void LineDrawsOneQuadPerSegment()
    {
        using var f = new RenderingFixture();
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.SetPositions([new(0, 0), new(1, 0), new(1, 1)]);
        f.Frames();
        // Three points make two segments; a quad is two triangles, so 2 × 6 = 12 vertices, which
        // the recorder keeps as the key.
        Assert.Equal("12", Assert.Single(f.Recorder.Draws, d => d.Kind == "triangles").Key);
    }

    [Fact]
    public void TrailGrowsWhileMovingFadesOutAndClears()
    {
        using var f = new RenderingFixture();
        var o = new SceneObject("Mover");
        var trail = o.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        for (var i = 0; i < 10; i++)
        {
            o.Transform.Position = new Vector3(i * 0.2f, 0, 0);
            f.Frames();
        }
        // Each frame's move of 0.2 adds one point, and the ten frames are too short for the first
        // to expire.
        Assert.Equal(10, trail.PointCount);
        trail.Emitting = false;
        // With emission off, forty frames outlast the 0.5 s a point lives.
        f.Frames(40);
        Assert.Equal(0, trail.PointCount);
        trail.Emitting = true;
        f.Frames(2);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void BurstPlaysOnceStopsAndDestroysItsObject()
    {
        using var f = new RenderingFixture();
        var o = new SceneObject("Sparks");
        var ps = o.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.2f;
        // No steady emission, so the burst at time 0 is the sole source and the count is exactly
        // 20.
        ps.RateOverTime = 0;
        ps.Bursts.Add(new ParticleBurst(0, 20));
        ps.StartLifetime = 0.5f;
        ps.StopAction = ParticleStopAction.Destroy;
        ps.StartColor = Color.Orange;
        f.Frames(2);
        Assert.Equal(20, ps.ParticleCount);
        Assert.Contains(f.Recorder.Draws, d => d.Kind == "triangles" && d.Color == Color.Orange);
        f.Frames(60);
        // The variable still holds a reference; the overloaded == reports a destroyed object as
        // null, which Assert.Null would not see.
        Assert.True(o == null);
    }

    [Fact]
    public void ParticlesHitCollidersOnTheirLayersAndReportWhere()
    {
        using var f = new RenderingFixture();
        var floor = new SceneObject("Floor") { Layer = 6 };
        // Centre -2.5 and height 1 put the floor's top at y -2, the height expected of the hits.
        floor.Transform.Position = new Vector3(0, -2.5f, 0);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
        var o = new SceneObject("Blood");
        // Half a turn points the emission down; with a ShapeAngle of 0 the particles do not
        // spread.
        o.Transform.ZAngle = 180;
        var ps = o.AddComponent<ParticleSystem>();
        var splats = o.AddComponent<Splats>();
        ps.RateOverTime = 0;
        ps.StartSpeed = 10;
        ps.ShapeAngle = 0;
        ps.Collision.Enabled = true;
        ps.Collision.CollidesWith = 1 << 6;
        // A loss of 1 takes the whole lifetime at the first contact, so five particles give five
        // hits and none remain.
        ps.Collision.LifetimeLoss = 1;
        ps.Emit(5);
        f.Frames(30);
        Assert.Equal(5, splats.Hits.Count);
        Assert.All(splats.Hits, h => Assert.Equal(-2f, h.Intersection.Y, 2));
        Assert.Equal(0, ps.ParticleCount);

        // The floor is on layer 6, so the new particles pass it and the hit count stays at 5.
        ps.Collision.CollidesWith = 1 << 7;
        ps.Emit(3);
        f.Frames(30);
        Assert.Equal(5, splats.Hits.Count);
    }
}
