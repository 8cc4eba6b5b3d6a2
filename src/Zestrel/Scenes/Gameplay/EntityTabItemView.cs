using Engine.UI;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>The cell of an element category in the tab bar.</summary>
public sealed class EntityTabItemView : CategoryTabItemView
{
    public Image blurImg = null!;

    public Image lockIcon = null!;
}
