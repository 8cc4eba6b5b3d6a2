namespace Integrations.ServiceImplementation.AdsStandIn;

/// <summary>What the offline consent platform answers.</summary>
public enum ConsentOutcome
{
    /// <summary>Consent is known; no form is needed.</summary>
    NotRequired,

    /// <summary>A form is needed; it is answered without being drawn.</summary>
    Required,

    /// <summary>The consent information cannot be updated.</summary>
    UpdateError,

    /// <summary>The form is needed and fails to load.</summary>
    FormError,
}
