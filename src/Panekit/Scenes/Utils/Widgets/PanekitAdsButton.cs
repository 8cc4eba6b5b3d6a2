using Engine.Tasks;
using Engine.UI;
using Panekit.ThirdPartyServices.Ads;

namespace Panekit.Scenes.Utils.Widgets;

/// <summary>
/// A rewarded-ad button: not interactable from <see cref="BindData"/> until the wrapper has an ad ready for the
/// placement, checked once per frame. The owning presenter hands the wrapper in with <see cref="OnViewReady"/>.
/// </summary>
public class PanekitAdsButton : Button
{
    private PanekitAdServiceWrapper? adServices;
    private CancellationTokenSource? cts;

    public void OnViewReady(PanekitAdServiceWrapper adServices) => this.adServices = adServices ?? throw new ArgumentNullException(nameof(adServices));

    /// <exception cref="InvalidOperationException">No wrapper was handed in yet.</exception>
    public void BindData(string place)
    {
        var ads = adServices ?? throw new InvalidOperationException("The ad button needs the ad wrapper (OnViewReady) before BindData.");
        // The earlier wait would otherwise go on and enable the button once an ad of its old placement is ready.
        CancelWait();
        var source = new CancellationTokenSource();
        cts = source;
        Interactable = false;
        WaitForAd(ads, place, source.Token).Forget();
    }

    /// <summary>Ends the wait; the button stays as it is.</summary>
    public void Dispose() => CancelWait();

    protected override void OnDestroy()
    {
        CancelWait();
        base.OnDestroy();
    }

    private async Task WaitForAd(PanekitAdServiceWrapper ads, string place, CancellationToken cancellation)
    {
        try
        {
            await GameTask.WaitUntil(() => ads.IsRewardedAdReady(place), cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (!cancellation.IsCancellationRequested) Interactable = true;
    }

    private void CancelWait()
    {
        if (cts is not { } source) return;
        cts = null;
        source.Cancel();
        source.Dispose();
    }
}
