/*
 * Holds the lose screen's widgets as nullable properties that the layout fills and the presenter
 * null-checks, so a layout may omit some.
 */
using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Scenes.Utils;

using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Scenes.EndGame;

/// <summary>The lose screen. Every member may be absent.</summary>
public class PanekitLoseScreenView : BaseView
{
    public Button? HomeButton { get; set; }

    public Button? ReplayButton { get; set; }

    public PanekitAdsButton? SkipButton { get; set; }

    public PanekitCurrencyView? CurrencyView { get; set; }
}
