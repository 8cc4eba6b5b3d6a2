using Keelstone.Models;
using Newtonsoft.Json;

namespace Integrations.Core.AnalyticServices;

/// <summary>The attribution back end's app tokens and debug switch, authored in <see cref="MizzenConfig"/> per build.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AnalyticConfig : IGameConfig
{
    [JsonProperty] private string adjustAndroidAppToken = string.Empty;
    [JsonProperty] private string adjustIOSAppToken = string.Empty;
    [JsonProperty] private bool adjustIsDebug;

    public AnalyticConfig()
    {
    }

    /// <summary>A config built in code.</summary>
    public AnalyticConfig(string adjustAndroidAppToken, bool adjustIsDebug, string adjustIOSAppToken = "")
    {
        this.adjustAndroidAppToken = adjustAndroidAppToken;
        this.adjustIOSAppToken = adjustIOSAppToken;
        this.adjustIsDebug = adjustIsDebug;
    }

    /// <summary>The Android app token, the one this build reports under.</summary>
    public string AdjustAppToken => adjustAndroidAppToken;

    /// <summary>True: the attribution back end runs in its sandbox environment.</summary>
    public bool AdjustIsDebug => adjustIsDebug;
}
