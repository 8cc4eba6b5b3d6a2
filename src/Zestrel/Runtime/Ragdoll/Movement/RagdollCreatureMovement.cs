namespace Vornic.Zestrel.Runtime.Ragdoll.Movement;

/// <summary>
/// The tuning of the ragdoll movement controller, a settings asset shared by the templates that carry it (the
/// packaged one is "GameConfigs/RagdollCreatureMovement"); values in the asset override these defaults.
/// </summary>
public sealed class RagdollCreatureMovement
{
    public const string ResourcePath = "GameConfigs/RagdollCreatureMovement";

    /// <summary>Horizontal target speed on the ground, per unit of input.</summary>
    public int movementSpeed = 18;

    /// <summary>How fast the centre body's velocity approaches the target, per second.</summary>
    public int movementLerpFactor = 25;

    /// <summary>Horizontal target speed in the air.</summary>
    public int jumpMovementSpeed = 8;

    /// <summary>Least game time between two jumps, seconds.</summary>
    public float jumpDelay = 0.75f;

    public int jumpForce = 200;

    /// <summary>Gravity scale of a limb moving up in the air.</summary>
    public float jumpGravityScale = 2f;

    /// <summary>Gravity scale of a limb moving down in the air.</summary>
    public float fallGravityScale = 2f;

    /// <summary>Gravity scale of every limb while the creature is grounded.</summary>
    public float groundGravityScale = 0.5f;

    public bool isRemoveYVelocityBeforeJumping = true;

    public bool isRemoveXVelocityBeforeDirectionSwitch = true;

    /// <summary>Damp the vertical velocity of grounded limbs while walking.</summary>
    public bool isSmootherWalking;

    /// <summary>Read the action-based input instead of the legacy axes.</summary>
    public bool useNewInputSystem;
}
