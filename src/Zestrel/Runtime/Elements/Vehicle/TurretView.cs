using Engine.Physics;
using Engine.Tasks;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;

namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>
/// A floor turret: it falls until it lands, then stands upright, kinematic, and aims its hinged gun at the character
/// nearest to its range trigger among those that ever entered it, firing whenever the gun points within half a degree
/// of it. The gun's hinge angle is read clockwise (the hinge is the base's, tied to the gun), so aiming at world angle
/// a means a hinge angle of about −a. A character that leaves the range stays listed; the range test keeps the turret
/// from firing at it. Turrets do not look at teams.
/// </summary>
public class TurretView : VehicleView, ITriggerHandler2D, ICollisionHandler2D
{
    /// <summary>How close, in degrees, the gun must have come to the target angle to fire.</summary>
    public const float FireTolerance = 0.5f;

    public Weapon.FireArm? gun;
    public float attackRange = 6f;
    public CircleCollider2D? rangeTrigger;
    public Rigidbody2D? turretBody;
    public HingeJoint2D? gunHinge;
    public float rotateSpeed = 0.5f;
    public CharacterView? target;
    public List<CharacterView> listCharacterViews = new();
    public float lastAngle = -0.1f;

    /// <summary>The turret has landed (its body is kinematic) and may fire.</summary>
    public bool AllowFire => turretBody is { IsDestroyed: false, IsKinematic: true };

    public override void OnViewStart()
    {
        base.OnViewStart();
        SetUpRange();
        IgnoreGun();
        if (gunHinge != null) gunHinge.Enabled = false;
        SetLimits(lastAngle, lastAngle);
    }

    protected void SetUpRange()
    {
        if (rangeTrigger is null) return;
        rangeTrigger.Radius = attackRange;
        rangeTrigger.IsTrigger = true;
        rangeTrigger.IncludeOnlyLayers = 1 << VehicleTargets.EntityLayer;
    }

    protected void IgnoreGun()
    {
        if (ElementCollider is { IsDestroyed: false } own && gun?.GetComponent<Collider2D>() is { } gunCollider) Physics2D.IgnoreCollision(own, gunCollider);
    }

    protected override void OnViewUpdate()
    {
        OnUpdateAction?.Invoke();
        ChooseTarget();
        if (AllowFire) AutoFire();
    }

    /// <summary>
    /// Drops a dead target, then the characters that are gone or dead, and takes the nearest of the rest to the range
    /// trigger (a later one wins a tie).
    /// </summary>
    public void ChooseTarget()
    {
        if (target != null && VehicleTargets.LivingBody(target) is null) target = null;
        if (listCharacterViews.Count == 0) return;
        listCharacterViews.RemoveAll(v => VehicleTargets.LivingBody(v) is null);
        var from = (rangeTrigger != null ? rangeTrigger.Transform : Transform).Position2D;
        foreach (var character in listCharacterViews)
        {
            var body = VehicleTargets.LivingBody(character)!;
            if (target == null || Vector2.Distance(VehicleTargets.LivingBody(target)!.Transform.Position2D, from) >= Vector2.Distance(body.Transform.Position2D, from))
                target = character;
        }
    }

    /// <summary>Turns the gun toward the target by half the gap each frame and fires once it is on it.</summary>
    protected virtual void AutoFire()
    {
        if (VehicleTargets.LivingBody(target) is not { } body || gun is not { IsDestroyed: false } aimed) return;
        var at = body.Transform.Position2D;
        if (Vector2.Distance(at, Transform.Position2D) > attackRange) return;
        var from = aimed.Transform.Position2D;
        var angle = HingeAngle(MathHelper.ToDegrees(MathF.Atan2(at.Y - from.Y, at.X - from.X)));
        if (MathF.Abs(angle - lastAngle) < FireTolerance) Active();
        lastAngle = angle + (lastAngle - angle) * Math.Clamp(rotateSpeed, 0f, 1f);
        SetLimits(LowerLimit(angle), lastAngle);
    }

    /// <summary>The hinge angle that points the gun at world angle <paramref name="a"/> (degrees in [−180, 180]).</summary>
    public virtual float HingeAngle(float a) => a < -90f ? -360f - a : -a;

    /// <summary>The lower hinge limit while aiming: a floor turret's gun stays above the horizon.</summary>
    protected virtual float LowerLimit(float angle) => Math.Clamp(angle, -180f, 0f);

    /// <summary>Fires the gun when it can, with the row's sound; a turret without a gun does nothing.</summary>
    public override void Active()
    {
        if (gun is not { IsDestroyed: false } aimed || !aimed.CanShoot) return;
        (Presenter as VehiclePresenter)?.PlayActiveSound();
        aimed.interact(SceneObject);
    }

    /// <summary>Mirrors the gun on every call (not the turret): its picture turns over and its angle is mirrored.</summary>
    public override void Flip() => FlipGun().Forget();

    private async Task FlipGun()
    {
        if (gun is not { IsDestroyed: false } mirrored) return;
        var s = mirrored.Transform.LocalScale;
        mirrored.Transform.LocalScale = s with { Y = -s.Y };
        lastAngle = MirroredAngle(lastAngle);
        if (!InFlipRange(lastAngle))
        {
            SetLimits(FlipHoldAngle, FlipHoldAngle);
            await GameTask.Delay(0.1);
        }
        SetLimits(lastAngle, lastAngle);
    }

    /// <summary>The angle the gun takes when it is mirrored.</summary>
    protected virtual float MirroredAngle(float angle) => -180f - angle;

    /// <summary>Where a mirrored angle may be set at once; beyond, the gun first swings through <see cref="FlipHoldAngle"/>.</summary>
    protected virtual bool InFlipRange(float angle) => angle is >= -180f and <= 0f;

    protected virtual float FlipHoldAngle => -90f;

    protected void SetLimits(float min, float max)
    {
        if (gunHinge is not { IsDestroyed: false } hinge) return;
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(min, max);
    }

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other)
    {
        if (other is not { IsDestroyed: false } || other.SceneObject.Layer != VehicleTargets.EntityLayer) return;
        if (VehicleTargets.LivingCharacterOf(other.SceneObject) is { } character && !listCharacterViews.Contains(character)) listCharacterViews.Add(character);
    }

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision) => OnLanding(collision);

    /// <summary>
    /// The first touch of an element, a ground or the default layer (not its own gun) while still falling: the turret
    /// stands upright and still, kinematic, and its gun's hinge holds the gun.
    /// </summary>
    protected virtual void OnLanding(Collision2D collision)
    {
        if (turretBody is not { IsDestroyed: false, IsKinematic: false } body) return;
        var other = collision.Collider.SceneObject;
        if (gun != null && ReferenceEquals(other, gun.SceneObject)) return;
        if ((VehicleTargets.LandingMask & (1 << other.Layer)) == 0) return;
        body.IsKinematic = true;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.Transform.Rotation = Quaternion.Identity;
        if (gunHinge != null) gunHinge.Enabled = true;
    }
}
