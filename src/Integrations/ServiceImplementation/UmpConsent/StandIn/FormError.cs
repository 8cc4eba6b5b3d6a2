namespace Integrations.ServiceImplementation.UmpConsent.StandIn;

/// <summary>The consent platform's error.</summary>
public sealed record FormError(int ErrorCode, string Message);
