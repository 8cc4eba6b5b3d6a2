namespace Vornic.Zestrel.Runtime.Elements.Character;

/// <summary>What searches over the listed characters read of one: its view, none until it exists.</summary>
public interface ICharacterPresenter
{
    CharacterView? View { get; }
}
