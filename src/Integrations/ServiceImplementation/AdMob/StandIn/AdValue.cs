namespace Integrations.ServiceImplementation.AdMob.StandIn;

/// <summary>What one paid event earned: <see cref="Value"/> is in micros of <see cref="CurrencyCode"/>.</summary>
public sealed class AdValue
{
    public long Value { get; init; }

    public string CurrencyCode { get; init; } = "USD";

    public PrecisionType Precision { get; init; } = PrecisionType.Precise;

    public enum PrecisionType
    {
        Unknown = 0,
        Estimated = 1,
        PublisherProvided = 2,
        Precise = 3,
    }
}
