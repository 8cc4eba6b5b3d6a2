using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// The shooting component of a firearm: fires a new bullet (not pooled) from the muzzle along the line from the rear
/// aiming point to the muzzle, at most once per <see cref="shootDelay"/> of game time, and pushes its holder back.
/// Neither the gun nor its holder collides with its own bullets.
/// </summary>
public class FireArm : WeaponController, IInteractable
{
    /// <summary>A shot direction shorter than this fires a bullet that does not move.</summary>
    public const float MinimumDirection = 0.00001f;

    /// <summary>The muzzle: where bullets appear, with its rotation.</summary>
    public Transform? startPosition;

    /// <summary>The rear aiming point; its own transform when unset at start.</summary>
    public Transform? bulletStartPosition;

    public ObjectTemplate? bulletPrefab;
    public int damage = 25;
    public float bulletSpeed = 60f;
    public float recoil;
    public float shootDelay = 2f;
    public float lastShootTime;

    /// <summary>Raised with each bullet fired, after it left; lets an observer tell whose bullet hit.</summary>
    public event Action<FireArm, SceneObject>? Shot;

    /// <summary>Game time now: the interval is measured in it, so a paused game (time scale 0) never shoots twice.</summary>
    protected float Now => (float)SceneObject.Runtime.Clock.Time;

    /// <summary>The interval since the last shot has passed.</summary>
    public bool CanShoot => Now >= lastShootTime + shootDelay;

    /// <summary>
    /// A use now on behalf of <paramref name="parent"/> would start a new shot, which is when its sound plays. A gun
    /// whose fire lasts (a spray, a chase) answers no while that fire goes on, although it may be used again.
    /// </summary>
    public virtual bool CanStartFire(SceneObject? parent) => CanShoot;

    protected override void Start()
    {
        bulletStartPosition ??= Transform;
    }

    public override void OnActive(SceneObject? parent)
    {
    }

    public override void OnDeactive()
    {
    }

    /// <summary>A shot on behalf of <paramref name="parent"/> when the interval allows.</summary>
    public virtual void interact(SceneObject? parent)
    {
        if (CanShoot) Shoot(parent, startPosition);
    }

    /// <summary>Stops a continuous fire; a plain firearm has none.</summary>
    public virtual void StopFire()
    {
    }

    public virtual void Shoot(SceneObject? parent) => Shoot(parent, startPosition);

    /// <summary>Fires one bullet from <paramref name="startFirePosition"/>; returns it, or none without a bullet template or muzzle.</summary>
    public virtual SceneObject? Shoot(SceneObject? parent, Transform? startFirePosition)
    {
        if (bulletPrefab is null || startFirePosition is null) return null;
        var rear = (bulletStartPosition ?? Transform).Position;
        var muzzle = startFirePosition.Position;
        var direction = new Vector2(muzzle.X - rear.X, muzzle.Y - rear.Y);

        var bullet = bulletPrefab.Instantiate(muzzle, startFirePosition.Rotation);
        if (bullet.GetComponent<FireArmProjectile>() is { } projectile) projectile.damage = damage;
        bullet.Transform.SetPositionAndRotation(muzzle, startFirePosition.Rotation);
        // A mirrored gun fires its bullet's picture mirrored too, so a missile or an arrow points the way it flies.
        if (startFirePosition.LossyScale.X < 0f) bullet.Transform.LocalScale *= new Vector3(-1f, 1f, 1f);
        direction = direction.Length() < MinimumDirection ? Vector2.Zero : Vector2.Normalize(direction);
        if (bullet.GetComponent<Rigidbody2D>() is { } body) body.Velocity = direction * bulletSpeed;

        if (bullet.GetComponent<Collider2D>() is { } bulletCollider)
        {
            foreach (var own in SceneObject.GetComponentsInChildren<Collider2D>(includeInactive: true)) Physics2D.IgnoreCollision(own, bulletCollider);
            if (parent is { IsDestroyed: false })
            {
                foreach (var holder in parent.GetComponentsInChildren<Collider2D>(includeInactive: true)) Physics2D.IgnoreCollision(holder, bulletCollider);
            }
        }
        if (parent is { IsDestroyed: false } && parent.GetComponent<Rigidbody2D>() is { } holderBody) holderBody.AddForce(direction * -recoil);
        lastShootTime = Now;
        if (startFirePosition.SceneObject.GetComponent<MuzzleFlash>() is { } flash) flash.Flash();
        Shot?.Invoke(this, bullet);
        return bullet;
    }
}
