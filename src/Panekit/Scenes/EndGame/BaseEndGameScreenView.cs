using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.EndGame;

/// <summary>The base of the second-style end screens, which show a medium-rectangle ad.</summary>
public abstract class BaseEndGameScreenView : BaseView
{
    public Button btnNext { get; set; } = null!;
}
