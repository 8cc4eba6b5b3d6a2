/*
 * Holds the win screen's widgets and the switches for its displays. The presenter shows a display
 * only when its flag is true and its widget is assigned; flags start false, so a layout has to
 * turn on what it wants.
 */
using Engine.UI;
using Keelstone.UIModule.MVP;
using Panekit.Scenes.Home;
using Panekit.Scenes.Utils;

using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Scenes.EndGame;

/// <summary>The win screen: home, replay, next and a rewarded-ad button, and five displays each switched by the view.</summary>
public class PanekitWinScreenView : BaseView
{
    public Button? btnHome { get; set; }

    public Button? btnReplay { get; set; }

    public Button? btnNext { get; set; }

    /// <summary>
    /// The one widget the presenter uses without a null check, so every layout must assign it.
    /// </summary>
    public PanekitAdsButton btnAds { get; set; } = null!;

    public PanekitCurrencyView? currencyView { get; set; }

    public bool useItemUnlockProgressText { get; set; }

    public Label? txtItemUnlockProgress { get; set; }

    public bool useItemUnlockProgressImage { get; set; }

    /// <summary>A fill image.</summary>
    public Image? imgItemUnlockProgress { get; set; }

    /// <summary>
    /// Optional even when the picture display is on; it receives the same sprite as the fill image.
    /// </summary>
    public Image? imgItemUnlockProgressBackground { get; set; }

    public bool useItemUnlockProgressSlider { get; set; }

    public Slider? sliderItemUnlockProgress { get; set; }

    public bool useLightGlow { get; set; }

    public Image? imgLightGlow { get; set; }

    public bool useStarRate { get; set; }

    public PanekitStarRateView? starRateView { get; set; }
}
