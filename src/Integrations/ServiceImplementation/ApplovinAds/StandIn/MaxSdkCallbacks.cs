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

    public static MaxAdViewCallbacks Banner { get; } = new();

    public static MaxAdCallbacks MRec { get; } = new();

    public static MaxFullscreenAdCallbacks Interstitial { get; } = new();

    public static MaxRewardedAdCallbacks Rewarded { get; } = new();

    // Only its paid impressions are heard; the stand-in shows none of this format.
    public static MaxAdCallbacks RewardedInterstitial { get; } = new();

    public static MaxFullscreenAdCallbacks AppOpen { get; } = new();

    /// <summary>Every format's callbacks, for a listener that hears them all alike.</summary>
    public static IReadOnlyList<MaxAdCallbacks> AllFormats { get; } = [Banner, MRec, Interstitial, Rewarded, RewardedInterstitial, AppOpen];

    private static void Reset()
    {
        _onSdkInitialized = null;
        foreach (var format in AllFormats) format.Reset();
    }
}
