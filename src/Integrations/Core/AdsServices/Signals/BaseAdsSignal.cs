namespace Integrations.Core.AdsServices.Signals;

/// <summary>
/// The base of every ad signal. What <see cref="Placement"/> holds depends on who fires it: a placement name, an
/// ad-unit id, a fixed word or the empty text. A new instance is made for every firing.
/// </summary>
public abstract class BaseAdsSignal
{
    protected BaseAdsSignal(string placement) => Placement = placement;

    public string Placement { get; }
}
