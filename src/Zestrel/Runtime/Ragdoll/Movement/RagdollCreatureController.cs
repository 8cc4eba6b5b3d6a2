using Engine.Physics;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll.Movement;

/// <summary>
/// The movement controller of a ragdoll template that is walked by the player: on the root beside the
/// <see cref="RagdollCreature"/>, it runs an <see cref="AbstractRagdollCreatureController"/> every frame and physics
/// step. The sandbox's own characters walk through their element instead.
/// </summary>
public sealed class RagdollCreatureController : Component, IRagdollCreatureController, IInputSystem
{
    public RagdollCreatureMovement? movement;

    /// <summary>The controller in use; made at creation.</summary>
    public IRagdollCreatureController? controller;

    // Template settings for effects; nothing plays them.
    public bool playWalkEffect;
    public ParticleSystem? walkParticleSystem;
    public bool playJumpEffect;
    public ParticleSystem? jumpParticleSystem;

    private RagdollCreature? creature;

    protected override void Awake()
    {
        creature = GetComponent<RagdollCreature>();
        if (creature != null) controller = new AbstractRagdollCreatureController(creature, movement);
    }

    protected override void Update() => controller?.OnFrame();

    protected override void FixedUpdate() => controller?.OnPhysicsStep();

    public void OnFrame() => controller?.OnFrame();

    public void OnPhysicsStep() => controller?.OnPhysicsStep();

    public void OnMove(Vector2 value) => controller?.OnMove(value);

    public bool UseNewInputSystem() => controller is IInputSystem input && input.UseNewInputSystem();

    public void SetUseNewInputSystem(bool useNewInputSystem)
    {
        if (controller is IInputSystem input) input.SetUseNewInputSystem(useNewInputSystem);
    }

    public void OnRagdollLimbCollisionEnter2D(RagdollLimb sender, Collision2D collision)
    {
    }

    public void OnRagdollLimbCollisionExit2D(RagdollLimb sender, Collision2D collision)
    {
    }

    public void OnLimbTriggerEnter2D(Collider2D other)
    {
    }

    public void OnLimbTriggerExit2D(Collider2D other)
    {
    }
}
