using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// The optic visor: a melee weapon that the hand passes to its holder's head, where it sits as a kinematic child.
/// Its beam locks on the nearest solid object inside its reach trigger: the beam's hit box stretches from the visor
/// to 0.45 short of that object (centred halfway), the beam is drawn to the hit box's end or to the first thing the
/// hit box touches, and a spark shows there. Whether the beam is on is the visor's behaviour's business.
/// </summary>
public class OpticController : MeleeWeapon, ITriggerHandler2D, ICollisionHandler2D
{
    /// <summary>How much shorter than the distance to the target the hit box is.</summary>
    public const float HitBoxShortfall = 0.45f;

    public static readonly Vector2 DefaultBeamSize = new(17f, 1f);

    /// <summary>The visor object attached to the head.</summary>
    public Transform? parentTransform;

    /// <summary>The visor's own collider (kept for templates; not read).</summary>
    public CapsuleCollider2D? visorCollider;

    /// <summary>The beam's hit area, resized to the target.</summary>
    public BoxCollider2D? hitArea;

    /// <summary>The outer beam sprite, tiled: its size is set.</summary>
    public SpriteRenderer? raySpriteRenderer;

    public SpriteRenderer? innerRaySpriteRenderer;

    /// <summary>The spark shown where the beam hits.</summary>
    public SceneObject? collideParticle;

    public SceneObject? currentTarget;

    /// <summary>The beam's size when it hits nothing.</summary>
    public Vector2 originalSize = DefaultBeamSize;

    public OpticController() => isNormalActive = false;

    private Rigidbody2D? Body => parentTransform?.SceneObject.GetComponent<Rigidbody2D>();

    /// <summary>Sits on <paramref name="parent"/> (the holder's head) at its origin, kinematic.</summary>
    public override void OnActive(SceneObject? parent)
    {
        if (parentTransform is null) return;
        parentTransform.SetParent(parent?.Transform, false);
        parentTransform.LocalPosition = Vector3.Zero;
        parentTransform.LocalRotation = Quaternion.Identity;
        if (Body is { } body) body.IsKinematic = true;
    }

    /// <summary>Simulated again and free of any parent.</summary>
    public override void OnDeactive()
    {
        if (Body is { } body) body.IsKinematic = false;
        parentTransform?.SetParent(null, true);
    }

    // A kinematic body keeps its place in the world; worn, the visor has to ride on the head, before each step (for
    // the beam's contacts) and after the last one (for the picture).
    protected override void FixedUpdate() => RideOnHead();

    protected override void LateUpdate() => RideOnHead();

    private void RideOnHead()
    {
        if (parentTransform is { Parent: not null } visor && Body is { IsKinematic: true })
        {
            visor.LocalPosition = Vector3.Zero;
            visor.LocalRotation = Quaternion.Identity;
        }
    }

    void ITriggerHandler2D.OnTriggerStay2D(Collider2D other) => OnReach(other);

    void ITriggerHandler2D.OnTriggerExit2D(Collider2D other) => OnReachLost();

    void ICollisionHandler2D.OnCollisionStay2D(Collision2D collision)
    {
        if (collision.ContactCount > 0) OnBeamContact(collision.GetContact(0).Point);
    }

    /// <summary>One physics step of a trigger contact: locks on the nearest solid object and stretches the hit box to it.</summary>
    public void OnReach(Collider2D? other)
    {
        if (other is null || other.IsDestroyed || other.IsTrigger || parentTransform is null) return;
        var from = parentTransform.Position2D;
        var candidate = other.SceneObject;
        if (currentTarget is not { IsDestroyed: false } target
            || Vector2.Distance(candidate.Transform.Position2D, from) < Vector2.Distance(target.Transform.Position2D, from))
        {
            currentTarget = candidate;
        }

        var d = Vector2.Distance(currentTarget.Transform.Position2D, from);
        if (hitArea is { IsDestroyed: false } box)
        {
            box.Offset = new Vector2(d * 0.5f, 0f);
            box.Size = new Vector2(d - HitBoxShortfall, raySpriteRenderer?.Size.Y ?? originalSize.Y);
            // Drawn to the hit box's far end until a lasting contact tells where the beam really stops.
            DrawTo(box.Transform.TransformPoint(new Vector2(box.Offset.X + box.Size.X / 2f, 0f)));
        }
        collideParticle?.SetActive(true);
    }

    /// <summary>Any trigger contact ended: the lock is dropped and the beam is back to full length.</summary>
    public void OnReachLost()
    {
        currentTarget = null;
        if (raySpriteRenderer is { } outer) outer.Size = originalSize;
        if (innerRaySpriteRenderer is { } inner) inner.Size = new Vector2(originalSize.X, inner.Size.Y);
        collideParticle?.SetActive(false);
    }

    /// <summary>One physics step of a lasting collision at <paramref name="point"/>: the beam ends there, with the spark.</summary>
    public void OnBeamContact(Vector2 point) => DrawTo(point);

    private void DrawTo(Vector2 point)
    {
        if (collideParticle is { IsDestroyed: false } spark) spark.Transform.Position = new Vector3(point, 0f);
        if (raySpriteRenderer is not { } outer) return;
        var w = Vector2.Distance(outer.Transform.Position2D, point);
        outer.Size = new Vector2(w, outer.Size.Y);
        if (innerRaySpriteRenderer is { } inner) inner.Size = new Vector2(w, inner.Size.Y);
    }
}
