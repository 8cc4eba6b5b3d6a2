using Microsoft.Xna.Framework;

namespace Keelstone.Utilities.LogService;

/// <summary>
/// A colour for log markup with floating channels, nominally 0..1. It is not the drawing colour because markup
/// truncates channel × 255, which a byte colour cannot express (0.5 must give 7F, not 80).
/// </summary>
public readonly record struct LogColor(float R, float G, float B, float A = 1f)
{
    public static LogColor White => new(1f, 1f, 1f);

    /// <summary>The colour of the user-data store's "Loaded " and "Saved " lines.</summary>
    public static LogColor Green => new(0f, 1f, 0f);

    public static implicit operator LogColor(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
}
