using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>A firearm with a red aiming line from just above the gun to its <see cref="target"/> point.</summary>
public class Sniper : FireArm
{
    /// <summary>Where the line ends; the template puts it far ahead on the barrel's line.</summary>
    public SceneObject? target;

    public LineRenderer? line;

    /// <summary>The line starts this far above the gun's origin.</summary>
    public static readonly Vector2 LineRise = new(0f, 0.2f);

    // After the gun was turned and levelled this frame, so the line is drawn where the gun is.
    protected override void LateUpdate() => DrawAimingLine();

    public void DrawAimingLine()
    {
        if (line is not { IsDestroyed: false } l || target is not { IsDestroyed: false } end) return;
        l.PositionCount = 2;
        l.SetPosition(0, Transform.Position2D + LineRise);
        l.SetPosition(1, end.Transform.Position2D);
        l.StartColor = Color.Red;
        l.EndColor = Color.Red;
    }
}
