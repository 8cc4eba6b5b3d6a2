namespace Integrations.ServiceImplementation.UmpConsent.StandIn;

/// <summary>The consent platform's view of the user's consent.</summary>
public enum ConsentStatusValue
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
