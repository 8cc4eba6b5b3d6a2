namespace Integrations.ServiceImplementation.ApplovinAds.StandIn;

/// <summary>The callbacks every ad format of the mediation SDK raises: its load, its click and its paid impression.</summary>
public class MaxAdCallbacks
{
    internal MaxAdCallbacks()
    {
    }

    public event Action<string, MaxAdInfo>? OnAdLoadedEvent;

    public event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, MaxAdInfo>? OnAdClickedEvent;

    public event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

    internal void RaiseAdLoaded(string adUnitId, MaxAdInfo adInfo) => OnAdLoadedEvent?.Invoke(adUnitId, adInfo);

    internal void RaiseAdLoadFailed(string adUnitId, MaxErrorInfo errorInfo) => OnAdLoadFailedEvent?.Invoke(adUnitId, errorInfo);

    internal void RaiseAdClicked(string adUnitId, MaxAdInfo adInfo) => OnAdClickedEvent?.Invoke(adUnitId, adInfo);

    internal void RaiseAdRevenuePaid(string adUnitId, MaxAdInfo adInfo) => OnAdRevenuePaidEvent?.Invoke(adUnitId, adInfo);

    /// <summary>Drops every handler, so that one run's listeners never hear the next run's ads.</summary>
    internal virtual void Reset()
    {
        OnAdLoadedEvent = null;
        OnAdLoadFailedEvent = null;
        OnAdClickedEvent = null;
        OnAdRevenuePaidEvent = null;
    }
}
