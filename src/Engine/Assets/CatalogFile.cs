/*
 * Turns one catalogue file into entries in file order, working in two stages so damage stays
 * contained. Read parses the whole JSON first and gives an empty list if that fails; it then hands
 * each element to ReadEntry, which signals a bad one by throwing. Read catches that per element,
 * so the entries around it survive.
 */
using Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>
/// Reads catalogue files: <c>{"entries":[{"key":…,"kind":…,"source":…,"labels":[…],"guid":…}]}</c>. Kinds are
/// "texture", "generatedTexture", "sound", "generatedSound", "template", "scene" and "text"; "source" defaults to the
/// key. A bad entry is logged and skipped; a file that does not parse is logged and contributes nothing.
/// </summary>
internal static class CatalogFile
{
    public static List<CatalogEntry> Read(string path, string origin)
    {
        var entries = new List<CatalogEntry>();
        JObject root;
        try
        {
            // Without this setting, Json.NET turns date-like strings into date tokens, and a key
            // such as "2024-01-05T00:00:00" would come back reformatted.
            using var reader = new JsonTextReader(new StreamReader(path)) { DateParseHandling = DateParseHandling.None };
            root = JObject.Load(reader);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Asset catalogue {origin} could not be read: {e.Message}");
            return entries;
        }

        if (root["entries"] is not JArray list)
        {
            EngineLog.Error($"Asset catalogue {origin} has no \"entries\" list.");
            return entries;
        }
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                // ArgumentException is caught below because the CatalogEntry constructor throws it
                // for a malformed GUID.
                entries.Add(ReadEntry(list[i], origin));
            }
            catch (Exception e) when (e is FormatException or JsonException or ArgumentException or InvalidCastException)
            {
                EngineLog.Error($"Asset catalogue {origin}, entry {i}: {e.Message}");
            }
        }
        return entries;
    }

    private static CatalogEntry ReadEntry(JToken token, string origin)
    {
        if (token is not JObject obj) throw new FormatException("an entry is a JSON object.");
        var key = (string?)obj["key"];
        if (string.IsNullOrWhiteSpace(key)) throw new FormatException("the entry has no key.");
        var kindText = (string?)obj["kind"] ?? throw new FormatException($"'{key}' has no kind.");
        // Enum.TryParse also accepts numbers, so "3" would pass as GeneratedSound; the int check
        // keeps kinds tied to names, not enum order.
        if (!Enum.TryParse<AssetKind>(kindText, ignoreCase: true, out var kind) || int.TryParse(kindText, out _))
            throw new FormatException($"'{key}' has the unknown kind '{kindText}'.");
        // Missing or null labels mean none; a null element becomes "", which the CatalogEntry
        // constructor drops.
        var labels = obj["labels"] switch
        {
            null or { Type: JTokenType.Null } => [],
            JArray a => a.Select(l => (string?)l ?? "").ToArray(),
            _ => throw new FormatException($"the labels of '{key}' are not a list."),
        };
        return new CatalogEntry(key, kind, (string?)obj["source"], labels, (string?)obj["guid"]) { Origin = origin };
    }
}
