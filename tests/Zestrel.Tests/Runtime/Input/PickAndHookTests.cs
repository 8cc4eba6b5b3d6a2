/*
 * Checks which object a finger picks up and how the hook carries it, on real physics bodies in a
 * small runtime. ElementPicker finds a collider at a point, or starts from a given object, and
 * climbs to something that can move. AttachHook then drags a body until it is detached. Objects
 * are built first and the runtime is ticked once before anything is picked.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Input;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Weapons;

namespace Vornic.Zestrel.Tests.Runtime.Input;

[Collection("Engine")]
public sealed class PickAndHookTests : IDisposable
{
    private readonly SandboxRuntime _t = new();

    public void Dispose() => _t.Dispose();

    private static int EntityMask => 1 << GameLayers.EntityLayer;

    /// <summary>
    /// Builds a one-unit box on the entity layer. The position is set after parenting, so it is a
    /// world point even for a child. With body false the box has only a collider and relies on its
    /// parent's body.
    /// </summary>
    private SceneObject Box(string name, Vector2 at, bool kinematic, Transform? parent = null, bool body = true)
    {
        var box = new SceneObject(name) { Layer = GameLayers.EntityLayer };
        if (parent != null) box.Transform.SetParent(parent, false);
        box.Transform.Position = new Vector3(at, 0f);
        if (body) box.AddComponent<Rigidbody2D>().IsKinematic = kinematic;
        box.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        return box;
    }

    [Fact]
    public void A_moving_body_is_picked_itself_and_a_collider_without_one_gives_its_moving_parent()
    {
        var crate = Box("Crate", new Vector2(0f, 0f), kinematic: false);
        var cart = Box("Cart", new Vector2(5f, 0f), kinematic: false);
        Box("Lid", new Vector2(5f, 3f), kinematic: false, cart.Transform, body: false);
        _t.Tick();

        Assert.Same(crate, ElementPicker.Pick(new Vector2(0f, 0.1f), EntityMask));
        Assert.Same(cart, ElementPicker.Pick(new Vector2(5f, 3f), EntityMask));
        Assert.Null(ElementPicker.Pick(new Vector2(20f, 0f), EntityMask));
    }

    /// <summary>
    /// A kinematic body does not stop the climb: the search goes on to its parents, and gives null
    /// when none of them moves.
    /// </summary>
    [Fact]
    public void A_kinematic_prop_whose_parents_do_not_move_picks_nothing_and_a_moving_parent_above_it_is_found()
    {
        var shelf = Box("Shelf", new Vector2(0f, 0f), kinematic: true);
        var trolley = Box("Trolley", new Vector2(5f, -3f), kinematic: false);
        var handle = Box("Handle", new Vector2(5f, 0f), kinematic: true, trolley.Transform);
        _t.Tick();

        Assert.Null(ElementPicker.PickFrom(shelf));
        Assert.Same(trolley, ElementPicker.PickFrom(handle));
    }

    /// <summary>
    /// Same call, two results: a weapon part gives the object that holds the WeaponView, while a
    /// limb gives itself and not the whole ragdoll.
    /// </summary>
    [Fact]
    public void A_weapon_is_picked_by_its_view_and_a_ragdoll_by_the_limb_under_the_finger()
    {
        var knife = _t.Spawn(WeaponTemplates.StabbingKnife, new Vector2(10f, 2f));
        var ragdoll = _t.SpawnRagdoll(ZestrelTemplates.CharacterHuman, new Vector2(-10f, 0f));
        _t.Tick();

        var part = knife.GetComponentsInChildren<Collider2D>()[0].SceneObject;
        Assert.Same(knife.GetComponentInParent<WeaponView>()!.SceneObject, ElementPicker.PickFrom(part));
        var head = ragdoll.Head!.SceneObject;
        Assert.Same(head, ElementPicker.PickFrom(head));
    }

    [Fact]
    public void A_body_hung_on_the_hook_follows_it_by_its_origin_and_is_let_go_on_detach()
    {
        var crate = Box("Crate", new Vector2(0f, 5f), kinematic: false);
        var hook = new SceneObject("AttachHook").AddComponent<AttachHook>();
        _t.Tick();
        Assert.True(hook.rigidbody2D.IsKinematic);
        Assert.Null(hook.Attached);

        hook.Attach(crate.GetComponent<Rigidbody2D>(), new Vector2(0f, 5.3f));
        for (var i = 1; i <= 60; i++)
        {
            hook.MoveTo(new Vector2(i * 0.05f, 5.3f));
            _t.Tick();
        }
        // The hook moved 60 × 0.05 = 3 units. The crate was gripped 0.3 above its origin, yet its
        // origin ends at the hook's height of 5.3. Had the grip offset been kept, it would be at
        // 5.0, outside the 0.15 tolerance.
        Assert.Equal(new Vector2(3f, 5.3f), crate.Transform.Position2D, new Vector2Comparer(0.15f));

        hook.Detach();
        _t.Tick(60);
        Assert.True(crate.Transform.Position.Y < 4f, "a crate let go falls");
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points that count as equal must share a hash code, and a tolerance allows no finer one
        /// than a constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
