using Engine.Scene;
using Engine.UI;

namespace Integrations.Core.AdsServices;

/// <summary>The parts of a native ad's view; nothing draws native ads yet.</summary>
public sealed class NativeAdsView : Component
{
    public Image? IconImage { get; set; }

    public Image? AdChoicesImage { get; set; }

    public Label? HeadlineText { get; set; }

    public Label? AdvertiserText { get; set; }

    public Label? CallToActionText { get; set; }

    public INativeAdsService? NativeAdsService { get; set; }
}
