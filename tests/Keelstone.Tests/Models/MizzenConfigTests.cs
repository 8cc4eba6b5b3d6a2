/*
 * Tests how MizzenConfig reads and writes its JSON asset and looks up the typed records inside it.
 * Record and Asset build the JSON text, and FromJson turns it into a config using the Allowed
 * list. That list limits which types a "$type" field may name. Lookups go by exact type, and a
 * miss returns null or false without throwing. Missed lookups and duplicate records are observed
 * through the captured log.
 */
using System.Text.RegularExpressions;
using Engine.Runtime;
using Engine.Diagnostics;
using Keelstone.Models;
using Keelstone.Tablora.BlueprintControlFlow;
using Newtonsoft.Json;

namespace Keelstone.Tests.Models;

public sealed class SoundConfig : IGameConfig
{
    public string Bank = "";
    public int Volume;
}

public class ServerConfig : IGameConfig
{
    public string Url = "";
}

/// <summary>
/// Adds nothing to its base; it exists to show that a record of a derived type is not found under
/// the base type.
/// </summary>
public sealed class MirrorServerConfig : ServerConfig
{
}

[Collection("EngineLog")]
public sealed class MizzenConfigTests : IDisposable
{
    /// <summary>
    /// Leaves out UnlistedConfig, which the test of unregistered types depends on.
    /// </summary>
    private static readonly Type[] Allowed = [typeof(SoundConfig), typeof(ServerConfig), typeof(MirrorServerConfig), typeof(BlueprintConfig)];

    private readonly CapturingLogSink _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The body is appended directly after the type field, so it must be empty or begin with a
    /// comma. Record&lt;SoundConfig&gt;(",\"Volume\":7") gives an object with "$type" and "Volume".
    /// </summary>
    private static string Record<T>(string body) => $"{{\"$type\":\"{typeof(T).FullName}, {typeof(T).Assembly.GetName().Name}\"{body}}}";

    /// <summary>
    /// Without arguments this yields an asset whose gameConfigs array is empty.
    /// </summary>
    private static string Asset(params string[] records) =>
        "{\"configVersion\":\"2.1\",\"apiKey\":\"KEY\",\"gameName\":\"G\",\"gameId\":\"id\",\"gameConfigs\":[" + string.Join(",", records) + "]}";

    [Fact]
    public void The_packaged_asset_loads_with_its_texts_and_the_table_set_record()
    {
        var content = new ContentStore(Path.Combine(AppContext.BaseDirectory, "Content"), Path.GetTempPath());
        var config = MizzenConfig.Load(content, Allowed);

        Assert.Equal("1.0", config.ConfigVersion);
        Assert.Equal("ZESTRELDESKTOP", config.APIKey);
        Assert.Equal("Zestrel", config.GameName);
        // The id varies in value, so only its form is checked: a lowercase GUID with hyphens.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", config.GameId);
        Assert.False(config.HasGameConfig<SoundConfig>());
    }

    [Fact]
    public void Without_records_every_lookup_misses_and_logs_the_type_name()
    {
        var config = MizzenConfig.FromJson(Asset(), Allowed);
        Assert.False(config.HasGameConfig<SoundConfig>());
        Assert.False(config.HasGameConfig(typeof(ServerConfig)));
        Assert.Null(config.GetGameConfig<SoundConfig>());
        Assert.Null(config.GetGameConfig<ServerConfig>());
        // Four lookups give two messages: only GetGameConfig logs a miss, while HasGameConfig
        // stays silent.
        Assert.Equal(
            new[] { "Don't find any game config with type = SoundConfig", "Don't find any game config with type = ServerConfig" },
            _log.Messages(LogKind.Info));
    }

    [Fact]
    public void Records_are_found_under_their_exact_concrete_type_only()
    {
        var config = MizzenConfig.FromJson(Asset(Record<SoundConfig>(",\"Bank\":\"sfx\",\"Volume\":7"), Record<MirrorServerConfig>(",\"Url\":\"u\"")), Allowed);

        var sound = config.GetGameConfig<SoundConfig>();
        Assert.NotNull(sound);
        Assert.Equal(("sfx", 7), (sound.Bank, sound.Volume));
        Assert.Equal("u", config.GetGameConfig<MirrorServerConfig>()!.Url);
        // Successful lookups log nothing, so the messages compared below come from the misses
        // alone.
        Assert.Empty(_log.Entries);

        // A subclass record does not answer for its base, nor any record for the marker interface.
        Assert.Null(config.GetGameConfig<ServerConfig>());
        Assert.Null(config.GetGameConfig<IGameConfig>());
        Assert.False(config.HasGameConfig(typeof(IGameConfig)));
        Assert.Equal(
            new[] { "Don't find any game config with type = ServerConfig", "Don't find any game config with type = IGameConfig" },
            _log.Messages(LogKind.Info));
    }

