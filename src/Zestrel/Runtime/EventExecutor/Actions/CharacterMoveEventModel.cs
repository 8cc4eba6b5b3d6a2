using Vornic.Zestrel.Runtime.Elements.Character;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// Walking of the selected character (<see cref="CharacterPresenter"/> is carried but not used): set to
/// <see cref="IsMoving"/> with <see cref="IsForceAdd"/>, toggled without it.
/// </summary>
public sealed class CharacterMoveEventModel : EventModel
{
    public CharacterPresenter? CharacterPresenter;
    public bool IsForceAdd;
    public bool IsMoving;
}
