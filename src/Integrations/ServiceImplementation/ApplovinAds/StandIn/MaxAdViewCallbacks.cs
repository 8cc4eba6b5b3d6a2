namespace Integrations.ServiceImplementation.ApplovinAds.StandIn;

/// <summary>A banner's callbacks: besides those of every format, the advertiser's page opening over it and closing.</summary>
public sealed class MaxAdViewCallbacks : MaxAdCallbacks
{
    internal MaxAdViewCallbacks()
    {
    }

    public event Action<string, MaxAdInfo>? OnAdExpandedEvent;

    public event Action<string, MaxAdInfo>? OnAdCollapsedEvent;

    internal void RaiseAdExpanded(string adUnitId, MaxAdInfo adInfo) => OnAdExpandedEvent?.Invoke(adUnitId, adInfo);

    internal void RaiseAdCollapsed(string adUnitId, MaxAdInfo adInfo) => OnAdCollapsedEvent?.Invoke(adUnitId, adInfo);

    internal override void Reset()
    {
        base.Reset();
        OnAdExpandedEvent = null;
        OnAdCollapsedEvent = null;
    }
}
