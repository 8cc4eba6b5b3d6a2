/*
 * Adds the continue button, which the layout must assign, to the shared next button.
 */
using Engine.UI;

namespace Panekit.Scenes.EndGame;

public class PanekitLoseOP2Screen : BaseEndGameScreenView
{
    public Button btnContinue { get; set; } = null!;
}
