using Vornic.Zestrel.Runtime.Elements.Character;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>The character to attack with when none is selected; <see cref="IsAuto"/> applies its auto-attack switch instead of attacking once.</summary>
public sealed class CharacterAttackEventModel : EventModel
{
    public CharacterPresenter? CharacterPresenter;
    public bool IsAuto;
}
