using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>A firearm with several muzzles: one use fires a bullet from each, in list order, then waits its interval.</summary>
public class Shotgun : FireArm
{
    /// <summary>The muzzles; each bullet flies along the line from the rear aiming point to its muzzle.</summary>
    public List<Transform> startPositions = new();

    /// <summary>The time of the last volley, kept apart from the single shots' time.</summary>
    public new float lastShootTime;

    public override void interact(SceneObject? parent)
    {
        var now = Now;
        if (now < lastShootTime + shootDelay) return;
        foreach (var muzzle in startPositions) Shoot(parent, muzzle);
        lastShootTime = now;
    }
}
