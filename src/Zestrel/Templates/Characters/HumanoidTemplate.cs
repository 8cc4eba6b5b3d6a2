using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Templates.Art;
using Part = Vornic.Zestrel.Templates.Art.HumanoidArt.Part;

namespace Vornic.Zestrel.Templates.Characters;

/// <summary>
/// A humanoid character: a root with the view, the ragdoll and its animator, and eleven limbs as siblings under it,
/// each a body of mass 1 with one collider, a sprite, a hidden bone picture and an unlit fire, hinged to its parent
/// limb. The root's origin is at the soles and the figure faces right. Muscle targets of 0 stand it upright.
/// </summary>
public static class HumanoidTemplate
{
    /// <summary>Height of the figure standing, soles to the top of the head.</summary>
    public const float Height = 1.75f;

    public static readonly string[] LimbNames =
        ["Body", "Head", "UpperArmL", "LowerArmL", "UpperArmR", "LowerArmR", "UpperLegL", "LowerLegL", "UpperLegR", "LowerLegR"];

    /// <summary>
    /// One limb: its picture, its parent, its centre and the hinge anchor relative to the soles, its collider, its
    /// hinge limits and its draw order (far side behind the body, near side in front). Limits are counter-clockwise
    /// angles of the limb against its parent: knees bend backward (negative), elbows and hips forward (positive).
    /// </summary>
    private readonly record struct LimbSpec(
        string Name, Part Part, string? Parent, Vector2 Center, Vector2 Anchor, Vector2 Box, float Radius,
        float Min, float Max, int Order, bool FarSide, bool Foot);

    private static readonly LimbSpec[] Limbs =
    [
        new("Body", Part.Body, null, new(0f, 1.12f), default, new(0.36f, 0.62f), 0f, 0f, 0f, 5, false, false),
        new("Head", Part.Head, "Body", new(0f, 1.58f), new(0f, 1.43f), default, 0.17f, -40f, 40f, 6, false, false),
        new("UpperArmL", Part.UpperArm, "Body", new(-0.02f, 1.22f), new(-0.02f, 1.36f), new(0.12f, 0.34f), 0f, -170f, 170f, 1, true, false),
        new("LowerArmL", Part.LowerArm, "UpperArmL", new(-0.02f, 0.93f), new(-0.02f, 1.07f), new(0.11f, 0.32f), 0f, -6f, 150f, 2, true, false),
        new("UpperArmR", Part.UpperArm, "Body", new(0.02f, 1.22f), new(0.02f, 1.36f), new(0.12f, 0.34f), 0f, -170f, 170f, 9, false, false),
        new("LowerArmR", Part.LowerArm, "UpperArmR", new(0.02f, 0.93f), new(0.02f, 1.07f), new(0.11f, 0.32f), 0f, -6f, 150f, 10, false, false),
        new("UpperLegL", Part.UpperLeg, "Body", new(-0.06f, 0.66f), new(-0.06f, 0.87f), new(0.15f, 0.42f), 0f, -40f, 100f, 3, true, false),
        new("LowerLegL", Part.LowerLeg, "UpperLegL", new(-0.06f, 0.225f), new(-0.06f, 0.45f), new(0.14f, 0.45f), 0f, -140f, 6f, 4, true, true),
        new("UpperLegR", Part.UpperLeg, "Body", new(0.06f, 0.66f), new(0.06f, 0.87f), new(0.15f, 0.42f), 0f, -40f, 100f, 7, false, false),
        new("LowerLegR", Part.LowerLeg, "UpperLegR", new(0.06f, 0.225f), new(0.06f, 0.45f), new(0.14f, 0.45f), 0f, -140f, 6f, 8, false, true),
    ];

    public static readonly Vector2 ChestCenterOfMass = new(0.06f, 0.05f);

    // The far side is drawn a little darker, so the two arms and legs read apart.
    private static readonly Color FarTint = new(200, 200, 206);

    /// <summary>The look's pictures, drawn once and shared by every copy.</summary>
    public sealed class Pictures
    {
        public Pictures(HumanoidLook look, Func<Part, Sprite> bones, Sprite fire)
        {
            foreach (var part in Enum.GetValues<Part>()) Limb[part] = HumanoidArt.Draw(look, part);
            Bone = bones;
            Fire = fire;
        }

        public Dictionary<Part, Sprite> Limb { get; } = new();

        public Func<Part, Sprite> Bone { get; }

        public Sprite Fire { get; }
    }

    /// <summary>The template of key <paramref name="key"/> with these pictures and designed muscle stiffness.</summary>
    public static ObjectTemplate Create(string key, Func<Pictures> pictures, float baseMuscleForce, AnimatorController gait) =>
        new(key, root => Build(root, pictures(), baseMuscleForce, gait));

