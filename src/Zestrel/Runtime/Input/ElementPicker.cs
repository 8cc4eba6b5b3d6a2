using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Runtime.Input;

/// <summary>What a finger put down on the field takes hold of.</summary>
public static class ElementPicker
{
    /// <summary>How far above the finger the pick ray reaches.</summary>
    public const float RayLength = 1f;

    /// <summary>
    /// The object under <paramref name="point"/> on the element layers: a weapon's view object, a ragdoll's limb, or
    /// the nearest body that moves, from the hit object up; none when nothing moving is there.
    /// </summary>
    public static SceneObject? Pick(Vector2 point, int layerMask)
    {
        var hit = Physics2D.Raycast(point, Vector2.UnitY, RayLength, layerMask);
        return hit.Collider is { } collider ? PickFrom(collider.SceneObject) : null;
    }

    /// <summary>The pick rules applied to a hit collider's object.</summary>
    public static SceneObject? PickFrom(SceneObject hit)
    {
        ArgumentNullException.ThrowIfNull(hit);
        if (hit.GetComponentInParent<WeaponView>() is { } weapon) return weapon.SceneObject;
        if (hit.GetComponentInParent<RagdollCreature>() is not null) return hit;
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Rigidbody2D>() is { IsKinematic: false }) return t.SceneObject;
        }
        return null;
    }
}
