namespace Panekit.Signals;

/// <summary>A balance changed: <see cref="Amount"/> is the change applied (negative when spent, capped when added).</summary>
public sealed class OnUpdateCurrencySignal
{
    public OnUpdateCurrencySignal(string id, int amount, int finalValue)
    {
        Id = id;
        Amount = amount;
        FinalValue = finalValue;
    }

    public string Id { get; }

    public int Amount { get; }

    public int FinalValue { get; }
}
