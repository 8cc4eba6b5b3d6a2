using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// Keeps a held firearm level: while enabled it resets its object's world rotation every frame. The range behaviours
/// switch it on and off; the fields are set by templates and hands but not read here.
/// </summary>
public sealed class RotationFlipper : Component
{
    public bool activeRotationFlip;
    public float minRotation = -90f;
    public float endRotation = 90f;
    public FlipMode flipMode = FlipMode.X;

    protected override void Update() => Transform.Rotation = Quaternion.Identity;
}
