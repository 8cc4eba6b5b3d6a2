/*
 * Paints the vehicle and turret pictures in code and hands each back as a sprite. Draw takes a
 * part's canvas size and pivot from Layout, passes a blank canvas to that part's painter, then
 * packs the result under a key made from the part's name. Painters lay shapes from back to front,
 * so the order of their calls decides what covers what. The public points, boxes and radii use the
 * same pixel coordinates as the pictures; some painters read them and others repeat the numbers,
 * so a change to one has to be matched in the other. Drawing keeps no state between calls.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Templates.Art;

/// <summary>
/// The vehicles and turrets in profile, facing right, at 200 pixels per metre like the characters. A hull's pivot
/// is the ground under its middle (the vehicle's origin), so a vehicle put on the ground stands on its wheels; a part
/// that turns (wheel, gun, arm) has its pivot on its axle; the rest are centred. The templates place colliders,
/// wheels, guns and muzzles from the same pixel numbers.
/// </summary>
public static class VehicleArt
{
    /// <summary>
    /// Turns picture pixels into metres in ToLocal and Metres and is passed on to each sprite, so
    /// picture and placement scale together. The 400 pixel car picture is 400 / 200 = 2 metres
    /// wide.
    /// </summary>
    public const float PixelsPerUnit = 200f;

    /// <summary>
    /// A new member needs an arm in Layout, which throws without one, and a case in Draw, which
    /// would otherwise return an empty picture. The member's name also becomes part of the sprite
    /// key.
    /// </summary>
    public enum Part
    {
        CarBody,
        CarWheel,
        TankHull,
        TankWheel,
        TankCannon,
        TankMachineGun,
        TrebuchetFrame,
        TrebuchetWheel,
        TrebuchetArm,
        Rock,
        Rope,
        TurretBase,
        TurretGun,
        CeilingMount,
    }

    /// <summary>
    /// Base colours. The painters derive highlights, shadows and edges from them through Tint,
    /// Shade and Line, so changing one shifts the whole range built on it, sometimes across several
    /// vehicles: Gunmetal serves the tank and the turrets alike.
    /// </summary>
    private static readonly Color Ink = Rgb(34, 30, 32);
    private static readonly Color Paint = Rgb(214, 58, 48);
    private static readonly Color Glass = Rgb(150, 206, 236);
    private static readonly Color Chrome = Rgb(206, 212, 220);
    private static readonly Color Rubber = Rgb(44, 44, 48);
    private static readonly Color Olive = Rgb(104, 118, 70);
    private static readonly Color OliveDark = Rgb(70, 82, 48);
    private static readonly Color Gunmetal = Rgb(62, 66, 74);
    private static readonly Color Steel = Rgb(150, 158, 170);
    private static readonly Color Wood = Rgb(150, 100, 56);
    private static readonly Color WoodDark = Rgb(104, 68, 38);
    private static readonly Color Iron = Rgb(84, 86, 92);
    private static readonly Color Stone = Rgb(150, 146, 138);
    private static readonly Color Hemp = Rgb(200, 170, 110);
    private static readonly Color Hazard = Rgb(236, 190, 40);
    private static readonly Color Lamp = Rgb(255, 80, 60);

    /// <summary>Picture size and pivot (pixels from the top left).</summary>
    public static (int Width, int Height, Vector2 Pivot) Layout(Part part) => part switch
    {
        Part.CarBody => (400, 160, new Vector2(200, 158)),
        Part.CarWheel => (72, 72, new Vector2(36, 36)),
        Part.TankHull => (520, 200, new Vector2(260, 196)),
        Part.TankWheel => (76, 76, new Vector2(38, 38)),
        Part.TankCannon => (250, 36, new Vector2(14, 18)),
        Part.TankMachineGun => (110, 24, new Vector2(10, 12)),
        Part.TrebuchetFrame => (440, 380, new Vector2(220, 372)),
        Part.TrebuchetWheel => (72, 72, new Vector2(36, 36)),
        Part.TrebuchetArm => (560, 130, new Vector2(380, 40)),
        Part.Rock => (44, 44, new Vector2(22, 22)),
        Part.Rope => (14, 128, new Vector2(7, 64)),
        Part.TurretBase => (180, 130, new Vector2(90, 126)),
        Part.TurretGun => (210, 44, new Vector2(26, 22)),
        Part.CeilingMount => (150, 132, new Vector2(75, 108)),
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
    };

    /// <summary>A point of the picture (pixels from the top left) in metres from its pivot, y up.</summary>
    public static Vector2 ToLocal(Part part, float px, float py) => Canvas.PixelToLocal(Layout(part).Pivot, PixelsPerUnit, px, py);

    /// <summary>A length in pixels, in metres.</summary>
    public static float Metres(float pixels) => pixels / PixelsPerUnit;

    public static Sprite Draw(Part part)
    {
        // Layout runs first and throws for an undefined part, which is why the switch below can do
        // without a default case.
        var (w, h, pivot) = Layout(part);
        var c = new Canvas(w, h);
        switch (part)
        {
            case Part.CarBody: DrawCar(c); break;
            // The tyre's radius of 34 around the centre of a 72 pixel canvas leaves 2 pixels free
            // on each side. It equals CarWheelRadius and has to stay equal for the picture to
            // match the published size.
            case Part.CarWheel: DrawWheel(c, 36, 34, Rubber, Chrome, 5); break;
            case Part.TankHull: DrawTankHull(c); break;
            // The same painter as the car wheel, with a 36 pixel radius equal to TankWheelRadius,
            // a metal rim in hull colours and six bolts in place of five.
            case Part.TankWheel: DrawWheel(c, 38, 36, Gunmetal, Olive, 6); break;
            case Part.TankCannon: DrawCannon(c); break;
            case Part.TankMachineGun: DrawMachineGun(c); break;
            case Part.TrebuchetFrame: DrawFrame(c); break;
            case Part.TrebuchetWheel: DrawWoodWheel(c); break;
            case Part.TrebuchetArm: DrawArm(c); break;
            case Part.Rock: DrawRock(c); break;
            case Part.Rope: DrawRope(c); break;
            case Part.TurretBase: DrawTurretBase(c); break;
            case Part.TurretGun: DrawTurretGun(c); break;
            case Part.CeilingMount: DrawCeilingMount(c); break;
        }
        // The enum name keeps keys distinct from part to part, for example VehicleCarBody and
        // VehicleRope.
        var key = $"Vehicle{part}";
        return c.ToSprite(key, pivot, PixelsPerUnit);
    }

    // ---- car ----------------------------------------------------------------------------------------------------

    /// <summary>Wheel centres of the car picture, and their radius.</summary>
    public static readonly Vector2[] CarWheels = [new(82, 124), new(318, 124)];

    /// <summary>
    /// Wheel centre plus radius gives 124 + 34 = 158, the row of the car body's pivot, so the tyres
    /// touch the ground exactly where the vehicle's origin lies. Changing either number lifts or
    /// sinks the car.
    /// </summary>
    public const float CarWheelRadius = 34f;

    private static void DrawCar(Canvas c)
    {
        // The arches share the centres in CarWheels and are 8 pixels larger in radius than the
        // wheels, which leaves a visible gap around the tyre. Move them together with CarWheels.
        var arches = Union(Circle(82, 124, 42), Circle(318, 124, 42));
        // Subtract takes the smaller of the body's distance and the negated arch distance, so a
        // point inside an arch turns negative and stays unpainted. At a wheel's centre the arch
        // gives 42, so the body gives -42.
        var lower = Subtract(Union(RoundRect(8, 66, 392, 128, 20), Polygon(new(20, 70), new(120, 62), new(300, 62), new(384, 72), new(392, 100), new(8, 100))), arches);
        var cabin = Polygon(new(118, 68), new(150, 16), new(272, 16), new(316, 68));
        // The cabin and its windows go down before the lower body, whose top edge then hides the
        // cabin's bottom edge at row 68 and makes the two look joined.
        c.FillOutlined(cabin, VerticalGradient(Tint(Paint, 0.15f), Paint, 16, 68), Line(Paint));
        c.Fill(Polygon(new(134, 64), new(158, 26), new(206, 26), new(206, 64)), VerticalGradient(Tint(Glass, 0.4f), Glass, 26, 64));
        c.Fill(Polygon(new(216, 64), new(216, 26), new(266, 26), new(298, 64)), VerticalGradient(Tint(Glass, 0.4f), Glass, 26, 64));
        c.Fill(Polygon(new(176, 28), new(186, 28), new(170, 62), new(160, 62)), Tint(Glass, 0.7f));
        c.FillOutlined(lower, VerticalGradient(Tint(Paint, 0.2f), Shade(Paint, 0.2f), 62, 128), Line(Paint));
        // The door seams, a handle, a stripe, the lights and the bumpers.
        c.Fill(Capsule(210, 70, 210, 118, 1.2f), Line(Paint)).Fill(Capsule(128, 70, 126, 116, 1.2f), Line(Paint));
        c.Fill(RoundRect(222, 78, 240, 83, 2), Chrome);
        // Intersecting the full-width band with the lower body ends the stripe at the bumpers'
        // curve and at the wheel arches.
        c.Fill(Intersect(lower, Rect(0, 96, 400, 102)), Tint(Paint, 0.45f));
        c.FillOutlined(Ellipse(382, 80, 8, 6), Rgb(255, 240, 170), Line(Chrome), 1.5f);
        c.FillOutlined(RoundRect(10, 76, 20, 88, 3), Lamp, Shade(Lamp, 0.5f), 1.5f);
        c.FillOutlined(RoundRect(364, 108, 396, 120, 5), Chrome, Line(Chrome), 1.5f);
        c.FillOutlined(RoundRect(4, 108, 34, 120, 5), Chrome, Line(Chrome), 1.5f);
        // The arches' dark insides, where the wheels sit.
        c.Fill(Intersect(Union(Circle(82, 124, 40), Circle(318, 124, 40)), Above(128)), Rgb(40, 30, 30, 120));
    }

    /// <summary>
    /// One centre value serves both x and y, so the canvas must be square. Rim, bolts and hub scale
    /// with the radius, while the tread ring and the bolts' own size stay in fixed pixels.
    /// </summary>
    private static void DrawWheel(Canvas c, float centre, float radius, Color tyre, Color rim, int spokes)
    {
        c.FillOutlined(Circle(centre, centre, radius), tyre, Line(tyre));
        c.Fill(Subtract(Circle(centre, centre, radius - 4), Circle(centre, centre, radius - 7)), Tint(tyre, 0.12f));
        c.FillOutlined(Circle(centre, centre, radius * 0.58f), VerticalGradient(Tint(rim, 0.3f), Shade(rim, 0.15f), centre - radius, centre + radius), Line(rim), 1.5f);
        for (var i = 0; i < spokes; i++)
        {
            // Spreads the bolts evenly round the rim, starting at the right; with five, each step
            // is 72 degrees. They sit at 0.36 of the radius, inside the rim's 0.58: for radius 34,
            // 12.2 plus the bolt's 3 stays below 19.7.
            var a = i * MathF.Tau / spokes;
            c.Fill(Circle(centre + MathF.Cos(a) * radius * 0.36f, centre + MathF.Sin(a) * radius * 0.36f, 3f), Line(rim));
        }
        c.FillOutlined(Circle(centre, centre, radius * 0.16f), Tint(rim, 0.4f), Line(rim), 1.2f);
    }

    // ---- tank ---------------------------------------------------------------------------------------------------

    /// <summary>Road wheel centres of the tank picture and their radius; the big gun's and the small gun's mounts.</summary>
    public static readonly Vector2[] TankWheels = [new(92, 158), new(204, 158), new(316, 158), new(428, 158)];

    /// <summary>
    /// The wheels reach down to 158 + 36 = 194, 2 pixels short of the belt's bottom at 196. That
    /// lower row is the hull's pivot, so the tank rests on its track.
    /// </summary>
    public const float TankWheelRadius = 36f;
    public static readonly Vector2 TankCannonMount = new(372, 66);
    /// <summary>
    /// The hull painter draws the small mount as a box from 188 to 220, centred on this x of 204,
    /// without reading the field; shift both together.
    /// </summary>
    public static readonly Vector2 TankMachineGunMount = new(204, 36);

    private static void DrawTankHull(Canvas c)
    {
        // The track belt with its idlers, drawn behind the road wheels.
        var belt = RoundRect(14, 118, 506, 196, 38);
        c.FillOutlined(belt, Rgb(52, 52, 56), Ink, 2.5f);
        // Subtracting a deeper inset from a shallower one leaves a ring, here the band from 5 to
        // 12 pixels inside the belt's edge.
        c.Fill(Subtract(Inset(belt, 5), Inset(belt, 12)), Rgb(78, 78, 84));
        // Track links 6 pixels wide, one every 16, from 22 to 486. Each tall strip is cut to the
        // outer 6 pixels of the belt, so the links follow the rounded ends as well as the straight
        // runs.
        for (var x = 22; x < 500; x += 16) c.Fill(Intersect(Subtract(belt, Inset(belt, 6)), Rect(x, 110, x + 6, 200)), Rgb(96, 96, 100));
        c.FillOutlined(Circle(46, 156, 22), Gunmetal, Ink, 2f).FillOutlined(Circle(474, 156, 22), Gunmetal, Ink, 2f);

        var hull = Polygon(new(26, 126), new(70, 86), new(462, 86), new(506, 116), new(506, 128), new(26, 128));
        c.FillOutlined(hull, VerticalGradient(Tint(Olive, 0.15f), Shade(Olive, 0.15f), 86, 128), Line(Olive));
        // The inset of 2 keeps the dark lower band off the hull's outline, and Below leaves the
        // part under row 114.
        c.Fill(Intersect(Inset(hull, 2), Below(114)), OliveDark);
        for (var i = 0; i < 9; i++) c.Fill(Circle(96 + i * 40, 120, 2.2f), Line(Olive));
        // A single union, so the wedge at the front and the rounded box get one shared outline
        // with no seam between them.
        var turret = Union(RoundRect(166, 40, 364, 90, 22), Polygon(new(356, 50), new(394, 66), new(356, 88)));
        c.FillOutlined(turret, VerticalGradient(Tint(Olive, 0.25f), Olive, 40, 90), Line(Olive));
        // Camouflage blotches, a hatch, a star and the mantlet the big gun turns in.
        c.Fill(Intersect(Inset(turret, 3), Union(Ellipse(220, 58, 26, 10), Ellipse(300, 74, 22, 9))), OliveDark);
        c.Fill(Intersect(Inset(hull, 3), Union(Ellipse(130, 100, 30, 8), Ellipse(410, 100, 26, 7))), OliveDark);
        c.FillOutlined(RoundRect(232, 30, 272, 42, 5), Olive, Line(Olive), 1.5f);
        c.Fill(Star(280, 66, 12, 5), Rgb(236, 226, 196));
        // Drawn from the mount point itself, so the mantlet follows the gun if the mount moves.
        c.FillOutlined(Circle(TankCannonMount.X, TankCannonMount.Y, 14), Gunmetal, Ink, 2f);
        c.FillOutlined(RoundRect(188, 28, 220, 40, 4), Gunmetal, Ink, 1.5f);
    }

    /// <summary>
    /// Breech, barrel, sleeve and muzzle are all centred on row 18, the row of the pivot at (14,
    /// 18), so the barrel's line runs through the axle and does not swing off it when the gun
    /// turns.
    /// </summary>
    private static void DrawCannon(Canvas c)
    {
        c.FillOutlined(RoundRect(4, 8, 52, 28, 6), VerticalGradient(Tint(Olive, 0.2f), OliveDark, 8, 28), Line(Olive), 1.5f);
        c.FillOutlined(RoundRect(40, 12, 230, 24, 4), VerticalGradient(Tint(Gunmetal, 0.35f), Gunmetal, 12, 24), Ink, 1.5f);
        c.FillOutlined(RoundRect(120, 10, 150, 26, 5), Gunmetal, Ink, 1.5f);
        c.FillOutlined(RoundRect(222, 8, 248, 28, 4), Gunmetal, Ink, 1.5f);
        c.Fill(Rect(244, 14, 248, 22), Ink);
    }

    /// <summary>
    /// Body and barrel are centred on row 12, the pivot's row, for the same reason as the cannon.
    /// </summary>
    private static void DrawMachineGun(Canvas c)
    {
        c.FillOutlined(RoundRect(2, 4, 40, 20, 4), Gunmetal, Ink, 1.5f);
        c.FillOutlined(RoundRect(36, 9, 106, 15, 2), Tint(Gunmetal, 0.2f), Ink, 1.2f);
        c.Fill(Rect(14, 18, 22, 24), Ink);
    }

    // ---- trebuchet ----------------------------------------------------------------------------------------------

    /// <summary>The frame picture's axle (where the arm turns), wheel centres, wheel radius and rope peg.</summary>
    public static readonly Vector2 TrebuchetAxle = new(220, 40);

    public static readonly Vector2[] TrebuchetWheels = [new(70, 338), new(370, 338)];
    /// <summary>
    /// As with the car, 338 + 34 = 372 is the frame's pivot row, so the wheels meet the ground at
    /// the origin. The wooden wheel's painter uses the same 34 as a literal.
    /// </summary>
    public const float TrebuchetWheelRadius = 34f;
    public static readonly Vector2 TrebuchetPeg = new(34, 300);

    /// <summary>On the arm picture: the counterweight box, the sling's lip and where the rock sits.</summary>
    public static readonly Vector4 ArmWeight = new(430, 62, 540, 124);

    /// <summary>
    /// Left, top, right and bottom, held in X, Y, Z and W, like the other boxes here.
    /// </summary>
    public static readonly Vector4 ArmLip = new(6, 12, 18, 34);
    /// <summary>
    /// The rock rests on the beam: its centre row 11 plus RockRadius 20 is 31, the top of ArmBeam.
    /// Its left side at 42 - 20 = 22 clears the lip's right edge at 18.
    /// </summary>
    public static readonly Vector2 ArmRock = new(42, 11);
    /// <summary>
    /// The painter takes just the left and right ends from this box. The top and bottom match the
    /// beam's thin end, 9 pixels either side of row 40; the drawn beam widens to 11 towards the
    /// weight.
    /// </summary>
    public static readonly Vector4 ArmBeam = new(14, 31, 470, 49);
    public const float RockRadius = 20f;

    private static void DrawFrame(Canvas c)
    {
        // The two legs are joined before filling, so they merge under the axle without an outline
        // crossing between them.
        var legs = Union(Capsule(110, 304, 214, 44, 11), Capsule(330, 304, 226, 44, 11));
        c.FillOutlined(legs, SideLit(Wood, 90, 350), Line(Wood));
        c.FillOutlined(Capsule(150, 210, 290, 210, 7), Wood, Line(Wood));
        c.FillOutlined(Capsule(132, 256, 308, 256, 6), Wood, Line(Wood));
        c.FillOutlined(RoundRect(16, 296, 424, 330, 6), VerticalGradient(Tint(Wood, 0.2f), WoodDark, 296, 330), Line(Wood));
        for (var i = 0; i < 6; i++) c.Fill(Circle(40 + i * 72, 313, 3f), Iron);
        c.FillOutlined(Circle(TrebuchetAxle.X, TrebuchetAxle.Y, 16), Iron, Ink, 2f);
        c.Fill(Circle(TrebuchetAxle.X, TrebuchetAxle.Y, 5), Steel);
        // The peg's foot goes 6 pixels into the beam, whose top is at 296, so it looks fixed
        // there; it has to come after the beam to show.
        c.FillOutlined(RoundRect(TrebuchetPeg.X - 6, TrebuchetPeg.Y - 14, TrebuchetPeg.X + 6, TrebuchetPeg.Y + 2, 3), Iron, Ink, 1.5f);
        // Grain lines along the beam.
        c.Fill(Intersect(RoundRect(20, 300, 420, 326, 5), Union(Rect(30, 306, 190, 307.5f), Rect(220, 318, 400, 319.5f))), WoodDark);
    }

    private static void DrawWoodWheel(Canvas c)
    {
        c.FillOutlined(Subtract(Circle(36, 36, 34), Circle(36, 36, 25)), Wood, Line(Wood));
        c.Fill(Subtract(Circle(36, 36, 34), Circle(36, 36, 31)), Iron);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f;
            // A spoke ends at 27 plus its round end of 3.5, or 30.5, just inside the iron band
            // that starts at 31. Longer spokes would paint over the band, which is already drawn.
            // The hub comes last and covers their meeting point.
            c.FillOutlined(Capsule(36, 36, 36 + MathF.Cos(a) * 27, 36 + MathF.Sin(a) * 27, 3.5f), Wood, Line(Wood), 1.2f);
        }
        c.FillOutlined(Circle(36, 36, 8), Iron, Ink, 1.5f);
    }

    private static void DrawArm(Canvas c)
    {
        // The hanger goes first so that the weight covers its foot and the beam covers its top.
        c.FillOutlined(Polygon(new(470, 40), new(482, 40), new(492, 64), new(478, 64)), Iron, Ink, 1.5f);
        var weight = RoundRect(ArmWeight.X, ArmWeight.Y, ArmWeight.Z, ArmWeight.W, 8);
        c.FillOutlined(weight, VerticalGradient(Tint(Iron, 0.25f), Shade(Iron, 0.2f), ArmWeight.Y, ArmWeight.W), Ink, 2f);
        c.Fill(Intersect(Inset(weight, 3), Union(Rect(430, 80, 540, 84), Rect(430, 102, 540, 106))), Shade(Iron, 0.35f));
        c.FillOutlined(Capsule(ArmBeam.X + 4, 40, ArmBeam.Z, 40, 9f, 11f), SideLit(Wood, 0, 560), Line(Wood));
        c.FillOutlined(Rect(ArmLip.X, ArmLip.Y, ArmLip.Z, ArmLip.W), WoodDark, Line(Wood), 1.5f);
        c.Fill(Capsule(40, 38, 450, 38, 1f), Tint(Wood, 0.3f));
        // The axle plate sits at (380, 40), the pivot Layout gives the arm; the two must agree or
        // the arm would turn about a point beside its plate.
        c.FillOutlined(Circle(380, 40, 13), Iron, Ink, 2f);
        c.Fill(Circle(380, 40, 4), Steel);
    }

    private static void DrawRock(Canvas c)
    {
        var rock = Polygon(new(8, 14), new(18, 4), new(32, 5), new(41, 16), new(40, 31), new(28, 41), new(12, 39), new(3, 27));
        // The shade deepens from the top left and stops at 0.4 once x + y reaches 44, the diagonal
        // through the picture's centre. Integer division gives each 4 by 4 pixel block one hash
        // value, which makes the grain coarse rather than per pixel.
        c.FillOutlined(rock, (x, y) => Shade(Tint(Stone, 0.2f), Math.Clamp((x + y) / 110f, 0f, 0.4f) + Hash((int)x / 4, (int)y / 4, 7) * 0.12f), Line(Stone));
        c.Fill(Capsule(14, 16, 22, 11, 2f), Tint(Stone, 0.4f));
    }

    private static void DrawRope(Canvas c)
    {
        c.FillOutlined(RoundRect(3, 0, 11, 128, 4), Hemp, Shade(Hemp, 0.45f), 1.2f);
        // A slanted strand every 8 pixels. The picture's height of 128 is a multiple of 8, so the
        // spacing carries on when pictures are set end to end.
        for (var y = 4; y < 128; y += 8) c.Fill(Capsule(4, y, 10, y + 5, 0.9f), Shade(Hemp, 0.3f));
    }

    // ---- turrets ------------------------------------------------------------------------------------------------

    /// <summary>The base picture's gun hub and outline (clockwise from the bottom left).</summary>
    public static readonly Vector2 TurretHub = new(90, 46);

    public static readonly Vector2[] TurretBaseOutline = [new(20, 126), new(42, 62), new(138, 62), new(160, 126)];

    /// <summary>On the gun picture: its muzzle and its collider box (left, top, right, bottom).</summary>
    public static readonly Vector2 TurretMuzzle = new(206, 22);

    /// <summary>
    /// The right edge matches the muzzle's x of 206, and the middle row, (12 + 32) / 2 = 22, is
    /// that of both the muzzle and the gun's pivot.
    /// </summary>
    public static readonly Vector4 TurretGunBox = new(30, 12, 206, 32);

    /// <summary>On the ceiling mount: the plate and the bracket.</summary>
    public static readonly Vector4 CeilingPlate = new(10, 2, 140, 22);

    /// <summary>
    /// A plain box for a tapering bracket: the painter draws it 4 pixels wider on each side at the
    /// top and 2 narrower at the bottom.
    /// </summary>
    public static readonly Vector4 CeilingBracket = new(58, 22, 92, 96);

    private static void DrawTurretBase(Canvas c)
    {
        var body = Polygon(TurretBaseOutline);
        c.FillOutlined(body, VerticalGradient(Tint(Steel, 0.2f), Shade(Steel, 0.2f), 62, 126), Line(Steel));
        // Cuts four slanted gaps out of a band to leave hazard stripes. Gaps are 18 pixels wide
        // and 36 apart, so stripe and gap are equal, and each leans 12 pixels left on its way
        // down. The inset body trims the ends to the sloping sides.
        c.Fill(Intersect(Inset(body, 2.5f), Subtract(Rect(0, 104, 180, 122), Union(Polygon(new(30, 104), new(48, 104), new(36, 122), new(18, 122)),
            Polygon(new(66, 104), new(84, 104), new(72, 122), new(54, 122)), Polygon(new(102, 104), new(120, 104), new(108, 122), new(90, 122)),
            Polygon(new(138, 104), new(156, 104), new(144, 122), new(126, 122))))), Hazard);
        c.FillOutlined(RoundRect(60, 50, 120, 66, 5), Gunmetal, Ink, 1.5f);
        c.FillOutlined(Circle(TurretHub.X, TurretHub.Y, 20), Gunmetal, Ink, 2f);
        c.FillOutlined(Circle(128, 80, 5), Lamp, Shade(Lamp, 0.5f), 1.2f);
        c.Fill(Capsule(54, 82, 108, 82, 1.2f), Line(Steel));
    }

    private static void DrawTurretGun(Canvas c)
    {
        c.FillOutlined(RoundRect(30, 10, 96, 34, 8), VerticalGradient(Tint(Gunmetal, 0.3f), Gunmetal, 10, 34), Ink, 1.8f);
        c.FillOutlined(RoundRect(90, 15, 200, 22, 2.5f), Tint(Gunmetal, 0.15f), Ink, 1.2f);
        c.FillOutlined(RoundRect(90, 24, 192, 30, 2.5f), Gunmetal, Ink, 1.2f);
        c.FillOutlined(RoundRect(192, 12, 208, 32, 3), Gunmetal, Ink, 1.5f);
        c.Fill(Rect(46, 16, 78, 20), Hazard);
        // The disc is centred on the gun's pivot and drawn after the housing, so it covers the
        // housing's rear end and looks the same at any angle.
        c.FillOutlined(Circle(26, 22, 17), Steel, Line(Steel), 2f);
        c.Fill(Circle(26, 22, 5), Ink);
    }

    private static void DrawCeilingMount(Canvas c)
    {
        c.FillOutlined(RoundRect(CeilingPlate.X, CeilingPlate.Y, CeilingPlate.Z, CeilingPlate.W, 4), VerticalGradient(Tint(Steel, 0.2f), Steel, 2, 22), Line(Steel));
        for (var i = 0; i < 4; i++) c.Fill(Circle(24 + i * 34, 12, 3f), Ink);
        c.FillOutlined(Polygon(new(CeilingBracket.X - 4, CeilingBracket.Y), new(CeilingBracket.Z + 4, CeilingBracket.Y), new(CeilingBracket.Z - 2, CeilingBracket.W),
            new(CeilingBracket.X + 2, CeilingBracket.W)), SideLit(Gunmetal, 50, 100), Ink, 1.8f);
        // The polygon repeats the bracket's tapered corners as numbers, so the band stays within
        // its sides; change it along with CeilingBracket.
        c.Fill(Intersect(Rect(CeilingBracket.X, 40, CeilingBracket.Z, 52), Polygon(new(54, 22), new(96, 22), new(90, 96), new(60, 96))), Hazard);
        // The joint lies on the picture's pivot at (75, 108), below the plate, so placing this
        // sprite places the joint and not the ceiling contact.
        c.FillOutlined(Circle(75, 108, 20), Gunmetal, Ink, 2f);
        c.FillOutlined(Circle(104, 74, 5), Lamp, Shade(Lamp, 0.5f), 1.2f);
    }

    /// <summary>
    /// Builds a star as a polygon with two corners per point, switching between the full radius and
    /// 0.45 of it. Five points give ten corners 36 degrees apart; for r = 12 the inner ones lie at
    /// 5.4.
    /// </summary>
    private static Shape Star(float cx, float cy, float r, int points)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            // Starting at minus a quarter turn puts the first tip at the top, since y grows
            // downwards.
            var a = -MathF.PI / 2f + i * MathF.PI / points;
            var radius = i % 2 == 0 ? r : r * 0.45f;
            v[i] = new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
        }
        return Polygon(v);
    }
}
