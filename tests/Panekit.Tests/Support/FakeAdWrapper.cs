using Integrations.Core.AdsServices.Models;
using Panekit.ThirdPartyServices.Ads;

namespace Panekit.Tests.Support;

/// <summary>
/// The ad wrapper as the screens see it: rewarded requests are kept until the test grants or fails them, readiness
/// is a switch, and medium-rectangle and banner calls are recorded in order.
/// </summary>
public sealed class FakeAdWrapper : PanekitAdServiceWrapper
{
    private readonly Queue<Action?> _pending = new();

    public FakeAdWrapper() : base(null!, null!, null!, null!, [], null!, null!, [], null!, null!, null!, null!, null!, null!, new ThirdPartyServices.Support.FakeGameClock())
    {
    }

    public bool RewardedReady { get; set; } = true;

    public List<string> RewardedRequests { get; } = new();

    /// <summary>Medium-rectangle and banner calls, e.g. "ShowMREC PanekitLoseOp2Presenter Centered", "ShowBanner 320x50".</summary>
    public List<string> Calls { get; } = new();

    public override void ShowRewardedAd(string place, Action? onComplete, Action? onFail = null)
    {
        RewardedRequests.Add(place);
        _pending.Enqueue(onComplete);
    }

    public override bool IsRewardedAdReady(string place) => RewardedReady;

    /// <summary>Completes the oldest rewarded request.</summary>
    public void Grant() => _pending.Dequeue()?.Invoke();

    public override void ShowMREC<TPresenter>(AdViewPosition adViewPosition) => Calls.Add($"ShowMREC {typeof(TPresenter).Name} {adViewPosition}");

    public override void HideMREC(AdViewPosition adViewPosition) => Calls.Add($"HideMREC {adViewPosition}");

    public override void ShowBannerAd(int width = DefaultBannerWidth, int height = DefaultBannerHeight) => Calls.Add($"ShowBanner {width}x{height}");

    public override void HideBannerAd() => Calls.Add("HideBanner");
}
