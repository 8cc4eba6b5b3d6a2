/*
 * Carries a full-screen ad from load to show. LoadCore waits out the latency, then hands the
 * callback either an error or an ad built by the subclass's factory. The fill result stays with
 * that ad, so a display failure surfaces only in ShowCore, which reports each refusal through the
 * failed event, not an exception.
 */
using Integrations.ServiceImplementation.AdsStandIn;

namespace Integrations.ServiceImplementation.AdMob.StandIn;

/// <summary>
/// What the offline SDK's app-open, interstitial and rewarded ads share: shown once, each on the overlay, with
/// their full-screen, click and paid events (paid values in micros).
/// </summary>
public abstract class FullScreenContentAd
{
    private readonly AdFormatKind _format;
    private readonly bool _failsToDisplay;
    private bool _shown;
    private bool _destroyed;

    private protected FullScreenContentAd(string adUnitId, AdFormatKind format, AdFill fill)
    {
        AdUnitId = adUnitId;
        _format = format;
        _failsToDisplay = fill == AdFill.DisplayFail;
        // Runs after the latency, when LoadCore calls the factory, so AppOpenAd counts its expiry
        // from load completion, not from the request.
        LoadedAt = AdMobStandIn.Now;
    }

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action<AdValue>? OnAdPaid;

    public string AdUnitId { get; }

    public DateTime LoadedAt { get; }

    public bool IsDestroyed => _destroyed;

    /// <summary>Whether the ad can still be shown: not yet shown, not destroyed, and not expired.</summary>
    public virtual bool CanShowAd() => !_shown && !_destroyed;

    /// <summary>
    /// Only blocks later shows; a view already on screen is not closed here.
    /// </summary>
    public void Destroy() => _destroyed = true;

    private protected void ShowCore(Action? onReward)
    {
        if (!CanShowAd())
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(1, _shown ? "The ad has already been shown" : "The ad can no longer be shown"));
            return;
        }
        // Set before the checks below, so a failed presentation also uses up the ad: a second call
        // gives error 1, not 2 or 3.
        _shown = true;
        if (_failsToDisplay)
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(2, "The ad failed to present"));
            return;
        }
        var view = StandInFullScreen.Show(AdMobStandIn.NetworkName, _format, AdUnitId, AdMobStandIn.CardColor, onReward,
            () => OnAdClicked?.Invoke(), () => OnAdFullScreenContentClosed?.Invoke());
        if (view is null)
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(3, "Another ad is on screen"));
            return;
        }
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(AdMobStandIn.Paid(_format));
    }

    private protected static async Task LoadCore<T>(string adUnitId, AdFormatKind format, Func<AdFill, T> make, Action<T?, LoadAdError?> adLoadCallback) where T : FullScreenContentAd
    {
        ArgumentNullException.ThrowIfNull(adLoadCallback);
        // When the run ended during the wait, the callback gets neither ad nor error.
        if (!await AdMobStandIn.WaitLatency()) return;
        var fill = AdMobStandIn.Fill(format, adUnitId);
        // An empty id fails whatever the fill; DisplayFail falls through to the last branch and
        // still delivers an ad.
        if (string.IsNullOrEmpty(adUnitId)) adLoadCallback(null, new LoadAdError(1, "Invalid ad unit id"));
        else if (fill == AdFill.Fail) adLoadCallback(null, new LoadAdError(LoadAdError.NoFill, "No fill"));
        else adLoadCallback(make(fill), null);
    }
}
