using Engine.Physics;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>A trigger overlap with a limb started or ended; the argument is the other collider.</summary>
public sealed class RagdollLimbTriggerEvent : RagdollLimbEvent<Collider2D>;
