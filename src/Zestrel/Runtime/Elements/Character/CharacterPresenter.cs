namespace Vornic.Zestrel.Runtime.Elements.Character;

/// <summary>
/// The presenter of a character element, as weapons know their holder. A placeholder until the character's
/// presenter proper replaces this file.
/// </summary>
public class CharacterPresenter
{
}
