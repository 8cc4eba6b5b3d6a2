using Engine.Signals;
using Integrations.Core.AdsServices.Signals;
using Keelstone.Utilities.AudioService;
using Panekit.Signals;

namespace Panekit.ThirdPartyServices.Ads;

/// <summary>
/// Pauses all game audio while a full-screen ad is under way and resumes it afterwards. The pause is not counted:
/// one resume undoes the pause of the call and that of the display.
/// </summary>
public sealed class PanekitHandleSoundWhenOpenAdsServices
{
    private readonly IAudioService audioManager;

    public PanekitHandleSoundWhenOpenAdsServices(SignalBus signalBus, IAudioService audioManager)
    {
        this.audioManager = audioManager;
        signalBus.Subscribe<AppOpenFullScreenContentClosedSignal>(ResumeSound);
        signalBus.Subscribe<AppOpenFullScreenContentOpenedSignal>(PauseSound);
        signalBus.Subscribe<RewardedAdCalledSignal>(PauseSound);
        signalBus.Subscribe<RewardedAdDisplayedSignal>(PauseSound);
        signalBus.Subscribe<RewardedAdClosedSignal>(ResumeSound);
        signalBus.Subscribe<RewardedAdShowFailedSignal>(ResumeSound);
        signalBus.Subscribe<RewardInterstitialAdCalledSignal>(PauseSound);
        signalBus.Subscribe<RewardInterstitialAdClosedSignal>(ResumeSound);
        signalBus.Subscribe<InterstitialAdDisplayedSignal>(PauseSound);
        signalBus.Subscribe<InterstitialAdCalledSignal>(PauseSound);
        signalBus.Subscribe<InterstitialAdClosedSignal>(ResumeSound);
        // An interstitial that was called but failed to display would otherwise leave the game silent.
        signalBus.Subscribe<InterstitialAdDisplayedFailedSignal>(ResumeSound);
        signalBus.Subscribe<LevelStartedSignal>(ResumeSound);
    }

    public void PauseSound() => audioManager.PauseEverything();

    public void ResumeSound() => audioManager.ResumeEverything();
}
