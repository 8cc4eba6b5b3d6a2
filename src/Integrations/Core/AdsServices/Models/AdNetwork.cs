namespace Integrations.Core.AdsServices.Models;

/// <summary>The ad networks a setting may name; the numbers are stored in settings.</summary>
public enum AdNetwork
{
    None = 0,
    AdColony = 1,
    AdMob = 2,
    AppLovin = 3,
    AudienceNetwork = 4,
    Chartboost = 5,
    FairBid = 6,
    IronSource = 7,
    TapJoy = 8,

    /// <summary>The game engine maker's own network.</summary>
    EngineAds = 9,
    Vungle = 10,
}
