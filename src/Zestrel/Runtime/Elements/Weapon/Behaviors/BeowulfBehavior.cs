using Engine.Physics;
using Engine.Rendering.Effects;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>
/// The great axe: while it is held, whatever it keeps touching is thrown along the axe's up direction once per hit
/// delay, with a burst of its effect. The interval is measured in real time, so the axe keeps hitting while the
/// game is paused.
/// </summary>
public sealed class BeowulfBehavior : BaseMeleeWeaponBehavior, ICollisionHandler2D
{
    /// <summary>Real seconds since start-up of the last hit, or of the pick-up.</summary>
    public float _time;

    public ParticleSystem? vfx;

    /// <summary>Raised with each hit, with the body thrown (none when the other party has no body).</summary>
    public event Action<Rigidbody2D?>? Hit;

    private float RealNow => (float)SceneObject.Runtime.Clock.RealtimeSinceStartup;

    public override void OnStateChange(WeaponStateFlag stateFlag)
    {
        WeaponState = stateFlag;
        if ((stateFlag & WeaponStateFlag.Equipped) != 0)
        {
            _time = RealNow;
            vfx?.SceneObject.SetActive(true);
        }
        else
        {
            vfx?.SceneObject.SetActive(false);
        }
    }

    void ICollisionHandler2D.OnCollisionStay2D(Collision2D collision) => OnLastingContact(collision.Rigidbody);

    /// <summary>One physics step of a lasting contact with <paramref name="other"/>'s party.</summary>
    public void OnLastingContact(Rigidbody2D? other)
    {
        if (MeleeWeapon is not { IsDestroyed: false } melee) return;
        var now = RealNow;
        if (!(melee.hitDelay < now - _time)) return;
        _time = now;
        if (other is { IsDestroyed: false })
        {
            var up = Transform.Up;
            other.AddForce(new Vector2(up.X, up.Y) * melee.hitForce, ForceMode2D.Impulse);
        }
        vfx?.Play();
        Hit?.Invoke(other);
    }
}
