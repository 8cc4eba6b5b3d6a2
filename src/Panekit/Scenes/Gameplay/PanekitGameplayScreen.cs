using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Scenes.Utils;

using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Scenes.Gameplay;

/// <summary>The meta-game's in-level overlay. Every member may be absent; the presenter skips what is.</summary>
public class PanekitGameplayScreen : BaseView
{
    public Button? btnHome { get; set; }

    public Button? btnReplay { get; set; }

    public PanekitAdsButton? btnSkip { get; set; }

    public PanekitCurrencyView? currencyView { get; set; }

    public Label? levelText { get; set; }
}