    [Fact]
    public void A_duplicate_type_is_logged_and_keeps_the_records_before_it()
    {
        // The duplicate stands in the middle on purpose. Reading stops there without an exception:
        // the first record is kept, the second is discarded, and the ServerConfig after it is
        // never added.
        var config = MizzenConfig.FromJson(
            Asset(Record<SoundConfig>(",\"Bank\":\"first\""), Record<SoundConfig>(",\"Bank\":\"second\""), Record<ServerConfig>("")), Allowed);

        Assert.Equal("first", config.GetGameConfig<SoundConfig>()!.Bank);
        Assert.False(config.HasGameConfig<ServerConfig>());
        var entry = Assert.Single(_log.Entries, e => e.Kind == LogKind.Exception);
        // This is the text of the framework's own exception for a repeated dictionary key.
        Assert.Contains("An item with the same key has already been added", entry.Message);
    }

    /// <summary>
    /// Each case must fail while the JSON is being read, before an object of the named type exists.
    /// </summary>
    [Theory]
    // Not a config type at all: the file must not be able to construct it.
    [InlineData("System.IO.FileInfo, System.IO.FileSystem")]
    // A config type that is not registered.
    [InlineData("Keelstone.Tests.Models.UnlistedConfig, Keelstone.Tests")]
    // A registered name claimed by another module.
    [InlineData("Keelstone.Tests.Models.SoundConfig, Keelstone")]
    public void Only_registered_types_may_be_named_in_type_fields(string typeName)
    {
        var json = Asset($"{{\"$type\":\"{typeName}\"}}");
        var error = Assert.Throws<JsonSerializationException>(() => MizzenConfig.FromJson(json, Allowed));
        // The part before the comma is the type name, and the error must mention it so that the
        // faulty record can be found.
        Assert.Contains(typeName.Split(',')[0], error.Message);
    }

    [Fact]
    public void Records_without_a_type_field_are_rejected()
    {
        // ThrowsAny also accepts exceptions derived from JsonException, so the exact type is left
        // open.
        Assert.ThrowsAny<JsonException>(() => MizzenConfig.FromJson(Asset("{\"Bank\":\"x\"}"), Allowed));
    }

    [Fact]
    public void Written_assets_read_back_and_missing_texts_keep_their_defaults()
    {
        // Writing takes the allowed types too, and the same list is used to read the text back.
        var written = new MizzenConfig([new SoundConfig { Bank = "b", Volume = 3 }]).ToJson(Allowed);
        var read = MizzenConfig.FromJson(written, Allowed);
        Assert.Equal(3, read.GetGameConfig<SoundConfig>()!.Volume);

        // An empty object supplies no texts, so the key and id come from the defaults: 14 capital
        // letters and a lowercase GUID.
        var defaults = MizzenConfig.FromJson("{}", Allowed);
        Assert.Matches("^[A-Z]{14}$", defaults.APIKey);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", defaults.GameId);
        Assert.False(defaults.HasGameConfig<SoundConfig>());
    }

    [Fact]
    public void The_binder_accepts_concrete_config_types_only()
    {
        // A string is not a config at all, and the interface is one but cannot be constructed. The
        // binder refuses both when it is created, before any JSON is read.
        Assert.Throws<ArgumentException>(() => new GameConfigBinder([typeof(string)]));
        Assert.Throws<ArgumentException>(() => new GameConfigBinder([typeof(IGameConfig)]));
    }

    [Fact]
    public void Build_information_has_the_version_build_and_date_form()
    {
        // Requires a version without spaces after the "v", a build without spaces and a non-empty
        // date part, for example "v1.2 - Build: 7 - x".
        Assert.Matches(new Regex(@"^v\S+ - Build: \S+ - \S.*$"), GameVersion.FullInfo);
    }
}

/// <summary>
/// A proper config type that is missing from Allowed. The theory names it only as text, so a rename
/// or move must be repeated there by hand, or that case would test a type that does not exist.
/// </summary>
public sealed class UnlistedConfig : IGameConfig
{
}
