/*
 * Covers the services that react to ad signals: the input lock, the audio pause and the timed
 * break popup. There is no ad wrapper here; each test fires the signals itself on a bus from a
 * bare container and watches the lock, a recording audio service or a presenter that counts its
 * closes. The engine supplies the input lock and the ticks that drive the popup's timer.
 */
using Engine.Injection;
using Engine.Signals;
using Engine.UI;
using Integrations.Core.AdsServices.Signals;
using Panekit.Signals;
using Panekit.Tests.ThirdPartyServices.Support;
using Panekit.ThirdPartyServices.Ads;
using Panekit.ThirdPartyServices.Ads.BreakAds;

namespace Panekit.Tests.ThirdPartyServices.Ads;

/// <summary>
/// xUnit creates a new instance for each test case, so the engine, bus and subscriptions start
/// fresh every time.
/// </summary>
[Collection("Engine")]
public sealed class AdSideServicesTests : IDisposable
{
    private readonly TestRuntime _engine = new();
    private readonly SignalBus _bus;

    public AdSideServicesTests()
    {
        var container = new DiContainer();
        // The signals are declared on the container before the services subscribe.
        // LevelStartedSignal is added separately because the audio service also resumes on it.
        foreach (var type in AdSignalTypes.All) container.DeclareSignal(type);
        container.DeclareSignal<LevelStartedSignal>();
        _bus = container.SignalBus;
    }

