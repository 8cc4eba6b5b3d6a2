/*
 * Draws breakable props and their fragments, and gives the geometry needed to place the fragments.
 * DrawStage builds one look: it makes a clip shape, which loses a piece at the last stage, and
 * passes fills through it so that missing pieces stay unpainted. Damage adds up, since stage 1
 * marks are drawn again at stage 2 with more on top. Irregular detail comes from Palette's Hash
 * with fixed seeds, so a prop looks the same on every run and its grain and cracks stay put from
 * look to look. Separately, FragmentAt and ToLocal give positions and DrawFragment the pictures.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>
/// The props, seen from the front at 200 pixels per metre: each in three looks (intact, damaged with cracks and
/// dents, badly damaged with pieces missing) and three fragment pictures its six pieces share. Every picture's pivot
/// is its centre.
/// </summary>
public static class PropArt
{
    public const float PixelsPerUnit = 200f;

    /// <summary>
    /// DrawStage accepts 0 to 2. The painters test for stage &gt;= 1 and stage == 2 directly, so
    /// raising this number alone would let a stage 3 through that shows just the stage 1 damage.
    /// </summary>
    public const int Stages = 3;

    /// <summary>Fragments a prop breaks into.</summary>
    public const int FragmentCount = 6;

    /// <summary>Pictures the fragments share.</summary>
    public const int FragmentPictures = 3;

    /// <summary>
    /// Names go into the asset keys ("Crate_0", "Crate_Fragment0"), and the numeric values seed the
    /// jitter in FragmentAt, so renaming changes keys and reordering shifts fragments.
    /// </summary>
    public enum Kind
    {
        Crate,
        Barrel,
        BrickWall,
        TV,
    }

    private static readonly Color Wood = Rgb(184, 128, 70);
    private static readonly Color WoodDark = Rgb(122, 78, 40);
    private static readonly Color Hollow = Rgb(40, 28, 22);
    private static readonly Color DrumRed = Rgb(196, 54, 44);
    private static readonly Color Steel = Rgb(176, 184, 194);
    private static readonly Color Brick = Rgb(172, 76, 54);
    private static readonly Color Mortar = Rgb(208, 198, 180);
    private static readonly Color Casing = Rgb(104, 88, 76);
    private static readonly Color Screen = Rgb(44, 62, 72);
    private static readonly Color Glass = Rgb(186, 226, 240, 210);

    /// <summary>The picture size of a look, in pixels; its collider is the same box.</summary>
    public static (int Width, int Height) Size(Kind kind) => kind switch
    {
        Kind.Crate => (160, 160),
        Kind.Barrel => (120, 170),
        Kind.BrickWall => (200, 220),
        Kind.TV => (160, 140),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>The collider box in pixels (left, top, right, bottom); the TV's antenna stands above it.</summary>
    public static Vector4 Box(Kind kind) => kind switch
    {
        Kind.TV => new Vector4(4, 30, 156, 136),
        _ => new Vector4(0, 0, Size(kind).Width, Size(kind).Height),
    };

    /// <summary>The size in pixels of a fragment's picture.</summary>
    public static (int Width, int Height) FragmentSize(Kind kind, int picture) => (kind, picture) switch
    {
        (Kind.Crate, 0) => (96, 20),
        (Kind.Crate, 1) => (56, 18),
        (Kind.Crate, 2) => (44, 44),
        (Kind.Barrel, 0) => (64, 44),
        (Kind.Barrel, 1) => (84, 16),
        (Kind.Barrel, 2) => (44, 40),
        (Kind.BrickWall, 0) => (52, 28),
        (Kind.BrickWall, 1) => (30, 28),
        (Kind.BrickWall, 2) => (24, 18),
        (Kind.TV, 0) => (44, 40),
        (Kind.TV, 1) => (60, 32),
        (Kind.TV, 2) => (36, 36),
        _ => throw new ArgumentOutOfRangeException(nameof(picture), picture, null),
    };

    /// <summary>Where fragment <paramref name="index"/> sits on the prop (pixels of the look); its picture is index mod <see cref="FragmentPictures"/>.</summary>
    public static Vector2 FragmentAt(Kind kind, int index)
    {
        var (w, h) = Size(kind);
        // Spread over the prop: two rows of three, a little uneven.
        var column = index % 3;
        // Index 4 gives column 1 and row 1, since the division runs before the remainder. Indices
        // from 6 on fall into the same six cells again, with other jitter.
        var row = index / 3 % 2;
        // Columns sit at 22, 50 and 78 percent of the width, and the hash moves each point by up
        // to 4 percent either way. For index 4 on the 160-pixel crate, x is 80 give or take 6.4.
        // The second hash argument differs between x and y so that the two offsets are not tied
        // together.
        var x = w * (0.22f + column * 0.28f + (Hash(index, 1, (int)kind) - 0.5f) * 0.08f);
        var y = h * (0.3f + row * 0.4f + (Hash(index, 2, (int)kind) - 0.5f) * 0.08f);
        return new Vector2(x, y);
    }

    /// <summary>The asset key of a look, as the props' rows name it: "Crate_0", "Crate_1", "Crate_2".</summary>
    public static string StageKey(Kind kind, int stage) => $"{kind}_{stage}";

    /// <summary>A fragment's point (pixels of the look) in metres from the look's centre, y up.</summary>
    public static Vector2 ToLocal(Kind kind, Vector2 px)
    {
        // The origin is the centre of the whole picture, not of Box. For the TV these differ: the
        // picture's centre is at y 70 and the box's at y 83, which is 0.065 metres lower.
        var (w, h) = Size(kind);
        return Canvas.PixelToLocal(new Vector2(w / 2f, h / 2f), PixelsPerUnit, px.X, px.Y);
    }

    public static Sprite DrawStage(Kind kind, int stage)
    {
        // The painters would quietly draw an out-of-range stage as some other look, so it is
        // rejected here; Size rejects an undefined kind.
        if (stage is < 0 or >= Stages) throw new ArgumentOutOfRangeException(nameof(stage), stage, null);
        var (w, h) = Size(kind);
        var c = new Canvas(w, h);
        switch (kind)
        {
            case Kind.Crate: Crate(c, stage); break;
            case Kind.Barrel: Barrel(c, stage); break;
            case Kind.BrickWall: BrickWall(c, stage); break;
            case Kind.TV: Television(c, stage); break;
        }
        var key = StageKey(kind, stage);
        return new Sprite(key, c.ToTexture(key), pixelsPerUnit: PixelsPerUnit);
    }

    /// <summary>
    /// Here index is the picture number, 0 to 2, not the fragment number, 0 to 5. FragmentSize
    /// throws for 3 and above, so a caller holding a fragment number has to take it modulo
    /// FragmentPictures first.
    /// </summary>
    public static Sprite DrawFragment(Kind kind, int index)
    {
        var (w, h) = FragmentSize(kind, index);
        var c = new Canvas(w, h);
        switch (kind)
        {
            case Kind.Crate: CrateFragment(c, index); break;
            case Kind.Barrel: BarrelFragment(c, index); break;
            case Kind.BrickWall: BrickFragment(c, index); break;
            case Kind.TV: TvFragment(c, index); break;
        }
        var key = $"{kind}_Fragment{index}";
        return new Sprite(key, c.ToTexture(key), pixelsPerUnit: PixelsPerUnit);
    }

    /// <summary>A jagged crack from (x, y) heading at <paramref name="degrees"/> (0 = right, clockwise with y down).</summary>
    private static void Crack(Canvas c, Shape clip, float x, float y, float degrees, float length, int seed, Color color, float width = 1.6f)
    {
        const int segments = 5;
        var step = length / segments;
        for (var i = 0; i < segments; i++)
        {
            // Each segment turns up to 35 degrees from the crack's own heading, not from the
            // previous segment, so the line is jagged but never curls away. Y grows downwards: a
            // heading of 250 runs up and slightly left. The constants 1, 2 and 3 passed to Hash
            // separate the draws for angle, branch and side.
            var angle = MathHelper.ToRadians(degrees + (Hash(i, 1, seed) - 0.5f) * 70f);
            var nx = x + MathF.Cos(angle) * step;
            var ny = y + MathF.Sin(angle) * step;
            // The line thins by 12 percent of the full width per segment, so a width of 1.6 ends
            // at about 0.83.
            Segment(c, clip, x, y, nx, ny, width * (1f - i * 0.12f), color);
            // A short branch now and then.
            if (Hash(i, 2, seed) > 0.6f)
            {
                // The branch leaves at 0.9 radians, about 52 degrees, to one side, starting where
                // the segment ends.
                var b = angle + (Hash(i, 3, seed) > 0.5f ? 0.9f : -0.9f);
                Segment(c, clip, nx, ny, nx + MathF.Cos(b) * step * 0.6f, ny + MathF.Sin(b) * step * 0.6f, width * 0.6f, color);
            }
            x = nx;
            y = ny;
        }
    }

    // Small shapes are painted only inside their own box: a picture is dozens of them.
    private static void Segment(Canvas c, Shape clip, float ax, float ay, float bx, float by, float r, Color color) =>
        c.Fill(Intersect(Capsule(ax, ay, bx, by, r), clip), color, MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r);

    private static void Dot(Canvas c, Shape clip, float x, float y, float r, Color color) =>
        c.Fill(Intersect(Circle(x, y, r), clip), color, x - r, y - r, x + r, y + r);

    /// <summary>An irregular hole around (x, y): jagged edge, dark inside, a light rim where the surface tore.</summary>
    private static Shape Jagged(float x, float y, float rx, float ry, int seed, int points = 11)
    {
        var v = new Vector2[points];
        for (var i = 0; i < points; i++)
        {
            var a = i * MathF.Tau / points;
            // Even points lie on the full radius and odd ones between 0.55 and 0.85 of it, which
            // makes the teeth. With rx 30 the odd points reach 16.5 to 25.5 pixels along x. No
            // point passes rx or ry, and callers rely on that for their paint boxes.
            var k = i % 2 == 0 ? 1f : 0.55f + Hash(i, 5, seed) * 0.3f;
            v[i] = new Vector2(x + MathF.Cos(a) * rx * k, y + MathF.Sin(a) * ry * k);
        }
        return Polygon(v);
    }

    private static void Hole(Canvas c, Shape clip, float x, float y, float rx, float ry, int seed, Color rim, Color inside, int points = 11)
    {
        var hole = Jagged(x, y, rx, ry, seed, points);
        // The box has a margin of 4 pixels because the rim grows the hole by 2.5; a wider rim
        // needs a wider box.
        var (x0, y0, x1, y1) = (x - rx - 4f, y - ry - 4f, x + rx + 4f, y + ry + 4f);
        // A negative inset grows the shape. The larger one is painted first in the rim colour,
        // then the hole itself covers everything but the thin ring.
        c.Fill(Intersect(Inset(hole, -2.5f), clip), rim, x0, y0, x1, y1);
        c.Fill(Intersect(hole, clip), inside, x0, y0, x1, y1);
    }

    // A box of boards: a lighter frame, planks behind it and a diagonal brace; damage splits boards and breaks a corner off.
    private static void Crate(Canvas c, int stage)
    {
        Shape clip = RoundRect(3, 3, 157, 157, 5);
        // The cut runs past the picture's top and right edges so that no sliver of the corner
        // survives. The later fills all go through clip, so the gap stays open.
        if (stage == 2) clip = Subtract(clip, Polygon(new(108, -2), new(162, -2), new(162, 56), new(146, 40), new(134, 46), new(124, 22)));
        var face = RoundRect(3, 3, 157, 157, 5);
        c.Fill(Intersect(face, clip), Line(WoodDark));
        c.Fill(Intersect(Inset(face, 2), clip), VerticalGradient(Tint(Wood, 0.1f), Shade(Wood, 0.12f), 4, 156));
        // Three dark gaps at y 50, 80 and 110 split the field inside the frame, y 20 to 140, into
        // four boards of 30 pixels.
        for (var i = 1; i < 4; i++)
        {
            var y = 20 + i * 30f;
            c.Fill(Intersect(Rect(20, y - 1.5f, 140, y + 1.5f), clip), Shade(Wood, 0.4f), 20, y - 2f, 140, y + 2f);
        }
        // Wood grain.
        for (var i = 0; i < 9; i++)
        {
            var y = 28 + i * 13 + Hash(i, 7, 1) * 6;
            var x0 = 24 + Hash(i, 8, 1) * 40;
            Segment(c, clip, x0, y, x0 + 30 + Hash(i, 9, 1) * 40, y + 1, 0.8f, Shade(Wood, 0.2f));
        }
        var frame = Subtract(Inset(face, 2), RoundRect(20, 20, 140, 140, 2));
        c.Fill(Intersect(frame, clip), SideLit(Tint(WoodDark, 0.25f), 4, 156));
        // The brace is drawn twice, radius 9 in the dark line colour and then 7.5 in wood, which
        // leaves a 1.5-pixel outline. It follows the frame so that its ends lie on top of it.
        Segment(c, clip, 28, 132, 132, 28, 9, Line(WoodDark));
        c.Fill(Intersect(Capsule(28, 132, 132, 28, 7.5f), clip), SideLit(Tint(WoodDark, 0.25f), 20, 140), 18, 18, 142, 142);
        foreach (var (x, y) in new[] { (11f, 11f), (149f, 11f), (11f, 149f), (149f, 149f), (80f, 11f), (80f, 149f), (11f, 80f), (149f, 80f) })
        {
            // The second, smaller dot is shifted up and left to give the nail head a highlight.
            Dot(c, clip, x, y, 2.6f, Rgb(70, 70, 76));
            Dot(c, clip, x - 0.8f, y - 0.8f, 1f, Rgb(170, 170, 176));
        }
        if (stage >= 1)
        {
            Crack(c, clip, 36, 52, 10, 60, 3, Hollow);
            Crack(c, clip, 150, 100, 170, 50, 4, Hollow);
            // A splintered chip off the bottom-left frame.
            c.Fill(Intersect(Polygon(new(3, 132), new(16, 138), new(10, 157), new(3, 157)), clip), Shade(Wood, 0.45f), 0, 130, 18, 160);
        }
        if (stage == 2)
        {
            Hole(c, clip, 84, 100, 30, 22, 6, Tint(Wood, 0.3f), Hollow);
            Crack(c, clip, 60, 20, 100, 70, 7, Hollow, 2f);
            Crack(c, clip, 110, 140, 250, 50, 8, Hollow, 2f);
            // The torn edge where the corner came off shows raw wood.
            c.Fill(Intersect(Subtract(Inset(Polygon(new(104, -2), new(166, -2), new(166, 60), new(146, 44), new(134, 50), new(120, 24)), -3f),
                Polygon(new(108, -2), new(162, -2), new(162, 56), new(146, 40), new(134, 46), new(124, 22))), clip), Tint(Wood, 0.35f), 100, 0, 160, 64);
        }
    }

    // A steel drum: red paint, steel rims and two ribs, a warning label; damage dents it, then tears it open.
    private static void Barrel(Canvas c, int stage)
    {
        Shape clip = RoundRect(6, 4, 114, 166, 12);
        // Top left is cut away here, through the upper rim as well, because the rim is painted
        // through the same clip.
        if (stage == 2) clip = Subtract(clip, Polygon(new(-2, -2), new(40, -2), new(30, 10), new(16, 6), new(8, 22), new(-2, 26)));
        var drum = RoundRect(6, 4, 114, 166, 12);
        c.Fill(Intersect(drum, clip), Line(DrumRed));
        c.Fill(Intersect(Inset(drum, 2), clip), SideLit(DrumRed, 6, 114, 0.3f));
        foreach (var (y0, y1) in new[] { (4f, 16f), (154f, 166f) })
        {
            c.Fill(Intersect(RoundRect(6, y0, 114, y1, 5), clip), Line(Steel));
            c.Fill(Intersect(RoundRect(8, y0 + 1.5f, 112, y1 - 1.5f, 4), clip), SideLit(Steel, 6, 114, 0.3f));
        }
        foreach (var y in new[] { 60f, 110f })
        {
            c.Fill(Intersect(Rect(6, y - 4, 114, y + 4), clip), Shade(DrumRed, 0.35f));
            c.Fill(Intersect(Rect(6, y - 4, 114, y - 2), clip), Tint(DrumRed, 0.3f));
        }
        // The warning label: a yellow diamond with a drop.
        var label = Polygon(new(60, 68), new(82, 85), new(60, 102), new(38, 85));
        c.Fill(Intersect(label, clip), Rgb(40, 30, 20));
        c.Fill(Intersect(Inset(label, 2.5f), clip), Rgb(246, 204, 52));
        c.Fill(Intersect(Union(Circle(60, 90, 6), Polygon(new(60, 76), new(65.5f, 88), new(54.5f, 88))), clip), Rgb(40, 30, 20));
        if (stage >= 1)
        {
            // The fourth value serves twice: as the seed of the dent's crack and in its heading,
            // giving 220 and 240 degrees.
            foreach (var (x, y, r, seed) in new[] { (34f, 130f, 13f, 1), (88f, 36f, 10f, 2) })
            {
                c.Fill(Intersect(Ellipse(x, y, r, r * 0.8f), clip), Shade(DrumRed, 0.35f), x - r - 1, y - r - 1, x + r + 1, y + r + 1);
                // Subtracting a copy shifted two pixels further down and right leaves a thin light
                // crescent on the upper left, which makes the dark ellipse read as a hollow.
                c.Fill(Intersect(Subtract(Ellipse(x + 2, y + 2, r, r * 0.8f), Ellipse(x + 4, y + 4, r, r * 0.8f)), clip), Tint(DrumRed, 0.4f), x - r, y - r, x + r + 3, y + r + 3);
                Crack(c, clip, x - r, y, 200 + seed * 20, 16, seed, Steel, 1.1f);
            }
            Crack(c, clip, 96, 128, 240, 40, 9, Tint(Steel, 0.3f), 1.2f);
        }
        if (stage == 2)
        {
            Hole(c, clip, 70, 124, 20, 16, 4, Steel, Rgb(24, 18, 16));
            c.Fill(Intersect(Ellipse(52, 40, 16, 12), clip), Shade(DrumRed, 0.45f), 35, 27, 69, 53);
            Crack(c, clip, 40, 30, 60, 40, 12, Tint(Steel, 0.2f), 1.4f);
            // The bent rim where the top came off.
            Segment(c, clip, 8, 24, 38, 4, 3, Steel);
        }
    }

    /// <summary>
    /// Four bricks of 50 make the 200-pixel width and eight rows of 27.5 the 220-pixel height.
    /// Changing either size means changing the loop counts or Size with it.
    /// </summary>
    private const float BrickWidth = 50f;
    private const float BrickRow = 27.5f;

    // Bricks in a running bond on mortar; damage cracks the joints, then knocks out a stepped corner and a hole.
    private static void BrickWall(Canvas c, int stage)
    {
        Shape clip = Rect(0, 0, 200, 220);
        if (stage == 2)
        {
            // The steps are 25 pixels wide and 28 high, about half a brick by one row, so the
            // break roughly follows the joints.
            clip = Subtract(clip, Polygon(new(125, -2), new(202, -2), new(202, 84), new(175, 84), new(175, 56), new(150, 56), new(150, 28), new(125, 28)));
        }
        c.Fill(clip, Mortar);
        for (var row = 0; row < 8; row++)
        {
            // Odd rows start half a brick to the left, so they need the fifth column to reach the
            // right edge: its brick begins at x 177.
            var offset = row % 2 == 0 ? 0f : -BrickWidth / 2f;
            for (var col = 0; col < 5; col++)
            {
                var x0 = offset + col * BrickWidth + 2f;
                var y0 = row * BrickRow + 2f;
                // A brick is 4 pixels smaller than its cell in both directions, which leaves the
                // mortar visible. The clamp cuts bricks at the wall's sides: the first one in an
                // odd row would run from -23 to 23 and is drawn from 0 to 23.
                var brick = RoundRect(MathF.Max(x0, 0), y0, MathF.Min(x0 + BrickWidth - 4f, 200), y0 + BrickRow - 4f, 2);
                // The hash picks a darker, plain or lighter brick in roughly equal shares. It
                // depends just on row and column, so a brick keeps its tone in all three looks.
                var tone = Hash(row, col, 3);
                var colour = tone < 0.33f ? Shade(Brick, 0.12f) : tone < 0.66f ? Brick : Tint(Brick, 0.1f);
                c.Fill(Intersect(brick, clip), Line(colour), x0 - 1, y0 - 1, x0 + BrickWidth - 3f, y0 + BrickRow - 3f);
                c.Fill(Intersect(Inset(brick, 1.5f), clip), VerticalGradient(Tint(colour, 0.12f), Shade(colour, 0.1f), y0, y0 + BrickRow - 4f),
                    x0 - 1, y0 - 1, x0 + BrickWidth - 3f, y0 + BrickRow - 3f);
                for (var s = 0; s < 3; s++)
                {
                    // With five columns, row * 5 + col is a different number for each brick (row
                    // 2, column 3 gives 13), so the speckles do not repeat. Y uses s + 3 to draw
                    // apart from x.
                    var sx = x0 + 6 + Hash(row * 5 + col, s, 4) * (BrickWidth - 16f);
                    var sy = y0 + 5 + Hash(row * 5 + col, s + 3, 4) * 14f;
                    Dot(c, clip, sx, sy, 1.2f, Shade(colour, 0.3f));
                }
            }
        }
        if (stage >= 1)
        {
            Crack(c, clip, 30, 100, 70, 70, 5, Rgb(60, 40, 34), 1.8f);
            Crack(c, clip, 170, 150, 120, 60, 6, Rgb(60, 40, 34), 1.8f);
            c.Fill(Intersect(Jagged(100, 30, 12, 8, 2, 7), clip), Shade(Mortar, 0.25f), 86, 20, 114, 40);
        }
        if (stage == 2)
        {
            Hole(c, clip, 70, 150, 30, 24, 9, Shade(Mortar, 0.2f), Rgb(52, 40, 36));
            Crack(c, clip, 20, 10, 80, 80, 13, Rgb(60, 40, 34), 2.2f);
            Crack(c, clip, 124, 40, 110, 90, 14, Rgb(60, 40, 34), 2.2f);
        }
    }

    // An old set: a wooden-brown cabinet, a rounded screen with a glare, two knobs and a grille, rabbit-ear antennas.
    private static void Television(Canvas c, int stage)
    {
        var cabinet = RoundRect(4, 30, 156, 136, 12);
        // The extra rectangle above the cabinet lets the antennas through; clipped to the cabinet
        // alone, they would vanish.
        Shape clip = Union(cabinet, Rect(40, 0, 120, 32));
        if (stage == 2) clip = Subtract(clip, Polygon(new(120, 130), new(162, 118), new(162, 142), new(116, 142)));
        // Antennas first, behind the cabinet; the damaged set has lost one.
        Segment(c, clip, 80, 32, 56, 4, 2, Rgb(60, 60, 66));
        if (stage < 2) Segment(c, clip, 80, 32, 108, 6, 2, Rgb(60, 60, 66));
        else Segment(c, clip, 80, 32, 98, 22, 2, Rgb(60, 60, 66));
        c.Fill(Intersect(Ellipse(80, 32, 14, 6), clip), Rgb(50, 50, 54));
        c.Fill(Intersect(cabinet, clip), Line(Casing));
        c.Fill(Intersect(Inset(cabinet, 2.5f), clip), SideLit(Casing, 4, 156, 0.25f));
        var screen = RoundRect(16, 42, 118, 124, 16);
        // The inset of -4 grows the screen into a dark surround, and the screen is then painted
        // over its middle.
        c.Fill(Intersect(Inset(screen, -4), clip), Shade(Casing, 0.45f));
        c.Fill(Intersect(screen, clip), VerticalGradient(Tint(Screen, 0.15f), Shade(Screen, 0.2f), 42, 124));
        c.Fill(Intersect(Intersect(Ellipse(48, 62, 26, 14), screen), clip), Tint(Screen, 0.35f) with { A = 150 });
        // The last stage shows a single knob, at y 66.
        var knobs = stage == 2 ? new[] { 66f } : new[] { 60f, 84f };
        foreach (var y in knobs)
        {
            Dot(c, clip, 138, y, 8, Rgb(40, 36, 34));
            Dot(c, clip, 138, y, 6, Rgb(196, 190, 180));
            Segment(c, clip, 138, y - 5, 138, y, 1.3f, Rgb(40, 36, 34));
        }
        for (var i = 0; i < 4; i++) Segment(c, clip, 128, 102 + i * 6, 148, 102 + i * 6, 1.4f, Shade(Casing, 0.5f));
        if (stage >= 1)
        {
            // Five cracks start from one point, 72 degrees apart, forming a star. They are clipped
            // to the screen so that they end at the glass and do not run onto the cabinet.
            for (var i = 0; i < 5; i++) Crack(c, screen, 78, 90, i * 72 + 20, 34, 20 + i, Rgb(214, 236, 244), 1.1f);
            Crack(c, clip, 10, 120, 330, 30, 30, Shade(Casing, 0.55f));
        }
        if (stage == 2)
        {
            // Painted after the star so that the hole swallows its centre at (78, 90); the inner
            // ends of the cracks disappear and the outer ones remain.
            Hole(c, Intersect(screen, clip), 72, 86, 36, 30, 11, Glass, Rgb(12, 12, 14), 13);
            Crack(c, clip, 150, 40, 120, 40, 31, Shade(Casing, 0.6f), 1.8f);
        }
    }

    private static void CrateFragment(Canvas c, int index)
    {
        // Coordinates must stay inside the size FragmentSize gives for the same number, such as 96
        // by 20 for picture 0. The default arm stands for 2, since DrawFragment has already ruled
        // out other values.
        Shape piece = index switch
        {
            0 => Polygon(new(2, 3), new(80, 2), new(86, 8), new(94, 6), new(88, 17), new(2, 18)),
            1 => Polygon(new(2, 2), new(46, 2), new(54, 9), new(44, 16), new(2, 16)),
            _ => Polygon(new(2, 2), new(42, 2), new(36, 20), new(40, 42), new(2, 42)),
        };
        c.Fill(piece, Line(WoodDark));
        c.Fill(Inset(piece, 1.5f), index == 2 ? SideLit(Tint(WoodDark, 0.25f), 0, 44) : VerticalGradient(Tint(Wood, 0.1f), Shade(Wood, 0.15f), 0, 20));
        // One grain line, x 8 to 60, serves the three shapes; clipping it to the piece shrunk by 3
        // pixels keeps it off the outline even on the shorter ones.
        c.Fill(Intersect(Capsule(8, 9, 60, 10, 0.8f), Inset(piece, 3)), Shade(Wood, 0.3f));
    }

    private static void BarrelFragment(Canvas c, int index)
    {
        switch (index)
        {
            case 0:
                var sheet = Polygon(new(2, 6), new(40, 2), new(62, 10), new(56, 38), new(30, 42), new(6, 34));
                c.Fill(sheet, Line(DrumRed)).Fill(Inset(sheet, 1.5f), SideLit(DrumRed, 0, 64, 0.35f));
                // This stripe repeats the drum's rib. Clipping to the inset sheet leaves the dark
                // outline unbroken.
                c.Fill(Intersect(Rect(0, 22, 64, 28), Inset(sheet, 1.5f)), Shade(DrumRed, 0.35f));
                break;
            case 1:
                var rim = Capsule(6, 8, 78, 8, 5.5f);
                c.Fill(rim, Line(Steel)).Fill(Inset(rim, 1.5f), VerticalGradient(Tint(Steel, 0.3f), Shade(Steel, 0.2f), 2, 14));
                break;
            default:
                var shard = Polygon(new(4, 4), new(30, 2), new(42, 20), new(26, 38), new(8, 30));
                c.Fill(shard, Line(DrumRed)).Fill(Inset(shard, 1.5f), Shade(DrumRed, 0.1f));
                // The strip follows the shard's own top edge, so clipping removes its outer half
                // and leaves a line of bare steel along the tear.
                c.Fill(Intersect(Capsule(4, 4, 30, 2, 2.5f), shard), Steel);
                break;
        }
    }

    private static void BrickFragment(Canvas c, int index)
    {
        Shape piece = index switch
        {
            0 => RoundRect(2, 2, 50, 26, 2),
            1 => Polygon(new(2, 2), new(28, 2), new(22, 14), new(28, 26), new(2, 26)),
            _ => Polygon(new(2, 6), new(12, 1), new(22, 5), new(20, 16), new(6, 17)),
        };
        var colour = index == 2 ? Shade(Brick, 0.1f) : Brick;
        c.Fill(piece, Line(colour)).Fill(Inset(piece, 1.5f), VerticalGradient(Tint(colour, 0.12f), Shade(colour, 0.1f), 0, 28));
        // The two speckles have fixed places that fall inside the three shapes; clipping protects
        // the outline if a shape changes.
        c.Fill(Intersect(Circle(10, 9, 1.2f), piece), Shade(colour, 0.3f)).Fill(Intersect(Circle(18, 15, 1.2f), piece), Shade(colour, 0.3f));
    }

    private static void TvFragment(Canvas c, int index)
    {
        switch (index)
        {
            case 0:
                // The last point lies inside the line between its neighbours, giving the shard a
                // notched lower edge.
                var shard = Polygon(new(3, 36), new(20, 2), new(42, 30), new(26, 24));
                c.Fill(shard, Tint(Glass, 0.3f)).Fill(Inset(shard, 1.5f), Glass);
                c.Fill(Intersect(Capsule(14, 24, 22, 10, 1.2f), shard), Color.White);
                break;
            case 1:
                var piece = Polygon(new(2, 4), new(48, 2), new(58, 14), new(46, 30), new(4, 28));
                c.Fill(piece, Line(Casing)).Fill(Inset(piece, 2), SideLit(Casing, 0, 60, 0.25f));
                for (var i = 0; i < 3; i++) c.Fill(Intersect(Capsule(24, 10 + i * 6, 44, 10 + i * 6, 1.3f), piece), Shade(Casing, 0.5f));
                break;
            default:
                // The antenna stub is drawn before the knob, which then covers its lower end.
                c.Fill(Capsule(18, 18, 34, 2, 1.8f), Rgb(60, 60, 66));
                c.Fill(Circle(18, 18, 9), Rgb(40, 36, 34)).Fill(Circle(18, 18, 7), Rgb(196, 190, 180));
                c.Fill(Capsule(18, 12, 18, 18, 1.3f), Rgb(40, 36, 34));
                break;
        }
    }
}
