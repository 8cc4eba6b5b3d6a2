/*
 * Runs the packaged firearm kinds against real templates. One theory fires each kind at a
 * character through its presenter and checks the harm that kind should do. Another shoots fast
 * bullets at a wall 0.02 thick, and the last test compares the item table with the templates,
 * their components, art and sounds. The first two use a FirearmWorld and hold Attack through
 * RunUntil; the last spawns bare templates in a SandboxRuntime.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Sounds;
using Vornic.Zestrel.Templates.Weapons;
using Vornic.Zestrel.Tests.Blueprints;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Weapon;

/// <summary>Every firearm kind of the item table, used headless on a character; its template, art and sound; its bullets against thin walls.</summary>
[Collection("Engine")]
public sealed class FirearmKindsTests
{
    /// <summary>
    /// Decides both what the theory waits for and what it checks: Burnt waits for the target's
    /// death, the other two for any loss of health.
    /// </summary>
    public enum Outcome
    {
        /// <summary>Its health fell.</summary>
        Hurt,

        /// <summary>Hurt and thrown by the blast.</summary>
        Blasted,

        /// <summary>Set on fire and killed.</summary>
        Burnt,
    }

    /// <summary>
    /// The number is how far to the left of the target the gun stands. It has to lie within the
    /// reach of that kind, so the flame, tesla and sonic guns are placed closer than the pistol.
    /// </summary>
    public static TheoryData<string, float, Outcome> Kinds() => new()
    {
        { FirearmTemplates.FireArmPistol, 3f, Outcome.Hurt },
        { FirearmTemplates.FireArmRifle, 3f, Outcome.Hurt },
        { FirearmTemplates.FireArmShotgun, 3f, Outcome.Hurt },
        { FirearmTemplates.FireArmSniper, 3f, Outcome.Hurt },
        { FirearmTemplates.FireArmFlamethrower, 2f, Outcome.Burnt },
        { FirearmTemplates.FireArmTesla, 2.2f, Outcome.Burnt },
        { FirearmTemplates.FireArmSonic, 2.5f, Outcome.Burnt },
        { FirearmTemplates.FireArmRocket, 3.5f, Outcome.Blasted },
        { FirearmTemplates.FireArmBow, 2.5f, Outcome.Hurt },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_firearm_used_through_its_presenter_does_what_its_kind_does_to_the_character_before_it(string kind, float distance, Outcome outcome)
    {
        using var w = new FirearmWorld();
        var target = w.Character(0f, 2);
        w.Tick(30);
        // Placed at the height of the target's body, so that a level shot meets it.
        var gun = w.Gun(kind, new Vector2(-distance, FirearmWorld.BodyHeight(target)));
        // The arrow needs a holder to find its target by; the other guns fire on their own.
        if (kind == FirearmTemplates.FireArmBow) gun.CurrentPickedCharacter = w.Character(-distance - 0.6f, 1);
        // Taken before the first shot, as the reference for how far a blast throws the body.
        var start = target.Ragdoll!.Body!.Transform.Position2D;

        // Attack is repeated for up to 6 s, which gives slow or weak kinds time for several tries.
        // The result is false if the limit passes first.
        var acted = w.RunUntil(() => outcome == Outcome.Burnt ? target.Ragdoll.isDead : FirearmWorld.HealthOf(target) < 100f, 6f, gun.Attack);
        // Ten more ticks let the blast carry the body away and the fire show before they are
        // measured.
        w.Tick(10);

        Assert.True(acted, $"{kind} left {target.Model.CharacterData.Id} at health {FirearmWorld.HealthOf(target)}");
        Assert.Equal(w.Items[kind].ActiveSound, w.Audio.Played[0]);
        switch (outcome)
        {
            case Outcome.Burnt:
                Assert.Equal(target.View!.ragdollLimbs.Count, FirearmWorld.Burning(target));
                break;
            case Outcome.Blasted:
                Assert.True(Vector2.Distance(target.Ragdoll.Body.Transform.Position2D, start) > 0.3f);
                break;
            default:
                // A bullet or arrow must wound without setting any limb alight, which keeps this
                // outcome apart from Burnt.
                Assert.Equal(0, FirearmWorld.Burning(target));
                break;
        }
    }

    /// <summary>
    /// At 60 units per second a bullet covers one unit per 1/60 s frame, and at 240 four units,
    /// against a wall 0.02 thick. Checked at its frame positions alone, it would jump across.
    /// </summary>
    [Theory]
    [InlineData(FirearmTemplates.FireArmPistol, 60f, false)]
    [InlineData(FirearmTemplates.FireArmPistol, 60f, true)]
    [InlineData(FirearmTemplates.FireArmSniper, 240f, true)]
    [InlineData(FirearmTemplates.FireArmRocket, 25f, true)]
    public void A_bullet_fired_at_a_thin_wall_does_not_pass_it_whether_the_wall_stands_or_floats(string kind, float speed, bool floating)
    {
        using var w = new FirearmWorld();
        var gun = w.Gun(kind, new Vector2(-30f, 4f));
        gun.View!.FireArm!.bulletSpeed = speed;
        const float wallX = -26f, half = 0.01f;
        var wall = new SceneObject("Wall") { Layer = GameLayers.EntityLayer };
        wall.Transform.Position = new Vector3(wallX, 4f, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(2f * half, 2f);
        // The floating wall is a dynamic body without gravity, so it stays in the line of fire but
        // can be shoved by the hit. Without a body the wall is static.
        if (floating)
        {
            var body = wall.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            body.Mass = 5f;
        }
        SceneObject? bullet = null;
        var bulletBody = false;
        // Keeps the first bullet, so the tracking below follows one object even if another shot is
        // fired.
        gun.View.FireArm.Shot += (_, b) =>
        {
            bullet ??= b;
            bulletBody = b.GetComponent<Rigidbody2D>()!.IsBullet;
        };
        w.RunUntil(() => bullet != null, 3f, gun.Attack);

        var furthest = float.MinValue;
        // Records the greatest x on each frame until the bullet is gone, since its position at the
        // end would not show where it had been.
        w.RunUntil(() => bullet!.IsDestroyed, 1f, () => furthest = MathF.Max(furthest, bullet!.Transform.Position.X));

        Assert.True(bullet!.IsDestroyed);
        // Measured against the wall's current position and its near face, because the floating
        // wall may have moved.
        Assert.True(furthest < wall.Transform.Position.X - half, $"the bullet reached x {furthest}");
        Assert.True(bulletBody);
    }

    [Fact]
    public void Every_firearm_row_has_a_template_with_its_shooting_component_art_from_the_shared_atlas_and_a_sound()
    {
        using var t = new SandboxRuntime();
        var items = PackagedTables.Read<IGEItemBlueprint>();
        var rows = items.Values.Where(r => r.Type == "FireArm").ToList();
        // Compares as sequences, so the order of the template keys must match the order of the
        // table rows too.
        Assert.Equal(FirearmTemplates.Keys, rows.Select(r => r.PrefabName));
        var human = t.Spawn(ZestrelTemplates.CharacterHuman, new Vector2(-10f, 1f));
        // A character's sprite supplies the reference texture, which each gun sprite must share as
        // the same object and not as an equal copy.
        var atlas = human.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Texture;
        // Lists only kinds with a component class of their own. Others fall back to FireArm below,
        // and since exact types are compared, a subclass missing from here fails the test.
        var kinds = new Dictionary<string, Type>
        {
            [FirearmTemplates.FireArmShotgun] = typeof(Shotgun), [FirearmTemplates.FireArmSniper] = typeof(Sniper),
            [FirearmTemplates.FireArmFlamethrower] = typeof(Flamethrowers), [FirearmTemplates.FireArmTesla] = typeof(TeslaGun),
            [FirearmTemplates.FireArmSonic] = typeof(SonicGun), [FirearmTemplates.FireArmBow] = typeof(PellionArrow),
        };
        var sounds = FirearmSounds.Sounds.ToDictionary(s => s.Key, s => s.Synthesise);

        foreach (var row in rows)
        {
            var gun = t.Spawn(row.PrefabName, new Vector2(0f, 5f));
            var fireArm = gun.GetComponent<FireArm>()!;
            Assert.Equal(kinds.GetValueOrDefault(row.PrefabName, typeof(FireArm)), fireArm.GetType());
            Assert.NotNull(gun.GetComponent<FireArmView>());
            Assert.Equal(Equipable.EquipableTag, gun.Tag);
            Assert.All(gun.GetComponentsInChildren<SpriteRenderer>(includeInactive: true), r => Assert.Same(atlas, r.Sprite!.Texture));
            Assert.NotNull(fireArm.startPosition);
            // The barrel's direction runs from the rear point to the muzzle, so one shared point
            // would leave a shot without a direction.
            Assert.NotSame(fireArm.startPosition, fireArm.bulletStartPosition);
            // These two types are left out of the bullet prefab and muzzle flash checks.
            if (fireArm is not (Flamethrowers or PellionArrow))
            {
                Assert.NotNull(fireArm.bulletPrefab);
                Assert.NotNull(fireArm.startPosition.SceneObject.GetComponent<MuzzleFlash>());
            }
            // A sound of its own, loud enough to hear.
            Assert.True(sounds.TryGetValue(row.ActiveSound, out var synthesise), row.ActiveSound);
            // The loudest sample, by absolute value, has to lie between 0.2 and 1.5, so a silent
            // or wildly overdriven sound fails.
            Assert.InRange(synthesise().Max(MathF.Abs), 0.2f, 1.5f);
            SceneObject.Destroy(gun);
        }
        Assert.Equal(StaticVariable.Sound.Ak47Sound, items[FirearmTemplates.FireArmRifle].ActiveSound);
    }
}
