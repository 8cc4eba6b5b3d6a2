using Engine.Physics;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// The base component of every hand-held weapon's object, which the hands attach by its grip points. A weapon whose
/// <see cref="isNormalActive"/> is cleared is handed over through <see cref="OnActive"/> instead.
/// </summary>
public abstract class WeaponController : Component
{
    /// <summary>Held by joints or as a child of the hand; false: handed over through <see cref="OnActive"/>.</summary>
    public bool isNormalActive = true;

    /// <summary>Some hand holds the weapon.</summary>
    public bool IsUsed;

    /// <summary>Grip points: the first for the taking hand, the second for the other hand.</summary>
    public Rigidbody2D[] AttachPoints = [];

    public abstract void OnActive(SceneObject? parent);

    public abstract void OnDeactive();
}
