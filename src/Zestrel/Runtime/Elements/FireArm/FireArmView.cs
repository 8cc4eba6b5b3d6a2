using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.FireArm;

/// <summary>
/// The root component of a firearm: runs its presenter's per-frame step, and lets the grips settle when it is
/// mirrored.
/// </summary>
public class FireArmView : WeaponView
{
    /// <summary>Run every frame when set; the presenter puts its auto-aim here.</summary>
    public Action? OnUpdateAction;

    /// <summary>The shooting component of this object, taken at start.</summary>
    public Weapon.FireArm? FireArm;

    private CancellationTokenSource? _alive;

    public override void OnViewStart()
    {
        base.OnViewStart();
        FireArm = GetComponent<Weapon.FireArm>();
        _alive = new CancellationTokenSource();
    }

    protected override void Update() => OnUpdateAction?.Invoke();

    /// <summary>
    /// The grips leave the simulation for one frame while the gun is mirrored, so the hands' joints do not tear at
    /// the gun as it jumps to its mirrored pose.
    /// </summary>
    public override void Flip()
    {
        if (FireArm is { IsDestroyed: false } gun) PauseGrips(gun.AttachPoints, 1, _alive?.Token ?? CancellationToken.None);
        base.Flip();
    }

    protected override void OnDestroy()
    {
        _alive?.Cancel();
        _alive?.Dispose();
        _alive = null;
    }
}
