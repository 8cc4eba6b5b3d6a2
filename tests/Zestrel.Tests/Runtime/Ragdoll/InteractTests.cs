/*
 * Checks how a character's hand picks up, holds and drops weapons. Trigger contacts choose
 * NearestInteractable, and OnInteract then either takes that weapon or, if the hand is already
 * holding one, lets go. A weapon with attach points is welded on by joints, while one without them
 * is parented to the hand. xUnit creates the class anew for each test, so every test gets its own
 * runtime with the map already spawned, and Dispose ends it.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Weapons;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll;

[Collection("Engine")]
public sealed class InteractTests : IDisposable
{
    private const string Gripless = "TestGriplessBlade";
    private readonly SandboxRuntime _t = new();

    public InteractTests()
    {
        _t.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        // No WeaponController is added, so this weapon offers no attach points and is carried by
        // parenting. Its 30 degree offset is the angle checked once it is held.
        _t.Runtime.Services.Assets.RegisterTemplate(new ObjectTemplate(Gripless, root =>
        {
            root.Tag = Equipable.EquipableTag;
            root.AddComponent<Rigidbody2D>();
            root.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 0.05f);
            root.AddComponent<MeleeWeapon>();
            root.AddComponent<Equipable>().rotationOffset = 30f;
        }));
    }

    public void Dispose() => _t.Dispose();

    private CharacterView Character(float x = 0f)
    {
        var view = _t.Spawn(ZestrelTemplates.CharacterHuman, new Vector2(x, 0.05f)).GetComponent<CharacterView>()!;
        // Gives the character time to start up and settle before a test reads the hand's position.
        _t.Tick(20);
        return view;
    }

    /// <summary>A weapon lying at a horizontal offset from the hand, at the hand's height.</summary>
    private SceneObject WeaponBeside(Interact hand, float dx, string key = WeaponTemplates.StabbingKnife)
    {
        var p = hand.Transform.Position;
        return _t.Spawn(key, new Vector2(p.X + dx, p.Y));
    }

    /// <summary>
    /// Calls the handler directly, so a test sets the order of contacts itself without a physics
    /// step.
    /// </summary>
    private static void Enter(Interact hand, SceneObject weapon) => ((ITriggerHandler2D)hand).OnTriggerEnter2D(weapon.GetComponent<Collider2D>()!);

    private static void Stay(Interact hand, SceneObject weapon) => ((ITriggerHandler2D)hand).OnTriggerStay2D(weapon.GetComponent<Collider2D>()!);

    private static void Exit(Interact hand, SceneObject weapon) => ((ITriggerHandler2D)hand).OnTriggerExit2D(weapon.GetComponent<Collider2D>()!);

    /// <summary>
    /// Distance is compared without its sign: 0.3 and -0.3 tie and the first stays, 0.2 beats 0.4,
    /// and -0.4 loses to 0.2. A used weapon at 0.1 still wins on entering, but on staying it is
    /// passed over and the one at 0.4 remains. If it is free, staying is enough for it to win.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -0.3f, false, false, 0)]
    [InlineData(0.4f, 0.2f, false, false, 1)]
    [InlineData(0.2f, -0.4f, false, false, 0)]
    [InlineData(0.4f, 0.1f, true, false, 1)]
    [InlineData(0.4f, 0.1f, true, true, 0)]
    [InlineData(0.4f, 0.1f, false, true, 1)]
    public void The_nearest_weapon_is_the_strictly_closer_one_horizontally_and_staying_asks_that_it_be_free(
        float first, float second, bool secondUsed, bool secondStays, int nearest)
    {
        var hand = Character().interact!;
        var weapons = new[] { WeaponBeside(hand, first), WeaponBeside(hand, second) };
        weapons[1].GetComponent<WeaponController>()!.IsUsed = secondUsed;

        Enter(hand, weapons[0]);
        if (secondStays) Stay(hand, weapons[1]);
        else Enter(hand, weapons[1]);

        Assert.Same(weapons[nearest], hand.NearestInteractable);
        // The other weapon leaving must not clear the choice; the nearest one leaving must.
        Exit(hand, weapons[1 - nearest]);
        Assert.Same(weapons[nearest], hand.NearestInteractable);
        Exit(hand, weapons[nearest]);
        Assert.Null(hand.NearestInteractable);
    }

    [Fact]
    public void A_weapon_in_reach_is_welded_to_the_hand_and_a_second_use_lets_go_even_with_another_in_reach()
    {
        var view = Character();
        var hand = view.interact!;
        var knife = WeaponBeside(hand, 0.2f);
        // Here the physics step reports the knife to the hand, with no call to Enter.
        _t.Tick(2);
        Assert.Same(knife, hand.NearestInteractable);

        hand.OnInteract();
        var controller = knife.GetComponent<WeaponController>()!;
        Assert.Same(knife, hand.currentInteractable);
        Assert.True(controller.IsUsed);
        Assert.False(hand.CanInteract());
        // While it holds something the hand is a dynamic body, welded to the grip and hinged to
        // the arm. Idle, it is kinematic with both joints off, so these states have to change
        // together.
        Assert.True(hand.HandFixedJointToWeapon!.Enabled);
        Assert.Same(controller.AttachPoints[0], hand.HandFixedJointToWeapon.ConnectedBody);
        Assert.False(hand.HandBody!.IsKinematic);
        Assert.True(hand.HandHingeJointToArm!.Enabled);
        Assert.Equal(Interact.HeldGripAngularDrag, controller.AttachPoints[0].AngularDrag);
        var limb = view.ragdollLimbs[0].GetComponent<Collider2D>()!;
        // Collisions between the holder's limbs and the weapon are ignored while it is held and
        // must come back on release.
        Assert.True(Physics2D.GetIgnoreCollision(limb, knife.GetComponent<Collider2D>()!));
        _t.Tick(60);
        Assert.True(Vector2.Distance(knife.Transform.Position2D, hand.handTransform!.Position2D) < 0.02f);

        var sword = WeaponBeside(hand, 0.1f, WeaponTemplates.StabbingSword);
        Enter(hand, sword);
        // The sword is in reach, but a hand that holds something lets go first; taking the sword
        // needs another use.
        hand.OnInteract();
        Assert.Null(hand.currentInteractable);
        Assert.False(controller.IsUsed);
        Assert.False(hand.HandFixedJointToWeapon.Enabled);
        Assert.True(hand.HandBody.IsKinematic);
        Assert.Equal(Interact.FreeGripAngularDrag, controller.AttachPoints[0].AngularDrag);
        Assert.False(Physics2D.GetIgnoreCollision(limb, knife.GetComponent<Collider2D>()!));

        Enter(hand, sword);
        hand.OnInteract();
        Assert.Same(sword, hand.currentInteractable);
    }

    [Fact]
    public void A_weapon_another_hand_holds_can_be_nearest_but_is_refused()
    {
        var holder = Character().interact!;
        var knife = WeaponBeside(holder, 0f);
        Enter(holder, knife);
        holder.OnInteract();
        var other = Character(0.3f).interact!;

        // Entering does not ask that the weapon be free, so the held knife becomes nearest. The
        // refusal comes in OnInteract, which must leave the first hand's hold and IsUsed
        // untouched.
        Enter(other, knife);
        Assert.Same(knife, other.NearestInteractable);
        other.OnInteract();

        Assert.Null(other.currentInteractable);
        Assert.Same(knife, holder.currentInteractable);
        Assert.True(knife.GetComponent<WeaponController>()!.IsUsed);
    }

    [Fact]
    public void A_two_grip_weapon_is_held_by_both_hands_and_letting_go_frees_both()
    {
        var hand = Character().interact!;
        var other = hand.anotherInteract!;
        var sword = WeaponBeside(hand, 0.1f, WeaponTemplates.StabbingSword);
        var grips = sword.GetComponent<WeaponController>()!.AttachPoints;
        Assert.Equal(2, grips.Length);
        Enter(hand, sword);

        hand.OnInteract();
        // The hand that was used takes the first grip and its partner the second. One more use of
        // the same hand has to release both.
        Assert.Same(grips[0], hand.HandFixedJointToWeapon!.ConnectedBody);
        Assert.Same(grips[1], other.HandFixedJointToWeapon!.ConnectedBody);
        Assert.All(new[] { hand, other }, h => Assert.True(h.HandFixedJointToWeapon!.Enabled && h.HandHingeJointToArm!.Enabled && !h.HandBody!.IsKinematic));
        _t.Tick(30);

        hand.OnInteract();
        Assert.All(new[] { hand, other }, h => Assert.True(!h.HandFixedJointToWeapon!.Enabled && !h.HandHingeJointToArm!.Enabled && h.HandBody!.IsKinematic));
        Assert.All(grips, g => Assert.Equal(Interact.FreeGripAngularDrag, g.AngularDrag));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void A_grip_less_weapon_rides_in_the_hand_turned_by_its_offset_and_the_hand_faces_the_ragdolls_way(bool toRight, float handScaleX)
    {
        var view = Character();
        var hand = view.interact!;
        view.rootRagdollCreature!.ToRight = toRight;
        var blade = WeaponBeside(hand, 0.3f, Gripless);
        // Kept because letting go must put the blade back under the parent it had before.
        var parent = blade.Transform.Parent;
        Enter(hand, blade);

        hand.OnInteract();

        Assert.Same(hand.handTransform, blade.Transform.Parent);
        // Kinematic while parented, so gravity and contacts don't pull the blade away from the
        // hand.
        Assert.True(blade.GetComponent<Rigidbody2D>()!.IsKinematic);
        Assert.Equal(handScaleX, hand.Transform.LocalScale.X);
        Assert.Equal(30f, blade.Transform.LocalEulerAngles.Z, 3);
        // The push moves the whole ragdoll, so the blade has to follow the hand and not merely
        // stay where it was.
        view.rootRagdollCreature.Body!.rigidbody!.Velocity = new Vector2(0f, 2f);
        _t.Tick(20);
        Assert.True(Vector2.Distance(blade.Transform.Position2D, hand.handTransform!.Position2D) < 0.01f);

        hand.OnInteract();
        Assert.Same(parent, blade.Transform.Parent);
        Assert.False(blade.GetComponent<Rigidbody2D>()!.IsKinematic);
    }

    [Fact]
    public void A_held_weapon_that_was_destroyed_counts_as_none()
    {
        var hand = Character().interact!;
        var knife = WeaponBeside(hand, 0f);
        Enter(hand, knife);
        hand.OnInteract();
        // Destroyed while still held, so the hand is left with a reference to a dead object. Reset
        // and the next use must treat it as empty.
        SceneObject.Destroy(knife);
        _t.Tick();

        hand.Reset();
        Assert.True(hand.CanInteract());
        hand.OnInteract();
        Assert.Null(hand.currentInteractable);
    }

    [Fact]
    public void An_idle_hand_rides_on_its_forearm()
    {
        var view = Character();
        var hand = view.interact!;
        // The body is thrown sideways and up, so a hand that did not follow its forearm would soon
        // be more than 0.01 away.
        view.rootRagdollCreature!.Body!.rigidbody!.Velocity = new Vector2(3f, 3f);
        _t.Tick(30);

        Assert.True(Vector2.Distance(hand.Transform.Position2D, hand.handTransform!.Position2D) < 0.01f);
        Assert.True(hand.HandBody!.IsKinematic);
    }
}
