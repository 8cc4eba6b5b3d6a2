namespace Integrations.Core.AdsServices.Models;

/// <summary>A user's consent to data use by an ad network; the numbers are passed as they are.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    Granted = 1,
    Revoked = 2,
}
