namespace Integrations.ServiceImplementation.ApplovinAds.StandIn;

/// <summary>What the mediation SDK reports once it has started.</summary>
public sealed record MaxSdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode);
