using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>The cell of one tutorial entry: its name on a button.</summary>
public sealed class TutorialItemView : TViewMono
{
    // The view's name member hides the object's name, which the cell never needs.
    public new Label Name = null!;

    public Button Button = null!;
}
