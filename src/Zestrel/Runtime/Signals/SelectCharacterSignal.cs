using Vornic.Zestrel.Runtime.Elements.Character;

namespace Vornic.Zestrel.Runtime.Signals;

/// <summary>A character's limb was clicked; the character manager hears it.</summary>
public sealed class SelectCharacterSignal(CharacterPresenter characterPresenter)
{
    public CharacterPresenter CharacterPresenter = characterPresenter;
}
