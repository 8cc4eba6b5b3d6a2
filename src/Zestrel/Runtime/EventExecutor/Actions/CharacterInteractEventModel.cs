using Vornic.Zestrel.Runtime.Elements.Character;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// A pick-up or drop by the selected character (<see cref="CharacterPresenter"/> is carried but not used);
/// <see cref="ForceRemoveWeapon"/> only drops, never picks up.
/// </summary>
public sealed class CharacterInteractEventModel(CharacterPresenter? characterPresenter, bool forceRemoveWeapon, EventExecutorManager? eventExecutorManager)
    : EventModel
{
    public CharacterPresenter? CharacterPresenter = characterPresenter;
    public bool ForceRemoveWeapon = forceRemoveWeapon;
    public EventExecutorManager? EventExecutorManager = eventExecutorManager;
}
