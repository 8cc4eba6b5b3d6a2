using Engine.Signals;
using Engine.Tasks;
using Integrations.Core.AdsServices.Signals;

namespace Panekit.ThirdPartyServices.Ads.BreakAds;

/// <summary>
/// The break popup's behaviour, one for the run: the popup closes when the interstitial is displayed, closes or
/// fails to display, and in any case 2 seconds of game time after it was bound. A new opening restarts the timer.
/// </summary>
public class BreakAdsViewHelper
{
    public const double AutoCloseSeconds = 2;

    private Action? closeHandler;

    public BreakAdsViewHelper(SignalBus signalBus)
    {
        SignalBus = signalBus;
    }

    /// <summary>The view last made ready.</summary>
    public BreakAdsPopupView? View { get; private set; }

    /// <summary>The presenter last made ready.</summary>
    public BreakAdsPopupPresenter? BreakAdsPopupPresenter { get; private set; }

    /// <summary>The running auto-close timer's cancellation, or none.</summary>
    public CancellationTokenSource? Cts { get; private set; }

    public SignalBus SignalBus { get; }

    public virtual void OnViewReady(BreakAdsPopupView view, BreakAdsPopupPresenter presenter)
    {
        View = view;
        BreakAdsPopupPresenter = presenter;
    }

    public virtual Task BindData()
    {
        if (BreakAdsPopupPresenter is not { } presenter) return Task.CompletedTask;
        // An opening over an open popup binds again: the earlier handlers go first, so one signal closes it once.
        Unsubscribe();
        closeHandler = presenter.CloseView;
        SignalBus.Subscribe<InterstitialAdClosedSignal>(closeHandler);
        SignalBus.Subscribe<InterstitialAdDisplayedFailedSignal>(closeHandler);
        SignalBus.Subscribe<InterstitialAdDisplayedSignal>(closeHandler);
        AutoClose(presenter).Forget();
        return Task.CompletedTask;
    }

    public virtual void Dispose()
    {
        Unsubscribe();
        Cts?.Cancel();
        Cts?.Dispose();
        Cts = null;
    }

    private async Task AutoClose(BreakAdsPopupPresenter presenter)
    {
        Cts?.Cancel();
        Cts?.Dispose();
        var cts = new CancellationTokenSource();
        Cts = cts;
        try
        {
            await GameTask.Delay(AutoCloseSeconds, DelayClock.Scaled, cts.Token);
            presenter.CloseView();
        }
        catch (Exception)
        {
            // Cancelled or failed: the interstitial signals still close the popup.
        }
    }

    private void Unsubscribe()
    {
        if (closeHandler is not { } handler) return;
        SignalBus.TryUnsubscribe<InterstitialAdClosedSignal>(handler);
        SignalBus.TryUnsubscribe<InterstitialAdDisplayedFailedSignal>(handler);
        SignalBus.TryUnsubscribe<InterstitialAdDisplayedSignal>(handler);
        closeHandler = null;
    }
}
