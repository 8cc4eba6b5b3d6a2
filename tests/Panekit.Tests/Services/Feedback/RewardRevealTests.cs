/*
 * Checks how three objects swap by scale when a screen moves between offering an ad and giving the
 * reward free. Show passes them to the helper, where isActive true leaves only the free reward
 * visible and false brings back the watch button, then no-thanks after a wait. Scales reads the
 * outcome, and ticks move the game clock between calls.
 */
using Engine.Scene;
using Microsoft.Xna.Framework;
using Panekit.Services.Feedback.Reveal;

namespace Panekit.Tests.Services.Feedback;

[Collection("Engine")]
public sealed class RewardRevealTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    private readonly PanekitAnimationHelper _helper = new();
    private readonly SceneObject _watchAd = new("WatchAd");
    private readonly SceneObject _noThanks = new("NoThanks");
    private readonly SceneObject _free = new("FreeReward");

    public void Dispose() => _runtime.Dispose();

    // Watch-ad, no-thanks and free-reward scales, as x.
    private (float, float, float) Scales() =>
        (Round(_watchAd), Round(_noThanks), Round(_free));

    /// <summary>
    /// X stands for the whole scale, and three decimals absorb tween rounding so that the tuples
    /// compare exactly.
    /// </summary>
    private static float Round(SceneObject o) => MathF.Round(o.Transform.LocalScale.X, 3);

    private void Show(bool isActive, bool force = false) => _helper.SetActiveFreeObject(_watchAd, _noThanks, _free, isActive, force);

    [Fact]
    public void Offering_the_ad_brings_the_watch_button_back_and_no_thanks_only_two_seconds_later_on_game_time()
    {
        _watchAd.Transform.LocalScale = Vector3.Zero;
        _noThanks.Transform.LocalScale = Vector3.Zero;

        Show(isActive: false);
        _runtime.TickSeconds(1.05);
        Assert.Equal((1f, 0f, 0f), Scales());

        _runtime.Runtime.Clock.TimeScale = 0f;
        _runtime.TickSeconds(5);
        Assert.Equal(0f, Round(_noThanks));
        _runtime.Runtime.Clock.TimeScale = 1f;
        // Game time is now 2.05 s, since the paused 5 s do not count, and no-thanks is still at
        // zero; it stands at full size by 3.05 s.
        _runtime.TickSeconds(1.0);
        Assert.Equal(0f, Round(_noThanks));
        _runtime.TickSeconds(1.0);
        Assert.Equal((1f, 1f, 0f), Scales());
    }

    [Fact]
    public void A_new_call_cancels_the_waiting_reveal_and_kills_the_running_scales()
    {
        _noThanks.Transform.LocalScale = Vector3.Zero;
        Show(isActive: false);
        _runtime.TickSeconds(1.5);
        Assert.Equal((1f, 0f, 0f), Scales());

        // The first call still waits to reveal no-thanks; claiming the free reward takes over.
        Show(isActive: true);
        // Long enough for the first call's reveal to have come up, had it not been cancelled.
        _runtime.TickSeconds(4);
        Assert.Equal((0f, 0f, 1f), Scales());

        // Forced while the free reward is still shrinking: the shrink must not finish afterwards.
        Show(isActive: false);
        _runtime.TickSeconds(0.2);
        Show(isActive: true, force: true);
        _runtime.TickSeconds(3);
        Assert.Equal((0f, 0f, 1f), Scales());
    }

    [Theory]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 1f, 0f)]
    public void Forced_scales_apply_at_once_and_only_the_ad_offer_reveals_no_thanks_later(bool isActive, float watchAd, float free)
    {
        Show(isActive, force: true);
        // No tick has run since the call, so the forced scales come from the call itself.
        Assert.Equal((watchAd, 0f, free), Scales());

        _runtime.TickSeconds(2.55);

        Assert.Equal((watchAd, isActive ? 0f : 1f, free), Scales());
    }
}
