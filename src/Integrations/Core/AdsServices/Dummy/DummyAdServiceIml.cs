/*
 * Answers ad calls without any network: readiness checks return true, and show, hide and consent
 * calls write a log line and return. The object holds only its logger, so no call changes the
 * result of a later one. The rewarded interstitial and consent methods, and the one-argument
 * rewarded call, are not part of IAdServices and need a reference of this class.
 */
using Keelstone.Utilities.LogService;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices.Dummy;

/// <summary>A logging stand-in for <see cref="IAdServices"/>: every ad is ready, and a rewarded ad completes at once.</summary>
public sealed class DummyAdServiceIml : IAdServices
{
    private readonly ILogService _logService;

    public DummyAdServiceIml(ILogService logService) => _logService = logService;

    /// <summary>
    /// Only the position reaches the log; width and height have no effect.
    /// </summary>
    public void ShowBannerAd(BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom, int width = 320, int height = 50) =>
        _logService.Log(string.Format("Dummy show banner ad ay {0}", bannerAdsPosition));

    public void HideBannedAd() => _logService.Log("Dummy hide banner ad");

    public void DestroyBannerAd() => _logService.Log("Dummy destroy banner ad");

    public bool IsInterstitialAdReady(string place) => true;

    public void ShowInterstitialAd(string place) => _logService.Log("Dummy show Interstitial ad at " + place);

    public bool IsRewardedAdReady(string place) => true;

    /// <summary>
    /// Runs onCompleted synchronously, before logging and before returning, so an exception in it
    /// skips the log line. onFailed is never called. A null onCompleted is skipped and formats as
    /// empty text; otherwise the log shows the delegate's type name, System.Action.
    /// </summary>
    public void ShowRewardedAd(string place, Action? onCompleted, Action? onFailed)
    {
        onCompleted?.Invoke();
        _logService.Log(string.Format("Dummy show Reward ad at {0} then do {1}", place, onCompleted));
    }

    public bool IsAdsInitialized() => true;

    public void ShowRewardedAd(string place) => _logService.Log("Dummy show Reward ad at " + place);

    public bool IsRewardedInterstitialAdReady() => true;

    public void ShowRewardedInterstitialAd(string place) => _logService.Log("Dummy show Rewarded Interstitial ad at " + place);

    // Logs the callback only; a rewarded interstitial never really shows here.
    public void ShowRewardedInterstitialAd(string place, Action? onCompleted) =>
        _logService.Log(string.Format("Dummy show Rewarded Interstitial ad at {0} then do {1}", place, onCompleted));

    public void GrantDataPrivacyConsent() => _logService.Log("Dummy Grant consent");

    public void RevokeDataPrivacyConsent() => _logService.Log("Dummy Revoke consent");

    public void GrantDataPrivacyConsent(AdNetwork adNetwork) => _logService.Log(string.Format("Dummy Grant consent {0}", adNetwork));

    public void RevokeDataPrivacyConsent(AdNetwork adNetwork) => _logService.Log(string.Format("Dummy revoke consent {0}", adNetwork));

    /// <summary>
    /// Stays Granted for every network, even after a revoke, because the grant and revoke calls
    /// only log.
    /// </summary>
    public ConsentStatus GetDataPrivacyConsent(AdNetwork adNetwork) => ConsentStatus.Granted;
}
