using Engine.Runtime;
using Keelstone.Models;
using Newtonsoft.Json;

namespace Keelstone.Tablora.BlueprintControlFlow;

/// <summary>
/// Where the table set comes from: the packaged resources (resource mode) or an archive announced by a web endpoint
/// and kept in the persistent data folder. Authored in <see cref="MizzenConfig"/>.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class BlueprintConfig : IGameConfig
{
    /// <summary>The endpoint's scheme and host used when the asset names none.</summary>
    public const string DefaultHost = "https://blueprints.invalid";

    /// <summary>The info endpoint's path; {0} is the table-set version.</summary>
    public const string InfoPath = "/api/v1/projects/lantern-drift-development/blueprints/{0}/info";

    [JsonProperty] private string currentBlueprintVersion = "0.0.1";
    [JsonProperty] private bool isResourceMode = true;
    [JsonProperty] private string fetchBlueprintUri = InfoUriTemplate(DefaultHost);
    [JsonProperty] private string resourceBlueprintPath = "BlueprintData/";
    [JsonProperty] private string blueprintFileType = ".csv";

    // Not authored: the folder belongs to the machine, so it is taken from the running engine when first needed.
    private string? persistentDataPath;

    public BlueprintConfig()
    {
    }

    /// <summary>A config built in code; arguments left out keep the defaults.</summary>
    public BlueprintConfig(bool isResourceMode, string? fetchBlueprintUri = null, string? currentBlueprintVersion = null, string? persistentDataPath = null)
    {
        this.isResourceMode = isResourceMode;
        if (fetchBlueprintUri != null) this.fetchBlueprintUri = fetchBlueprintUri;
        if (currentBlueprintVersion != null) this.currentBlueprintVersion = currentBlueprintVersion;
        this.persistentDataPath = persistentDataPath;
    }

    /// <summary>The info endpoint's URL template for a scheme and host such as "https://example.org".</summary>
    public static string InfoUriTemplate(string schemeAndHost) => schemeAndHost.TrimEnd('/') + InfoPath;

    public string CurrentBlueprintVersion => currentBlueprintVersion;

    /// <summary>True: every table is read from the packaged resources and the endpoint is never contacted.</summary>
    public bool IsResourceMode => isResourceMode;

    /// <summary>The info endpoint of <see cref="CurrentBlueprintVersion"/>.</summary>
    public string FetchBlueprintUri => fetchBlueprintUri.Replace("{0}", currentBlueprintVersion, StringComparison.Ordinal);

    /// <summary>The resource path prefix of the packaged tables, "BlueprintData/".</summary>
    public string ResourceBlueprintPath => resourceBlueprintPath;

    /// <summary>The extension of a table inside the archive, ".csv".</summary>
    public string BlueprintFileType => blueprintFileType;

    /// <summary>The folder of the downloaded archive: the engine's persistent data folder unless set.</summary>
    public string PersistentDataPath
    {
        get => persistentDataPath ??= EngineRuntime.Current.Content.DataDirectory;
        set => persistentDataPath = value;
    }

    /// <summary>The downloaded archive, "Blueprints_v" + version + ".zip" in <see cref="PersistentDataPath"/>.</summary>
    public string BlueprintZipFilepath => Path.Combine(PersistentDataPath, "Blueprints_v" + currentBlueprintVersion + ".zip");
}
