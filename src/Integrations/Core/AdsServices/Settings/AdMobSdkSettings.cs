using Newtonsoft.Json;

namespace Integrations.Core.AdsServices.Settings;

/// <summary>The AdMob SDK's own app settings, which <see cref="AdMobSettings"/> copies to and from at authoring time.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AdMobSdkSettings
{
    [JsonProperty("adMobIOSAppId")] public string? AdMobIOSAppId { get; set; }

    [JsonProperty("adMobAndroidAppId")] public string? AdMobAndroidAppId { get; set; }

    [JsonProperty("optimizeInitialization")] public bool OptimizeInitialization { get; set; }

    [JsonProperty("optimizeAdLoading")] public bool OptimizeAdLoading { get; set; }

    [JsonProperty("delayAppMeasurementInit")] public bool DelayAppMeasurementInit { get; set; }

    [JsonProperty("userTrackingUsageDescription")] public string? UserTrackingUsageDescription { get; set; }
}
