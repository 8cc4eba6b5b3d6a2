using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements.Stabbing;

/// <summary>
/// The root component of a melee weapon. Flipping mirrors it to its element's facing; its grip bodies sit out of the
/// simulation meanwhile, so the joints of a hand holding it do not fight the jump of the mirrored pose.
/// </summary>
public class StabbingView : WeaponView
{
    /// <summary>The weapon's behaviour component, set by the template; may be absent.</summary>
    public BaseMeleeWeaponBehavior? BaseMeleeWeaponBehavior;

    protected CancellationTokenSource? cancellation;

    /// <summary>Frames the grips stay out of the simulation after a flip.</summary>
    protected virtual int GripPauseFrames => 1;

    public override void OnViewStart()
    {
        base.OnViewStart();
        cancellation = new CancellationTokenSource();
    }

    public override void Flip()
    {
        PauseGrips();
        Mirror();
    }

    /// <summary>Mirrors the x scale of <see cref="BaseElementView.rootTransform"/> to the facing; repeating it changes nothing.</summary>
    protected virtual void Mirror() => base.Flip();

    /// <summary>True when the element faces right; false without a presenter.</summary>
    protected bool FacesRight => Presenter?.ActionModel.Direction == Direction.Right;

    private void PauseGrips()
    {
        if (SceneObject.GetComponentInChildren<MeleeWeapon>() is not { } melee) return;
        PauseGrips(melee.AttachPoints, GripPauseFrames, UsesCancellation ? cancellation?.Token ?? default : default);
    }

    /// <summary>Whether the grips' return is cancelled with the view.</summary>
    protected virtual bool UsesCancellation => true;

    protected override void OnDestroy()
    {
        cancellation?.Cancel();
        cancellation?.Dispose();
        cancellation = null;
    }
}
