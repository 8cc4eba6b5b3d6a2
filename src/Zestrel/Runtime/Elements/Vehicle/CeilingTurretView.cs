namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>
/// A turret that hangs where it is put: kinematic from the start, so it fires at once, with its gun hanging below the
/// mount; it ignores landings, and its gun may aim anywhere below.
/// </summary>
public sealed class CeilingTurretView : TurretView
{
    public const float RestAngle = 1f;

    public override void OnViewStart()
    {
        ElementCollider = GetComponent<Engine.Physics.Collider2D>();
        // A gun mirrored before the start (spawned facing left) rests at the mirrored angle.
        lastAngle = gun is { IsDestroyed: false } g && g.Transform.LocalScale.Y < 0f ? MirroredAngle(RestAngle) : RestAngle;
        SetUpRange();
        if (turretBody != null) turretBody.IsKinematic = true;
        IgnoreGun();
        if (gunHinge != null) gunHinge.Enabled = true;
        SetLimits(lastAngle, lastAngle);
    }

    public override float HingeAngle(float a) => a > 90f ? 360f - a : -a;

    protected override float LowerLimit(float angle) => angle;

    protected override float MirroredAngle(float angle) => 180f - angle;

    protected override bool InFlipRange(float angle) => angle is >= 0f and <= 180f;

    protected override float FlipHoldAngle => 90f;

    protected override void OnLanding(Engine.Physics.Collision2D collision)
    {
    }
}
