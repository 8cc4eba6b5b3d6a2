/*
 * Simulates and draws particles held in a flat array whose first _count entries are alive. While
 * enabled, the component is registered with the runtime's animation phase, and Advance does one
 * step: shift local particles, emit, simulate, then run the stop action once nothing is left. Play
 * and Stop only set state that the next Advance acts on, while Emit with a count spawns at once.
 * Draw reads the array without changing it and sends either one sprite per particle or one batch
 * of triangles.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Rendering.Effects;

/// <summary>
/// A simple particle emitter: particles leave along the object's up axis within <see cref="ShapeAngle"/>, live
/// <see cref="StartLifetime"/> seconds, fall by <see cref="GravityModifier"/>, blend to <see cref="EndColor"/>, and
/// may hit colliders (see <see cref="Collision"/>). Sizes and speeds scale with the object. Simulated in world space;
/// in local space the particles move along with the emitter.
/// </summary>
public sealed class ParticleSystem : Component, IWorldDrawable, IAnimationPhaseClient
{
    /// <summary>
    /// Position and velocity are in world space in both simulation modes. Size and velocity already
    /// include the emitter's scale at the time of spawning, so later scale changes do not affect
    /// living particles.
    /// </summary>
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float AngularVelocity;
        public Color Color;
    }

    private readonly List<Component> _receivers = new();
    private Particle[] _particles = new Particle[32];
    /// <summary>
    /// Six vertices, or two triangles, per particle; grown together with the colours in Draw.
    /// </summary>
    private Vector2[] _quad = new Vector2[6 * 32];
    private Color[] _quadColors = new Color[6 * 32];
    private int _count;
    /// <summary>
    /// Seconds since Play, including the start delay; each finished loop takes one Duration off.
    /// </summary>
    private float _time;
    /// <summary>
    /// Fraction of a particle owed by the emission rate, carried from step to step.
    /// </summary>
    private float _emitDebt;
    private int _nextBurst;
    private bool _playing;
    private bool _emitting;
    /// <summary>
    /// True at first, so a system that never played or emitted does not run its stop action.
    /// </summary>
    private bool _stopHandled = true;
    private Vector2 _lastEmitterPosition;
    private Random _random = new(1);
    private string _sortingLayerName = "Default";

    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public float StartDelay { get; set; }

    public ParticleRange StartLifetime { get; set; } = 1f;

    public ParticleRange StartSpeed { get; set; } = 5f;

    /// <summary>World size of a particle at scale 1.</summary>
    public ParticleRange StartSize { get; set; } = 0.1f;

    /// <summary>Radians, counter-clockwise.</summary>
    public ParticleRange StartRotation { get; set; } = 0f;

    /// <summary>Radians per second.</summary>
    public ParticleRange AngularVelocity { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of a particle's life; none keeps the start colour.</summary>
    public Color? EndColor { get; set; }

    /// <summary>Size at the end of life relative to the start size.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    public float GravityModifier { get; set; }

    /// <summary>World (default) or local: local particles move along with the emitter.</summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Half angle of the emission cone in degrees around the object's up axis.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Picture of a particle; none draws filled squares.</summary>
    public Sprite? Sprite { get; set; }

    public bool UseUnscaledTime { get; set; }

    public ParticleStopAction StopAction { get; set; }

    public ParticleCollisionModule Collision { get; } = new();

    /// <summary>
    /// Stays true after emission ends until the last particle is gone; Advance waits for this
    /// before the stop action.
    /// </summary>
    public bool IsPlaying => _playing || _count > 0;

    public bool IsEmitting => _playing && _emitting;

    public int ParticleCount => _count;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set { _sortingLayerName = value; SortingLayerOrder = SortingLayers.OrderOf(value); }
    }

    public int SortingLayerOrder { get; private set; }

    public int SortingOrder { get; set; }

    /// <summary>Starts (or restarts) emitting from the beginning of a cycle.</summary>
    public void Play()
    {
        // Living particles are kept; only the cycle starts over.
        _playing = true;
        _emitting = true;
        _stopHandled = false;
        _time = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
        _lastEmitterPosition = Transform.Position2D;
    }

    /// <summary>Stops emitting; living particles run out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        if (clear) _count = 0;
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        // Arms the stop action, so it also runs after a manual burst once these particles have
        // died.
        _stopHandled = false;
        for (var i = 0; i < count; i++) Spawn();
    }

    protected override void Awake()
    {
        // Each system gets its own sequence, seeded from the runtime's random numbers.
        _random = new Random(SceneObject.Runtime.Random.Next());
    }

    protected override void OnEnable()
    {
        AnimationPhase.Of(SceneObject.Runtime).Register(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        AnimationPhase.Of(SceneObject.Runtime).Unregister(this);
        Stop(clear: true);
    }

    public void Advance(float scaledDelta, float unscaledDelta)
    {
        var dt = UseUnscaledTime ? unscaledDelta : scaledDelta;
        // At zero delta the last emitter position also stays as it was, so movement during a pause
        // reaches local particles as one shift in the next step.
        if (dt <= 0f) return;
        var emitter = Transform.Position2D;
        // Done before emitting: new particles start at the current position and must not be
        // shifted as well.
        if (!SimulateInWorldSpace)
        {
            var shift = emitter - _lastEmitterPosition;
            for (var i = 0; i < _count; i++) _particles[i].Position += shift;
        }
        _lastEmitterPosition = emitter;
        if (_playing) Emit(dt);
        Simulate(dt);
        if (!IsPlaying && !_stopHandled)
        {
            // Set before the action, so it runs once per play even if the action disables this
            // component.
            _stopHandled = true;
            if (StopAction == ParticleStopAction.Destroy) SceneObject.Destroy(SceneObject);
            else if (StopAction == ParticleStopAction.Disable) SceneObject.SetActive(false);
        }
    }

    private void Emit(float dt)
    {
        _time += dt;
        var t = _time - StartDelay;
        if (t < 0f) return;
        if (_emitting)
        {
            // At rate 10 and a step of 0.25 s the debt grows by 2.5: two particles leave and 0.5
            // is carried over.
            _emitDebt += RateOverTime * dt;
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                Spawn();
            }
            // Bursts are taken in list order and the loop stops at the first one not yet due, so
            // they must be sorted by time.
            while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= t)
            {
                for (var i = 0; i < Bursts[_nextBurst].Count; i++) Spawn();
                _nextBurst++;
            }
        }
        // Checked after emission, so a burst timed exactly at the end of the cycle still goes off.
        if (t < Duration) return;
        if (Looping)
        {
            // Keeps the overshoot, and the delay counts only once: with delay 1 and duration 5, a
            // time of 6.1 becomes 1.1, which is 0.1 into the next cycle.
            _time -= Duration;
            _nextBurst = 0;
        }
        else
        {
            _playing = false;
            _emitting = false;
        }
    }

    private void Spawn()
    {
        // At the limit the particle is dropped, yet callers count it as emitted, so no backlog
        // builds up.
        if (_count >= MaxParticles) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, _particles.Length * 2);
        var t = Transform;
        var s = t.LossyScale;
        // The larger axis counts, without its sign, so a mirrored object at (-2, 1) scales by 2.
        var scale = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        var up = EffectMath.Up(t);
        // Maps a random number from 0 to 1 onto -1 to 1: an angle of 25 spreads from -25 to 25
        // degrees.
        var spread = MathHelper.ToRadians(ShapeAngle) * (2f * _random.NextSingle() - 1f);
        var dir = EffectMath.Rotate(up, spread);
        // The square root spreads the starts evenly over the disc: a quarter of them fall within
        // half the radius, which is a quarter of the area.
        var offset = ShapeRadius > 0 ? EffectMath.Rotate(Vector2.UnitX, _random.NextSingle() * MathF.Tau) * ShapeRadius * MathF.Sqrt(_random.NextSingle()) * scale : Vector2.Zero;
        // The lifetime has a small minimum because SizeAt and ColorAt divide by it.
        _particles[_count++] = new Particle
        {
            Position = t.Position2D + offset,
            Velocity = dir * StartSpeed.Sample(_random) * scale,
            Lifetime = Math.Max(1e-3f, StartLifetime.Sample(_random)),
            Size = StartSize.Sample(_random) * scale,
            Rotation = StartRotation.Sample(_random),
            AngularVelocity = AngularVelocity.Sample(_random),
            Color = StartColor,
        };
    }

    private void Simulate(float dt)
    {
        if (_count == 0) return;
        var gravity = PhysicsWorld.Of(SceneObject.Runtime).Gravity * GravityModifier;
        var collide = Collision.Enabled;
        var events = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last living particle fills the gap, and stepping i back makes the loop
                // simulate it in this pass too. Removal therefore changes the drawing order.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity += gravity * dt;
            var from = p.Position;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            // Tests the path from the old to the new position, so a fast particle does not skip a
            // thin collider.
            if (!collide || !PhysicsWorld.Of(SceneObject.Runtime).Queries.FirstHit(from, p.Position, Collision.CollidesWith, out var hit)) continue;
            var velocity = p.Velocity;
            var n = hit.Normal;
            // Placed slightly off the surface, so the next step does not start on it.
            p.Position = hit.Point + n * 0.001f;
            // Only the part along the normal changes: velocity (3, -4) on a floor with normal (0,
            // 1) and bounce 0.5 becomes (3, 2).
            p.Velocity = velocity - (1f + Collision.Bounce) * Vector2.Dot(velocity, n) * n;
            // The loss is added as age, so a particle it kills is removed at the next step and its
            // hit is still reported.
            p.Age += Collision.LifetimeLoss * p.Lifetime;
            // Hits beyond the limit still bounce and lose life; they just raise no event.
            if (Collision.SendCollisionMessages && events < Collision.MaxEventsPerFrame)
            {
                events++;
                Raise(new ParticleCollisionEvent(this, hit.Collider!, hit.Point, n, velocity));
            }
        }
    }

    private void Raise(ParticleCollisionEvent e)
    {
        // Receivers are gathered before the first call, so a handler that adds or removes
        // components does not disturb the walk through them.
        _receivers.Clear();
        Collect(SceneObject);
        // A collider on the emitter's own object must not get the event twice.
        if (!ReferenceEquals(e.Collider.SceneObject, SceneObject)) Collect(e.Collider.SceneObject);
        foreach (var c in _receivers)
        {
            // An earlier handler may have destroyed this one.
            if (c.IsDestroyed) continue;
            // A failing handler is logged, and the others and the simulation go on.
            try { ((IParticleCollisionHandler)c).OnParticleCollision(e); }
            catch (Exception ex) { EngineLog.Exception(ex, c); }
        }
    }

    private void Collect(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c is IParticleCollisionHandler && !c.IsDestroyed) _receivers.Add(c);
        }
    }

    public void Draw(WorldDrawContext context)
    {
        if (_count == 0) return;
        if (Sprite is { } sprite)
        {
            var size = sprite.WorldSize;
            for (var i = 0; i < _count; i++)
            {
                ref var p = ref _particles[i];
                // Scales the sprite's longer side to the particle's size: a 2 x 1 sprite at size
                // 0.5 gets 0.25 and covers 0.5 x 0.25.
                var k = p.Size * SizeAt(p) / MathF.Max(size.X, size.Y);
                context.DrawSprite(sprite, p.Position, MathHelper.ToDegrees(p.Rotation), new Vector2(k), ColorAt(p));
            }
            return;
        }
        // Grows to twice the need, so a rising count does not allocate every frame: 40 particles
        // need 240 vertices and get 480.
        if (_quad.Length < _count * 6)
        {
            _quad = new Vector2[_count * 12];
            _quadColors = new Color[_count * 12];
        }
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var h = p.Size * SizeAt(p) / 2f;
            var ax = EffectMath.Rotate(new Vector2(h, 0), p.Rotation);
            // The half side turned by a quarter, so the square keeps its shape at any rotation.
            var ay = new Vector2(-ax.Y, ax.X);
            var c = ColorAt(p);
            var v = i * 6;
            _quad[v] = p.Position - ax - ay; _quad[v + 1] = p.Position + ax - ay; _quad[v + 2] = p.Position + ax + ay;
            _quad[v + 3] = p.Position - ax - ay; _quad[v + 4] = p.Position + ax + ay; _quad[v + 5] = p.Position - ax + ay;
            for (var k = 0; k < 6; k++) _quadColors[v + k] = c;
        }
        // The buffers may be longer than needed, and what follows the living particles is left
        // over from earlier frames.
        context.DrawTriangles(_quad.AsSpan(0, _count * 6), _quadColors.AsSpan(0, _count * 6));
    }

    /// <summary>
    /// With an end multiplier of 0, a particle halfway through its life has half its start size.
    /// </summary>
    private float SizeAt(in Particle p) => MathHelper.Lerp(1f, EndSizeMultiplier, p.Age / p.Lifetime);

    private Color ColorAt(in Particle p) => EndColor is { } end ? Color.Lerp(p.Color, end, p.Age / p.Lifetime) : p.Color;
}
