using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll.Splats;

/// <summary>
/// On the splat particle template: leaves a splat sprite, in the particles' colour, wherever a particle lands. Splats
/// stay on the ground, so past <see cref="maxSplats"/> the oldest one is moved to the new spot instead of a new one
/// made: a long fight would otherwise pile up sprites without end.
/// </summary>
public sealed class ColorSplatParticles : Component, IParticleCollisionHandler
{
    /// <summary>Splats on the ground at most, beyond which the oldest are reused.</summary>
    public const int DefaultMaxSplats = 150;

    public ObjectTemplate? colorSplatPrefab;

    /// <summary>Collects the splats; may be absent.</summary>
    public SceneObject? colorSplatParent;

    public int maxSplats = DefaultMaxSplats;

    private ParticleSystem? particleSystem;
    private readonly Queue<SceneObject> _splats = new();

    /// <summary>The splats left so far and still kept, oldest first.</summary>
    public IReadOnlyCollection<SceneObject> Splats => _splats;

    protected override void Awake() => particleSystem = GetComponent<ParticleSystem>();

    public void OnParticleCollision(ParticleCollisionEvent collision)
    {
        if (colorSplatPrefab is null || particleSystem is null || !ReferenceEquals(collision.System, particleSystem)) return;
        var colour = particleSystem.StartColor;
        var parent = colorSplatParent is { IsDestroyed: false } p ? p.Transform : null;
        var at = new Vector3(collision.Intersection, 0f);
        var splat = Reuse(at, parent) ?? colorSplatPrefab.Instantiate(at, Quaternion.Identity, parent);
        _splats.Enqueue(splat);
        var renderer = splat.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Color = colour;
    }

    private SceneObject? Reuse(Vector3 at, Transform? parent)
    {
        while (_splats.Count > 0 && _splats.Peek().IsDestroyed) _splats.Dequeue();
        if (_splats.Count < Math.Max(1, maxSplats)) return null;
        var oldest = _splats.Dequeue();
        if (!ReferenceEquals(oldest.Transform.Parent, parent)) oldest.Transform.SetParent(parent, worldPositionStays: true);
        oldest.Transform.SetPositionAndRotation(at, Quaternion.Identity);
        oldest.GetComponent<ColorSplat>()?.Scatter();
        return oldest;
    }
}
