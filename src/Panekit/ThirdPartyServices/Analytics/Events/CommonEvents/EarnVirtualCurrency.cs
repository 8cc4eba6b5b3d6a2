/*
 * Carries one currency gain as a currency name, a long amount and a source, stored as given; the
 * Oskel record of this name differs in field casing.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.CommonEvents;

/// <summary>An event of the common set.</summary>
public sealed class EarnVirtualCurrency : IEvent
{
    public string virtualCurrencyName;
    public long value;
    public string source;

    public EarnVirtualCurrency(string virtualCurrencyName, long value, string source)
    {
        this.virtualCurrencyName = virtualCurrencyName;
        this.value = value;
        this.source = source;
    }
}