    /// <summary>
    /// Looked up from the UI system of this test's engine, the same lock the service acquires.
    /// </summary>
    private UIInputLock InputLock => UISystem.For(_engine.Runtime).Events.InputLock;

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("interstitial closed", true)]
    [InlineData("interstitial failed to display", true)]
    [InlineData("rewarded closed", false)]
    [InlineData("rewarded failed to show", false)]
    public void Input_is_blocked_from_the_call_until_the_ad_ends_or_fails(string end, bool interstitial)
    {
        var service = new LockInputService(_bus);
        service.Initialize();

        // The signal's type is chosen at run time, so it goes through FireObject instead of the
        // typed Fire.
        _bus.FireObject(interstitial ? new InterstitialAdCalledSignal("P") : new RewardedAdCalledSignal("P"));
        Assert.True(InputLock.IsLocked);
        _bus.FireObject(end switch
        {
            "interstitial closed" => new InterstitialAdClosedSignal("P"),
            "interstitial failed to display" => new InterstitialAdDisplayedFailedSignal("P"),
            "rewarded closed" => new RewardedAdClosedSignal("P"),
            _ => new RewardedAdShowFailedSignal("P"),
        });

        Assert.False(InputLock.IsLocked);
    }

    /// <summary>
    /// Two ad calls share one hold. After both, the lock stays on when the first transition ends;
    /// one rewarded close then releases the ad's hold, so ending the second transition unlocks
    /// input although the interstitial never reported an end.
    /// </summary>
    [Fact]
    public void The_ad_lock_is_one_holder_of_the_counted_lock_beside_a_screen_transition()
    {
        var service = new LockInputService(_bus);
        service.Initialize();
        var transition = InputLock.Acquire("transition");

        _bus.Fire(new RewardedAdCalledSignal("P"));
        _bus.Fire(new InterstitialAdCalledSignal("P"));
        transition.Dispose();
        Assert.True(InputLock.IsLocked); // a rewarded ad never closed keeps input blocked

        transition = InputLock.Acquire("transition");
        _bus.Fire(new RewardedAdClosedSignal("P"));
        Assert.True(InputLock.IsLocked);
        transition.Dispose();
        Assert.False(InputLock.IsLocked);
    }

    [Fact]
    public void Audio_pauses_at_the_call_and_the_display_and_one_resume_undoes_both()
    {
        var audio = new RecordingAudio();
        // Constructing the service is enough to subscribe it, so the instance is discarded and
        // only the audio double is inspected.
        _ = new PanekitHandleSoundWhenOpenAdsServices(_bus, audio);

        _bus.Fire(new InterstitialAdCalledSignal("P"));
        _bus.Fire(new InterstitialAdDisplayedSignal("P"));
        // The tuple reads pauses, resumes, paused. Pausing is a state and not a count to balance:
        // two pauses followed by one resume leave the audio running.
        Assert.Equal((2, 0, true), (audio.Pauses, audio.Resumes, audio.Paused));
        _bus.Fire(new InterstitialAdClosedSignal("P"));
        Assert.Equal((2, 1, false), (audio.Pauses, audio.Resumes, audio.Paused));
    }

    /// <summary>
    /// Both kinds of ad are called first, yet whichever ending arrives gives exactly one resume. A
    /// level start counts as an ending too, so audio recovers without a close signal from the ad.
    /// </summary>
    [Theory]
    [InlineData("interstitial failed to display")]
    [InlineData("rewarded closed")]
    [InlineData("rewarded failed to show")]
    [InlineData("level started")]
    [InlineData("app-open closed")]
    public void Audio_paused_by_an_ad_resumes_on_each_ending(string end)
    {
        var audio = new RecordingAudio();
        _ = new PanekitHandleSoundWhenOpenAdsServices(_bus, audio);
        _bus.Fire(new InterstitialAdCalledSignal("P"));
        _bus.Fire(new RewardedAdCalledSignal("P"));
        Assert.True(audio.Paused);

        _bus.FireObject(end switch
        {
            "interstitial failed to display" => new InterstitialAdDisplayedFailedSignal("P"),
            "rewarded closed" => new RewardedAdClosedSignal("P"),
            "rewarded failed to show" => new RewardedAdShowFailedSignal("P"),
            "level started" => new LevelStartedSignal(1),
            _ => new AppOpenFullScreenContentClosedSignal(""),
        });

        Assert.False(audio.Paused);
        Assert.Equal(1, audio.Resumes);
    }

    /// <summary>
    /// Counts close requests without calling the base method, so nothing is really closed and the
    /// helper is not disposed as a result. Tests that need that effect dispose the helper
    /// themselves.
    /// </summary>
    private sealed class CountingPresenter(SignalBus bus, BreakAdsViewHelper helper) : BreakAdsPopupPresenter(bus, helper)
    {
        public int Closes { get; private set; }

        public override void CloseView() => Closes++;
    }

    /// <summary>
    /// Repeats an opening by hand: view ready, then bind, which starts the two-second timer and
    /// must finish synchronously. Passing an existing helper rebinds it to a new presenter, as when
    /// the popup is opened again.
    /// </summary>
    private (BreakAdsViewHelper Helper, CountingPresenter Presenter) OpenBreakPopup(BreakAdsViewHelper? helper = null)
    {
        helper ??= new BreakAdsViewHelper(_bus);
        var presenter = new CountingPresenter(_bus, helper);
        helper.OnViewReady(null!, presenter);
        Assert.True(helper.BindData().IsCompleted);
        return (helper, presenter);
    }

    [Theory]
    [InlineData("displayed")]
    [InlineData("closed")]
    [InlineData("failed to display")]
    public void The_break_popup_closes_on_the_first_interstitial_signal_and_not_again_on_its_timer(string signal)
    {
        var (helper, presenter) = OpenBreakPopup();

        _bus.FireObject(signal switch
        {
            "displayed" => new InterstitialAdDisplayedSignal("P"),
            "closed" => new InterstitialAdClosedSignal("P"),
            _ => new InterstitialAdDisplayedFailedSignal("P"),
        });
        Assert.Equal(1, presenter.Closes);
        helper.Dispose(); // what a close does

        // 2.5 s is beyond the two-second timer. Neither the timer nor another interstitial signal
        // may close the popup again once the helper is disposed.
        _engine.TickSeconds(2.5);
        _bus.Fire(new InterstitialAdClosedSignal("P"));
        Assert.Equal(1, presenter.Closes);
    }

    [Fact]
    public void The_break_popup_closes_itself_two_seconds_after_binding_and_a_new_opening_restarts_the_timer()
    {
        var (helper, first) = OpenBreakPopup();
        _engine.TickSeconds(1.5);
        var (_, second) = OpenBreakPopup(helper);

        // The first timer would have ended at 2 s. Rebinding at 1.5 s moves the end to 3.5 s, so
        // nothing closes at 2.5 s, and at 3.6 s only the second presenter does.
        _engine.TickSeconds(1);
        Assert.Equal((0, 0), (first.Closes, second.Closes));
        _engine.TickSeconds(1.1);
        Assert.Equal((0, 1), (first.Closes, second.Closes));
    }
}
