using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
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
        ["Body", "Head", "UpperArmR", "LowerArmR", "UpperArmL", "LowerArmL", "UpperLegL", "LowerLegL", "UpperLegR", "LowerLegR"];

    /// <summary>
    /// One limb: its picture, its parent, its centre and the hinge anchor relative to the soles, its collider, its
    /// hinge limits and its draw order (far side behind the body, near side in front). Limits are counter-clockwise
    /// angles of the limb against its parent: knees bend backward (negative), elbows and hips forward (positive).
    /// </summary>
    private readonly record struct LimbLayout(
        string Name, Part Part, string? Parent, Vector2 Center, Vector2 Anchor, Vector2 Box, float Radius,
        float Min, float Max, int Order, bool FarSide, bool Foot);

    private static readonly LimbLayout[] Limbs =
    [
        new("Body", Part.Body, null, new(0f, 1.12f), default, new(0.36f, 0.62f), 0f, 0f, 0f, 5, false, false),
        new("Head", Part.Head, "Body", new(0f, 1.58f), new(0f, 1.43f), default, 0.17f, -40f, 40f, 6, false, false),
        new("UpperArmR", Part.UpperArm, "Body", new(0.02f, 1.22f), new(0.02f, 1.36f), new(0.12f, 0.34f), 0f, -170f, 170f, 9, false, false),
        new("LowerArmR", Part.LowerArm, "UpperArmR", new(0.02f, 0.93f), new(0.02f, 1.07f), new(0.11f, 0.32f), 0f, -6f, 150f, 10, false, false),
        new("UpperArmL", Part.UpperArm, "Body", new(-0.02f, 1.22f), new(-0.02f, 1.36f), new(0.12f, 0.34f), 0f, -170f, 170f, 1, true, false),
        new("LowerArmL", Part.LowerArm, "UpperArmL", new(-0.02f, 0.93f), new(-0.02f, 1.07f), new(0.11f, 0.32f), 0f, -6f, 150f, 2, true, false),
        new("UpperLegL", Part.UpperLeg, "Body", new(-0.06f, 0.66f), new(-0.06f, 0.87f), new(0.15f, 0.42f), 0f, -40f, 100f, 3, true, false),
        new("LowerLegL", Part.LowerLeg, "UpperLegL", new(-0.06f, 0.225f), new(-0.06f, 0.45f), new(0.14f, 0.45f), 0f, -140f, 6f, 4, true, true),
        new("UpperLegR", Part.UpperLeg, "Body", new(0.06f, 0.66f), new(0.06f, 0.87f), new(0.15f, 0.42f), 0f, -40f, 100f, 7, false, false),
        new("LowerLegR", Part.LowerLeg, "UpperLegR", new(0.06f, 0.225f), new(0.06f, 0.45f), new(0.14f, 0.45f), 0f, -140f, 6f, 8, false, true),
    ];

    public static readonly Vector2 ChestCenterOfMass = new(0.06f, 0.05f);

    /// <summary>The look's pictures, drawn once and shared by every copy.</summary>
    public sealed class Pictures
    {
        public Pictures(Func<Part, Sprite> limbs, Func<Part, Sprite> bones, Sprite fire)
        {
            foreach (var part in Enum.GetValues<Part>()) Limb[part] = limbs(part);
            Bone = bones;
            Fire = fire;
        }

        public Dictionary<Part, Sprite> Limb { get; } = new();

        public Func<Part, Sprite> Bone { get; }

        public Sprite Fire { get; }
    }

    /// <summary>The template of key <paramref name="key"/> with these pictures and designed muscle stiffness.</summary>
    /// <summary>Where the hands sit on the lower arms: at the fists.</summary>
    public static readonly Vector2 HandOffset = new(0f, -0.13f);

    /// <summary>The limbs that hurt on contact: fists and kicks.</summary>
    public static readonly string[] HurtingLimbs = ["LowerArmR", "LowerArmL", "LowerLegL", "LowerLegR"];

    public static ObjectTemplate Create(string key, Func<Pictures> pictures, float baseMuscleForce, AnimatorController gait, Func<Sprite> rangeRing,
        float attackRange) =>
        new(key, root => Build(root, pictures(), baseMuscleForce, gait, rangeRing(), attackRange));

    private static void Build(SceneObject root, Pictures pictures, float baseMuscleForce, AnimatorController gait, Sprite rangeRing, float attackRange)
    {
        root.Layer = GameLayers.EntityLayer;
        var limbs = new Dictionary<string, RagdollLimb>(StringComparer.Ordinal);
        foreach (var layout in Limbs)
        {
            var limb = RagdollParts.Limb(root, layout.Name, layout.Center, layout.Box, layout.Radius, pictures.Limb[layout.Part], pictures.Bone(layout.Part),
                pictures.Fire, layout.Order, layout.FarSide, baseMuscleForce, layout.Parent is null ? null : limbs[layout.Parent], layout.Anchor, layout.Min, layout.Max);
            if (layout.Foot) RagdollParts.ProbeGround(limb, 0.2f, 0.25f);
            if (layout.Parent is null)
            {
                // The chest's weight sits a little forward: alive the muscles hold it, dead it pitches the figure over.
                limb.isCenterOfRagdoll = true;
                limb.useCustomCenterOfMass = true;
                limb.customCenterOfMass = ChestCenterOfMass;
            }
            limbs[layout.Name] = limb;
        }

        ClotheSlots.Add(limbs);
        var view = RagdollParts.Character(root, limbs["Head"], limbs["Body"], gait, flagHeight: 1.58f + 1.3f, rangeRing, attackRange);
        foreach (var name in HurtingLimbs) RagdollParts.HurtsOnContact(view, limbs[name]);

        // The near hand comes first among the children, so it is the one that takes weapons; the far one helps hold two-handed ones.
        var near = RagdollParts.Hand(root, limbs["LowerArmR"], "HandR", HandOffset, limbs["Body"]);
        var far = RagdollParts.Hand(root, limbs["LowerArmL"], "HandL", HandOffset, limbs["Body"]);
        near.anotherInteract = far;
        far.anotherInteract = near;
        view.handTransform = near.Transform;
    }
}
