/*
 * Carries one currency spend as a currency name, a long amount and the item bought, stored as
 * given; the Oskel record of this name differs in field casing.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.CommonEvents;

/// <summary>An event of the common set.</summary>
public sealed class SpendVirtualCurrency : IEvent
{
    public string virtualCurrencyName;
    public long value;
    public string itemName;

    public SpendVirtualCurrency(string virtualCurrencyName, long value, string itemName)
    {
        this.virtualCurrencyName = virtualCurrencyName;
        this.value = value;
        this.itemName = itemName;
    }
}
