namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>The axis a <see cref="RotationFlipper"/> is set up for (kept for templates; not read).</summary>
public enum FlipMode
{
    X = 0,
    Y = 1,
    Z = 2,
}
