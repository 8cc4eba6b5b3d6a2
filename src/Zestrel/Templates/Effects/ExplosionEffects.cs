/*
 * Builds three particle effects out of child objects that each carry one particle system. The
 * blast and the firework are templates whose build callbacks fetch the pictures, put a timed
 * AutoDestroy on the root and then add layers through a shared burst helper, adjusting the
 * returned system where a layer differs from the defaults. The smoke cloud takes another path: it
 * is attached directly to an existing transform, emits continuously and has no timer, so its
 * lifetime is up to whoever holds it.
 */
using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Templates.Effects;

/// <summary>
/// What a blast looks like: a flash, a ball of fire, sparks that fall and smoke that rises, gone within
/// <see cref="Lifetime"/>; the firework's coloured burst; and the smoke bomb's cloud, which billows while shown.
/// </summary>
public static class ExplosionEffects
{
    public const string ExplosionVfx = "ExplosionVfx";
    public const string FireworkVfx = "FireworkVfx";

    /// <summary>Seconds a blast's effect stays; every particle is gone by then.</summary>
    public const float Lifetime = 1f;

    /// <summary>Drawn over the characters and the elements.</summary>
    public const int SortingOrder = 30;

    /// <summary>The particle pictures.</summary>
    public sealed record Pictures(Sprite Fireball, Sprite Spark, Sprite Puff);

    public static ObjectTemplate Explosion(Func<Pictures> pictures) => new(ExplosionVfx, root =>
    {
        // The pictures are asked for only when the callback runs, so creating the template needs
        // no sprites yet.
        var p = pictures();
        root.AddComponent<AutoDestroy>().time = Lifetime;
        // A single particle with zero speed and equal range ends, so the flash stays at the centre
        // with a fixed size and duration.
        Burst(root, "Flash", p.Fireball, 1, 0f, new ParticleRange(0.12f, 0.12f), new ParticleRange(2.2f, 2.2f), new Color(255, 250, 220, 230), new Color(255, 200, 120, 0), 1.6f);
        Burst(root, "Fire", p.Fireball, 26, new ParticleRange(0.8f, 3.8f), new ParticleRange(0.4f, 0.8f), new ParticleRange(0.5f, 0.9f),
            new Color(255, 232, 150), new Color(150, 28, 8, 0), 1.8f);
        var sparks = Burst(root, "Sparks", p.Spark, 30, new ParticleRange(4f, 10f), new ParticleRange(0.3f, 0.7f), new ParticleRange(0.05f, 0.1f),
            new Color(255, 236, 150), new Color(255, 120, 40, 0), 0.5f);
        sparks.GravityModifier = 1f;
        var smoke = Burst(root, "Smoke", p.Puff, 12, new ParticleRange(0.4f, 1.4f), new ParticleRange(0.6f, 0.95f), new ParticleRange(0.5f, 0.9f),
            new Color(84, 80, 76, 210), new Color(60, 58, 56, 0), 2.2f);
        smoke.GravityModifier = -0.12f;
        // The delay counts against the root's timer: 0.05 s plus the longest smoke lifetime of
        // 0.95 s comes to exactly Lifetime. Raising either without raising Lifetime would cut the
        // last puffs off.
        smoke.StartDelay = 0.05f;
        // One below the other layers, so the smoke is drawn behind the fire and sparks.
        smoke.SortingOrder = SortingOrder - 1;
    });

    public static ObjectTemplate Firework(Func<Pictures> pictures) => new(FireworkVfx, root =>
    {
        var p = pictures();
        root.AddComponent<AutoDestroy>().time = Lifetime;
        Burst(root, "Flash", p.Fireball, 1, 0f, new ParticleRange(0.15f, 0.15f), new ParticleRange(1.4f, 1.4f), new Color(255, 255, 240, 220), new Color(255, 255, 255, 0), 1.4f);
        Color[] colours = [new(255, 70, 90), new(90, 230, 110), new(90, 160, 255), new(255, 214, 80)];
        foreach (var colour in colours)
        {
            // One burst per colour, 4 × 22 = 88 stars in all; the longest lives 0.95 s, just
            // inside Lifetime.
            var stars = Burst(root, "Stars", p.Spark, 22, new ParticleRange(3f, 6f), new ParticleRange(0.6f, 0.95f), new ParticleRange(0.16f, 0.26f),
                colour, colour with { A = 0 }, 0.5f);
            stars.GravityModifier = 0.35f;
        }
    });

    /// <summary>The smoke bomb's cloud under <paramref name="parent"/>, hidden until the bomb shows it; it billows while shown.</summary>
    public static SceneObject Smoke(Transform parent, Sprite puff)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var smoke = TemplateObjects.Child(parent.SceneObject, "Smoke", new Vector2(0f, 0.15f));
        var cloud = smoke.AddComponent<ParticleSystem>();
        cloud.Looping = true;
        cloud.Duration = 1f;
        // At 28 particles a second living at most 3.2 s, the cloud levels off at no more than
        // about 90 live particles.
        cloud.RateOverTime = 28f;
        cloud.StartSpeed = new ParticleRange(0.5f, 1.6f);
        cloud.StartLifetime = new ParticleRange(2f, 3.2f);
        cloud.StartSize = new ParticleRange(0.5f, 0.9f);
        cloud.EndSizeMultiplier = 3.5f;
        cloud.ShapeAngle = 70f;
        cloud.ShapeRadius = 0.1f;
        cloud.GravityModifier = -0.03f;
        cloud.AngularVelocity = new ParticleRange(-0.6f, 0.6f);
        cloud.StartColor = new Color(200, 206, 200, 200);
        cloud.EndColor = new Color(170, 176, 172, 0);
        cloud.Sprite = puff;
        cloud.SortingOrder = SortingOrder;
        // Deactivated only after it is fully set up; the returned object is what the caller
        // activates to start the cloud.
        smoke.SetActive(false);
        return smoke;
    }

    /// <summary>One burst in every direction on a child of the effect.</summary>
    private static ParticleSystem Burst(SceneObject root, string name, Sprite sprite, int count, ParticleRange speed, ParticleRange lifetime,
        ParticleRange size, Color start, Color end, float endSize)
    {
        var particles = TemplateObjects.Child(root, name).AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.Duration = 0.1f;
        // With no continuous rate and no looping, the burst at time 0 is the only source of
        // particles, so count is the exact total.
        particles.RateOverTime = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, count));
        particles.StartSpeed = speed;
        particles.StartLifetime = lifetime;
        particles.StartSize = size;
        particles.StartRotation = new ParticleRange(0f, MathF.Tau);
        particles.ShapeAngle = 180f;
        particles.StartColor = start;
        particles.EndColor = end;
        particles.EndSizeMultiplier = endSize;
        particles.Sprite = sprite;
        // A default that callers may override on the returned system, as the blast's smoke does.
        particles.SortingOrder = SortingOrder;
        return particles;
    }
}
