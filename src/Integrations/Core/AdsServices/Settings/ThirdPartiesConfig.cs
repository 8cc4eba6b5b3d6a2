using Newtonsoft.Json;

namespace Integrations.Core.AdsServices.Settings;

/// <summary>The settings asset of the ad services, read-only at run time.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ThirdPartiesConfig
{
    public const string ResourcePath = "GameConfigs/ThirdPartiesConfig";

    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)] private AdSettings mAdvertisingSettings = new();

    public AdSettings AdSettings => mAdvertisingSettings;
}
