using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>Fires the selected firearm once, as its interval allows; any other selection does nothing. Any record will do.</summary>
public sealed class WeaponAttackEvent : IEventExecutor
{
    private readonly IGEManager igeManager;

    public WeaponAttackEvent(IGEManager igeManager) => this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));

    public string EventKey => nameof(WeaponAttackEvent);

    public void Execute(EventModel? eventModel)
    {
        if (igeManager.SelectedSpawnedView?.Presenter is FireArmPresenter gun) gun.Attack();
    }
}
