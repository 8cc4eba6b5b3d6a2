using Engine.Physics;
using Engine.Scene;
using Engine.Tasks;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// The melee damage dealer: blades, hammers and the body parts that hurt on contact. One hit or swing per
/// <see cref="hitDelay"/> of game time; a swing pushes its holder and leaves the weapon harmful for 0.2 s only.
/// </summary>
public class MeleeWeapon : WeaponController, IInteractable, IDamageDealer
{
    /// <summary>How long a swing keeps the weapon harmful, in game seconds.</summary>
    public const double SwingWindowSeconds = 0.2;

    public int damage = 10;
    public float hitForce = 60f;

    /// <summary>Least game time between two hits or swings, seconds.</summary>
    public float hitDelay = 2f;

    // Never hit yet: the first hit counts however early in the run it comes.
    private float lastHitTime = float.NegativeInfinity;
    private Rigidbody2D? rigidbody;
    private WeaponType weaponType = WeaponType.Melee;

    private float Now => (float)SceneObject.Runtime.Clock.Time;

    protected override void Awake() => rigidbody = GetComponent<Rigidbody2D>();

    public override void OnActive(SceneObject? parent)
    {
    }

    public override void OnDeactive()
    {
    }

    /// <summary>A swing on behalf of the holder <paramref name="parent"/>.</summary>
    public virtual void interact(SceneObject? parent)
    {
        var now = Now;
        if (now < lastHitTime + hitDelay) return;
        if (parent?.GetComponent<Rigidbody2D>() is { } body) body.AddForce(SwingForce(body.Rotation, hitForce));
        weaponType = WeaponType.Melee;
        EndSwingLater().Forget();
        lastHitTime = now;
    }

    /// <summary>Straight down in the holder's frame: (0, −1) turned by its angle brought into [−180, 180], times the force.</summary>
    public static Vector2 SwingForce(float holderDegrees, float force)
    {
        var a = holderDegrees % 360f;
        if (a > 180f) a -= 360f;
        else if (a < -180f) a += 360f;
        var (sin, cos) = MathF.SinCos(MathHelper.ToRadians(a));
        return new Vector2(sin, -cos) * force;
    }

    public virtual WeaponType GetWeaponType() => weaponType;

    public virtual void SetWeaponType(WeaponType type) => weaponType = type;

    /// <summary>The damage of one hit, or 0 within the hit delay of the last hit or swing.</summary>
    public virtual int GetDamage()
    {
        var now = Now;
        if (now < lastHitTime + hitDelay) return 0;
        lastHitTime = now;
        return damage;
    }

    public virtual void SetDamage(int value) => damage = value;

    private async Task EndSwingLater()
    {
        await SceneObject.Runtime.Services.Frames.Delay(SwingWindowSeconds);
        if (IsDestroyed) return;
        weaponType = WeaponType.Harmless;
    }
}
