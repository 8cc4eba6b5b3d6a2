using Engine.Physics;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll.Movement;

/// <summary>What moves a ragdoll from player input; a template's controller component hands its callbacks to one.</summary>
public interface IRagdollCreatureController
{
    /// <summary>Every frame.</summary>
    void OnFrame();

    /// <summary>Every physics step.</summary>
    void OnPhysicsStep();

    /// <summary>The move action's value: x walks, y above 0 jumps.</summary>
    void OnMove(Vector2 value);

    void OnRagdollLimbCollisionEnter2D(RagdollLimb sender, Collision2D collision);

    void OnRagdollLimbCollisionExit2D(RagdollLimb sender, Collision2D collision);

    void OnLimbTriggerEnter2D(Collider2D other);

    void OnLimbTriggerExit2D(Collider2D other);
}
