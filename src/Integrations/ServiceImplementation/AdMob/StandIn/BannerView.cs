using Engine.Tasks;
using Integrations.ServiceImplementation.AdsStandIn;
using Microsoft.Xna.Framework;

namespace Integrations.ServiceImplementation.AdMob.StandIn;

/// <summary>
/// An offline banner view (standard, adaptive or medium rectangle) on the overlay. A loaded view shows unless it was
/// hidden; a view hidden before its load completes stays hidden. A request with a "collapsible" extra loads as a
/// collapsible banner.
/// </summary>
public sealed class BannerView
{
    private readonly AdSize _size;
    private readonly AdBox _box;
    private bool _hidden;
    private bool _loaded;
    private bool _impressed;
    private int _loads;

    public BannerView(string adUnitId, AdSize adSize, AdPosition adPosition)
    {
        AdUnitId = adUnitId;
        _size = adSize;
        Position = adPosition;
        var title = adSize == AdSize.MediumRectangle ? "AdMob MREC" : "AdMob banner";
        _box = StandInAdOverlay.Current.CreateBox(title, adUnitId, new Vector2(adSize.IsAdaptive ? -1 : adSize.Width, adSize.Height), Anchor(adPosition), AdMobStandIn.BoxColor);
        _box.Clicked += Clicked;
    }

    public event Action? OnBannerAdLoaded;

    public event Action<LoadAdError>? OnBannerAdLoadFailed;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action? OnAdClicked;

    public event Action<AdValue>? OnAdPaid;

    public string AdUnitId { get; }

    public AdPosition Position { get; private set; }

    /// <summary>The last request this view loaded with, for checks.</summary>
    public AdRequest? LastRequest { get; private set; }

    public bool IsLoaded => _loaded;

    public bool IsVisible => _box.IsVisible;

    public bool IsDestroyed => _box.IsDestroyed;

    private AdFormatKind Format => LastRequest?.Extras.ContainsKey("collapsible") == true
        ? AdFormatKind.Collapsible
        : _size == AdSize.MediumRectangle ? AdFormatKind.Mrec : AdFormatKind.Banner;

    /// <summary>Loads the view with the request; the loaded or failed event follows after the load latency.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        LastRequest = request;
        var load = ++_loads;
        Load(load).Forget();
    }

    public void Show()
    {
        _hidden = false;
        Refresh();
    }

    public void Hide()
    {
        _hidden = true;
        Refresh();
    }

    public void SetPosition(AdPosition adPosition)
    {
        Position = adPosition;
        _box.Place(Anchor(adPosition));
    }

    public void Destroy() => _box.Destroy();

    // A click opens the advertiser's page, which the offline SDK closes at once.
    private void Clicked()
    {
        OnAdClicked?.Invoke();
        OnAdFullScreenContentOpened?.Invoke();
        OnAdFullScreenContentClosed?.Invoke();
    }

    // Several loads may be under way; only the latest one counts.
    private async Task Load(int load)
    {
        if (!await AdMobStandIn.WaitLatency() || load != _loads || IsDestroyed) return;
        var format = Format;
        if (AdMobStandIn.Fill(format, AdUnitId) == AdFill.Fail)
        {
            OnBannerAdLoadFailed?.Invoke(new LoadAdError(LoadAdError.NoFill, "No fill"));
            return;
        }
        _loaded = true;
        _impressed = false;
        _box.Detail = format == AdFormatKind.Collapsible ? AdUnitId + " · collapsible" : AdUnitId;
        OnBannerAdLoaded?.Invoke();
        Refresh();
    }

    private void Refresh()
    {
        if (IsDestroyed) return;
        if (_hidden || !_loaded)
        {
            _box.Hide();
            return;
        }
        _box.Show();
        if (_impressed) return;
        _impressed = true;
        OnAdPaid?.Invoke(AdMobStandIn.Paid(Format));
    }

    private static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 1),
        AdPosition.Bottom => new Vector2(0.5f, 0),
        AdPosition.TopLeft => new Vector2(0, 1),
        AdPosition.TopRight => new Vector2(1, 1),
        AdPosition.BottomLeft => new Vector2(0, 0),
        AdPosition.BottomRight => new Vector2(1, 0),
        _ => new Vector2(0.5f, 0.5f),
    };
}
