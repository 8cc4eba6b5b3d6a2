namespace Panekit.Models;

/// <summary>One currency balance inside the inventory; only the inventory controller creates and changes it.</summary>
public sealed class PanekitCurrencyData
{
    public string Id;

    /// <summary>Never above <see cref="MaxValue"/>.</summary>
    public int Value;

    /// <summary>The sum of every increase ever applied to the balance.</summary>
    public int TotalEarned;

    /// <summary>The cap, taken from the currency table when the record was created.</summary>
    public int MaxValue;

    public PanekitCurrencyData(string id, int value, int maxValue, int totalEarned = 0)
    {
        Id = id;
        Value = value;
        MaxValue = maxValue;
        TotalEarned = totalEarned;
    }
}
