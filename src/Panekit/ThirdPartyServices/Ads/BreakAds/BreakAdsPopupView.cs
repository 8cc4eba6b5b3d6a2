using Keelstone.UIModule.MVP;

namespace Panekit.ThirdPartyServices.Ads.BreakAds;

/// <summary>The break popup's view; it only announces the coming interstitial.</summary>
public class BreakAdsPopupView : BaseView
{
}
