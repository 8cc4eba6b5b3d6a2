using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>What a category's cell in a tab bar shows: its icon in a border, and the button that opens it.</summary>
public abstract class CategoryTabItemView : TViewMono
{
    public Image Icon = null!;

    public Button Button = null!;

    public Image Border = null!;
}
