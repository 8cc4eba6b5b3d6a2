/*
 * Checks how a character picks, faces and attacks targets, and how death, revival, resizing,
 * freezing and flipping change its state, body and weapon. Characters are spawned with linked
 * views in a CharacterWorld, then often moved exactly with BodyAt and driven by calling the
 * presenter's own Tick. Those calls run the character's logic without advancing the world, so
 * distances and attack counts come out exact. Where physics, loading or destruction has to take
 * its course, the world is ticked instead.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Stabbing;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Character;

/// <summary>
/// Sharing a collection keeps these tests from running in parallel with others that use the engine.
/// </summary>
[Collection("Engine")]
public sealed class CharacterPresenterTests : IDisposable
{
    private const string Human = "CharacterHuman";
    /// <summary>
    /// A new world for each test case, since xUnit creates the class anew, so the character list
    /// starts empty.
    /// </summary>
    private readonly CharacterWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Team 0 counts as a team: two characters of 0 spare each other, while two of -1 are enemies.
    /// The rule is checked both directly and through the target search, with the pair 2 apart and
    /// so within range.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, true)]
    [InlineData(1, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(0, -1, true)]
    [InlineData(0, 0, false)]
    [InlineData(3, 0, true)]
    public void Characters_are_enemies_without_teams_or_of_different_teams(int mine, int theirs, bool hostile)
    {
        var me = _w.Spawn(Human, 0f, mine);
        var other = _w.Spawn(Human, 2f, theirs);

        Assert.Equal(hostile, CharacterPresenter.IsHostile(mine, theirs));
        Assert.Equal(hostile ? other : null, me.FindTargetInRange());
    }

    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(4.5005f, false)]
    public void The_range_is_three_times_the_rows_attack_range_bounds_included(float distance, bool chosen)
    {
        // The human's row has attack range 1.5.
        var me = _w.Spawn(Human, 0f, 1);
        var other = _w.Spawn(Human, 3f, 2);
        // Placed after the spawning, which runs frames and lets bodies shift. Both get the same
        // height, so the distance is purely horizontal: 4.5 is 3 times 1.5 and is in range, 4.5005
        // is not.
        CharacterWorld.BodyAt(me, 0f);
        CharacterWorld.BodyAt(other, distance);

        Assert.Equal(chosen ? other : null, me.FindTargetInRange());
    }

    [Fact]
    public void The_search_passes_over_characters_still_loading_but_not_dead_ones()
    {
        var me = _w.Spawn(Human, 0f, 1);
        // A template that never loads leaves the view missing for good.
        var row = new IGEItemRecord { Id = Human, PrefabName = "NoSuchTemplate", AttackRange = 1.5f };
        // Created through the list directly because the world's Spawn insists on a linked view. At
        // 1 it stands nearer than the dead character at 2, so it would be chosen if it were not
        // passed over.
        var loading = _w.Characters.CreateElement(new CharacterModel(new Vector3(1f, 0f, 0f), row));
        loading.ActionModel.TeamId = 2;
        var dead = _w.Spawn(Human, 2f, 2);
        // Setting the flag keeps the character in the list; Die would take it off, and the search
        // would have nothing to find.
        dead.Ragdoll!.isDead = true;

        Assert.Null(loading.View);
        Assert.Same(dead, me.FindTargetInRange());
    }

    [Fact]
    public void A_chosen_target_is_attacked_every_frame_even_after_it_left_the_range()
    {
        var me = _w.Spawn(Human, 0f, 1);
        var target = _w.Spawn(Human, 2f, 2);
        var weapon = new CountingWeapon();
        me.CurrentWeaponPresenter = weapon;
        me.SetAutoAttack(true);

        // This tick chooses the target and does not attack yet, so the five that follow give
        // exactly five attacks.
        me.Tick();
        Assert.Same(target, me.CurrentTarget);
        // Far beyond the range of 4.5. The range decides who is chosen, not whether the attack on
        // a chosen target goes on.
        CharacterWorld.BodyAt(target, 40f);
        for (var i = 0; i < 5; i++) me.Tick();

        Assert.Equal(5, weapon.Attacks);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Nothing_is_attacked_while_auto_attack_is_off_frozen_or_dead(bool frozen, bool dead, int attacks)
    {
        var me = _w.Spawn(Human, 0f, 1);
        _w.Spawn(Human, 2f, 2);
        var weapon = new CountingWeapon();
        me.CurrentWeaponPresenter = weapon;
        // With auto attack still off, a tick does not even look for a target, though an enemy
        // stands in range.
        me.Tick();
        Assert.Null(me.CurrentTarget);

        me.SetAutoAttack(true);
        if (frozen) me.Freeze();
        if (dead) me.Ragdoll!.isDead = true;
        // The first of the two ticks finds the target and the second attacks it, which gives the
        // single attack expected when neither frozen nor dead.
        me.Tick();
        me.Tick();
        Assert.Equal(attacks, weapon.Attacks);
    }

    [Theory]
    [InlineData(Direction.Left, 0f, Direction.Right)]
    [InlineData(Direction.Left, 2f, Direction.Right)]
    [InlineData(Direction.Right, -2f, Direction.Left)]
    [InlineData(Direction.Right, 2f, Direction.Right)]
    public void The_search_turns_the_character_to_its_target_a_target_straight_above_counting_as_right(Direction facing, float dx, Direction expected)
    {
        var me = _w.Spawn(Human, 0f, 1, facing);
        // Brings the limbs in line with the model's direction, so that the test starts from a body
        // really facing that way.
        me.View!.Flip();
        // For the straight-above case the target is spawned half a unit aside, so the two bodies
        // do not start inside each other, and is moved to its exact place below.
        var target = _w.Spawn(Human, dx == 0f ? 0.5f : dx, 2);
        me.SetAutoAttack(true);
        CharacterWorld.BodyAt(me, 0f);
        CharacterWorld.BodyAt(target, dx, 2f);

        me.Tick();

        Assert.Same(target, me.CurrentTarget);
        Assert.Equal(expected, me.ActionModel.Direction);
        Assert.Equal(expected == Direction.Right, me.View.rootRagdollCreature!.ToRight);
        // The turn must reach every limb as the sign of its X scale, not just the model and the
        // ragdoll's flag.
        Assert.All(me.View.ragdollLimbs, l => Assert.Equal(expected == Direction.Right ? 1f : -1f, MathF.Sign(l.Transform.LocalScale.X)));
    }

    [Fact]
    public void An_injected_character_stays_listed_once_with_a_fresh_state_and_its_body_parts_and_weapon_disarmed()
    {
        // Direction, team, size and status are all given values other than their defaults, so the
        // reset by Death is visible in each of them.
        var me = _w.Spawn(Human, 0f, 2, Direction.Left);
        me.ActionModel.SetStatus(IGEActionType.AutoAttack, true);
        me.ActionModel.ResizeValue = 1.5f;
        var weapon = new CountingWeapon();
        me.CurrentWeaponPresenter = weapon;

        me.Death();

        // Death by injection keeps the character listed, unlike Die, which takes it off the list.
        Assert.Single(_w.Characters.Entities, me);
        Assert.True(me.Ragdoll!.isDead);
        Assert.True(me.KilledByInjection);
        Assert.Equal(0f, me.View!.GetComponent<Health>()!.health);
        Assert.All(me.View.listPathCauseDamage, p => Assert.Equal(WeaponType.Harmless, p.GetWeaponType()));
        Assert.False(weapon.Collider.Enabled);
        Assert.Equal((Direction.Right, ActionModel.NoTeam, ActionModel.NotResized), (me.ActionModel.Direction, me.ActionModel.TeamId, me.ActionModel.ResizeValue));
        Assert.Empty(me.ActionModel.Statuses);

        // Revival must not add a second entry for a character that never left the list, and it
        // arms the weapon's collider again.
        me.Revive();
        Assert.Single(_w.Characters.Entities, me);
        Assert.False(me.Ragdoll.isDead);
        Assert.True(weapon.Collider.Enabled);
    }

    /// <summary>
    /// Die takes the character off the list, so Revive has to put it back; the second call shows
    /// that it does not list it twice. Revival also restores full health, melee body parts and
    /// active muscles.
    /// </summary>
    [Fact]
    public void A_death_by_damage_unlists_the_character_and_revival_lists_it_again_once_however_often_it_runs()
    {
        var me = _w.Spawn(Human, 0f);
        me.Ragdoll!.Die();
        Assert.DoesNotContain(me, _w.Characters.Entities);

        me.Revive();
        me.Revive();

        Assert.Single(_w.Characters.Entities, me);
        Assert.Equal(100f, me.View!.GetComponent<Health>()!.health);
        Assert.All(me.View.listPathCauseDamage, p => Assert.Equal(WeaponType.Melee, p.GetWeaponType()));
        Assert.All(me.Ragdoll.ragdollLimbs, l => Assert.True(l.isMuscleActive));
        me.OnDestroyPresenter();
        Assert.DoesNotContain(me, _w.Characters.Entities);
    }

    [Fact]
    public void A_broken_neck_is_a_death_for_the_character_though_no_death_callback_runs()
    {
        var me = _w.Spawn(Human, 0f);
        // Nothing but the head's joint is destroyed and no death method is called, so the loss has
        // to be noticed during the frames that follow.
        SceneObject.Destroy(me.Ragdoll!.Head!.GetComponent<HingeJoint2D>()!);
        _w.Tick(3);

        Assert.True(me.Ragdoll.isDead);
        Assert.DoesNotContain(me, _w.Characters.Entities);
        Assert.All(me.View!.listPathCauseDamage, p => Assert.Equal(WeaponType.Harmless, p.GetWeaponType()));
    }

    [Fact]
    public void Resizing_by_two_triples_the_doubled_stiffness_halves_the_mass_doubles_the_ground_reach_and_keeps_the_hand_size()
    {
        var me = _w.Spawn(Human, 0f);
        var view = me.View!;
        var noProbe = view.ragdollLimbs.First(l => !l.isActiveGroundDetection);
        // A limb without ground detection gets a reach of 0 to show that doubling leaves it at 0,
        // while the others end at 0.5.
        noProbe.groundCheckRadius = 0f;

        view.Resize(2f);

        Assert.All(view.ragdollLimbs, l =>
        {
            // Doubling with the size and then tripling gives six times the base force.
            Assert.Equal(l.BaseMuscleForce * 6f, l.muscleForce, 5);
            Assert.Equal(0.5f, l.rigidbody!.Mass);
            Assert.Equal(ReferenceEquals(l, noProbe) ? 0f : 0.5f, l.groundCheckRadius);
            Assert.Equal(2f, l.Transform.LocalScale.Y);
        });
        // The hand hangs under a parent scaled by 2, so a local scale of 0.5 brings its overall
        // scale back to 1.
        Assert.Equal(new Vector3(0.5f), view.handTransform!.LocalScale);
        Assert.Equal(1f, view.handTransform.LossyScale.Y, 5);
    }

    [Theory]
    [InlineData(1, "FlagImage1")]
    [InlineData(3, "FlagImage3")]
    [InlineData(0, null)]
    [InlineData(-1, null)]
    [InlineData(4, null)]
    public void The_flag_shows_for_teams_one_to_three_only(int team, string? sprite)
    {
        // Starts on team 2 with its flag showing, so the cases without a flag prove that it gets
        // hidden and was not merely absent from the start. Team 0 has no flag although it counts
        // as a team.
        var me = _w.Spawn(Human, 0f, 2);
        var flag = me.View!.Flag!;
        // The update may take several frames to finish, so the world is ticked until it completes.
        var update = me.UpdateTeamFlag();
        while (!update.IsCompleted) _w.Tick();
        Assert.True(flag.SceneObject.ActiveSelf);

        me.ActionModel.TeamId = team;
        update = me.UpdateTeamFlag();
        while (!update.IsCompleted) _w.Tick();

        Assert.Equal(sprite is not null, flag.SceneObject.ActiveSelf);
        if (sprite is not null) Assert.Equal(sprite, flag.Sprite!.Name);
    }

    [Fact]
    public void Freezing_pins_every_limb_and_stops_the_walk_until_switched_or_reset()
    {
        var me = _w.Spawn(Human, 0f);
        me.ActionModel.SetStatus(IGEActionType.Animation, true);
        // Turns the Animation status into the animator's walking flag for the side the character
        // faces, here the right.
        me.SetMove();
        var animator = me.View!.Animator!;
        Assert.True(animator.GetBool(RagdollCreature.WalkRightParameter));

        me.Freeze();
        Assert.All(me.View.ragdollLimbs, l => Assert.Equal(RigidbodyConstraints2D.FreezeAll, l.rigidbody!.Constraints));
        Assert.False(animator.GetBool(RagdollCreature.WalkRightParameter));

        me.Freeze(reset: true);
        // Resetting twice tells a reset from a switch: a switch would have frozen the character
        // again.
        me.Freeze(reset: true);
        Assert.False(me.ActionModel.GetStatus(IGEActionType.Freeze));
        Assert.All(me.View.ragdollLimbs, l => Assert.Equal(RigidbodyConstraints2D.None, l.rigidbody!.Constraints));
        // The Animation status stayed on through the freeze, so the walk resumes without another
        // SetMove.
        Assert.True(animator.GetBool(RagdollCreature.WalkRightParameter));
    }

    [Fact]
    public void The_characters_that_walk_on_their_own_walk_and_attack_from_the_start()
    {
        var zombie = _w.Spawn("CharacterZombie", 0f, facing: Direction.Left);
        var human = _w.Spawn(Human, 3f);

        // Nothing but the spawn has happened to the zombie, so attacking and walking the way it
        // faces come from its own setup; the human, spawned the same way, does not attack.
        Assert.True(zombie.ActionModel.GetStatus(IGEActionType.AutoAttack));
        Assert.True(zombie.View!.Animator!.GetBool(RagdollCreature.WalkLeftParameter));
        Assert.True(zombie.View.attackRangeImage!.Color.A > 0);
        Assert.False(human.ActionModel.GetStatus(IGEActionType.AutoAttack));
        // The range image is visible at first and must have faded out completely after these 120
        // frames.
        _w.Tick(120);
        Assert.Equal(0, zombie.View.attackRangeImage.Color.A);
    }

    [Fact]
    public void Flipping_turns_a_weapon_held_by_its_grips_and_a_deleted_weapon_is_left_alone()
    {
        var me = _w.Spawn(Human, 0f);
        // One grip makes this a weapon held by its attach points, which is the case in which Flip
        // turns it along with the character.
        var weapon = new CountingWeapon(grips: 1);
        me.CurrentWeaponPresenter = weapon;
        me.ActionModel.Direction = Direction.Left;

        me.View!.Flip();
        Assert.Equal(Direction.Left, weapon.ActionModel.Direction);
        Assert.Equal(-1f, weapon.View.Transform.LocalScale.X);

        SceneObject.Destroy(weapon.View.SceneObject);
        // A frame for the destruction to go through. The presenter still holds the weapon, so the
        // flip and the tick below must get by with a destroyed view, and the weapon's direction
        // stays Left.
        _w.Tick();
        me.ActionModel.Direction = Direction.Right;
        me.View.Flip();
        me.SetAutoAttack(true);
        me.Tick();
        Assert.Equal(Direction.Left, weapon.ActionModel.Direction);
    }

    /// <summary>A held weapon that counts its attacks, with a collider and optionally grip points.</summary>
    private sealed class CountingWeapon : IWeaponPresenter
    {
        /// <summary>
        /// Builds a real scene object with view, body, collider and melee component, and links the
        /// view back to this presenter so that code starting from either one finds the other.
        /// </summary>
        public CountingWeapon(int grips = 0)
        {
            var o = new SceneObject("CountingWeapon");
            View = o.AddComponent<StabbingView>();
            View.rootTransform = o.Transform;
            View.Presenter = this;
            var body = o.AddComponent<Rigidbody2D>();
            Collider = o.AddComponent<BoxCollider2D>();
            var melee = o.AddComponent<MeleeWeapon>();
            // The same body is repeated for each grip; 0 gives an empty array, a weapon without
            // grips.
            melee.AttachPoints = Enumerable.Repeat(body, grips).ToArray();
        }

        public StabbingView View { get; }

        public Collider2D Collider { get; }

        public int Attacks { get; private set; }

        /// <summary>
        /// Keeps returning the object after it is destroyed, so callers meet a destroyed object
        /// here and not null.
        /// </summary>
        public SceneObject? GetViewObject() => View.SceneObject;

        public ActionModel ActionModel { get; set; } = new();

        public void OnDestroyPresenter()
        {
        }

        public WeaponStateFlag WeaponState { get; set; }

        public void SetWeaponState(WeaponStateFlag stateFlag) => WeaponState = stateFlag;

        public CharacterPresenter? CurrentPickedCharacter { get; set; }

        /// <summary>
        /// Counts the call and does nothing else, so a target's state is unaffected however often
        /// it is attacked.
        /// </summary>
        public void Attack() => Attacks++;

        public WeaponView? GetWeaponView() => View;

        public IGEItemRecord? Record { get; set; }

        public IWeaponBehavior? WeaponBehavior => null;
    }
}
