using Engine.Physics;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// Switches a firearm's auto-aim. An aiming gun floats (gravity scale 0) so it can turn to its target; switched off
/// it falls again.
/// </summary>
public sealed class AutoAimEvent : IEventExecutor
{
    private readonly CharacterManager characterManager;
    private readonly IGEManager igeManager;

    public AutoAimEvent(CharacterManager characterManager, IGEManager igeManager)
    {
        this.characterManager = characterManager ?? throw new ArgumentNullException(nameof(characterManager));
        this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));
    }

    public string EventKey => nameof(AutoAimEvent);

    public void Execute(EventModel? eventModel)
    {
        if (eventModel is not AutoAimEventModel { FireArmPresenter: { } gun } model) return;
        var actions = gun.ActionModel;
        var turnOff = model.ForceTurnOff || actions.GetStatus(IGEActionType.AutoAim);
        actions.SetStatus(IGEActionType.AutoAim, !turnOff);
        if (gun.View is { IsDestroyed: false } view && view.GetComponent<Rigidbody2D>() is { } body) body.GravityScale = turnOff ? 1f : 0f;
    }
}
