namespace Integrations.ServiceImplementation.AdMob.StandIn;

/// <summary>One ad request, with its text extras.</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
}
