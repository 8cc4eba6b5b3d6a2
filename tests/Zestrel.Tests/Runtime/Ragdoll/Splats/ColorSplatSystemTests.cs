/*
 * Checks how a hit on a ragdoll limb becomes coloured effects, from the burst at the limb to the
 * blots left on the ground. The hit tests build a DamageWorld, tint the first limb, settle the
 * world, place a damage dealer on that limb and tick; the outcome is read from w.Splats or from
 * the ColorSplat objects in the scene. The limb colour is tested alone through a static call, and
 * the cap on blots by handing collision events straight to ColorSplatParticles.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Ragdoll.Splats;
using Vornic.Zestrel.Tests.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll.Splats;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because SceneObject.FindObjectsOfType is a static, scene-wide lookup.
/// </summary>
[Collection("Engine")]
public sealed class ColorSplatSystemTests
{
    public enum Hit { Bullet, Melee, Harmless, OnCorpse }

    /// <summary>
    /// Bullet and melee run with both service orders, since neither order may change the result;
    /// the two cases without any effect run with one order.
    /// </summary>
    [Theory]
    [InlineData(Hit.Bullet, false, true, true)]
    [InlineData(Hit.Bullet, true, true, true)]
    [InlineData(Hit.Melee, false, true, false)]
    [InlineData(Hit.Melee, true, true, false)]
    [InlineData(Hit.Harmless, false, false, false)]
    [InlineData(Hit.OnCorpse, false, false, false)]
    public void AHitSplatsInTheLimbsColourAndABulletAlsoSparksWhicheverServiceCameFirst(Hit hit, bool splatsFirst, bool splat, bool sparks)
    {
        using var w = new DamageWorld(splatsFirst: splatsFirst, splats: true);
        var (f, _) = w.Ragdoll(Vector2.Zero, maxHealth: 5f);
        var body = f.Limbs[0];
        body.GetComponent<SpriteRenderer>()!.Color = new Color(200, 30, 40);
        w.Settle();
        // 100 damage against a maximum health of 5 kills the creature before the dealer exists, so
        // the bullet below meets a corpse.
        if (hit == Hit.OnCorpse) w.Service.HitDamage(100, null, f.Creature);

        // The dealer is spawned at the limb's own position, so one tick is enough for the contact.
        IDamageDealer dealer = hit == Hit.Melee
            ? w.Dealer<MeleeWeapon>(body.Transform.Position2D, damage: 10)
            : w.Dealer<FireArmProjectile>(body.Transform.Position2D, damage: 25);
        if (hit == Hit.Harmless) dealer.SetWeaponType(WeaponType.Harmless);
        w.T.Tick();

        var splats = w.Splats!;
        // The property pattern is also false for null, so a system that was never created counts
        // as not playing.
        Assert.Equal(splat, splats.colorSplatSystem is { IsPlaying: true });
        Assert.Equal(sparks, splats.hitParticleSystem is { IsPlaying: true });
        if (splat) Assert.Equal(new Color(200, 30, 40), splats.colorSplatSystem!.StartColor);
        if (sparks) Assert.Equal(new Color(200, 30, 40), splats.hitParticleSystem!.StartColor);
    }

    [Fact]
    public void TheLimbsColourIsItsTintTimesItsPicturesMeanColour()
    {
        using var t = new SandboxRuntime();
        var f = new RagdollFixture();
        var limb = f.Limb("Limb", Vector2.Zero, new Vector2(0.2f, 0.2f));
        f.Activate();
        var renderer = limb.GetComponent<SpriteRenderer>()!;
        var pixels = new Color[4];
        // The other two pixels keep the default, transparent black. A plain mean over four would
        // be (100, 50, 25); the expected (200, 100, 50) shows that they do not dilute the colour.
        pixels[0] = pixels[1] = new Color(200, 100, 50);
        renderer.Sprite = new Sprite("half", new Texture("half", 2, 2, pixels));

        Assert.Equal(new Color(200, 100, 50), ColorSplatSystem.LimbColour(limb));
        renderer.Color = new Color(255, 128, 0);
        // Each channel is tint times mean over 255: 255 * 200 / 255 = 200, 128 * 100 / 255 = 50.2,
        // cut to 50, and 0 * 50 = 0.
        Assert.Equal(new Color(200, 50, 0), ColorSplatSystem.LimbColour(limb));
        SceneObject.DestroyImmediate(renderer);
        Assert.Null(ColorSplatSystem.LimbColour(limb));
    }

    [Fact]
    public void SplatDropsLeaveMaskedBlotsOfTheirColourWhereTheyLand()
    {
        using var w = new DamageWorld(gravity: true, splats: true);
        RagdollFixture.Ground(top: 0f);
        var (f, _) = w.Ragdoll(new Vector2(0f, 0f));
        var body = f.Limbs[0];
        body.GetComponent<SpriteRenderer>()!.Color = new Color(40, 90, 220);
        w.Settle();

        w.Dealer<FireArmProjectile>(body.Transform.Position2D, damage: 1);
        // The 90 frames give the drops time to fall to the ground at height 0.
        w.T.Tick(90);

        var blots = SceneObject.FindObjectsOfType<ColorSplat>();
        // Assert.All passes on an empty list, so this line is what proves that a drop landed.
        Assert.NotEmpty(blots);
        Assert.All(blots, blot =>
        {
            var renderer = Assert.IsType<MaskedSpriteRenderer>(blot.GetComponent<SpriteRenderer>());
            Assert.Equal(new Color(40, 90, 220), renderer.Color);
            Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, renderer.MaskInteraction);
            Assert.Equal(ColorSplat.SplatSortingOrder, renderer.SortingOrder);
            Assert.NotNull(renderer.Sprite);
            Assert.InRange(blot.Transform.LocalScale.X, 0.5f, 1.5f);
            Assert.InRange(blot.Transform.Position.Y, -0.05f, 0.05f);
        });
    }

    [Fact]
    public void PastTheCapTheOldestSplatMovesToTheNewSpotWithAFreshLook()
    {
        using var w = new DamageWorld(splats: true);
        var ground = RagdollFixture.Ground(top: 0f);
        var burst = w.Splats!.colorSplatParticleSystemPrefab!.Instantiate(Vector3.Zero, Quaternion.Identity);
        var system = burst.GetComponent<Engine.Rendering.Effects.ParticleSystem>()!;
        var splats = burst.GetComponent<ColorSplatParticles>()!;
        splats.maxSplats = 3;
        w.Settle();

        // Position and red channel both carry i, so a surviving blot can be traced to its
        // collision. With a cap of 3, collisions 0 to 2 fill the list and 3 to 6 reuse blots,
        // leaving x = 4, 5, 6 with red 40, 50, 60.
        for (var i = 0; i < 7; i++)
        {
            system.StartColor = new Color(10 * i, 0, 0);
            splats.OnParticleCollision(new Engine.Rendering.Effects.ParticleCollisionEvent(system, ground.GetComponent<Collider2D>()!, new Vector2(i, 0f), Vector2.UnitY, Vector2.Zero));
            w.T.Tick();
        }

        var blots = SceneObject.FindObjectsOfType<ColorSplat>().OrderBy(b => b.Transform.Position.X).ToList();
        Assert.Equal([4f, 5f, 6f], blots.Select(b => b.Transform.Position.X));
        // Sorting both sides by x compares the tracked objects with those in the scene without
        // fixing the order in which blots are reused.
        Assert.Equal(blots.Select(b => b.SceneObject), splats.Splats.OrderBy(s => s.Transform.Position.X));
        Assert.All(blots, b => Assert.InRange(b.Transform.LocalScale.X, 0.5f, 1.5f));
        Assert.Equal([40, 50, 60], blots.Select(b => (int)b.GetComponent<SpriteRenderer>()!.Color.R));
    }
}
