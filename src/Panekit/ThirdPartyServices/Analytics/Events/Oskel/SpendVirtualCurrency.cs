/*
 * Carries one currency spend as a currency name, a long amount and the item bought, in capitalised
 * fields where the common record uses camel case.
 */
using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Oskel;

/// <summary>An event of the Oskel set.</summary>
public sealed class SpendVirtualCurrency : IEvent
{
    public string VirtualCurrencyName;
    public long Value;
    public string ItemName;

    public SpendVirtualCurrency(string VirtualCurrencyName, long Value, string ItemName)
    {
        this.VirtualCurrencyName = VirtualCurrencyName;
        this.Value = Value;
        this.ItemName = ItemName;
    }
}
