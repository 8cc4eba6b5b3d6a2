namespace Panekit.Signals;

/// <summary>A spend of the currency exceeded its balance; nothing changed.</summary>
public sealed class OnNotEnoughCurrencySignal
{
    public OnNotEnoughCurrencySignal(string id) => Id = id;

    public string Id { get; }
}
