using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>The cell of an element category in the tab bar.</summary>
public sealed class EntityTabItemView : TViewMono
{
    public Image Icon = null!;

    public Button Button = null!;

    public Image Border = null!;

    public Image blurImg = null!;

    public Image lockIcon = null!;
}
