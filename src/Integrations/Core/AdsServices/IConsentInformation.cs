namespace Integrations.Core.AdsServices;

/// <summary>Asks the consent platform for the user's consent and shows its form when required.</summary>
public interface IConsentInformation
{
    void Request();
}
