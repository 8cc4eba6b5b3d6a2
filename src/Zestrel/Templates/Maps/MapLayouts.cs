using Microsoft.Xna.Framework;
using Piece = Vornic.Zestrel.Templates.Maps.MapTemplate.Piece;

namespace Vornic.Zestrel.Templates.Maps;

/// <summary>The ground pieces each map adds to the common ground.</summary>
public static class MapLayouts
{
    public static readonly Piece[] Classic = [];

    /// <summary>Four floating ledges, their tops at the given heights.</summary>
    public static readonly Piece[] Platforms =
    [
        Ledge(-20f, 4f, 8f), Ledge(0f, 8f, 7f), Ledge(20f, 4f, 8f), Ledge(40f, 12f, 6f),
    ];

    /// <summary>Two rises: a low mound on the left and a plateau 4 m high on the right, reached by slopes.</summary>
    public static readonly Piece[] Hills =
    [
        .. Rise(-40f, -34f, -26f, -20f, 2f),
        .. Rise(18f, 28f, 44f, 54f, 4f),
    ];

    private static Piece Ledge(float x, float top, float width) => new(new Vector2(x, top - 0.3f), new Vector2(width, 0.6f));

    /// <summary>A slope up from <paramref name="x0"/> to <paramref name="x1"/>, a flat top to <paramref name="x2"/>, a slope down to <paramref name="x3"/>.</summary>
    private static Piece[] Rise(float x0, float x1, float x2, float x3, float height) =>
    [
        Slope(new Vector2(x0, 0f), new Vector2(x1, height)),
        new(new Vector2((x1 + x2) / 2f, height / 2f), new Vector2(x2 - x1, height)),
        Slope(new Vector2(x2, height), new Vector2(x3, 0f)),
    ];

    /// <summary>A slab 2 m thick whose top runs from <paramref name="a"/> to <paramref name="b"/>, a little longer to close the seams.</summary>
    private static Piece Slope(Vector2 a, Vector2 b)
    {
        const float thickness = 2f;
        var d = b - a;
        var degrees = MathHelper.ToDegrees(MathF.Atan2(d.Y, d.X));
        var normal = new Vector2(-d.Y, d.X) / d.Length();
        var center = (a + b) / 2f - normal * (thickness / 2f);
        return new Piece(center, new Vector2(d.Length() + 0.6f, thickness), degrees);
    }
}
