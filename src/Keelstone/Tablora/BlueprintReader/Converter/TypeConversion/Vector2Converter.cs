/*
 * Supplies the two-coordinate ends of a vector conversion; both methods must keep the order X, Y
 * for written cells to read back.
 */
using Microsoft.Xna.Framework;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>A 2D vector cell "x|y".</summary>
public sealed class Vector2Converter(char delimiter = '|') : VectorConverter(2, delimiter)
{
    protected override object Create(float[] coordinates) => new Vector2(coordinates[0], coordinates[1]);

    protected override float[]? Coordinates(object? value) => value is Vector2 v ? [v.X, v.Y] : null;
}
