using Engine.Physics;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>A limb's collider started or stopped touching another collider. The collision is reused by the engine: copy what you keep.</summary>
public sealed class RagdollLimbCollisionEvent : RagdollLimbEvent<Collision2D>;
