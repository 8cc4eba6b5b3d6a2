/*
 * Satisfies the consent interface with a single log line per request; no consent state is read or
 * changed and no form is shown.
 */
using Keelstone.Utilities.LogService;
using Integrations.Core.AdsServices;

namespace Integrations.ServiceImplementation.UmpConsent;

/// <summary>A consent step that only logs.</summary>
public sealed class DummyConsentInformation : IConsentInformation
{
    private readonly ILogService _logService;

    public DummyConsentInformation(ILogService logService) => _logService = logService;

    public void Request() => _logService.Log("Request consent information");
}
