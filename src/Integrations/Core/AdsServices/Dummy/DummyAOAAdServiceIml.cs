/*
 * Reports an app-open ad as ready on every check and answers a show request with one log line,
 * displaying nothing.
 */
using Keelstone.Utilities.LogService;

namespace Integrations.Core.AdsServices.Dummy;

/// <summary>A logging stand-in for <see cref="IAOAAdService"/>.</summary>
public sealed class DummyAOAAdServiceIml : IAOAAdService
{
    private readonly ILogService _logService;

    public DummyAOAAdServiceIml(ILogService logService) => _logService = logService;

    public bool IsAOAReady() => true;

    public void ShowAOAAds() => _logService.Log("Dummy show app open ad");
}
