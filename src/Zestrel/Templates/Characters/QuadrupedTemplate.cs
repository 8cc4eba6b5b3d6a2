using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Vornic.Zestrel.Runtime.Elements.Character;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Templates.Art;
using Part = Vornic.Zestrel.Templates.Art.AnimalArt.Part;

namespace Vornic.Zestrel.Templates.Characters;

/// <summary>
/// A four-legged character: a horizontal body (the centre), a head, a tail and four two-segment legs whose lower
/// segments probe for ground; no hands. Origin at the soles, facing right; muscle targets of 0 stand it.
/// </summary>
public static class QuadrupedTemplate
{
    public static readonly string[] LimbNames =
        ["Body", "Head", "Tail", "UpperLegFL", "LowerLegFL", "UpperLegBL", "LowerLegBL", "UpperLegFR", "LowerLegFR", "UpperLegBR", "LowerLegBR"];

    private readonly record struct LimbLayout(string Name, Part Part, string? Parent, Vector2 Center, Vector2 Anchor, Vector2 Box, float Radius,
        float Min, float Max, int Order, bool FarSide, bool Foot);

    private static LimbLayout[] Leg(string side, float x, bool front, int order, bool far) =>
    [
        new($"UpperLeg{side}", Part.UpperLeg, "Body", new(x, 0.34f), new(x, 0.44f), new(0.09f, 0.2f), 0f, -50f, 50f, order, far, false),
        // Front knees bend backward, hind hocks forward.
        new($"LowerLeg{side}", Part.LowerLeg, $"UpperLeg{side}", new(x, 0.12f), new(x, 0.24f), new(0.08f, 0.24f), 0f,
            front ? -80f : -10f, front ? 10f : 80f, order + 1, far, true),
    ];

    private static readonly LimbLayout[] Limbs =
    [
        new("Body", Part.Body, null, new(0f, 0.56f), default, new(0.7f, 0.26f), 0f, 0f, 0f, 6, false, false),
        new("Head", Part.Head, "Body", new(0.44f, 0.74f), new(0.32f, 0.64f), default, 0.14f, -30f, 30f, 7, false, false),
        new("Tail", Part.Tail, "Body", new(-0.5f, 0.64f), new(-0.34f, 0.64f), new(0.34f, 0.06f), 0f, -45f, 45f, 5, false, false),
        .. Leg("FL", 0.22f, true, 1, true),
        .. Leg("BL", -0.28f, false, 3, true),
        .. Leg("FR", 0.26f, true, 8, false),
        .. Leg("BR", -0.24f, false, 10, false),
    ];

    public sealed class Pictures
    {
        public Pictures(Func<Part, Sprite> limbs, Func<Part, Sprite> bones, Sprite fire)
        {
            foreach (var part in Enum.GetValues<Part>())
            {
                Limb[part] = limbs(part);
                Bone[part] = bones(part);
            }
            Fire = fire;
        }

        public Dictionary<Part, Sprite> Limb { get; } = new();

        public Dictionary<Part, Sprite> Bone { get; } = new();

        public Sprite Fire { get; }
    }

    /// <summary>The limbs that hurt on contact: the bite and the front paws.</summary>
    public static readonly string[] HurtingLimbs = ["Head", "LowerLegFL", "LowerLegFR"];

    /// <summary>
    /// What a creature with a view of its own brings: the view, added in place of the plain one, and what it puts on
    /// its limbs once they exist.
    /// </summary>
    public sealed record Creature(Func<SceneObject, CharacterView> AddView, Action<CharacterView, IReadOnlyDictionary<string, RagdollLimb>> Dress);

    public static ObjectTemplate Create(string key, Func<Pictures> pictures, float baseMuscleForce, AnimatorController gait, Func<Sprite> rangeRing,
        float attackRange, Creature? creature = null) =>
        new(key, root => Build(root, pictures(), baseMuscleForce, gait, rangeRing(), attackRange, creature));

    private static void Build(SceneObject root, Pictures pictures, float baseMuscleForce, AnimatorController gait, Sprite rangeRing, float attackRange,
        Creature? creature)
    {
        var limbs = new Dictionary<string, RagdollLimb>(StringComparer.Ordinal);
        foreach (var layout in Limbs)
        {
            var limb = RagdollParts.Limb(root, layout.Name, layout.Center, layout.Box, layout.Radius, pictures.Limb[layout.Part], pictures.Bone[layout.Part],
                pictures.Fire, layout.Order, layout.FarSide, baseMuscleForce, layout.Parent is null ? null : limbs[layout.Parent], layout.Anchor, layout.Min, layout.Max);
            if (layout.Foot) RagdollParts.ProbeGround(limb, 0.1f, 0.12f);
            limb.isCenterOfRagdoll = layout.Parent is null;
            limbs[layout.Name] = limb;
        }
        var view = RagdollParts.Character(root, limbs["Head"], limbs["Body"], gait, flagHeight: 2f, rangeRing, attackRange, creature?.AddView);
        foreach (var name in HurtingLimbs) RagdollParts.HurtsOnContact(view, limbs[name]);
        creature?.Dress(view, limbs);
    }
}
