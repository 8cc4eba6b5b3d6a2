namespace Engine.Rendering.Effects;

/// <summary>Particles that hit colliders on <see cref="CollidesWith"/> bounce, lose life and raise collision events.</summary>
public sealed class ParticleCollisionModule
{
    public bool Enabled { get; set; }

    /// <summary>Layer mask of the colliders particles hit.</summary>
    public int CollidesWith { get; set; } = -1;

    /// <summary>Share of the velocity kept across the surface normal (0 stops, 1 bounces fully).</summary>
    public float Bounce { get; set; } = 0.5f;

    /// <summary>Share of its whole lifetime a particle loses per hit (1 kills it).</summary>
    public float LifetimeLoss { get; set; }

    /// <summary>Raise <see cref="IParticleCollisionHandler"/> calls.</summary>
    public bool SendCollisionMessages { get; set; } = true;

    /// <summary>At most this many events per frame, so a burst into a wall stays cheap.</summary>
    public int MaxEventsPerFrame { get; set; } = 64;
}
