using Microsoft.Xna.Framework;

namespace Integrations.ServiceImplementation.AdsStandIn;

/// <summary>Puts an offline network's interstitial, rewarded or app-open ad on the overlay and reports what the player does.</summary>
public static class StandInFullScreen
{
    /// <summary>
    /// Shows the ad; none when another full-window ad is on screen. A rewarded ad grants its reward (before it closes)
    /// as the settings say: when its countdown ends on screen, always, or never.
    /// </summary>
    public static FullScreenAd? Show(string network, AdFormatKind format, string adUnitId, Color color, Action? onReward, Action onClicked, Action onClosed)
    {
        var settings = AdsStandInSettings.Current;
        var rewarded = format == AdFormatKind.Rewarded;
        var content = new FullScreenAdContent(Title(format), $"{network} stand-in · {adUnitId}", color, rewarded ? settings.RewardedCountdownSeconds : settings.CountdownSeconds)
        {
            CountdownText = rewarded ? n => $"Reward in {n} s" : n => $"Ad · {n} s",
            EndedText = rewarded ? "Reward granted · close the ad" : "Close the ad",
            AutoCloseSeconds = settings.AutoCloseSeconds,
        };
        var ad = StandInAdOverlay.Current.ShowFullScreen(content);
        if (ad is null) return null;
        var outcome = settings.Rewarded;
        var granted = false;
        void Grant()
        {
            if (granted || onReward is null) return;
            granted = true;
            onReward();
        }
        if (rewarded && outcome == RewardedOutcome.Countdown) ad.CountdownEnded += Grant;
        ad.Clicked += onClicked;
        ad.Closed += countdownEnded =>
        {
            if (rewarded && (outcome == RewardedOutcome.Completed || (outcome == RewardedOutcome.Countdown && countdownEnded))) Grant();
            onClosed();
        };
        return ad;
    }

    private static string Title(AdFormatKind format) => format switch
    {
        AdFormatKind.Rewarded => "Rewarded ad",
        AdFormatKind.AppOpen => "App-open ad",
        _ => "Interstitial ad",
    };
}
