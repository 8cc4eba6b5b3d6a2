using Newtonsoft.Json;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Core.Configs;

/// <summary>Ties a program's name of a remote value to its key on the server and to its default text.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RemoteConfig
{
    [JsonProperty] private string key = string.Empty;
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)] private AdId mapping = new();
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)] private AdId defaultValue = new();

    public RemoteConfig()
    {
    }

    /// <summary>A record whose server key and default are the same on every platform.</summary>
    public RemoteConfig(string key, string mapping, string defaultValue)
    {
        this.key = key;
        this.mapping = new AdId(mapping, mapping);
        this.defaultValue = new AdId(defaultValue, defaultValue);
    }

    /// <summary>The program's own name of the value; records are looked up by it.</summary>
    public string Key => key;

    /// <summary>The key on the server per platform; read through its trimmed <see cref="AdId.Id"/>.</summary>
    public AdId Mapping => mapping;

    /// <summary>The default text per platform, parsed whenever a typed default is needed.</summary>
    public AdId DefaultValue => defaultValue;
}
