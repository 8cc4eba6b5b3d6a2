using Engine.Physics;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>A firearm with several muzzles: one use fires a bullet from each, in list order, then waits its interval.</summary>
public class Shotgun : FireArm
{
    /// <summary>The muzzles; each bullet flies along the line from the rear aiming point to its muzzle.</summary>
    public List<Transform> startPositions = new();

    /// <summary>The time of the last volley, kept apart from the single shots' time.</summary>
    public new float lastShootTime;

    private readonly List<Collider2D> _volley = new();

    public override void interact(SceneObject? parent)
    {
        var now = Now;
        if (now < lastShootTime + shootDelay) return;
        _volley.Clear();
        foreach (var muzzle in startPositions)
        {
            if (Shoot(parent, muzzle)?.GetComponent<Collider2D>() is { } pellet) _volley.Add(pellet);
        }
        // The pellets leave side by side: touching one another, they would end each other at the muzzle.
        for (var i = 0; i < _volley.Count; i++)
        {
            for (var j = i + 1; j < _volley.Count; j++) Physics2D.IgnoreCollision(_volley[i], _volley[j]);
        }
        _volley.Clear();
        lastShootTime = now;
    }
}
