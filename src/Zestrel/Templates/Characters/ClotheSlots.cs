using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Templates.Characters;

/// <summary>
/// The places of a humanoid where clothes are worn, one per kind: the head, the trunk (whose vest also pads both
/// upper arms), the near upper arm for a cape hung at the back, the near thigh for trousers (painted on all four leg
/// segments) and both shins for a pair of boots. A body part answers a touch with only one place, so the painted
/// places are skin objects on children of the limbs, which no touch reaches.
/// </summary>
public static class ClotheSlots
{
    /// <summary>Where a cape hangs from: the back of the shoulders, relative to the trunk's centre.</summary>
    public static readonly Vector2 CapeAnchor = new(-0.1f, 0.27f);

    public static void Add(IReadOnlyDictionary<string, RagdollLimb> limbs)
    {
        ArgumentNullException.ThrowIfNull(limbs);
        Place(limbs["Head"], BodyPathType.Head, limbs["Head"].SceneObject);

        var body = limbs["Body"];
        var vest = Place(body, BodyPathType.Body, body.SceneObject);
        vest.listRelatedBodyPath.AddRange([Skin(limbs["UpperArmR"], false), Skin(limbs["UpperArmL"], true)]);

        var back = RagdollParts.Child(body.SceneObject, "CapeAnchor");
        back.Transform.LocalPosition = new Vector3(CapeAnchor, 0f);
        Place(limbs["UpperArmR"], BodyPathType.Other, back);

        var legs = Place(limbs["UpperLegR"], BodyPathType.Leg, limbs["UpperLegR"].SceneObject);
        legs.listRelatedBodyPath.AddRange([Skin(limbs["UpperLegR"], false), Skin(limbs["LowerLegR"], false), Skin(limbs["UpperLegL"], true), Skin(limbs["LowerLegL"], true)]);

        var near = Place(limbs["LowerLegR"], BodyPathType.Foot, limbs["LowerLegR"].SceneObject);
        var far = Place(limbs["LowerLegL"], BodyPathType.Foot, limbs["LowerLegL"].SceneObject);
        near.otherBoot = far;
        far.otherBoot = near;
    }

    private static BodyPath Place(RagdollLimb limb, BodyPathType kind, SceneObject target)
    {
        var place = limb.AddComponent<BodyPath>();
        place.bodyPathType = kind;
        place.targetObject = target;
        return place;
    }

    /// <summary>A hidden picture over the limb, drawn just above it, that clothes paint.</summary>
    private static BodyPath Skin(RagdollLimb limb, bool farSide)
    {
        var o = RagdollParts.Child(limb.SceneObject, "Skin");
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = limb.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        if (farSide) renderer.Color = RagdollParts.FarTint;
        var skin = o.AddComponent<BodyPath>();
        skin.skinObject = o;
        o.SetActive(false);
        return skin;
    }
}
