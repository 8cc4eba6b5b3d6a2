using Engine.Runtime;
using Integrations.ServiceImplementation.AdMob.StandIn;

namespace Integrations.ServiceImplementation.AdMob;

/// <summary>The app-open ad held for showing, with the time it loaded on the game's clock.</summary>
public sealed class LoadedAppOpenAd
{
    /// <summary>How long a loaded app-open ad may be shown.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(4);

    public AppOpenAd? appOpenAd;
    public DateTime loadedTime;

    private static DateTime UtcNow => EngineRuntime.Current.Clock.UtcNow;

    /// <summary>An ad is held and it loaded less than four hours ago.</summary>
    public bool IsAoaAdAvailable => appOpenAd != null && UtcNow - loadedTime < Lifetime;

    /// <summary>An ad is held that is too old to show.</summary>
    public bool IsExpired => appOpenAd != null && !IsAoaAdAvailable;

    public void Init(AppOpenAd ad)
    {
        appOpenAd = ad;
        loadedTime = UtcNow;
    }

    /// <summary>Shows the held ad and lets it go.</summary>
    public void Show()
    {
        var ad = appOpenAd;
        appOpenAd = null;
        ad?.Show();
    }

    /// <summary>Lets the held ad go without showing it.</summary>
    public void Drop()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
    }
}
