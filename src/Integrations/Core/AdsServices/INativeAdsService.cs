namespace Integrations.Core.AdsServices;

/// <summary>Draws a native ad into its view. Nothing implements or calls it yet.</summary>
public interface INativeAdsService
{
    void DrawNativeAds(NativeAdsView nativeAdsView);
}
