/*
 * Adds a required reward button and an optional coin counter to the next button.
 */
using Engine.UI;
using Panekit.Scenes.Utils;

namespace Panekit.Scenes.EndGame;

public class PanekitWinOP2Screen : BaseEndGameScreenView
{
    public Button btnX2Reward { get; set; } = null!;

    public PanekitCurrencyView? currencyView { get; set; }
}