    private static void Build(SceneObject root, Pictures pictures, float baseMuscleForce, AnimatorController gait)
    {
        root.Layer = GameLayers.EntityLayer;
        var limbs = new Dictionary<string, RagdollLimb>(StringComparer.Ordinal);
        foreach (var spec in Limbs) limbs[spec.Name] = BuildLimb(root, spec, pictures, baseMuscleForce, limbs);

        var flag = new SceneObject("Flag") { Layer = GameLayers.EntityLayer };
        flag.Transform.SetParent(root.Transform, false);
        flag.Transform.LocalPosition = new Vector3(0f, 1.58f + 1.3f, 0f);
        var flagRenderer = flag.AddComponent<SpriteRenderer>();
        flagRenderer.SortingOrder = 20;
        flag.SetActive(false);

        var view = root.AddComponent<CharacterView>();
        view.rootTransform = root.Transform;
        view.Flag = flagRenderer;

        var creature = root.AddComponent<RagdollCreature>();
        creature.Head = limbs["Head"];
        creature.Body = limbs["Body"];
        creature.pathToFollow = limbs["Body"].Transform;
        // A character spawned in the air must stand once it lands, so the air timer stays off.
        creature.deactivateMusclesInAir = false;
        creature.useAnimation = true;

        var animator = root.AddComponent<Animator>();
        animator.Controller = gait;
        creature.animator = animator;

        root.AddComponent<DisableColliders>();
        root.AddComponent<WalkDrive>().creature = creature;
    }

    private static RagdollLimb BuildLimb(SceneObject root, LimbSpec spec, Pictures pictures, float baseMuscleForce, Dictionary<string, RagdollLimb> built)
    {
        var o = new SceneObject(spec.Name) { Layer = GameLayers.EntityLayer };
        o.Transform.SetParent(root.Transform, false);
        o.Transform.LocalPosition = new Vector3(spec.Center, 0f);

        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        Collider2D collider;
        if (spec.Radius > 0f)
        {
            collider = o.AddComponent<CircleCollider2D>();
            ((CircleCollider2D)collider).Radius = spec.Radius;
        }
        else
        {
            collider = o.AddComponent<BoxCollider2D>();
            ((BoxCollider2D)collider).Size = spec.Box;
        }
        collider.Friction = spec.Foot ? 0.8f : 0.4f;

        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = pictures.Limb[spec.Part];
        renderer.SortingOrder = spec.Order;
        if (spec.FarSide) renderer.Color = FarTint;

        var limb = o.AddComponent<RagdollLimb>();
        limb.rigidbody = body;
        limb.BaseMuscleForce = baseMuscleForce;
        limb.isCenterOfRagdoll = spec.Parent is null;
        if (spec.Parent is null)
        {
            // The chest's weight sits a little forward: alive the muscles hold it, dead it pitches the figure onto its face.
            limb.useCustomCenterOfMass = true;
            limb.customCenterOfMass = ChestCenterOfMass;
        }
        if (spec.Foot)
        {
            limb.isActiveGroundDetection = true;
            limb.groundLayer = GameLayers.GroundDetectionMask;
            limb.groundCheckOriginOffset = new Vector2(0f, -0.2f);
            limb.groundCheckRadius = 0.25f;
        }

        var bone = Child(o, "Bone");
        var boneRenderer = bone.AddComponent<SpriteRenderer>();
        boneRenderer.Sprite = pictures.Bone(spec.Part);
        boneRenderer.SortingOrder = spec.Order;
        limb.boneSpriteRenderer = boneRenderer;

        var fire = Child(o, "Fire");
        limb.fireParticleSystem = Flames(fire, pictures.Fire, spec.Order);
        fire.SetActive(false);

        if (spec.Parent is { } parentName)
        {
            var hinge = o.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = built[parentName].rigidbody;
            hinge.Anchor = spec.Anchor - spec.Center;
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(spec.Min, spec.Max);
        }
        return limb;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name) { Layer = parent.Layer };
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    private static ParticleSystem Flames(SceneObject o, Sprite sprite, int order)
    {
        var flames = o.AddComponent<ParticleSystem>();
        flames.Sprite = sprite;
        flames.RateOverTime = 28f;
        flames.StartLifetime = new ParticleRange(0.35f, 0.6f);
        flames.StartSpeed = new ParticleRange(0.4f, 1f);
        flames.StartSize = new ParticleRange(0.08f, 0.16f);
        flames.EndSizeMultiplier = 0.2f;
        flames.GravityModifier = -0.25f;
        flames.ShapeAngle = 20f;
        flames.ShapeRadius = 0.06f;
        flames.StartColor = new Color(255, 196, 64);
        flames.EndColor = new Color(220, 40, 16, 0);
        flames.SortingOrder = order + 20;
        return flames;
    }
}
