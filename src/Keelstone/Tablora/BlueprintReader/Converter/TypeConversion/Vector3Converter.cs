/*
 * Supplies the three-coordinate ends of a vector conversion, in the order X, Y, Z both ways; a
 * value of another type yields null coordinates.
 */
using Microsoft.Xna.Framework;

namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>A 3D vector cell "x|y|z".</summary>
public sealed class Vector3Converter(char delimiter = '|') : VectorConverter(3, delimiter)
{
    protected override object Create(float[] coordinates) => new Vector3(coordinates[0], coordinates[1], coordinates[2]);

    protected override float[]? Coordinates(object? value) => value is Vector3 v ? [v.X, v.Y, v.Z] : null;
}
