namespace Engine.Rendering.Effects;

/// <summary>Told about particle hits: on the particle system's object and on the object of the collider it hit.</summary>
public interface IParticleCollisionHandler
{
    void OnParticleCollision(ParticleCollisionEvent collision);
}
