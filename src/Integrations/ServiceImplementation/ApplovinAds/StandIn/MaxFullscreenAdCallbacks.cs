/*
 * Adds three events about an ad's time on screen to the inherited load, click and revenue events,
 * each raised through an internal method that does nothing when no handler is attached.
 */
namespace Integrations.ServiceImplementation.ApplovinAds.StandIn;

/// <summary>A full-screen ad's callbacks: besides those of every format, its display, a display that failed, and its close.</summary>
public class MaxFullscreenAdCallbacks : MaxAdCallbacks
{
    internal MaxFullscreenAdCallbacks()
    {
    }

    public event Action<string, MaxAdInfo>? OnAdDisplayedEvent;

    public event Action<string, MaxErrorInfo, MaxAdInfo>? OnAdDisplayFailedEvent;

    public event Action<string, MaxAdInfo>? OnAdHiddenEvent;

    internal void RaiseAdDisplayed(string adUnitId, MaxAdInfo adInfo) => OnAdDisplayedEvent?.Invoke(adUnitId, adInfo);

    internal void RaiseAdDisplayFailed(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo) => OnAdDisplayFailedEvent?.Invoke(adUnitId, errorInfo, adInfo);

    internal void RaiseAdHidden(string adUnitId, MaxAdInfo adInfo) => OnAdHiddenEvent?.Invoke(adUnitId, adInfo);

    internal override void Reset()
    {
        // The base clears the four inherited events; overriding rather than hiding the method lets
        // a call through the base type clear these three as well.
        base.Reset();
        OnAdDisplayedEvent = null;
        OnAdDisplayFailedEvent = null;
        OnAdHiddenEvent = null;
    }
}
