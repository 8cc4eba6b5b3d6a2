using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Templates.Characters;

/// <summary>
/// The pieces every ragdoll template is made of: a limb with its body of mass 1, one collider, a sprite, a hidden
/// bone picture, an unlit fire and a limited hinge to its parent limb.
/// </summary>
public static class RagdollParts
{
    // The far side is drawn a little darker, so the limbs of the two sides read apart.
    public static readonly Color FarTint = new(200, 200, 206);

    /// <summary>Stiffness of the hand bodies' turning, which have no collider to give them one.</summary>
    public const float HandInertia = 0.002f;

    public const float HandMass = 0.2f;

    /// <summary>How far a held weapon may turn against the forearm, degrees either way.</summary>
    public const float WristBend = 5f;

    /// <summary>How far a hand reaches for weapons.</summary>
    public const float HandReach = 0.6f;

    /// <summary>
    /// The root of a character: its view with a hidden team flag and a transparent range ring, its ragdoll, health,
    /// the animator and the walking push. A character spawned in the air must stand once it lands, so the ragdoll's
    /// air timer stays off. A creature with a view of its own adds it through <paramref name="addView"/>.
    /// </summary>
    public static CharacterView Character(SceneObject root, RagdollLimb head, RagdollLimb body, AnimatorController gait, float flagHeight,
        Sprite rangeRing, float attackRange, Func<SceneObject, CharacterView>? addView = null)
    {
        root.Layer = GameLayers.EntityLayer;
        var flag = Child(root, "Flag");
        flag.Transform.LocalPosition = new Vector3(0f, flagHeight, 0f);
        var hover = flag.AddComponent<HoverAbove>();
        // It rides over the head, standing or fallen, not over the place the character was spawned at.
        hover.target = head.Transform;
        hover.height = flagHeight - head.Transform.LocalPosition.Y;
        var flagRenderer = flag.AddComponent<SpriteRenderer>();
        flagRenderer.SortingOrder = 20;
        flag.SetActive(false);

        var range = Child(body.SceneObject, "AttackRange");
        range.Transform.LocalScale = new Vector3(4f * attackRange, 4f * attackRange, attackRange);
        var rangeRenderer = range.AddComponent<SpriteRenderer>();
        rangeRenderer.Sprite = rangeRing;
        rangeRenderer.SortingOrder = 19;
        rangeRenderer.Color = new Color(255, 90, 70, 0);

        SonicSensor(body);

        var view = addView?.Invoke(root) ?? root.AddComponent<CharacterView>();
        view.rootTransform = root.Transform;
        view.Flag = flagRenderer;
        view.attackRangeImage = rangeRenderer;

        var creature = root.AddComponent<RagdollCreature>();
        creature.Head = head;
        creature.Body = body;
        creature.pathToFollow = body.Transform;
        creature.deactivateMusclesInAir = false;
        creature.useAnimation = true;

        var health = root.AddComponent<Health>();
        health.maxHealth = 100f;
        health.TakeFallDamage = true;

        var animator = root.AddComponent<Animator>();
        animator.Controller = gait;
        creature.animator = animator;

        root.AddComponent<DisableColliders>();
        root.AddComponent<WalkDrive>().creature = creature;
        return view;
    }

    /// <summary>Makes the limb a body part that hurts the limbs it touches (fists, kicks, bites).</summary>
    public static void HurtsOnContact(CharacterView view, RagdollLimb limb) => view.listPathCauseDamage.Add(limb.AddComponent<MeleeWeapon>());

    /// <summary>
    /// A hand at the end of a lower arm: the reach trigger rides on the arm's body (it has none of its own), and the
    /// palm below it is a light kinematic body with a disabled weld for a grip point (the hand's first joint) and a
    /// disabled hinge to the arm.
    /// </summary>
    public static Interact Hand(SceneObject root, RagdollLimb lowerArm, string name, Vector2 offset, RagdollLimb holder)
    {
        var hand = Child(lowerArm.SceneObject, name);
        hand.Transform.LocalPosition = new Vector3(offset, 0f);
        var reach = hand.AddComponent<CircleCollider2D>();
        reach.Radius = HandReach;
        reach.IsTrigger = true;
        reach.Density = 0f;

        var palm = Child(hand, "Palm");
        var body = palm.AddComponent<Rigidbody2D>();
        body.IsKinematic = true;
        body.Mass = HandMass;
        body.Inertia = HandInertia;
        var weld = palm.AddComponent<FixedJoint2D>();
        weld.AutoConfigureConnectedAnchor = false;
        weld.ConnectedAnchor = Vector2.Zero;
        weld.Enabled = false;
        // The wrist barely bends, so a held weapon points the way the forearm does instead of hanging from the hand.
        var hinge = palm.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = lowerArm.rigidbody;
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(-WristBend, WristBend);
        hinge.Enabled = false;

        var interact = hand.AddComponent<Interact>();
        interact.root = root;
        interact.parent = holder.rigidbody;
        interact.handTransform = palm.Transform;
        interact.HandBody = body;
        interact.HandFixedJointToWeapon = weld;
        interact.HandHingeJointToArm = hinge;
        return interact;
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
        o.AddComponent<VulnerableToInjection>();
        o.AddComponent<VulnerableToFlameParticle>();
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

    /// <summary>Radius of the sensor on the body that sonic waves set off.</summary>
    public const float SonicSensorRadius = 0.3f;

    /// <summary>
    /// The body's sonic sensor: a trigger on the sonic layer, riding on the body, so that only a sonic wave meets it
    /// (any trigger contact of it kills).
    /// </summary>
    public static VulnerableToSonicBullet SonicSensor(RagdollLimb body)
    {
        var sensor = Child(body.SceneObject, "SonicSensor");
        sensor.Layer = GameLayers.SonicSensorLayer;
        var collider = sensor.AddComponent<CircleCollider2D>();
        collider.Radius = SonicSensorRadius;
        collider.IsTrigger = true;
        collider.Density = 0f;
        return sensor.AddComponent<VulnerableToSonicBullet>();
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

    public static SceneObject Child(SceneObject parent, string name) => TemplateObjects.Child(parent, name);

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
