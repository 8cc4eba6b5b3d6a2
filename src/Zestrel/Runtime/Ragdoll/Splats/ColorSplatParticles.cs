using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll.Splats;

/// <summary>On the splat particle template: leaves a splat sprite, in the particles' colour, wherever a particle lands.</summary>
public sealed class ColorSplatParticles : Component, IParticleCollisionHandler
{
    public ObjectTemplate? colorSplatPrefab;

    /// <summary>Collects the splats; may be absent.</summary>
    public SceneObject? colorSplatParent;

    private ParticleSystem? particleSystem;

    protected override void Awake() => particleSystem = GetComponent<ParticleSystem>();

    public void OnParticleCollision(ParticleCollisionEvent collision)
    {
        if (colorSplatPrefab is null || particleSystem is null || !ReferenceEquals(collision.System, particleSystem)) return;
        var colour = particleSystem.StartColor;
        var parent = colorSplatParent is { IsDestroyed: false } p ? p.Transform : null;
        var splat = colorSplatPrefab.Instantiate(new Vector3(collision.Intersection, 0f), Quaternion.Identity, parent);
        var renderer = splat.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Color = colour;
    }
}
