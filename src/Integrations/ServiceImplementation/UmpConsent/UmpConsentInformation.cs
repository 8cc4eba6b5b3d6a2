using Engine.Injection;
using Keelstone.Utilities.LogService;
using Integrations.Core.AdsServices;
using Integrations.ServiceImplementation.UmpConsent.StandIn;

namespace Integrations.ServiceImplementation.UmpConsent;

/// <summary>
/// The consent step, run once at start-up: update the consent information, then show the form if it is required.
/// Nothing waits for it; the outcome only reaches the log.
/// </summary>
public sealed class UmpConsentInformation : IConsentInformation, IInitializable
{
    private readonly ILogService _logService;

    public UmpConsentInformation(ILogService logService) => _logService = logService;

    public void Initialize() => Request();

    public void Request()
    {
        var parameters = new ConsentRequestParameters { TagForUnderAgeOfConsent = false };
        ConsentInformation.Update(parameters, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(FormError? consentError)
    {
        if (consentError != null)
        {
            _logService.Error("quellmark: OnConsentInfoUpdated Error " + consentError.Message);
            return;
        }
        ConsentForm.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (formError != null)
            {
                _logService.Error("quellmark: ConsentForm.LoadAndShowConsentFormIfRequired Error " + formError.Message);
                return;
            }
            _logService.Log("quellmark: ConsentForm.LoadAndShowConsentFormIfRequired Success");
        });
    }
}
