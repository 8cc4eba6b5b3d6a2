/*
 * Paints the still picture for each explosive, each robot part and the particles of blasts and
 * smoke. Draw asks Size for the canvas, hands it to one painting routine per kind, then wraps the
 * texture in a sprite with a key and a pivot. The routines paint back to front in absolute pixels
 * from the top left with y growing downwards, so their numbers fit only the size that Size gives,
 * and reordering calls changes what covers what. Nothing is kept between calls: every Draw makes a
 * new canvas and sprite from constant colours.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>
/// The explosives, at 200 pixels per metre like the weapons, and the particles of their blasts and smoke. A picture's
/// pivot is its centre, where the explosive's object origin and collider sit, except a robot leg, which hangs from
/// its hip. The flying kinds (cluster bomb, firework, tomahawk) are drawn nose up, the way they leave.
/// </summary>
public static class ExplosiveArt
{
    /// <summary>
    /// Metres divides by the same constant that Draw gives the sprite, so lengths from either
    /// agree: the 48 by 60 grenade measures 0.24 by 0.3 metres.
    /// </summary>
    public const float PixelsPerUnit = 200f;

    /// <summary>
    /// A new member needs an arm in Size, which otherwise throws, and a case in Draw, which has no
    /// default and would leave the picture blank. The member's name also becomes part of the sprite
    /// key.
    /// </summary>
    public enum Kind
    {
        Grenade,
        TimeBomb,
        PetrolBomb,
        LandMine,
        ClusterBomb,
        MiniClusterBomb,
        Firework,
        SmokeBomb,
        Tomahawk,
        RobotBody,
        RobotLeg,
        DroneBomb,
        Fireball,
        Spark,
        SmokePuff,
    }

    /// <summary>
    /// Base tones: the routines derive highlights, shadows and outlines from these through Tint,
    /// Shade and Line, so changing one recolours all the parts built on it.
    /// </summary>
    private static readonly Color Olive = Rgb(92, 110, 58);
    private static readonly Color Steel = Rgb(150, 158, 170);
    private static readonly Color Dark = Rgb(48, 52, 60);
    private static readonly Color Dynamite = Rgb(196, 48, 40);
    /// <summary>
    /// The fourth number is alpha. Glass and fuel are both slightly see-through, so what is painted
    /// beneath them still shows.
    /// </summary>
    private static readonly Color Glass = Rgb(120, 170, 110, 220);
    private static readonly Color Petrol = Rgb(214, 150, 40, 230);
    private static readonly Color Cloth = Rgb(226, 214, 186);
    private static readonly Color Warning = Rgb(240, 196, 40);
    private static readonly Color Paper = Rgb(232, 60, 96);
    private static readonly Color Canister = Rgb(112, 128, 118);
    private static readonly Color Missile = Rgb(208, 212, 204);
    private static readonly Color Robot = Rgb(70, 110, 170);
    private static readonly Color Lamp = Rgb(255, 70, 60);

    /// <summary>Picture size in pixels; the pivot is the centre (a robot leg's is the top middle).</summary>
    public static (int Width, int Height) Size(Kind kind) => kind switch
    {
        Kind.Grenade => (48, 60),
        Kind.TimeBomb => (104, 76),
        Kind.PetrolBomb => (40, 88),
        Kind.LandMine => (88, 30),
        Kind.ClusterBomb => (52, 112),
        Kind.MiniClusterBomb => (28, 28),
        Kind.Firework => (34, 124),
        Kind.SmokeBomb => (46, 76),
        Kind.Tomahawk => (44, 156),
        Kind.RobotBody => (84, 84),
        Kind.RobotLeg => (22, 44),
        Kind.DroneBomb => (136, 72),
        Kind.Fireball or Kind.SmokePuff => (64, 64),
        Kind.Spark => (16, 16),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>A size in pixels as metres.</summary>
    public static Vector2 Metres(float width, float height) => new(width / PixelsPerUnit, height / PixelsPerUnit);

    /// <summary>
    /// Size throws for an undefined kind before a canvas exists, so the switch below can do without
    /// a default.
    /// </summary>
    public static Sprite Draw(Kind kind)
    {
        var (w, h) = Size(kind);
        var c = new Canvas(w, h);
        switch (kind)
        {
            case Kind.Grenade: DrawGrenade(c); break;
            case Kind.TimeBomb: DrawTimeBomb(c); break;
            case Kind.PetrolBomb: DrawPetrolBomb(c); break;
            case Kind.LandMine: DrawLandMine(c); break;
            case Kind.ClusterBomb: DrawClusterBomb(c); break;
            case Kind.MiniClusterBomb: DrawMini(c); break;
            case Kind.Firework: DrawFirework(c); break;
            case Kind.SmokeBomb: DrawSmokeBomb(c); break;
            case Kind.Tomahawk: DrawTomahawk(c); break;
            case Kind.RobotBody: DrawRobotBody(c); break;
            case Kind.RobotLeg: DrawRobotLeg(c); break;
            case Kind.DroneBomb: DrawDrone(c); break;
            case Kind.Fireball: DrawSoft(c, 0.9f); break;
            case Kind.Spark: DrawSoft(c, 0.5f); break;
            case Kind.SmokePuff: DrawPuff(c); break;
        }
        var key = $"Explosive{kind}";
        // The pivot is a fraction of the picture counted from the bottom left, so y = 1 is the top
        // edge. The 44 pixel leg therefore reaches 0.22 metres down from its hip, and turning it
        // swings the foot.
        var pivot = kind == Kind.RobotLeg ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0.5f);
        return new Sprite(key, c.ToTexture(key), pivot: pivot, pixelsPerUnit: PixelsPerUnit);
    }

    private static void DrawGrenade(Canvas c)
    {
        // A ribbed egg with its lever and ring on top.
        var body = Ellipse(24, 36, 18, 22);
        // The light runs from 6 to 42, the egg's own left and right edges (24 - 18 and 24 + 18); a
        // moved body needs its gradient moved too.
        c.FillOutlined(body, SideLit(Olive, 6, 42, 0.3f), Line(Olive), 2f);
        // Ribs at y = 26, 36 and 46. They are not clipped to the egg: 10 pixels off its centre it
        // is about 16 wide to either side, so 8 to 40 just reaches its edge.
        for (var i = 0; i < 3; i++) c.Fill(Capsule(8, 26 + i * 10, 40, 26 + i * 10, 0.9f), Shade(Olive, 0.35f));
        c.Fill(Capsule(24, 16, 24, 56, 0.9f), Shade(Olive, 0.35f));
        c.FillOutlined(RoundRect(17, 9, 31, 17, 2), Steel, Line(Steel), 1.5f);
        c.FillOutlined(Polygon(new Vector2(29, 10), new Vector2(40, 14), new Vector2(38, 36), new Vector2(34, 36), new Vector2(35, 16), new Vector2(28, 15)), Steel, Line(Steel), 1.2f);
        // Cutting a circle of radius 4 out of one of radius 6 leaves a ring 2 pixels thick with an
        // open middle.
        c.Fill(Subtract(Circle(14, 9, 6), Circle(14, 9, 4)), Line(Steel));
    }

    private static void DrawTimeBomb(Canvas c)
    {
        // Three sticks of dynamite taped together, an alarm clock strapped on and a wire between them.
        for (var i = 0; i < 3; i++)
        {
            // The step equals a stick's height, so the sticks lie at 14 to 32, 32 to 50 and 50 to
            // 68 without a gap. The tapes below span the same 14 to 68.
            var y = 14 + i * 18;
            // The gradient starts afresh at each stick's own top, which makes three separate rolls
            // instead of one shaded block.
            c.FillOutlined(RoundRect(4, y, 100, y + 18, 6), VerticalGradient(Tint(Dynamite, 0.2f), Shade(Dynamite, 0.25f), y, y + 18), Line(Dynamite), 1.5f);
        }
        c.Fill(Rect(22, 14, 30, 68), Shade(Cloth, 0.2f));
        c.Fill(Rect(74, 14, 82, 68), Shade(Cloth, 0.2f));
        // With radius 22 the clock fills 30 to 74, exactly the space between the two tapes.
        c.FillOutlined(Circle(52, 38, 22), Rgb(240, 236, 226), Dark, 3f);
        c.Fill(Capsule(52, 38, 52, 24, 1.6f), Dark);
        c.Fill(Capsule(52, 38, 62, 42, 1.6f), Dark);
        // The hub comes after the hands to cover the point where they meet.
        c.Fill(Circle(52, 38, 2.5f), Lamp);
        c.FillOutlined(Circle(38, 12, 5), Warning, Line(Warning), 1.2f);
        c.FillOutlined(Circle(66, 12, 5), Warning, Line(Warning), 1.2f);
        // Each wire ends inside one of the clock's bells, so moving a bell means moving its wire's
        // end.
        c.Fill(Capsule(8, 4, 36, 10, 1.2f), Lamp);
        c.Fill(Capsule(96, 4, 68, 10, 1.2f), Rgb(60, 120, 220));
    }

    private static void DrawPetrolBomb(Canvas c)
    {
        // A bottle half full of fuel with a rag stuffed in its neck.
        var bottle = Union(RoundRect(6, 34, 34, 86, 8), RoundRect(13, 14, 27, 40, 4));
        // Glass is translucent, so the outline's alpha is set to 255 explicitly to keep the
        // bottle's edge solid.
        c.FillOutlined(bottle, Glass, Line(Glass) with { A = 255 }, 2f);
        // Below keeps the rows under y = 56, which is the fuel's surface; the inset of 2 holds the
        // fuel off the outline, so it fills 56 to 84.
        c.Fill(Intersect(Inset(bottle, 2f), Below(56)), Petrol);
        // Painted after the fuel, since this faint gleam runs across both the empty and the filled
        // glass.
        c.Fill(Capsule(11, 42, 11, 80, 1.8f), Rgb(255, 255, 255, 110));
        // The rag follows the bottle so that it covers the mouth at y = 14 and sticks out above
        // it.
        c.FillOutlined(Polygon(new Vector2(14, 18), new Vector2(26, 18), new Vector2(30, 2), new Vector2(22, 8), new Vector2(16, 1), new Vector2(12, 8)), Cloth, Line(Cloth), 1.2f);
        c.Fill(Rect(13, 22, 27, 26), Shade(Cloth, 0.25f));
    }

    private static void DrawLandMine(Canvas c)
    {
        // A flat disc with a pressure plate, striped in warning colours.
        c.FillOutlined(RoundRect(2, 12, 86, 28, 6), VerticalGradient(Tint(Olive, 0.1f), Shade(Olive, 0.35f), 12, 28), Line(Olive), 2f);
        // Each stripe is 6 pixels wide and leans 6 to the right, and the next begins 16 further
        // on, so the gaps are 10 wide.
        for (var i = 0; i < 5; i++) c.Fill(Polygon(new Vector2(10 + i * 16, 26), new Vector2(16 + i * 16, 14), new Vector2(22 + i * 16, 14), new Vector2(16 + i * 16, 26)), Warning);
        // The plate reaches 2 pixels into the disc's top edge and is painted over it, so no gap
        // shows between them.
        c.FillOutlined(RoundRect(28, 4, 60, 14, 3), Steel, Line(Steel), 1.5f);
        c.Fill(Circle(44, 8, 2.5f), Lamp);
    }

    private static void DrawClusterBomb(Canvas c)
    {
        // A finned shell, nose up, with the bomblets showing through its open side.
        var shell = Union(Ellipse(26, 34, 18, 30), RoundRect(8, 34, 44, 86, 4));
        // The nose is widest at y = 34, where its sides at 8 and 44 meet the rectangle's; joined
        // as one shape they get a single outline with no seam.
        c.FillOutlined(shell, SideLit(Dark, 8, 44, 0.35f), Line(Dark), 2f);
        c.FillOutlined(RoundRect(15, 40, 37, 80, 4), Shade(Dark, 0.4f), Line(Dark), 1.2f);
        // Bomblets 9 pixels across at a step of 10, centred on y = 46, 56, 66 and 76 to fill the
        // dark bay.
        for (var i = 0; i < 4; i++) c.FillOutlined(Circle(26, 46 + i * 10, 4.5f), Warning, Line(Warning), 1.2f);
        // This fin and the next mirror each other about x = 26 (8 against 44, 2 against 50);
        // change them together.
        c.FillOutlined(Polygon(new Vector2(8, 80), new Vector2(2, 110), new Vector2(18, 100), new Vector2(18, 86)), Steel, Line(Steel), 1.5f);
        c.FillOutlined(Polygon(new Vector2(44, 80), new Vector2(50, 110), new Vector2(34, 100), new Vector2(34, 86)), Steel, Line(Steel), 1.5f);
        c.Fill(Capsule(26, 88, 26, 110, 3f), Steel);
        c.Fill(Capsule(14, 20, 20, 12, 1.6f), Rgb(255, 255, 255, 90));
    }

    private static void DrawMini(Canvas c)
    {
        // The ball sits one pixel below the picture's middle to make room for the cap, which
        // overlaps its top.
        c.FillOutlined(Circle(14, 15, 11), SideLit(Warning, 3, 25, 0.35f), Line(Warning), 1.5f);
        c.Fill(Capsule(5, 15, 23, 15, 1.4f), Dark);
        c.FillOutlined(RoundRect(11, 1, 17, 6, 1.5f), Steel, Line(Steel), 1f);
    }

    private static void DrawFirework(Canvas c)
    {
        // A paper rocket with a cone, a guiding stick below and a fuse.
        c.Fill(Capsule(17, 70, 17, 122, 2f), Rgb(170, 124, 70));
        // The tube ends at 78 and hides the top of the stick, which was painted first from 70
        // down.
        c.FillOutlined(RoundRect(7, 28, 27, 78, 3), VerticalGradient(Tint(Paper, 0.15f), Shade(Paper, 0.2f), 28, 78), Line(Paper), 1.5f);
        for (var i = 0; i < 3; i++) c.Fill(Rect(7, 38 + i * 14, 27, 42 + i * 14), Warning);
        // The cone's base lies 2 pixels below the tube's top and juts out 2 on either side, which
        // hides the join.
        c.FillOutlined(Polygon(new Vector2(5, 30), new Vector2(17, 4), new Vector2(29, 30)), Rgb(70, 130, 220), Line(Rgb(70, 130, 220)), 1.5f);
        c.Fill(Capsule(17, 78, 13, 88, 1f), Dark);
    }

    private static void DrawSmokeBomb(Canvas c)
    {
        // A round canister with a pull ring and a band of its smoke colour.
        c.FillOutlined(RoundRect(5, 16, 41, 74, 7), SideLit(Canister, 5, 41, 0.3f), Line(Canister), 2f);
        // A plain rectangle as wide as the canister, so the band also crosses the outline at both
        // sides.
        c.Fill(Rect(5, 36, 41, 50), Rgb(190, 196, 200));
        c.Fill(Capsule(12, 43, 34, 43, 2f), Shade(Canister, 0.3f));
        c.FillOutlined(RoundRect(15, 8, 31, 18, 3), Steel, Line(Steel), 1.5f);
        c.Fill(Subtract(Circle(32, 7, 6), Circle(32, 7, 4)), Line(Steel));
    }

    private static void DrawTomahawk(Canvas c)
    {
        // A cruise missile nose up: ogive, body with a band, stubby wings and tail fins.
        var body = Union(Ellipse(22, 30, 11, 28), RoundRect(11, 30, 33, 138, 3));
        c.FillOutlined(body, SideLit(Missile, 11, 33, 0.3f), Line(Missile), 1.8f);
        // Above keeps the rows over y = 22, colouring just the nose tip. The inset equals the
        // outline's width, so the outline stays visible around it.
        c.Fill(Intersect(Inset(body, 1.8f), Above(22)), Shade(Missile, 0.35f));
        c.Fill(Rect(11, 56, 33, 64), Lamp);
        // Wings and tail fins come in pairs mirrored about x = 22, so a change to one side needs
        // the same on the other.
        c.FillOutlined(Polygon(new Vector2(11, 80), new Vector2(1, 104), new Vector2(11, 100)), Steel, Line(Steel), 1.2f);
        c.FillOutlined(Polygon(new Vector2(33, 80), new Vector2(43, 104), new Vector2(33, 100)), Steel, Line(Steel), 1.2f);
        c.FillOutlined(Polygon(new Vector2(11, 122), new Vector2(2, 150), new Vector2(14, 140)), Dark, Line(Dark), 1.2f);
        c.FillOutlined(Polygon(new Vector2(33, 122), new Vector2(42, 150), new Vector2(30, 140)), Dark, Line(Dark), 1.2f);
        // The nozzle starts at 136, 2 pixels above the body's end, and is painted last to cover
        // the join.
        c.FillOutlined(RoundRect(15, 136, 29, 154, 2), Dark, Line(Dark), 1.2f);
    }

    private static void DrawRobotBody(Canvas c)
    {
        // A boxy robot carrying its bomb in its belly, one red eye facing right.
        c.Fill(Capsule(42, 4, 42, 14, 1.6f), Dark);
        c.FillOutlined(Circle(42, 4, 3.5f), Lamp, Line(Lamp), 1f);
        // Painted after the antenna, whose foot at y = 14 disappears behind the head's top edge at
        // 12.
        c.FillOutlined(RoundRect(14, 12, 74, 40, 8), SideLit(Robot, 14, 74, 0.3f), Line(Robot), 2f);
        // The visor and its eye lie right of the middle at x = 42; this is what makes the robot
        // face right.
        c.FillOutlined(RoundRect(50, 20, 68, 31, 4), Dark, Line(Dark), 1.2f);
        c.Fill(Circle(62, 25, 3.5f), Lamp);
        c.FillOutlined(RoundRect(8, 40, 76, 82, 9), SideLit(Shade(Robot, 0.15f), 8, 76, 0.3f), Line(Robot), 2f);
        c.FillOutlined(Circle(42, 61, 16), SideLit(Dark, 26, 58, 0.4f), Line(Dark), 1.5f);
        c.Fill(Capsule(36, 54, 40, 50, 2f), Rgb(255, 255, 255, 100));
        // The fuse starts at y = 45, the top of the bomb (61 - 16).
        c.Fill(Capsule(42, 45, 48, 38, 1.2f), Warning);
    }

    private static void DrawRobotLeg(Canvas c)
    {
        // The shaft begins at y = 0 because the pivot is on the top edge; starting lower would
        // leave a gap at the hip.
        c.FillOutlined(RoundRect(6, 0, 16, 36, 4), SideLit(Dark, 6, 16, 0.3f), Line(Dark), 1.5f);
        c.FillOutlined(RoundRect(1, 34, 21, 44, 3), Shade(Robot, 0.2f), Line(Robot), 1.5f);
    }

    private static void DrawDrone(Canvas c)
    {
        // A quadcopter seen side on: two rotor arms with spinning blades, a hull and a bomb slung beneath.
        c.Fill(Capsule(16, 22, 120, 22, 3f), Dark);
        foreach (var x in new[] { 16f, 120f })
        {
            // See-through blades look like a blur. At 16 to either side of 16 and 120 they use the
            // full 136 pixels of the picture's width.
            c.Fill(Ellipse(x, 10, 16, 3f), Rgb(200, 206, 214, 150));
            c.Fill(Capsule(x, 12, x, 22, 2.5f), Dark);
        }
        c.FillOutlined(RoundRect(44, 14, 92, 36, 9), SideLit(Rgb(210, 214, 220), 44, 92, 0.3f), Line(Steel), 2f);
        c.Fill(Circle(82, 25, 3f), Lamp);
        // The cord spans exactly from the hull's bottom at 36 to the bomb's top at 44.
        c.Fill(Capsule(68, 36, 68, 44, 1.4f), Dark);
        c.FillOutlined(Ellipse(68, 56, 20, 12), SideLit(Olive, 48, 88, 0.3f), Line(Olive), 1.8f);
        c.Fill(Capsule(54, 56, 82, 56, 1f), Shade(Olive, 0.35f));
    }

    // White, so the particle's colour tints it.
    private static void DrawSoft(Canvas c, float hardness)
    {
        // Taken from the width alone, so the canvas must be square; it serves both the 64 pixel
        // fireball and the 16 pixel spark.
        var r = c.Width / 2f;
        c.Fill(Circle(r, r, r - 0.5f), (x, y) =>
        {
            var d = MathF.Sqrt((x - r) * (x - r) + (y - r) * (y - r)) / r;
            // Full strength holds out to d = 0.8 times hardness, then falls evenly to nothing at
            // the rim. A hardness of 0.9 stays full until 0.72, one of 0.5 only until 0.4.
            var a = Math.Clamp((1f - d) / (1f - hardness * 0.8f), 0f, 1f);
            // Squaring thins the outer part further: halfway down the slope the alpha is 63, not
            // 127.
            return new Color(255, 255, 255, (int)(255 * a * a));
        });
    }

    private static void DrawPuff(Canvas c)
    {
        // A lumpy cloud, soft at its edges.
        var lobes = new List<Shape> { Circle(32, 34, 18) };
        for (var i = 0; i < 6; i++)
        {
            // Six lobes stand 60 degrees apart, and Hash of the lobe's index shifts each one's
            // angle so the ring looks uneven.
            var angle = i * MathF.Tau / 6f + Hash(i, 3) * 0.6f;
            lobes.Add(Circle(32 + MathF.Cos(angle) * 13, 32 + MathF.Sin(angle) * 11, 10 + 4 * Hash(i, 5)));
        }
        var cloud = Union([.. lobes]);
        c.Fill(cloud, (x, y) =>
        {
            // A shape is a function whose value grows inwards from its edge, so the cloud fades in
            // over the first 10 units of depth: a depth of 5 gives half strength.
            var edge = Math.Clamp(cloud(x, y) / 10f, 0f, 1f);
            // Whole-number division gives each block of 4 by 4 pixels the same hash, so the
            // mottling comes in patches, not single-pixel noise.
            var shade = 0.85f + 0.15f * Hash((int)x / 4, (int)y / 4, 9);
            var v = (int)(255 * shade);
            // Equal channels keep the puff grey so that a tint can colour it, and even its middle
            // stops at alpha 230.
            return new Color(v, v, v, (int)(230 * edge));
        });
    }
}
