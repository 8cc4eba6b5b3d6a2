/*
 * Carries one currency gain as a currency name, a long amount and a source, in capitalised fields
 * where the common record of this name uses camel case.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class EarnVirtualCurrency : IEvent
{
    public string VirtualCurrencyName;
    public long Value;
    public string Source;

    public EarnVirtualCurrency(string VirtualCurrencyName, long Value, string Source)
    {
        this.VirtualCurrencyName = VirtualCurrencyName;
        this.Value = Value;
        this.Source = Source;
    }
}
