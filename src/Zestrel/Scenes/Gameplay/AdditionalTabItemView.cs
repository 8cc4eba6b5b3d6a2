using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>The cell of a non-element category (backgrounds) in its tab bar.</summary>
public sealed class AdditionalTabItemView : TViewMono
{
    public Image Icon = null!;

    public Button Button = null!;

    public Image Border = null!;
}
