using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// The Clean action on a selected character: it drops what it holds and ends up with every action off, unfrozen,
/// standing and not attacking. The drop is forced, so a character whose weapon was deleted takes nothing up instead.
/// </summary>
public sealed class ClearActionEvent : IEventExecutor
{
    private readonly IGEManager igeManager;

    public ClearActionEvent(IGEManager igeManager) => this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));

    public string EventKey => nameof(ClearActionEvent);

    public void Execute(EventModel? eventModel)
    {
        if (eventModel is not ClearActionEventModel model || igeManager.SelectedSpawnedView?.Presenter is not CharacterPresenter character) return;
        var dispatcher = model.EventExecutorManager;
        if (character.ActionModel.GetStatus(IGEActionType.Active))
            dispatcher?.ExecuteEvent(StaticVariable.Event.CharacterInteractEvent, new CharacterInteractEventModel(character, forceRemoveWeapon: true, dispatcher));
        character.ActionModel.ResetAction();
        dispatcher?.ExecuteEvent(StaticVariable.Event.FreezeEvent, new FreezeEventModel(isReset: true));
        character.SetMove();
        character.SetAutoAttack(false);
    }
}
