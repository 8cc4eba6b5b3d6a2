namespace Integrations.Core.AdsServices.Models;

/// <summary>The ad networks a setting may name; 9 is the engine maker's own network and has no name here.</summary>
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
    Vungle = 10,
}
