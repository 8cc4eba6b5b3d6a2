using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>
/// The tank: Active switches both its driving (the wheels) and its attack. While attacking it aims one of its two
/// guns at its target every frame and fires it when the gun allows: the big gun at a target in front beyond the blind
/// range, the small gun at one behind it or close by; the gun not in use eases back to rest. The target is the first
/// living character its range trigger meets, replaced by a nearer one; the tank does not look at teams.
/// </summary>
public sealed class TankT90View : VehicleView, ITriggerHandler2D
{
    /// <summary>Top wheel speed, degrees per second.</summary>
    public const float WheelLimit = 100f;

    /// <summary>The angle, in degrees, a gun not in use eases back to.</summary>
    public const float RestAngle = 2f;

    public List<VehicleWheel> Wheels = new();
    public List<Collider2D> colliders = new();
    public Weapon.FireArm? bigGun;
    public Weapon.FireArm? smallGun;
    public CircleCollider2D? rangeTrigger;
    public float attackRange = 20f;
    public float blindRange = 4f;
    public float trueBlindRange = 1f;
    public float rotateSpeed = 0.5f;
    public Weapon.FireArm? lastAimedFireArm;
    public CharacterView? target;
    public float lastAngle = 1f;

    public override void OnViewStart()
    {
        base.OnViewStart();
        if (rangeTrigger is null) return;
        rangeTrigger.Radius = attackRange;
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                if (colliders[i] is { IsDestroyed: false } a && colliders[j] is { IsDestroyed: false } b && !ReferenceEquals(a, b)) Physics2D.IgnoreCollision(a, b);
            }
        }
        foreach (var own in SceneObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            if (!ReferenceEquals(own, rangeTrigger)) Physics2D.IgnoreCollision(own, rangeTrigger);
        }
    }

    protected override void OnViewUpdate()
    {
        var state = State;
        WheelDrive.Turn(Wheels, state?.GetStatus(IGEActionType.Animation) ?? false, Facing, WheelLimit);
        if (state is null || !state.GetStatus(IGEActionType.AutoAttack)) return;
        if (target != null && VehicleTargets.LivingBody(target) is null) target = null;
        if (target != null) AutoFire();
    }

    /// <summary>Turned over, the guns keep their resting angle, so the easing does not swing them round.</summary>
    protected override void OnMirrored(bool left)
    {
        foreach (var gun in new[] { bigGun, smallGun })
        {
            if (gun is { IsDestroyed: false }) SetLocalAngle(gun.Transform, RestAngle);
        }
    }

    /// <summary>Switches the attack and the driving together: the first use starts both, the second stops both.</summary>
    public override void Active()
    {
        if (State is not { } state) return;
        state.SwitchStatus(IGEActionType.AutoAttack);
        state.SwitchStatus(IGEActionType.Animation);
    }

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other) => ConsiderTarget(other);

    void ITriggerHandler2D.OnTriggerStay2D(Collider2D other) => ConsiderTarget(other);

    /// <summary>A living character's limb in contact: the first becomes the target, a nearer one (within range, beyond the true blind range) replaces it.</summary>
    public void ConsiderTarget(Collider2D other)
    {
        if (other is not { IsDestroyed: false, IsTrigger: false } || other.SceneObject.Layer != VehicleTargets.EntityLayer) return;
        if (VehicleTargets.LivingCharacterOf(other.SceneObject) is not { } candidate) return;
        if (target == null || VehicleTargets.LivingBody(target) is null)
        {
            target = candidate;
            return;
        }
        var tank = Transform.Position2D;
        var distance = Vector2.Distance(other.Transform.Position2D, tank);
        if (distance < Vector2.Distance(target.Transform.Position2D, tank) && distance < attackRange && distance > trueBlindRange) target = candidate;
    }

    /// <summary>Aims and fires at the target, or rests both guns when it is out of reach.</summary>
    public void AutoFire()
    {
        var body = VehicleTargets.LivingBody(target);
        var tank = Transform.Position2D;
        var d = body is null ? float.NaN : Vector2.Distance(tank, body.Transform.Position2D);
        if (body is null || d > attackRange || d < trueBlindRange)
        {
            Rest(bigGun);
            Rest(smallGun);
            return;
        }
        var at = body.Transform.Position2D;
        var right = Facing == Direction.Right;
        var inFront = (at.X > tank.X && right) || (at.X < tank.X && !right);
        var (aimed, other) = inFront && d > blindRange && d < attackRange ? (bigGun, smallGun) : (smallGun, bigGun);
        if (lastAimedFireArm is null) lastAimedFireArm = aimed;
        else if (other != null && ReferenceEquals(lastAimedFireArm, other)) Rest(other);
        if (aimed is { IsDestroyed: false } gun)
        {
            var from = gun.Transform.Position2D;
            var a = MathHelper.ToDegrees(MathF.Atan2(at.Y - from.Y, at.X - from.X));
            SetLocalAngle(gun.Transform, AimAngle(a, Facing));
            if (gun.CanShoot) gun.Shoot(SceneObject);
        }
        lastAimedFireArm = other;
    }

    /// <summary>
    /// The local angle that points a gun at world angle <paramref name="a"/>: a gun of a tank facing left is turned
    /// over, so its barrel points half a turn from its angle.
    /// </summary>
    public static float AimAngle(float a, Direction facing) => facing == Direction.Right ? a : a + 180f;

    /// <summary>The angle of a gun not in use after one frame of easing: a plain interpolation of its angle in [0, 360) toward 2°.</summary>
    public static float EasedAngle(float z, float deltaTime) => z + (RestAngle - z) * Math.Clamp(deltaTime, 0f, 1f);

    private void Rest(Weapon.FireArm? gun)
    {
        if (gun is not { IsDestroyed: false }) return;
        gun.StopFire();
        var z = Engine.Scene.EulerMath.Wrap360(gun.Transform.LocalEulerAngles.Z);
        SetLocalAngle(gun.Transform, EasedAngle(z, DeltaTime));
    }

    private static void SetLocalAngle(Transform t, float degrees) =>
        t.LocalRotation = EulerMath.FromZ(degrees);

    /// <summary>Authoring: <see cref="colliders"/> from the tank's own non-trigger colliders.</summary>
    public void CollectColliders() =>
        colliders = SceneObject.GetComponentsInChildren<Collider2D>(includeInactive: true).Where(c => !c.IsTrigger && c.AttachedRigidbody?.SceneObject == SceneObject).ToList();

    /// <summary>Authoring: <see cref="Wheels"/> from the tank's children.</summary>
    public void CollectWheels() => Wheels = SceneObject.GetComponentsInChildren<VehicleWheel>(includeInactive: true).ToList();
}
