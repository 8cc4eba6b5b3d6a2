/*
 * Tests the button that offers a rewarded ad and stays disabled until one is ready for its
 * placement. The constructor makes the mediation double answer from the _ready set and hands the
 * wrapper to the button, which has to happen before BindData. Tests bind a placement, change the
 * set and tick, since the button notices readiness as the engine runs.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Panekit.Scenes.Utils.Widgets;
using Panekit.Tests.ThirdPartyServices.Support;

namespace Panekit.Tests.Scenes.Utils.Widgets;

[Collection("Engine")]
public sealed class PanekitAdsButtonTests : IDisposable
{
    private readonly CapturingLogSink _log = new();
    private readonly AdsHarness _ads = new();
    private readonly HashSet<string> _ready = new();
    private readonly PanekitAdsButton _button;

    public PanekitAdsButtonTests()
    {
        // The set's own Contains is the answer, so adding or clearing a placement later in a test
        // shows at the next query.
        _ads.Mediation.RewardedReadyAt = _ready.Contains;
        _button = new SceneObject("AdsButton").AddComponent<PanekitAdsButton>();
        _button.OnViewReady(_ads.Wrapper);
    }

    public void Dispose()
    {
        _ads.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void The_button_waits_disabled_until_an_ad_of_its_placement_is_ready_then_stays_enabled()
    {
        _button.BindData("Skin");
        _ads.Engine.Tick(5);
        Assert.False(_button.Interactable);

        _ready.Add("Skin");
        _ads.Engine.Tick(2);
        Assert.True(_button.Interactable);

        // The ad is gone again, but the wait ended when it was found, so nothing disables the
        // button.
        _ready.Clear();
        _ads.Engine.Tick(2);
        Assert.True(_button.Interactable);
    }

    [Fact]
    public void A_second_bind_ends_the_first_wait_so_an_ad_for_the_old_placement_no_longer_enables_the_button()
    {
        _button.BindData("Skin");
        _button.BindData("Coins");

        _ready.Add("Skin");
        _ads.Engine.Tick(3);
        Assert.False(_button.Interactable);

        _ready.Add("Coins");
        _ads.Engine.Tick(2);
        Assert.True(_button.Interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disposing_or_destroying_ends_the_wait_and_leaves_the_button_as_it_was(bool destroy)
    {
        _button.BindData("Skin");
        // Both ways of ending come before any ad is ready. If the wait lived on, the ad added
        // below would enable the button or log an error on a destroyed object.
        if (destroy) SceneObject.Destroy(_button.SceneObject);
        else _button.Dispose();
        _ads.Engine.Tick();

        _ready.Add("Skin");
        _ads.Engine.Tick(3);

        Assert.False(_button.Interactable);
        Assert.DoesNotContain(_log.Entries, e => e.Kind >= LogKind.Error);
        // Disposing a second time, or after destruction, must not throw.
        _button.Dispose();
    }

    [Fact]
    public void Binding_before_the_wrapper_is_handed_in_is_refused()
    {
        var bare = new SceneObject("Bare").AddComponent<PanekitAdsButton>();

        // The refusal comes before the button is touched, so it is still interactable afterwards.
        Assert.Throws<InvalidOperationException>(() => bare.BindData("Skin"));
        Assert.True(bare.Interactable);
    }
}
