using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.RateGame;

/// <summary>The rate popup: a title, one button and one picture per star (in order), Yes and Later.</summary>
public class PanekitRateGameScreenView : BaseView
{
    public Label TileText = null!;
    public List<Button> StarButtons = new();
    public List<Image> StarImages = new();
    public Button YesButton = null!;
    public Button LaterButton = null!;
    public SceneObject Panel = null!;
}
