using Engine.Physics;
using Engine.Scene;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>
/// What the tank and the turrets ask of a character they aim at. A character whose view was destroyed or returned to
/// the pool, or that has no ragdoll or body limb, is no target: they pass it over rather than read it.
/// </summary>
public static class VehicleTargets
{
    /// <summary>The layer of the sandbox's elements, whose colliders the vehicles' range triggers look at.</summary>
    public static int EntityLayer => LayerMask.NameToLayer(StaticVariable.LayerMask.EntityLayer);

    /// <summary>The layers a floor turret lands on: other elements, the grounds and the default layer.</summary>
    public static int LandingMask => LayerMask.GetMask(StaticVariable.LayerMask.EntityLayer, GroundsLayer, DefaultLayer);

    public const string GroundsLayer = "Grounds";
    public const string DefaultLayer = "Default";

    /// <summary>The character's body limb while its view is in the scene and its ragdoll lives; none otherwise.</summary>
    public static RagdollLimb? LivingBody(CharacterView? view) =>
        view is { IsDestroyed: false, SceneObject.ActiveInHierarchy: true }
        && view.rootRagdollCreature is { IsDestroyed: false, isDead: false, Body: { IsDestroyed: false } body } ? body : null;

    /// <summary>The character view among the parents of <paramref name="part"/>, if it can be aimed at.</summary>
    public static CharacterView? LivingCharacterOf(SceneObject part) =>
        part.GetComponentInParent<CharacterView>() is { } view && LivingBody(view) is not null ? view : null;
}
