/*
 * Builds a small 2D physics world once, in Start, and then leaves it to the engine: nothing here
 * steps the bodies. Crates, chain links and limbs all come from Box, whose returned body the
 * callers join with hinges, while the ground and the pendulum's bob are built by their own
 * methods. AddJointLine gives each joint a two-point line, which the nested JointLine component
 * moves in LateUpdate. Box and ground sprites share one cache, held by the scenario object.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;
using PhysicsLayers = Engine.Physics.LayerMask;

namespace Vornic.Zestrel.Scenarios;

/// <summary>
/// "--scenario physics": ground, a stack of boxes, two hinged chains, a pendulum with a trail and a jointed stick
/// figure falling onto them; joints are drawn as lines. Logs the body and joint counts when the run ends.
/// </summary>
public sealed class PhysicsScenario : IScenario
{
    public const string Name = "physics";

    private const int FigureLayer = 9;

    private readonly Dictionary<(int, int, Color), Sprite> _sprites = new();

    public void Start(EngineRuntime runtime, HostOptions options)
    {
        var world = runtime.Physics;
        if (PhysicsLayers.NameToLayer("Figure") < 0) PhysicsLayers.Define(FigureLayer, "Figure");
        // The figure's limbs overlap at the joints; they must not push each other apart.
        world.LayerMatrix.SetIgnore(FigureLayer, FigureLayer);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 4, -10);
        camera.AddComponent<Camera>().BackgroundColor = new Color(24, 28, 40);
        var rig = new SceneObject("Camera Rig");
        rig.Transform.Position = new Vector3(0, 4.5f, -10);
        rig.AddComponent<VirtualCamera>().OrthographicSize = 6.5f;

        Ground();
        // The ground's top is at y = 0, so the first crate, 1 high and centred at 0.5, rests on
        // it. The 1.02 step leaves a gap of 0.02 between crates, so none starts inside another;
        // the sixth is centred at 5.6 and ends at 6.1.
        for (var i = 0; i < 6; i++) Box($"Crate{i}", new Vector2(-7f, 0.5f + i * 1.02f), new Vector2(1, 1), new Color(214, 150, 72));
        Chain("ChainA", new Vector2(-2.5f, 9.5f), 6, 25f);
        Chain("ChainB", new Vector2(1.5f, 9.5f), 5, -40f);
        Pendulum(new Vector2(4.5f, 9.5f));
        StickFigure(new Vector2(-6.8f, 9.5f));

        runtime.Quitting += () => EngineLog.Info($"physics: bodies {world.BodyCount} joints {world.JointCount}");
    }

    private void Ground()
    {
        var ground = new SceneObject("Ground") { Tag = "Ground" };
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(30, 1);
        var sprite = ground.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpriteFor(64, 64, new Color(70, 140, 96));
        sprite.DrawMode = SpriteDrawMode.Tiled;
        sprite.Size = new Vector2(30, 1);
    }

    private Rigidbody2D Box(string name, Vector2 position, Vector2 size, Color color, int layer = 0, float degrees = 0f)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(position, 0);
        o.Transform.ZAngle = degrees;
        var rb = o.AddComponent<Rigidbody2D>();
        o.AddComponent<BoxCollider2D>().Size = size;
        // A hundred pixels per unit of collider size, so a 1 by 1 crate asks for a 100 by 100
        // sprite; the cast drops any fraction.
        o.AddComponent<SpriteRenderer>().Sprite = SpriteFor((int)(size.X * 100), (int)(size.Y * 100), color);
        return rb;
    }

    private void Chain(string name, Vector2 top, int links, float swingDegrees)
    {
        Rigidbody2D? previous = null;
        // Unit vector from the top along the chain: 0 degrees gives (0, -1), straight down, and 25
        // gives about (0.42, -0.91), down and to the right. Each link is turned by the same angle,
        // so its long side lies along this line.
        var direction = new Vector2(MathF.Sin(MathHelper.ToRadians(swingDegrees)), -MathF.Cos(MathHelper.ToRadians(swingDegrees)));
        for (var i = 0; i < links; i++)
        {
            // Links are 0.7 long, so the first centre is half of that, 0.35, from the top and the
            // next at 1.05; neighbours meet end to end.
            var center = top + direction * (0.35f + i * 0.7f);
            var link = Box($"{name}{i}", center, new Vector2(0.18f, 0.7f), new Color(120, 170, 230), degrees: swingDegrees);
            var hinge = link.SceneObject.AddComponent<HingeJoint2D>();
            // Null for the first link, whose hinge then holds to the world instead of a body; each
            // later link hangs from the one before.
            hinge.ConnectedBody = previous;
            // The link's upper end in its own coordinates, half of 0.7 from the centre, which is
            // where the previous link ends. It must change with the link length.
            hinge.Anchor = new Vector2(0, 0.35f);
            AddJointLine(hinge);
            previous = link;
        }
    }

    private void Pendulum(Vector2 pivot)
    {
        var bob = new SceneObject("Bob");
        bob.Transform.Position = new Vector3(pivot + new Vector2(3, -1), 0);
        var rb = bob.AddComponent<Rigidbody2D>();
        rb.Mass = 4;
        bob.AddComponent<CircleCollider2D>().Radius = 0.4f;
        bob.AddComponent<SpriteRenderer>().Sprite = DiscFor(80, new Color(235, 96, 96));
        var spring = bob.AddComponent<SpringJoint2D>();
        // No connected body is set, so this anchor is a point in the world. The bob starts 3 to
        // the side and 1 below it, about 3.16 away, and swings from there.
        spring.ConnectedAnchor = pivot;
        spring.Frequency = 0;
        AddJointLine(spring);
        var trail = bob.AddComponent<TrailRenderer>();
        trail.Time = 0.6f;
        trail.StartWidth = 0.3f;
        trail.StartColor = new Color(255, 140, 120, 200);
        trail.EndColor = new Color(255, 140, 120, 0);
    }

    private void StickFigure(Vector2 pelvis)
    {
        (string Name, Vector2 At, Vector2 Size)[] limbs =
        [
            ("Pelvis", new(0, 0), new(0.36f, 0.2f)),
            ("Torso", new(0, 0.4f), new(0.36f, 0.6f)),
            ("Head", new(0, 0.9f), new(0.3f, 0.3f)),
            ("UpperArmL", new(-0.25f, 0.5f), new(0.12f, 0.34f)),
            ("LowerArmL", new(-0.25f, 0.17f), new(0.11f, 0.32f)),
            ("UpperArmR", new(0.25f, 0.5f), new(0.12f, 0.34f)),
            ("LowerArmR", new(0.25f, 0.17f), new(0.11f, 0.32f)),
            ("UpperLegL", new(-0.1f, -0.3f), new(0.15f, 0.42f)),
            ("LowerLegL", new(-0.1f, -0.74f), new(0.14f, 0.45f)),
            ("UpperLegR", new(0.1f, -0.3f), new(0.15f, 0.42f)),
            ("LowerLegR", new(0.1f, -0.74f), new(0.14f, 0.45f)),
        ];
        (int Child, int Parent, Vector2 At, float Min, float Max)[] hinges =
        [
            (1, 0, new(0, 0.1f), -30, 30), (2, 1, new(0, 0.72f), -40, 40),
            (3, 1, new(-0.25f, 0.65f), -170, 170), (4, 3, new(-0.25f, 0.33f), -150, 0),
            (5, 1, new(0.25f, 0.65f), -170, 170), (6, 5, new(0.25f, 0.33f), -150, 0),
            (7, 0, new(-0.1f, -0.1f), -100, 40), (8, 7, new(-0.1f, -0.51f), 0, 140),
            (9, 0, new(0.1f, -0.1f), -100, 40), (10, 9, new(0.1f, -0.51f), 0, 140),
        ];
        var root = new SceneObject("StickFigure");
        var bodies = new Rigidbody2D[limbs.Length];
        for (var i = 0; i < limbs.Length; i++)
        {
            var (name, at, size) = limbs[i];
            // Limb positions are offsets from the pelvis centre. A limb's index here is also its
            // index in bodies, which the hinge table uses, so reordering limbs means renumbering
            // hinges.
            bodies[i] = Box(name, pelvis + at, size, new Color(240, 220, 160), FigureLayer);
            bodies[i].Transform.SetParent(root.Transform, true);
        }
        foreach (var (child, parent, at, min, max) in hinges)
        {
            var hinge = bodies[child].SceneObject.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = bodies[parent];
            // The table gives the joint's place from the pelvis, but Anchor is in the child's own
            // space. For LowerLegL, centred at (-0.1, -0.74) with its joint at (-0.1, -0.51), this
            // gives (0, 0.23), just past its upper end.
            hinge.Anchor = bodies[child].Transform.InverseTransformPoint(pelvis + at);
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(min, max);
            AddJointLine(hinge);
        }
        // A shove so the figure tumbles onto the crates instead of landing upright.
        bodies[1].AddForce(new Vector2(2.5f, 0), ForceMode2D.Impulse);
    }

    private static void AddJointLine(Joint2D joint)
    {
        var line = joint.SceneObject.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.Width = 0.05f;
        line.Color = new Color(255, 235, 120);
        line.SortingOrder = 10;
        joint.SceneObject.AddComponent<JointLine>().Joint = joint;
    }

    private Sprite SpriteFor(int width, int height, Color color)
    {
        // Clamped before the lookup, so a size below 4 shares the entry for 4: with one colour, 2
        // by 3 and 4 by 4 give the same key.
        width = Math.Max(width, 4);
        height = Math.Max(height, 4);
        if (_sprites.TryGetValue((width, height, color), out var s)) return s;
        var texture = TextureFactory.RoundedBox($"physics-box-{width}x{height}-{color.PackedValue:X8}", width, height, Math.Min(width, height) / 6f, color, Color.Lerp(color, Color.Black, 0.45f), 3f);
        s = Sprite.FromTexture(texture);
        _sprites[(width, height, color)] = s;
        return s;
    }

    private static Sprite DiscFor(int diameter, Color color) =>
        Sprite.FromTexture(TextureFactory.Disc($"physics-disc-{diameter}-{color.PackedValue:X8}", diameter, color, Color.Lerp(color, Color.Black, 0.45f), 3f));

    /// <summary>Keeps a line from the connected anchor to the body's centre.</summary>
    private sealed class JointLine : Component
    {
        public Joint2D? Joint;
        private LineRenderer? _line;

        protected override void LateUpdate()
        {
            _line ??= GetComponent<LineRenderer>();
            if (_line is null || Joint == null || !Joint.IsBuilt)
            {
                if (_line != null) _line.Enabled = false;
                return;
            }
            var connected = Joint.ConnectedBody;
            // With a connected body the anchor is in that body's space and has to be turned into
            // world coordinates; without one it already is a world point, as with the pendulum's
            // pivot (4.5, 9.5).
            var anchor = connected != null ? connected.Transform.TransformPoint(Joint.ConnectedAnchor) : Joint.ConnectedAnchor;
            _line.SetPosition(0, anchor);
            _line.SetPosition(1, Transform.Position2D);
        }
    }
}
