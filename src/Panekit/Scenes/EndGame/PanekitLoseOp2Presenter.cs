/*
 * Runs the second-style lose screen. BindData shows the centred ad and plays the lose sound, and
 * Dispose takes the ad down again. A click on continue asks for a rewarded ad and passes
 * AfterWatchAd as its callback, which a derived game overrides to resume play.
 */
using Engine.Signals;
using Integrations.Core.AdsServices.Models;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Scenes.Utils;
using Panekit.ThirdPartyServices.Ads;

using Keelstone.Utilities.AudioService;

namespace Panekit.Scenes.EndGame;

/// <summary>The second-style lose screen: a centred medium-rectangle ad while open, and a continue for a rewarded ad.</summary>
[ScreenInfo(nameof(PanekitLoseOP2Screen))]
public class PanekitLoseOp2Presenter : BaseEndGameScreenPresenter<PanekitLoseOP2Screen>
{
    public const string ContinuePlacement = "Lose_Continue";

    public PanekitLoseOp2Presenter(SignalBus signalBus, PanekitAdServiceWrapper adService, PanekitSoundServices soundServices)
        : base(signalBus, adService, soundServices)
    {
    }

    public override Task BindData()
    {
        PanekitAdService.ShowMREC<PanekitLoseOp2Presenter>(AdViewPosition.Centered);
        SoundServices.PlaySoundLose();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        // Must name the same position as ShowMREC in BindData, since the ad is shown and hidden by
        // position.
        PanekitAdService.HideMREC(AdViewPosition.Centered);
    }

    protected override void OnViewReady()
    {
        // The base call wires Next; only continue is added here.
        base.OnViewReady();
        View.btnContinue.OnClick.AddListener(OnContinue);
    }

    protected override void OnClickNext()
    {
    }

    protected virtual void OnContinue() => PanekitAdService.ShowRewardedAd(ContinuePlacement, AfterWatchAd);

    protected virtual void AfterWatchAd()
    {
    }
}
