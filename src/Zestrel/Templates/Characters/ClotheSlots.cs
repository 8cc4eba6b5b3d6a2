using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Templates.Characters;

/// <summary>
/// The places of a humanoid where clothes are worn: the head; the trunk, which takes a vest (padding both upper
/// arms), trousers (painted on all four leg segments) and a cape (hung from the back of the shoulders); and both
/// shins for a pair of boots. The trunk is the part a drag reaches from either side: the arms lie within its outline
/// and the thighs hide one another. The painted places are skin objects on children of the limbs.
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
        var legs = Place(body, BodyPathType.Leg, body.SceneObject);
        legs.listRelatedBodyPath.AddRange([Skin(limbs["UpperLegR"], false), Skin(limbs["LowerLegR"], false), Skin(limbs["UpperLegL"], true), Skin(limbs["LowerLegL"], true)]);
        var back = TemplateObjects.Child(body.SceneObject, "CapeAnchor", CapeAnchor);
        Place(body, BodyPathType.Other, back);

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
