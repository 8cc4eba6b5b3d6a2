using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>The saw's behaviour: it records the state; its blade is the template's and is not driven here.</summary>
public sealed class ChainSawBehavior : BaseMeleeWeaponBehavior
{
    public SceneObject? SawBlade;

    public override void OnStateChange(WeaponStateFlag stateFlag) => WeaponState = stateFlag;
}
