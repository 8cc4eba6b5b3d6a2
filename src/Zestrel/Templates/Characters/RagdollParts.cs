using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Templates.Characters;

/// <summary>
/// The pieces every ragdoll template is made of: a limb with its body of mass 1, one collider, a sprite, a hidden
/// bone picture, an unlit fire and a limited hinge to its parent limb.
/// </summary>
public static class RagdollParts
{
    // The far side is drawn a little darker, so the limbs of the two sides read apart.
    public static readonly Color FarTint = new(200, 200, 206);

    /// <summary>
    /// The root of a character: its view with a hidden team flag, its ragdoll, the animator and the walking push.
    /// A character spawned in the air must stand once it lands, so the ragdoll's air timer stays off.
    /// </summary>
    public static RagdollCreature Character(SceneObject root, RagdollLimb head, RagdollLimb body, AnimatorController gait, float flagHeight)
    {
        root.Layer = GameLayers.EntityLayer;
        var flag = Child(root, "Flag");
        flag.Transform.LocalPosition = new Vector3(0f, flagHeight, 0f);
        var flagRenderer = flag.AddComponent<SpriteRenderer>();
        flagRenderer.SortingOrder = 20;
        flag.SetActive(false);

        var view = root.AddComponent<CharacterView>();
        view.rootTransform = root.Transform;
        view.Flag = flagRenderer;

        var creature = root.AddComponent<RagdollCreature>();
        creature.Head = head;
        creature.Body = body;
        creature.pathToFollow = body.Transform;
        creature.deactivateMusclesInAir = false;
        creature.useAnimation = true;

        var animator = root.AddComponent<Animator>();
        animator.Controller = gait;
        creature.animator = animator;

        root.AddComponent<DisableColliders>();
        root.AddComponent<WalkDrive>().creature = creature;
        return creature;
    }

    /// <summary>A limb at <paramref name="center"/> (relative to the root), a box, or a circle when <paramref name="radius"/> is set.</summary>
    public static RagdollLimb Limb(SceneObject root, string name, Vector2 center, Vector2 box, float radius, Sprite sprite, Sprite? bone,
        Sprite fire, int order, bool farSide, float baseMuscleForce, RagdollLimb? parent, Vector2 anchor, float min, float max)
    {
        var o = new SceneObject(name) { Layer = GameLayers.EntityLayer };
        o.Transform.SetParent(root.Transform, false);
        o.Transform.LocalPosition = new Vector3(center, 0f);

        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        if (radius > 0f) o.AddComponent<CircleCollider2D>().Radius = radius;
        else o.AddComponent<BoxCollider2D>().Size = box;

        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        if (farSide) renderer.Color = FarTint;

        var limb = o.AddComponent<RagdollLimb>();
        limb.rigidbody = body;
        limb.BaseMuscleForce = baseMuscleForce;

        var boneObject = Child(o, "Bone");
        var boneRenderer = boneObject.AddComponent<SpriteRenderer>();
        boneRenderer.Sprite = bone;
        boneRenderer.SortingOrder = order;
        limb.boneSpriteRenderer = boneRenderer;

        var fireObject = Child(o, "Fire");
        limb.fireParticleSystem = Flames(fireObject, fire, order);
        fireObject.SetActive(false);

        if (parent != null)
        {
            var hinge = o.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = parent.rigidbody;
            hinge.Anchor = anchor - center;
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(min, max);
        }
        return limb;
    }

    /// <summary>A foot: probes for the grounds and other elements below it, and grips.</summary>
    public static void ProbeGround(RagdollLimb limb, float depth, float radius)
    {
        limb.isActiveGroundDetection = true;
        limb.groundLayer = GameLayers.GroundDetectionMask;
        limb.groundCheckOriginOffset = new Vector2(0f, -depth);
        limb.groundCheckRadius = radius;
        limb.GetComponent<Collider2D>()!.Friction = 0.8f;
    }

    public static SceneObject Child(SceneObject parent, string name)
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
