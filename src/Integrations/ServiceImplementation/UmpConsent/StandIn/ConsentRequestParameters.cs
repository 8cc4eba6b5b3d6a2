namespace Integrations.ServiceImplementation.UmpConsent.StandIn;

/// <summary>What a consent information update asks with.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>Whether the user is under the age of consent.</summary>
    public bool TagForUnderAgeOfConsent { get; set; }
}
