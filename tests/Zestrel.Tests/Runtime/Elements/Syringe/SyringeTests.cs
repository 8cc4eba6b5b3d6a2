/*
 * Follows a syringe from its spawn to its effect: which character it picks, how it is thrown, how
 * it sticks and what each content does. Setting Equipped on the presenter throws it at the
 * character whose root is nearest, and the following ticks carry it until its behaviour reports
 * isInjected. From then on it is out of the simulation, hangs on the limb it struck and is not
 * thrown again. Setting None in between is what allows another throw. The tests work on one
 * EditorWorld held by the class.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Syringe;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Sounds;
using Vornic.Zestrel.Templates.Weapons;
using Vornic.Zestrel.Tests.Blueprints;
using Vornic.Zestrel.Tests.Runtime.Managers;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Syringe;

[Collection("Engine")]
public sealed class SyringeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no character or syringe
    /// carries over; the constructor loads the map and Dispose ends the world.
    /// </summary>
    private readonly EditorWorld _w = new();

    public SyringeTests() => _w.Map();

    public void Dispose() => _w.Dispose();

    private SyringeManager Syringes => _w.Container.Resolve<SyringeManager>();

    /// <summary>
    /// Goes through the manager with a row made on the spot, so any registered template name can
    /// serve as the prefab, even one without a behaviour.
    /// </summary>
    private SyringePresenter Syringe(string prefab, float x, float y = 0.3f) =>
        _w.Spawn(() => Syringes.CreateElement(new SyringeModel { Record = EditorWorld.Row(prefab, "Chemical", prefab), StartPosition = new Vector3(x, y, 0) }));

    /// <summary>
    /// IsType wants exactly this type and fails on null, so a syringe without a behaviour has to be
    /// checked through WeaponBehavior itself.
    /// </summary>
    private static BaseSyringeBehavior Behavior(SyringePresenter s) => Assert.IsType<BaseSyringeBehavior>(s.WeaponBehavior);

    private static Rigidbody2D Body(SyringePresenter s) => s.GetWeaponView()!.GetComponent<Rigidbody2D>()!;

    /// <summary>
    /// Moves the view's root object, which is the position NearestCharacter measures from.
    /// </summary>
    private static void RootAt(CharacterPresenter c, float x) => c.View!.Transform.Position = new Vector3(x, 0, 0);

    /// <summary>Ticks until the syringe has injected, at most two seconds.</summary>
    private bool InjectedWithin(SyringePresenter s, int frames = 120)
    {
        // The condition is tested before each tick, so a syringe that has already injected costs
        // no frame; the read after the loop catches an injection on the last one.
        for (var i = 0; i < frames && !Behavior(s).isInjected; i++) _w.Tick();
        return Behavior(s).isInjected;
    }

    [Fact]
    public void The_nearest_root_object_is_the_target_ties_go_to_the_later_entry_and_entries_without_a_view_are_passed_over()
    {
        var (a, b, c, far) = (_w.Character(-2), _w.Character(2), _w.Character(2), _w.Character(9));
        var from = new SceneObject("Probe");
        from.Transform.Position = new Vector3(0, 0, 4);

        // The roots decide, wherever the limbs are: b's body is moved next to the probe and changes nothing.
        b.View!.rootRagdollCreature!.Body!.Transform.Position = new Vector3(0.1f, 0, 0);
        // a, b and c all stand 2 units from the probe and far stands 9 away. A later entry at the
        // same distance replaces the earlier one, so c wins here, b when it follows c, and a when
        // it follows b.
        Assert.Same(c, SyringePresenter.NearestCharacter([a, b, c, far], from));
        Assert.Same(b, SyringePresenter.NearestCharacter([a, c, b, far], from));
        Assert.Same(a, SyringePresenter.NearestCharacter([b, a], from));

        // Dead characters count; a character still loading, or deleted, does not; nobody with a view: no target.
        a.View!.rootRagdollCreature!.isDead = true;
        // At 0.5 against b's 2, the dead character is clearly nearest, so skipping the dead would
        // give another answer.
        RootAt(a, 0.5f);
        Assert.Same(a, SyringePresenter.NearestCharacter([a, b, far], from));
        SceneObject.Destroy(a.View.SceneObject);
        _w.Tick();
        var loading = _w.Characters.CreateElement(new CharacterModel(Vector3.Zero, EditorWorld.Row("Human", "Character", ZestrelTemplates.CharacterHuman)));
        // Cleared by hand, so the character counts as loading however far its creation has come.
        loading.View = null;
        Assert.Same(far, SyringePresenter.NearestCharacter([a, loading, far], from));
        Assert.Null(SyringePresenter.NearestCharacter([a, loading], from));
        Assert.Null(SyringePresenter.NearestCharacter([], from));
    }

    [Fact]
    public void Switched_on_it_flies_at_the_nearest_body_fast_with_one_throw_per_off_and_on_and_none_once_it_has_injected()
    {
        var target = _w.Character(0);
        var syringe = Syringe(SyringeTemplates.SyringeZombie, -2.5f);
        _w.Tick(30);
        var body = Body(syringe);
        // A bullet body is swept along its path for contacts. At 20 to 50 units a second it covers
        // about 0.33 to 0.83 units a frame, enough to step over a thin limb otherwise.
        Assert.True(body.IsBullet);

        syringe.SetWeaponState(WeaponStateFlag.Equipped);
        // Read with no tick in between, so this is the launch speed before gravity or a contact
        // changes it.
        var speed = body.Velocity.Length();
        Assert.InRange(speed, 20f, 50f);
        Assert.True(body.Velocity.X > 0f);
        // The needle leads: the syringe's up points along the flight.
        var up = Vector2.Transform(Vector2.UnitY, Matrix.CreateRotationZ(MathHelper.ToRadians(syringe.GetWeaponView()!.Transform.ZAngle)));
        // The dot product of two unit vectors is the cosine of the angle between them; above 0.99
        // means within about 8 degrees.
        Assert.True(Vector2.Dot(up, Vector2.Normalize(body.Velocity)) > 0.99f);

        // Twice in a row without an off: one throw.
        syringe.SetWeaponState(WeaponStateFlag.Equipped);
        Assert.Equal(speed, body.Velocity.Length(), 3);
        Assert.Equal(WeaponStateFlag.Equipped, syringe.WeaponState);

        Assert.True(InjectedWithin(syringe));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), target.Ragdoll!.Body!.SceneObject.GetComponent<SpriteRenderer>()!.Color);

        // Off and on again after the injection: recorded, not thrown.
        syringe.SetWeaponState(WeaponStateFlag.None);
        syringe.SetWeaponState(WeaponStateFlag.Equipped);
        Assert.False(body.Simulated);
        Assert.Equal(WeaponStateFlag.Equipped, syringe.WeaponState);
        // Equipped was set three times in this test, yet one throw and one injection were heard,
        // in that order.
        Assert.Equal([SyringeSounds.ThrowKey, SyringeSounds.InjectKey], Played());
    }

    /// <summary>
    /// The recorder hears the whole world, so only the two syringe keys are kept, in the order they
    /// were played.
    /// </summary>
    private IEnumerable<string> Played() =>
        _w.World.Sandbox.Runtime.Services.Audio.Recorder.Played.Where(k => k is SyringeSounds.ThrowKey or SyringeSounds.InjectKey);

    [Fact]
    public void After_an_off_a_syringe_that_has_not_injected_is_thrown_again()
    {
        var syringe = Syringe(SyringeTemplates.SyringeDeath, -2.5f);
        var target = _w.Character(0);
        _w.Tick(30);
        var body = Body(syringe);

        // The first throw is stopped dead before it arrives; the second still has something to throw.
        syringe.SetWeaponState(WeaponStateFlag.Equipped);
        body.Velocity = Vector2.Zero;
        syringe.SetWeaponState(WeaponStateFlag.None);
        // Switching off must not move the syringe by itself, so the speed checked next can only
        // come from the second throw.
        Assert.Equal(Vector2.Zero, body.Velocity);
        syringe.SetWeaponState(WeaponStateFlag.Equipped);
        Assert.True(body.Velocity.X > 20f);
        Assert.True(InjectedWithin(syringe));
        Assert.True(target.KilledByInjection);
    }

    [Fact]
    public void A_held_syringe_switched_on_is_thrown_at_the_root_nearest_to_it_which_may_be_its_holder()
    {
        var holder = _w.Character(0);
        var other = _w.Character(1.2f);
        _w.Tick(30);
        var hand = holder.View!.interact!;
        // In reach, clear of the holder's limbs: a needle touching one would inject it there and then.
        var syringe = Syringe(SyringeTemplates.SyringeAcid, hand.Transform.Position.X + 0.45f, hand.Transform.Position.Y);
        // A precondition: a syringe that had already injected at its spawn would not be thrown
        // below.
        Assert.False(Behavior(syringe).isInjected);
        hand.OnInteract();
        Assert.Same(syringe.GetWeaponView()!.SceneObject, hand.currentInteractable);
        syringe.CurrentPickedCharacter = holder;
        _w.Tick(5);
        // Taken before the throw, because the expected aim starts from here.
        var at = syringe.GetWeaponView()!.Transform.Position;
        // Both roots lie at height 0, so this holds as long as the syringe's x is below 0.6,
        // halfway between 0 and 1.2. It makes the holder the nearest character, whatever is in its
        // hand.
        Assert.True(Vector2.Distance(new(at.X, at.Y), Vector2.Zero) < Vector2.Distance(new(at.X, at.Y), new(1.2f, 0)));

        syringe.SetWeaponState(WeaponStateFlag.Equipped);
        // The root decides who is the target, but the flight is aimed at that character's body. A
        // cosine above 0.9 allows about 25 degrees of deviation.
        var aim = holder.Ragdoll!.Body!.Transform.Position - at;
        Assert.True(Vector2.Dot(Vector2.Normalize(Body(syringe).Velocity), Vector2.Normalize(new Vector2(aim.X, aim.Y))) > 0.9f);
        Assert.False(other.Ragdoll!.isDead);
    }

    [Fact]
    public void With_no_character_or_no_behaviour_switching_it_on_only_records_the_state()
    {
        var alone = Syringe(SyringeTemplates.SyringeDeath, 0);
        _w.Tick(30);
        alone.SetWeaponState(WeaponStateFlag.Equipped);
        Assert.Equal(WeaponStateFlag.Equipped, alone.WeaponState);
        // With nobody to aim at, the state stops at the presenter: its own reads Equipped while
        // the behaviour's stays None.
        Assert.Equal(WeaponStateFlag.None, Behavior(alone).WeaponState);
        // A throw starts above 20, so a speed under 1 rules one out and still leaves room for some
        // residual motion.
        Assert.True(Body(alone).Velocity.Length() < 1f);

        const string bare = "BareSyringe";
        _w.World.RegisterTemplate(bare, o => o.AddComponent<SyringeView>());
        // A target now exists, so the missing behaviour is the only thing left that can prevent a
        // throw.
        _w.Character(2);
        var plain = Syringe(bare, 0);
        Assert.Null(plain.WeaponBehavior);
        plain.SetWeaponState(WeaponStateFlag.Equipped);
        Assert.Equal(WeaponStateFlag.Equipped, plain.WeaponState);
    }

    public static TheoryData<string> Contents() => new() { SyringeTemplates.SyringeDeath, SyringeTemplates.SyringeZombie, SyringeTemplates.SyringeRevive, SyringeTemplates.SyringeAcid };

    [Theory]
    [MemberData(nameof(Contents))]
    public void Each_content_thrown_from_the_ground_sticks_in_a_limb_of_the_target_and_shows_its_effect(string prefab)
    {
        var target = _w.Character(0);
        var ragdoll = target.Ragdoll!;
        var health = target.View!.GetComponent<Health>()!;
        var syringe = Syringe(prefab, -2.5f);
        _w.Tick(40);
        // Revival shows only on a dead target, while the other contents need a living one; the
        // next line checks that starting state.
        if (prefab == SyringeTemplates.SyringeRevive) target.Death();
        Assert.Equal(prefab == SyringeTemplates.SyringeRevive, ragdoll.isDead);
        var view = syringe.GetWeaponView()!;
        // Kept from before the throw, because an injected syringe must show a different sprite.
        var full = view.GetComponent<SpriteRenderer>()!.Sprite;

        syringe.SetWeaponState(WeaponStateFlag.Equipped);
        Assert.True(InjectedWithin(syringe));

        // Stuck: out of the simulation, a child of the limb it struck, touching nothing any more.
        var limb = view.Transform.Parent?.SceneObject.GetComponent<RagdollLimb>();
        Assert.NotNull(limb);
        // It may strike any limb, so the check goes from the limb up to the ragdoll it belongs to.
        Assert.Same(ragdoll, limb.GetRootParent());
        Assert.False(Body(syringe).Simulated);
        var excluded = LayerMask.GetMask(GameLayers.Entity, GameLayers.Grounds, "Default");
        // Masking with the same bits asks that all three layers are excluded and leaves other
        // excluded layers free.
        Assert.All(view.SceneObject.GetComponentsInChildren<Collider2D>(), c => Assert.Equal(excluded, c.ExcludeLayers & excluded));
        Assert.NotSame(full, view.GetComponent<SpriteRenderer>()!.Sprite);

        var limbs = ragdoll.ragdollLimbs;
        switch (prefab)
        {
            case SyringeTemplates.SyringeDeath:
                Assert.True(ragdoll.isDead);
                Assert.True(target.KilledByInjection);
                Assert.Equal(0f, health.health);
                _w.Tick(2);
                Assert.Contains(target, _w.Characters.Entities);
                break;
            case SyringeTemplates.SyringeZombie:
                Assert.False(ragdoll.isDead);
                // The colour must reach every limb, not just the one that was struck.
                Assert.All(limbs, l => Assert.Equal(new Color(0f, 1f, 0f, 1f), l.GetComponent<SpriteRenderer>()!.Color));
                break;
            case SyringeTemplates.SyringeRevive:
                Assert.False(ragdoll.isDead);
                Assert.False(target.KilledByInjection);
                Assert.Equal(100f, health.health);
                // The revived character must be listed exactly once: neither missing after its
                // death nor added a second time.
                Assert.Single(_w.Characters.Entities, target);
                break;
            case SyringeTemplates.SyringeAcid:
                // Killed by an injection, it stays listed, as after the death shot, once its own tick has seen it dead.
                _w.Tick(2);
                Assert.True(ragdoll.isDead);
                Assert.Contains(target, _w.Characters.Entities);
                // Acid swaps the picture on each limb: the bone is shown and the limb's own
                // renderer is switched off.
                Assert.All(limbs, l =>
                {
                    Assert.True(l.boneSpriteRenderer!.SceneObject.ActiveSelf);
                    Assert.False(l.GetComponent<SpriteRenderer>()!.Enabled);
                });
                break;
        }
    }

    [Fact]
    public void Every_chemical_row_has_a_syringe_template_with_its_content_a_bullet_body_and_a_needle_trigger_on_the_syringe_layer()
    {
        var expected = new Dictionary<string, SyringeType>
        {
            ["SyringeDeath"] = SyringeType.Dead,
            ["SyringeZombie"] = SyringeType.Zombie,
            ["SyringeRevive"] = SyringeType.Revive,
            ["SyringeAcid"] = SyringeType.Acid,
        };
        var rows = PackagedTables.Read<IGEItemBlueprint>().Values.Where(r => r.Type == "Chemical").ToList();
        var atlas = _w.Character(0).Ragdoll!.Body!.GetComponent<SpriteRenderer>()!.Sprite!.Texture;
        // Both id lists are sorted before comparing, so table order is irrelevant, while a missing
        // or an extra Chemical row fails. This also makes the lookup by row id in the loop certain
        // to succeed.
        Assert.Equal(expected.Keys.Order(), rows.Select(r => r.Id).Order());
        foreach (var row in rows)
        {
            var o = _w.World.Sandbox.Spawn(row.PrefabName, new Vector2(0, 20));
            Assert.Equal(expected[row.Id], o.GetComponent<SyringeWeapon>()!.SyringeType);
            Assert.Same(o.GetComponent<SyringeWeapon>(), o.GetComponent<BaseSyringeBehavior>()!.SyringeWeapon);
            Assert.NotNull(o.GetComponent<SyringeView>());
            Assert.True(o.GetComponent<Rigidbody2D>()!.IsBullet);
            Assert.Equal(Equipable.EquipableTag, o.Tag);
            // Drawn into the atlas the characters share, so a syringe adds no texture run.
            Assert.Same(atlas, o.GetComponent<SpriteRenderer>()!.Sprite!.Texture);
            var colliders = o.GetComponentsInChildren<Collider2D>();
            Assert.All(colliders, c => Assert.Equal(GameLayers.SyringeLayer, c.SceneObject.Layer));
            // Single fails on none as well as on two, so the needle has to be the one trigger
            // among the colliders.
            Assert.Single(colliders, c => c.IsTrigger);
        }
    }
}
