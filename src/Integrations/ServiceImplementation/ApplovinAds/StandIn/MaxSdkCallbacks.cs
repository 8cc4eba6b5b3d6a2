using Engine.Runtime;

namespace Integrations.ServiceImplementation.ApplovinAds.StandIn;

/// <summary>
/// The mediation SDK's callbacks, raised on the main thread. A handler added to <see cref="OnSdkInitializedEvent"/>
/// after the SDK has started still hears it, at once.
/// </summary>
public static class MaxSdkCallbacks
{
    private static Action<MaxSdkConfiguration>? _onSdkInitialized;

    static MaxSdkCallbacks() => EngineRuntime.RegisterStaticReset(Reset);

    public static event Action<MaxSdkConfiguration>? OnSdkInitializedEvent
    {
        add
        {
            _onSdkInitialized += value;
            if (value != null && MaxSdk.Configuration is { } configuration) value(configuration);
        }
        remove => _onSdkInitialized -= value;
    }

    internal static void RaiseSdkInitialized(MaxSdkConfiguration configuration) => _onSdkInitialized?.Invoke(configuration);

    private static void Reset()
    {
        _onSdkInitialized = null;
        Banner.Reset();
        MRec.Reset();
        Interstitial.Reset();
        Rewarded.Reset();
        RewardedInterstitial.Reset();
        AppOpen.Reset();
    }

    public static class Banner
    {
        public static event Action<string, MaxAdInfo>? OnAdLoadedEvent;

        public static event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

        public static event Action<string, MaxAdInfo>? OnAdClickedEvent;

        public static event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

        public static event Action<string, MaxAdInfo>? OnAdExpandedEvent;

        public static event Action<string, MaxAdInfo>? OnAdCollapsedEvent;

        internal static void RaiseAdLoaded(string adUnitId, MaxAdInfo adInfo) => OnAdLoadedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdLoadFailed(string adUnitId, MaxErrorInfo errorInfo) => OnAdLoadFailedEvent?.Invoke(adUnitId, errorInfo);

        internal static void RaiseAdClicked(string adUnitId, MaxAdInfo adInfo) => OnAdClickedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdRevenuePaid(string adUnitId, MaxAdInfo adInfo) => OnAdRevenuePaidEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdExpanded(string adUnitId, MaxAdInfo adInfo) => OnAdExpandedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdCollapsed(string adUnitId, MaxAdInfo adInfo) => OnAdCollapsedEvent?.Invoke(adUnitId, adInfo);

        internal static void Reset()
        {
            OnAdLoadedEvent = null;
            OnAdLoadFailedEvent = null;
            OnAdClickedEvent = null;
            OnAdRevenuePaidEvent = null;
            OnAdExpandedEvent = null;
            OnAdCollapsedEvent = null;
        }
    }

    public static class MRec
    {
        public static event Action<string, MaxAdInfo>? OnAdLoadedEvent;

        public static event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

        public static event Action<string, MaxAdInfo>? OnAdClickedEvent;

        public static event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

        internal static void RaiseAdLoaded(string adUnitId, MaxAdInfo adInfo) => OnAdLoadedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdLoadFailed(string adUnitId, MaxErrorInfo errorInfo) => OnAdLoadFailedEvent?.Invoke(adUnitId, errorInfo);

        internal static void RaiseAdClicked(string adUnitId, MaxAdInfo adInfo) => OnAdClickedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdRevenuePaid(string adUnitId, MaxAdInfo adInfo) => OnAdRevenuePaidEvent?.Invoke(adUnitId, adInfo);

        internal static void Reset()
        {
            OnAdLoadedEvent = null;
            OnAdLoadFailedEvent = null;
            OnAdClickedEvent = null;
            OnAdRevenuePaidEvent = null;
        }
    }

    public static class Interstitial
    {
        public static event Action<string, MaxAdInfo>? OnAdLoadedEvent;

        public static event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

        public static event Action<string, MaxAdInfo>? OnAdDisplayedEvent;

        public static event Action<string, MaxErrorInfo, MaxAdInfo>? OnAdDisplayFailedEvent;

        public static event Action<string, MaxAdInfo>? OnAdClickedEvent;

        public static event Action<string, MaxAdInfo>? OnAdHiddenEvent;

        public static event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

        internal static void RaiseAdLoaded(string adUnitId, MaxAdInfo adInfo) => OnAdLoadedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdLoadFailed(string adUnitId, MaxErrorInfo errorInfo) => OnAdLoadFailedEvent?.Invoke(adUnitId, errorInfo);

        internal static void RaiseAdDisplayed(string adUnitId, MaxAdInfo adInfo) => OnAdDisplayedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdDisplayFailed(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo) => OnAdDisplayFailedEvent?.Invoke(adUnitId, errorInfo, adInfo);

