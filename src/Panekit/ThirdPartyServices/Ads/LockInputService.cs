using Engine.Injection;
using Engine.Runtime;
using Engine.Signals;
using Engine.UI;
using Integrations.Core.AdsServices.Signals;

namespace Panekit.ThirdPartyServices.Ads;

/// <summary>
/// Blocks UI input while an interstitial or rewarded ad is under way. It holds one token of the event system's
/// counted lock, so a screen transition ending meanwhile does not turn input back on, and the ad's end does not
/// turn it on under a running transition. An ad called but never ended keeps input blocked.
/// </summary>
public sealed class LockInputService : IInitializable, IDisposable
{
    private readonly SignalBus signalBus;
    private readonly EventSystem? eventSystem;
    private IDisposable? adLock;

    /// <param name="eventSystem">The UI event system; the running engine's when none is given.</param>
    public LockInputService(SignalBus signalBus, EventSystem? eventSystem = null)
    {
        this.signalBus = signalBus;
        this.eventSystem = eventSystem ?? (EngineRuntime.HasCurrent ? UISystem.For(EngineRuntime.Current).Events : null);
    }

    /// <summary>Whether this service holds input off.</summary>
    public bool IsLocked => adLock is not null;

    public void Initialize()
    {
        signalBus.Subscribe<InterstitialAdCalledSignal>(Block);
        signalBus.Subscribe<InterstitialAdDisplayedFailedSignal>(Restore);
        signalBus.Subscribe<InterstitialAdClosedSignal>(Restore);
        signalBus.Subscribe<RewardedAdCalledSignal>(Block);
        signalBus.Subscribe<RewardedAdShowFailedSignal>(Restore);
        signalBus.Subscribe<RewardedAdClosedSignal>(Restore);
    }

    public void Dispose()
    {
        signalBus.TryUnsubscribe<InterstitialAdCalledSignal>(Block);
        signalBus.TryUnsubscribe<InterstitialAdDisplayedFailedSignal>(Restore);
        signalBus.TryUnsubscribe<InterstitialAdClosedSignal>(Restore);
        signalBus.TryUnsubscribe<RewardedAdCalledSignal>(Block);
        signalBus.TryUnsubscribe<RewardedAdShowFailedSignal>(Restore);
        signalBus.TryUnsubscribe<RewardedAdClosedSignal>(Restore);
        SetLockInput(true);
    }

    /// <summary>False blocks every UI pointer and button event, true restores them; without an event system nothing happens.</summary>
    public void SetLockInput(bool value)
    {
        if (eventSystem is null) return;
        if (value)
        {
            adLock?.Dispose();
            adLock = null;
        }
        else
        {
            adLock ??= eventSystem.InputLock.Acquire("full-screen ad");
        }
    }

    private void Block() => SetLockInput(false);

    private void Restore() => SetLockInput(true);
}
