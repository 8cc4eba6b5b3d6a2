using Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Vornic.Zestrel.Runtime.Ragdoll.Movement;

/// <summary>
/// The legacy input's two movement axes from the keyboard, unsmoothed: "Horizontal" is right (D, →) minus left (A, ←),
/// "Vertical" up (W, ↑) minus down (S, ↓); each −1, 0 or 1. Without a keyboard (a touch device) both stay 0.
/// </summary>
public static class LegacyInputAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    /// <exception cref="ArgumentException">The axis is neither of the two.</exception>
    public static float Get(InputState input, string axis)
    {
        ArgumentNullException.ThrowIfNull(input);
        return axis switch
        {
            Horizontal => Pair(input, Keys.D, Keys.Right) - Pair(input, Keys.A, Keys.Left),
            Vertical => Pair(input, Keys.W, Keys.Up) - Pair(input, Keys.S, Keys.Down),
            _ => throw new ArgumentException($"No input axis '{axis}'.", nameof(axis)),
        };
    }

    private static float Pair(InputState input, Keys a, Keys b) => input.GetKey(a) || input.GetKey(b) ? 1f : 0f;
}
