using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Ragdoll.Splats;
using Vornic.Zestrel.Templates.Art;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Effects;

/// <summary>
/// The splat service's content: a burst of paint drops that fall and leave a blot where they land on the ground
/// (shown only inside the ground's masks), and a quick spray of sparks for bullets.
/// </summary>
public static class SplatEffects
{
    public const string SplatParticlesKey = "ColorSplatParticles";
    public const string HitParticlesKey = "HitParticles";
    public const string SplatKey = "ColorSplat";

    /// <summary>How many blot pictures a splat picks from.</summary>
    public const int BlotCount = 3;

    /// <summary>The drop of the bursts and the blots they leave.</summary>
    public sealed record Pictures(Sprite Drop, Sprite[] Blots);

    /// <summary>
    /// Gives <paramref name="system"/> its particle templates, with <paramref name="pictures"/> or else the shared
    /// atlas's (<see cref="ZestrelTemplates.SplatPictures"/>), so splats, drops and limbs draw from one texture.
    /// </summary>
    public static ColorSplatSystem Equip(ColorSplatSystem system, Pictures? pictures = null)
    {
        ArgumentNullException.ThrowIfNull(system);
        pictures ??= ZestrelTemplates.SplatPictures();
        var drop = pictures.Drop;
        var blots = pictures.Blots;
        var splat = new ObjectTemplate(SplatKey, root =>
        {
            root.AddComponent<MaskedSpriteRenderer>();
            root.AddComponent<ColorSplat>().sprites = blots;
        });
        system.colorSplatParticleSystemPrefab = new ObjectTemplate(SplatParticlesKey, root =>
        {
            var drops = Burst(root, drop, count: 8, speed: new ParticleRange(2.5f, 5f), lifetime: new ParticleRange(0.8f, 1.2f),
                size: new ParticleRange(0.05f, 0.08f), angle: 55f, gravity: 1f);
            drops.Collision.Enabled = true;
            drops.Collision.CollidesWith = 1 << GameLayers.GroundsLayer;
            drops.Collision.LifetimeLoss = 1f;
            root.AddComponent<ColorSplatParticles>().colorSplatPrefab = splat;
        });
        system.hitParticleSystemPrefab = new ObjectTemplate(HitParticlesKey, root =>
        {
            var sparks = Burst(root, drop, count: 10, speed: new ParticleRange(3f, 7f), lifetime: new ParticleRange(0.12f, 0.28f),
                size: new ParticleRange(0.03f, 0.05f), angle: 35f, gravity: 0.3f);
            sparks.EndColor = new Color(255, 240, 160, 0);
            sparks.EndSizeMultiplier = 0.3f;
        });
        return system;
    }

    private static ParticleSystem Burst(SceneObject root, Sprite sprite, int count, ParticleRange speed, ParticleRange lifetime,
        ParticleRange size, float angle, float gravity)
    {
        var particles = root.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.Duration = 0.1f;
        particles.RateOverTime = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, count));
        particles.StartSpeed = speed;
        particles.StartLifetime = lifetime;
        particles.StartSize = size;
        particles.ShapeAngle = angle;
        particles.GravityModifier = gravity;
        particles.Sprite = sprite;
        particles.SortingOrder = 30;
        return particles;
    }

    /// <summary>The drop picture, white so the burst's colour tints it.</summary>
    public static Sprite DrawDrop()
    {
        var c = new Canvas(16, 16).Fill(Circle(8, 8, 7), Color.White);
        return new Sprite("SplatDrop", c.ToTexture("SplatDrop"), pixelsPerUnit: 160f);
    }

    /// <summary>A round blot with a few lobes and loose drops around it, white so the splat's colour tints it.</summary>
    public static Sprite DrawBlot(int seed)
    {
        const int size = 48;
        var shapes = new List<Shape> { Circle(24, 24, 11) };
        for (var i = 0; i < 6; i++)
        {
            var angle = (i + Palette.Hash(i, seed, 7)) * MathF.Tau / 6f;
            var reach = 9f + 6f * Palette.Hash(i, seed, 11);
            var r = 3.5f + 3f * Palette.Hash(i, seed, 13);
            shapes.Add(Circle(24 + MathF.Cos(angle) * reach, 24 + MathF.Sin(angle) * reach, r));
        }
        var c = new Canvas(size, size).Fill(Union([.. shapes]), Color.White);
        return new Sprite($"Splat{seed}", c.ToTexture($"Splat{seed}"), pixelsPerUnit: 160f);
    }
}
