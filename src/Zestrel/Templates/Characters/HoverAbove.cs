using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Templates.Characters;

/// <summary>
/// Keeps a marker upright at a fixed height above a limb (a team flag over the head). The root of a ragdoll stays where
/// it was spawned while its limbs walk off, so a marker placed on the root would be left behind.
/// </summary>
public sealed class HoverAbove : Component
{
    public Transform? target;
    public float height;

    protected override void LateUpdate()
    {
        if (target is not { IsDestroyed: false } t) return;
        var p = t.Position;
        Transform.SetPositionAndRotation(new Vector3(p.X, p.Y + height, p.Z), Quaternion.Identity);
    }
}
