/*
 * Option record held by AppLovinSettings and stored through its private fields. The flags and the
 * app id have getters alone, so they come from JSON or their initialisers, while the ad unit ids
 * can also be replaced from code.
 */
using Newtonsoft.Json;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.AdsServices.Settings;

/// <summary>Amazon bidding options beside the AppLovin MAX mediation; kept with the build, read by nothing.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AmazonApplovinSetting
{
    /// <summary>
    /// Testing, logging and geo location start true, so JSON lacking these keys leaves them on;
    /// each needs an explicit false to go off.
    /// </summary>
    [JsonProperty] private bool enableTesting = true;
    [JsonProperty] private bool enableLogging = true;
    [JsonProperty] private bool useGeoLocation = true;
    [JsonProperty] private string? appId = default;
    [JsonProperty] private AdId? amazonBannerAdId = default;
    [JsonProperty] private AdId? amazonMRecAdId = default;
    [JsonProperty] private AdId? amazonInterstitialAdId = default;
    [JsonProperty] private AdId? amazonRewardedAdId = default;

    public bool EnableTesting => enableTesting;

    public bool EnableLogging => enableLogging;

    public bool UseGeoLocation => useGeoLocation;

    public string? AppId => appId;

    public AdId? AmazonBannerAdId { get => amazonBannerAdId; set => amazonBannerAdId = value; }

    public AdId? AmazonMRecAdId { get => amazonMRecAdId; set => amazonMRecAdId = value; }

    public AdId? AmazonInterstitialAdId { get => amazonInterstitialAdId; set => amazonInterstitialAdId = value; }

    public AdId? AmazonRewardedAdId { get => amazonRewardedAdId; set => amazonRewardedAdId = value; }
}