        internal static void RaiseAdClicked(string adUnitId, MaxAdInfo adInfo) => OnAdClickedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdHidden(string adUnitId, MaxAdInfo adInfo) => OnAdHiddenEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdRevenuePaid(string adUnitId, MaxAdInfo adInfo) => OnAdRevenuePaidEvent?.Invoke(adUnitId, adInfo);

        internal static void Reset()
        {
            OnAdLoadedEvent = null;
            OnAdLoadFailedEvent = null;
            OnAdDisplayedEvent = null;
            OnAdDisplayFailedEvent = null;
            OnAdClickedEvent = null;
            OnAdHiddenEvent = null;
            OnAdRevenuePaidEvent = null;
        }
    }

    public static class Rewarded
    {
        public static event Action<string, MaxAdInfo>? OnAdLoadedEvent;

        public static event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

        public static event Action<string, MaxAdInfo>? OnAdDisplayedEvent;

        public static event Action<string, MaxErrorInfo, MaxAdInfo>? OnAdDisplayFailedEvent;

        public static event Action<string, MaxAdInfo>? OnAdClickedEvent;

        public static event Action<string, MaxAdInfo>? OnAdHiddenEvent;

        public static event Action<string, MaxReward, MaxAdInfo>? OnAdReceivedRewardEvent;

        public static event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

        internal static void RaiseAdLoaded(string adUnitId, MaxAdInfo adInfo) => OnAdLoadedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdLoadFailed(string adUnitId, MaxErrorInfo errorInfo) => OnAdLoadFailedEvent?.Invoke(adUnitId, errorInfo);

        internal static void RaiseAdDisplayed(string adUnitId, MaxAdInfo adInfo) => OnAdDisplayedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdDisplayFailed(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo) => OnAdDisplayFailedEvent?.Invoke(adUnitId, errorInfo, adInfo);

        internal static void RaiseAdClicked(string adUnitId, MaxAdInfo adInfo) => OnAdClickedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdHidden(string adUnitId, MaxAdInfo adInfo) => OnAdHiddenEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdReceivedReward(string adUnitId, MaxReward reward, MaxAdInfo adInfo) => OnAdReceivedRewardEvent?.Invoke(adUnitId, reward, adInfo);

        internal static void RaiseAdRevenuePaid(string adUnitId, MaxAdInfo adInfo) => OnAdRevenuePaidEvent?.Invoke(adUnitId, adInfo);

        internal static void Reset()
        {
            OnAdLoadedEvent = null;
            OnAdLoadFailedEvent = null;
            OnAdDisplayedEvent = null;
            OnAdDisplayFailedEvent = null;
            OnAdClickedEvent = null;
            OnAdHiddenEvent = null;
            OnAdReceivedRewardEvent = null;
            OnAdRevenuePaidEvent = null;
        }
    }

    public static class RewardedInterstitial
    {
        public static event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

        internal static void RaiseAdRevenuePaid(string adUnitId, MaxAdInfo adInfo) => OnAdRevenuePaidEvent?.Invoke(adUnitId, adInfo);

        internal static void Reset()
        {
            OnAdRevenuePaidEvent = null;
        }
    }

    public static class AppOpen
    {
        public static event Action<string, MaxAdInfo>? OnAdLoadedEvent;

        public static event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

        public static event Action<string, MaxAdInfo>? OnAdDisplayedEvent;

        public static event Action<string, MaxErrorInfo, MaxAdInfo>? OnAdDisplayFailedEvent;

        public static event Action<string, MaxAdInfo>? OnAdClickedEvent;

        public static event Action<string, MaxAdInfo>? OnAdHiddenEvent;

        public static event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

        internal static void RaiseAdLoaded(string adUnitId, MaxAdInfo adInfo) => OnAdLoadedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdLoadFailed(string adUnitId, MaxErrorInfo errorInfo) => OnAdLoadFailedEvent?.Invoke(adUnitId, errorInfo);

        internal static void RaiseAdDisplayed(string adUnitId, MaxAdInfo adInfo) => OnAdDisplayedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdDisplayFailed(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo) => OnAdDisplayFailedEvent?.Invoke(adUnitId, errorInfo, adInfo);

        internal static void RaiseAdClicked(string adUnitId, MaxAdInfo adInfo) => OnAdClickedEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdHidden(string adUnitId, MaxAdInfo adInfo) => OnAdHiddenEvent?.Invoke(adUnitId, adInfo);

        internal static void RaiseAdRevenuePaid(string adUnitId, MaxAdInfo adInfo) => OnAdRevenuePaidEvent?.Invoke(adUnitId, adInfo);

        internal static void Reset()
        {
            OnAdLoadedEvent = null;
            OnAdLoadFailedEvent = null;
            OnAdDisplayedEvent = null;
            OnAdDisplayFailedEvent = null;
            OnAdClickedEvent = null;
            OnAdHiddenEvent = null;
            OnAdRevenuePaidEvent = null;
        }
    }
}
