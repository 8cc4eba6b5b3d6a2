using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll;

/// <summary>Small ragdolls built by hand, inactive until <see cref="Activate"/>, as templates build them.</summary>
public sealed class RagdollFixture
{
    public RagdollFixture(string name = "Ragdoll")
    {
        Root = new SceneObject(name) { Layer = GameLayers.EntityLayer };
        Root.SetActive(false);
    }

    public SceneObject Root { get; }

    public List<RagdollLimb> Limbs { get; } = new();

    public RagdollCreature? Creature { get; private set; }

    /// <summary>A box limb under the root (or under <paramref name="parent"/>), hinged to <paramref name="hingedTo"/> at its top.</summary>
    public RagdollLimb Limb(string name, Vector2 center, Vector2 size, float mass = 1f, RagdollLimb? hingedTo = null, Transform? parent = null)
    {
        var o = new SceneObject(name) { Layer = GameLayers.EntityLayer };
        o.Transform.SetParent(parent ?? Root.Transform, false);
        o.Transform.Position = new Vector3(center, 0f);
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        o.AddComponent<BoxCollider2D>().Size = size;
        o.AddComponent<SpriteRenderer>();
        var limb = o.AddComponent<RagdollLimb>();
        if (hingedTo != null)
        {
            var hinge = o.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = hingedTo.GetComponent<Rigidbody2D>();
            hinge.Anchor = new Vector2(0f, size.Y / 2f);
        }
        Limbs.Add(limb);
        return limb;
    }

    /// <summary>A foot that probes for the grounds, as the characters' lower legs do.</summary>
    public RagdollLimb Foot(string name, Vector2 center, RagdollLimb? hingedTo = null)
    {
        var foot = Limb(name, center, new Vector2(0.14f, 0.45f), hingedTo: hingedTo);
        foot.isActiveGroundDetection = true;
        foot.groundLayer = GameLayers.GroundDetectionMask;
        foot.groundCheckOriginOffset = new Vector2(0f, -0.2f);
        return foot;
    }

    /// <summary>Body, head hinged on it and one foot below, standing with its sole at <paramref name="soleY"/>.</summary>
    public static RagdollFixture Standing(float x = 0f, float soleY = 0f)
    {
        var f = new RagdollFixture();
        var body = f.Limb("Body", new Vector2(x, soleY + 0.76f), new Vector2(0.36f, 0.62f));
        body.isCenterOfRagdoll = true;
        f.Limb("Head", new Vector2(x, soleY + 1.17f), new Vector2(0.2f, 0.2f), hingedTo: body);
        f.Foot("Foot", new Vector2(x, soleY + 0.225f), body);
        f.Root.AddComponent<DisableColliders>();
        f.Creature = f.Root.AddComponent<RagdollCreature>();
        f.Creature.Body = f.Limbs[0];
        f.Creature.Head = f.Limbs[1];
        return f;
    }

    public RagdollCreature AddCreature()
    {
        Creature = Root.AddComponent<RagdollCreature>();
        return Creature;
    }

    public RagdollFixture Activate()
    {
        Root.SetActive(true);
        return this;
    }

    /// <summary>A static box on the grounds layer with its top at <paramref name="top"/>.</summary>
    public static SceneObject Ground(float top = 0f, float width = 40f)
    {
        var ground = new SceneObject("Ground") { Layer = GameLayers.GroundsLayer, Tag = "Ground" };
        ground.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1f);
        return ground;
    }
}
