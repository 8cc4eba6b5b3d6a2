/*
 * Checks the parts of a melee weapon one at a time: the flip and its grips, the optic's beam and
 * seat, the passing on of states, and the attack sound. Weapons hang in the air without a holder,
 * and the tests call Flip, OnReach, OnActive or SetWeaponState themselves instead of waiting for a
 * fight to cause them. MeleeWorld supplies the map, the tables and the spawning. A weapon's view
 * appears only after some ticks, so presenters created here by hand are ticked until they have
 * one.
 */
using Engine.Physics;
using Engine.Scene;
using Keelstone.Utilities.AudioService;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Stabbing;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Templates.Weapons;
using Vornic.Zestrel.Tests.Blueprints;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Stabbing;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these worlds are not ticked in
/// parallel with those of other classes in the Engine collection.
/// </summary>
[Collection("Engine")]
public sealed class StabbingElementTests
{
    /// <summary>
    /// A flip that merely toggled the sign, starting from 1, would fail three of these: the knife
    /// facing right after 1 flip (-1 instead of 1), the pike facing right after 3, and the pike
    /// facing left after 2 (1 instead of -1).
    /// </summary>
    public static TheoryData<string, Direction, int, Vector3> FlipCases() => new()
    {
        // Row, facing, flips, the root's scale afterwards: the mirror follows the facing, not the count.
        { "StabbingKnife", Direction.Right, 1, new Vector3(1f, 1f, 1f) },
        { "StabbingKnife", Direction.Right, 4, new Vector3(1f, 1f, 1f) },
        { "StabbingKnife", Direction.Left, 1, new Vector3(-1f, 1f, 1f) },
        { "StabbingKnife", Direction.Left, 3, new Vector3(-1f, 1f, 1f) },
        { "StabbingPike", Direction.Right, 3, new Vector3(1f, 1f, 1f) },
        { "StabbingPike", Direction.Left, 1, new Vector3(1f, -1f, 1f) },
        { "StabbingPike", Direction.Left, 2, new Vector3(1f, -1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(FlipCases))]
    public void A_flip_mirrors_the_weapon_to_its_facing_the_pike_on_its_y_axis(string id, Direction facing, int flips, Vector3 scale)
    {
        using var w = new MeleeWorld();
        var weapon = w.Weapon(id, new Vector2(0f, 3f));
        // The facing is set on the model before the flips, because that is where the expected sign
        // comes from.
        weapon.ActionModel.Direction = facing;
        for (var i = 0; i < flips; i++) weapon.View!.Flip();
        Assert.Equal(scale, weapon.View!.rootTransform!.LocalScale);
    }

    [Theory]
    [InlineData("StabbingKnife", 1)]
    [InlineData("StabbingSword", 1)]
    [InlineData("StabbingGreatAxe", 1)]
    [InlineData("StabbingPike", 10)]
    public void A_flip_takes_the_grips_out_of_the_simulation_for_one_frame_the_pikes_for_ten(string id, int frames)
    {
        using var w = new MeleeWorld();
        var weapon = w.Weapon(id, new Vector2(0f, 3f));
        var grips = weapon.View!.SceneObject.GetComponentInChildren<MeleeWeapon>()!.AttachPoints;
        // Needed because the checks below would pass on an empty list of grips.
        Assert.NotEmpty(grips);

        weapon.View.Flip();
        Assert.All(grips, g => Assert.False(g.Simulated));
        // Runs up to the last frame of the span: no tick for a blade with 1, nine for the pike
        // with 10. The two ticks after it end one frame past the span, at 2 and 11, and by then
        // the grips must be back.
        w.Tick(frames - 1);
        Assert.All(grips, g => Assert.False(g.Simulated));
        w.Tick(2);
        Assert.All(grips, g => Assert.True(g.Simulated));
    }

    /// <summary>
    /// Spawns an unheld visor and two solid posts on its right, 2 and 3 units away. The posts are
    /// created after the ticks that Weapon needs, so the visor has not met them until a test hands
    /// them to OnReach.
    /// </summary>
    private static (OpticController Visor, Collider2D Near, Collider2D Far) Beam(MeleeWorld w)
    {
        var visor = w.Weapon(MeleeTemplates.StabbingOptic, new Vector2(0f, 8f)).View!.SceneObject.GetComponent<OpticController>()!;
        Collider2D Post(float x)
        {
            var o = new SceneObject("Post");
            o.Transform.Position = visor.Transform.Position + new Vector3(x, 0f, 0f);
            return o.AddComponent<BoxCollider2D>();
        }
        return (visor, Post(2f), Post(3f));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(3f)]
    [InlineData(10f)]
    public void The_beams_hit_box_is_045_shorter_than_the_distance_to_its_target_and_centred_halfway(float distance)
    {
        using var w = new MeleeWorld();
        var (visor, _, _) = Beam(w);
        var post = new SceneObject("Target");
        post.Transform.Position = visor.Transform.Position + new Vector3(distance, 0f, 0f);

        visor.OnReach(post.AddComponent<CircleCollider2D>());

        Assert.Same(post, visor.currentTarget);
        // For a distance of 3 the box is centred at 1.5 and is 3 minus HitBoxShortfall wide.
        Assert.Equal(distance * 0.5f, visor.hitArea!.Offset.X, 4);
        Assert.Equal(0f, visor.hitArea.Offset.Y);
        Assert.Equal(distance - OpticController.HitBoxShortfall, visor.hitArea.Size.X, 4);
        Assert.Equal(visor.raySpriteRenderer!.Size.Y, visor.hitArea.Size.Y);
        Assert.True(visor.collideParticle!.ActiveSelf);
    }

    [Fact]
    public void The_beam_locks_on_the_nearest_solid_object_and_lets_go_of_it_whenever_a_trigger_contact_ends()
    {
        using var w = new MeleeWorld();
        var (visor, near, far) = Beam(w);
        var trigger = new SceneObject("Trigger").AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;

        // The far post is locked on first, the near one replaces it as the closer (2 against 3),
        // and the far one cannot win the lock back while the near one holds it.
        visor.OnReach(far);
        visor.OnReach(near);
        visor.OnReach(far);
        visor.OnReach(trigger);
        Assert.Same(near.SceneObject, visor.currentTarget);

        // A contact point cuts both rays to the distance from the ray's own transform, and moves
        // the particle to that point.
        visor.OnBeamContact(new Vector2(1.5f, 8f));
        var from = visor.raySpriteRenderer!.Transform.Position2D;
        Assert.Equal(Vector2.Distance(from, new Vector2(1.5f, 8f)), visor.raySpriteRenderer.Size.X, 4);
        Assert.Equal(visor.raySpriteRenderer.Size.X, visor.innerRaySpriteRenderer!.Size.X);
        Assert.Equal(new Vector3(1.5f, 8f, 0f), visor.collideParticle!.Transform.Position);

        // The near one left; the far one is still inside, and is locked on at its next step.
        visor.OnReachLost();
        // OnReachLost takes no argument, so it cannot tell which object left: it drops the target,
        // restores both rays to a length of 17 and hides the particle. With no target left to
        // compare with, the far post can then be locked on.
        Assert.Null(visor.currentTarget);
        Assert.Equal(new Vector2(17f, 1f), visor.raySpriteRenderer.Size);
        Assert.Equal(new Vector2(17f, 0.4f), visor.innerRaySpriteRenderer.Size);
        Assert.False(visor.collideParticle.ActiveSelf);
        visor.OnReach(far);
        Assert.Same(far.SceneObject, visor.currentTarget);
    }

    [Fact]
    public void The_visor_sits_kinematic_on_the_head_it_is_given_and_falls_free_when_taken_off()
    {
        using var w = new MeleeWorld();
        var visor = w.Weapon(MeleeTemplates.StabbingOptic, new Vector2(0f, 3f)).View!.SceneObject.GetComponent<OpticController>()!;
        var head = new SceneObject("Head");
        head.Transform.Position = new Vector3(4f, 2f, 0f);
        Assert.False(visor.isNormalActive);

        // The visor's parentTransform is what gets hung on the head, at local zero. The body turns
        // kinematic so that gravity does not pull it off; OnDeactive undoes both.
        visor.OnActive(head);
        Assert.Same(head.Transform, visor.parentTransform!.Parent);
        Assert.Equal(Vector3.Zero, visor.parentTransform.LocalPosition);
        Assert.True(visor.GetComponent<Rigidbody2D>()!.IsKinematic);

        visor.OnDeactive();
        Assert.Null(visor.parentTransform.Parent);
        Assert.False(visor.GetComponent<Rigidbody2D>()!.IsKinematic);
    }

    [Fact]
    public void The_behaviour_gets_the_presenters_state_as_soon_as_the_view_exists_and_each_state_set_later()
    {
        using var w = new MeleeWorld();
        // A blade built lit: only the state None sent at creation puts it out.
        w.World.RegisterTemplate("LitBlade", o =>
        {
            var view = o.AddComponent<StabbingView>();
            var blade = new SceneObject("Blade");
            blade.Transform.SetParent(o.Transform, false);
            var behaviour = o.AddComponent<LumebrandBehavior>();
            behaviour._blade = blade;
            view.BaseMeleeWeaponBehavior = behaviour;
        });
        var row = PackagedTables.Read<IGEItemBlueprint>()[MeleeTemplates.StabbingEnergyBlade];
        // The packaged row is kept except for its prefab, so the presenter spawns the template
        // registered above.
        row.PrefabName = "LitBlade";
        var presenter = w.World.Container.Resolve<MeleeWorld.Blades>().CreateElement(new StabbingModel { Record = row, StartPosition = new Vector3(0f, 3f, 0f) });
        w.TickUntil(() => presenter.View != null, 10);

        var behaviour = Assert.IsType<LumebrandBehavior>(presenter.WeaponBehavior);
        Assert.False(behaviour._blade!.ActiveSelf);
        Assert.Same(row, presenter.Record);

        // Set on the presenter, yet the blade lights: the presenter both records the state and
        // hands it to the behaviour.
        presenter.SetWeaponState(WeaponStateFlag.Equipped);
        Assert.Equal(WeaponStateFlag.Equipped, presenter.WeaponState);
        Assert.True(behaviour._blade.ActiveSelf);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("sfx_swing", 1)]
    public void An_attack_plays_the_rows_sound_only_when_it_has_one(string sound, int plays)
    {
        using var w = new MeleeWorld();
        var sounds = new RecordingAudio();
        var row = PackagedTables.Read<IGEItemBlueprint>()["StabbingKnife"];
        row.ActiveSound = sound;
        var presenter = new StabbingPresenter(new StabbingModel { Record = row, StartPosition = new Vector3(0f, 3f, 0f) }, w.World.Pool, sounds);
        // There is no view yet, so this attack must neither throw nor play. The second case shows
        // it: two attacks, but one sound expected.
        presenter.Attack();
        presenter.Initialize();
        w.TickUntil(() => presenter.View != null, 10);

        presenter.Attack();

        Assert.Equal(plays, sounds.Played.Count);
        Assert.All(sounds.Played, s => Assert.Equal(sound, s));
    }
}
