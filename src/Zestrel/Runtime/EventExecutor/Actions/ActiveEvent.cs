using Integrations.Core.AnalyticServices;
using Vornic.Zestrel.AnalyticEvent.FirebaseEvents;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Syringe;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// The Active action: what it means goes by the item's type (a character picks up or drops, a melee weapon or a
/// syringe switches on or off, a firearm fires, an explosive goes off, a vehicle starts), and each use is reported as
/// <see cref="Active"/>: the item's name with "_active", and the item's name or the weapon a character now holds.
/// </summary>
public sealed class ActiveEvent : IEventExecutor
{
    public const string KeySuffix = "_active";

    private readonly IGEItemBlueprint igeItemBlueprint;
    private readonly IGEManager igeManager;
    private readonly IAnalyticServices analyticServices;

    public ActiveEvent(IGEItemBlueprint igeItemBlueprint, IGEManager igeManager, IAnalyticServices analyticServices)
    {
        this.igeItemBlueprint = igeItemBlueprint ?? throw new ArgumentNullException(nameof(igeItemBlueprint));
        this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));
        this.analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
    }

    public string EventKey => nameof(ActiveEvent);

    public void Execute(EventModel? eventModel)
    {
        if (eventModel is not ActiveEventModel model) return;
        var row = igeItemBlueprint.GetDataById(model.IGEId);
        var key = row.Name + KeySuffix;
        var value = row.Name ?? string.Empty;
        var dispatcher = model.EventExecutorManager;
        var selected = igeManager.SelectedSpawnedView is { } view ? view.Presenter : null;

        switch (row.Type)
        {
            case "Character":
                dispatcher?.ExecuteEvent(StaticVariable.Event.CharacterInteractEvent,
                    new CharacterInteractEventModel(selected as CharacterPresenter, false, dispatcher));
                if ((igeManager.SelectedSpawnedView?.Presenter as CharacterPresenter)?.CurrentWeaponPresenter is { } held)
                    value = held.Record?.Name ?? string.Empty;
                break;
            case "Stabbing":
                if (selected is IWeaponPresenter blade) SwitchOnOff(blade);
                break;
            case "FireArm":
                dispatcher?.ExecuteEvent(StaticVariable.Event.WeaponAttackEvent, new WeaponAttackEventModel());
                break;
            case "Explosive":
                dispatcher?.ExecuteEvent(StaticVariable.Event.BomExplosiveEvent, new BomExplosiveModel { BomPresenter = selected as BomPresenter });
                break;
            case "Chemical":
                if (selected is SyringePresenter syringe) syringe.SetWeaponState(StateFor(syringe));
                selected?.ActionModel.SwitchStatus(IGEActionType.Active);
                break;
            case "Vehicle":
                dispatcher?.ExecuteEvent(StaticVariable.Event.VehicleActiveEvent, new ActiveEventModel());
                break;
        }

        analyticServices.Track(new Active(key, value));
    }

    private static void SwitchOnOff(IWeaponPresenter weapon)
    {
        weapon.SetWeaponState(StateFor(weapon));
        weapon.ActionModel.SwitchStatus(IGEActionType.Active);
    }

    // Switched on while off, off while on.
    private static WeaponStateFlag StateFor(IWeaponPresenter weapon) =>
        weapon.ActionModel.GetStatus(IGEActionType.Active) ? WeaponStateFlag.None : WeaponStateFlag.Equipped;
}
