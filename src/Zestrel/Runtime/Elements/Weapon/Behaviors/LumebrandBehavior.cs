using Engine.Rendering.Effects;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>
/// The energy blade: its glowing blade and trail come on with any state that holds the Equipped bit and go off with
/// None; Active alone is recorded but changes nothing in sight. The lit blade kills on contact (<see cref="LumebrandBlade"/>).
/// </summary>
public sealed class LumebrandBehavior : BaseMeleeWeaponBehavior
{
    public SceneObject? _blade;

    public TrailRenderer? trailRenderer;

    public override void OnStateChange(WeaponStateFlag stateFlag)
    {
        WeaponState = stateFlag;
        if (stateFlag == WeaponStateFlag.None)
        {
            SetTrail(false);
            _blade?.SetActive(false);
        }
        else if ((stateFlag & WeaponStateFlag.Equipped) != 0)
        {
            _blade?.SetActive(true);
            SetTrail(true);
        }
    }

    private void SetTrail(bool on)
    {
        if (trailRenderer is not { IsDestroyed: false } trail) return;
        trail.Emitting = on;
        // A trail switched off drops what it drew, so a blade lit again does not join up with an old stroke.
        if (!on) trail.Clear();
    }
}
