using System.Runtime.CompilerServices;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Runtime.Ragdoll.Splats;

/// <summary>
/// Paint-like splats, and sparks for bullets, in the colour of a limb that a weapon touched. It hears the same limb
/// contacts as the damage service and must hear each one first (the damage service sees to that when both are in the
/// scene), since the damage rules turn the dealer harmless and may kill the victim.
/// </summary>
public sealed class ColorSplatSystem : Component
{
    private static readonly ConditionalWeakTable<Sprite, StrongBox<Color>> MeanColours = new();

    public ObjectTemplate? colorSplatParticleSystemPrefab;
    public ObjectTemplate? hitParticleSystemPrefab;
    public ParticleSystem? colorSplatSystem;
    public ParticleSystem? hitParticleSystem;

    private readonly List<RagdollCreature> ragdollCreatures = new();
    private readonly List<RagdollCreature> _found = new();
    private readonly Action<RagdollLimb, Collision2D> _handler;

    public ColorSplatSystem() => _handler = doColorSplat;

    protected override void Update()
    {
        SceneObject.FindObjectsOfType(_found);
        foreach (var creature in _found) Subscribe(creature);
    }

    /// <summary>Starts hearing the ragdoll's limb contacts, once per ragdoll.</summary>
    public void Subscribe(RagdollCreature creature)
    {
        if (ragdollCreatures.Contains(creature)) return;
        creature.OnRagdollLimbCollisionEnter2D.AddListener(_handler);
        ragdollCreatures.Add(creature);
    }

    public void doColorSplat(RagdollLimb limb, Collision2D collision)
    {
        var dealer = HealthSystem.DealerOf(collision);
        if (dealer is null) return;
        var creature = limb.GetRootParent();
        if (creature != null && creature.isDead) return;
        switch (dealer.GetWeaponType())
        {
            case WeaponType.Bullet:
                Splat(limb, collision);
                Sparks(limb, collision);
                break;
            case WeaponType.Melee:
                Splat(limb, collision);
                break;
        }
    }

    private void Splat(RagdollLimb limb, Collision2D collision)
    {
        if (LimbColour(limb) is not { } colour) return;
        colorSplatSystem = Ensure(colorSplatSystem, colorSplatParticleSystemPrefab);
        if (colorSplatSystem is null) return;
        colorSplatSystem.StartColor = colour;
        colorSplatSystem.Transform.SetPositionAndRotation(ContactPoint(limb, collision), collision.Collider.Transform.Rotation);
        colorSplatSystem.Play();
    }

    private void Sparks(RagdollLimb limb, Collision2D collision)
    {
        if (LimbColour(limb) is not { } colour) return;
        hitParticleSystem = Ensure(hitParticleSystem, hitParticleSystemPrefab);
        if (hitParticleSystem is null) return;
        hitParticleSystem.StartColor = colour;
        // Particles leave along the system's up axis: turn it along the contact's relative velocity.
        var v = collision.RelativeVelocity;
        var degrees = v.LengthSquared() > 0f ? MathHelper.ToDegrees(MathF.Atan2(v.Y, v.X)) - 90f : 0f;
        hitParticleSystem.Transform.SetPositionAndRotation(ContactPoint(limb, collision), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(degrees)));
        hitParticleSystem.Play();
    }

    private static ParticleSystem? Ensure(ParticleSystem? instance, ObjectTemplate? template)
    {
        if (instance is { IsDestroyed: false }) return instance;
        return template?.Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<ParticleSystem>();
    }

    private static Vector3 ContactPoint(RagdollLimb limb, Collision2D collision)
    {
        var p = collision.ContactCount > 0 ? collision.GetContact(0).Point : limb.Transform.Position2D;
        return new Vector3(p, 0f);
    }

    /// <summary>
    /// The limb renderer's colour. Our limbs carry their colour in the picture and leave the renderer white, so the
    /// picture's mean colour is mixed in: white paint on every limb would say nothing about what was hit.
    /// </summary>
    public static Color? LimbColour(RagdollLimb limb)
    {
        var renderer = limb.GetComponent<SpriteRenderer>();
        if (renderer is null) return null;
        var tint = renderer.Color;
        if (renderer.Sprite is not { } sprite) return tint;
        var mean = MeanColours.GetValue(sprite, static s => new StrongBox<Color>(MeanColour(s))).Value;
        return new Color(tint.ToVector4() * mean.ToVector4());
    }

    private static Color MeanColour(Sprite sprite)
    {
        var texture = sprite.Texture;
        var pixels = texture.Pixels;
        var src = sprite.Source;
        Vector3 sum = default;
        var weight = 0f;
        for (var y = src.Top; y < src.Bottom; y++)
        {
            for (var x = src.Left; x < src.Right; x++)
            {
                var i = y * texture.Width + x;
                if (i < 0 || i >= pixels.Length) continue;
                var c = pixels[i];
                var a = c.A / 255f;
                if (a <= 0f) continue;
                sum += new Vector3(c.R, c.G, c.B) / 255f * a;
                weight += a;
            }
        }
        return weight > 0f ? new Color(sum / weight) : Color.White;
    }
}
