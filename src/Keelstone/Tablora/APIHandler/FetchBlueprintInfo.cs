using Engine.Diagnostics;
using Engine.Net;
using Keelstone.Utilities.UserData;
using Newtonsoft.Json;

namespace Keelstone.Tablora.APIHandler;

/// <summary>Asks the table-set endpoint which archive is current.</summary>
public class FetchBlueprintInfo
{
    /// <summary>How long the loading screen waits for the endpoint before the stored record decides.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    // No "$type" handling: the reply is outside input and may only fill these plain shapes.
    private static readonly JsonSerializerSettings ReplySettings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MaxDepth = 32,
    };

    private readonly IHandleUserDataServices _userDataServices;
    private readonly HttpService _httpService;

    public FetchBlueprintInfo(IHandleUserDataServices userDataServices, HttpService httpService)
    {
        _userDataServices = userDataServices ?? throw new ArgumentNullException(nameof(userDataServices));
        _httpService = httpService ?? throw new ArgumentNullException(nameof(httpService));
    }

    /// <summary>
    /// GETs the endpoint and reads {"data":{"blueprint":{"Version","Hash","Url"}}} (names in any letter case). An
    /// empty or null reply, or one without "blueprint", gives none. When the request or the reading fails (no
    /// network, an error status, no JSON of that shape) the failure goes to the engine log and the stored record
    /// is the answer, so an archive downloaded earlier stays in use offline. Call it on the main thread.
    /// </summary>
    public virtual async Task<BlueprintInfoData?> GetBlueprintInfo(string fetchUri)
    {
        try
        {
            var text = await _httpService.GetTextAsync(fetchUri, RequestTimeout);
            return Parse(text);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            return await _userDataServices.Load<BlueprintInfoData>();
        }
    }

    private static BlueprintInfoData? Parse(string text)
    {
        var reply = JsonConvert.DeserializeObject<Reply>(text, ReplySettings);
        if (reply is null) return null;
        if (reply.Data is null) throw new JsonSerializationException("The table-set info reply has no \"data\" object.");
        var blueprint = reply.Data.Blueprint;
        if (blueprint is null) return null;
        return new BlueprintInfoData { Version = blueprint.Version, Hash = blueprint.Hash, Url = blueprint.Url };
    }

    private sealed class Reply
    {
        [JsonProperty("data")] public ReplyData? Data { get; set; }
    }

    private sealed class ReplyData
    {
        [JsonProperty("blueprint")] public ReplyBlueprint? Blueprint { get; set; }
    }

    private sealed class ReplyBlueprint
    {
        public string? Version { get; set; }

        public string? Hash { get; set; }

        public string? Url { get; set; }
    }
}
