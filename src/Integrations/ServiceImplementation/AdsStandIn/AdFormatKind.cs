namespace Integrations.ServiceImplementation.AdsStandIn;

/// <summary>The ad formats the offline networks know, as the settings file names them.</summary>
public enum AdFormatKind
{
    Banner,
    Collapsible,
    Mrec,
    Interstitial,
    Rewarded,
    AppOpen,
}
