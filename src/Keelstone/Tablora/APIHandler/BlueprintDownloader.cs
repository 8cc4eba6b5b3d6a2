using Engine.Net;
using Keelstone.Utilities.LogService;

namespace Keelstone.Tablora.APIHandler;

/// <summary>Downloads a table-set archive to a file.</summary>
public class BlueprintDownloader
{
    private readonly ILogService _logService;
    private readonly HttpService _httpService;

    public BlueprintDownloader(ILogService logService, HttpService httpService)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _httpService = httpService ?? throw new ArgumentNullException(nameof(httpService));
    }

    /// <summary>
    /// Downloads the URL into the file, replacing it only once the download is complete. <paramref name="onDownloadProgress"/>
    /// receives (bytes received, total bytes, -1 when the server announces none) on the thread that reads the reply.
    /// </summary>
    /// <exception cref="ArgumentException">The URL is neither absolute https nor plain http to a loopback host.</exception>
    /// <exception cref="HttpRequestException">The request failed, the status is no success or the body ended early.</exception>
    public virtual async Task DownloadBlueprintAsync(string blueprintDownloadUrl, string filePath, Action<long, long>? onDownloadProgress)
    {
        // The address comes from the network; only an encrypted source (or a local test server) may supply tables.
        if (!HttpService.IsHttpsOrLoopback(blueprintDownloadUrl))
            throw new ArgumentException($"The table-set address '{blueprintDownloadUrl}' is not an absolute https address.", nameof(blueprintDownloadUrl));
        _logService.Log("[BlueprintDownloader] Downloading " + blueprintDownloadUrl);
        await _httpService.DownloadFileAsync(blueprintDownloadUrl, filePath, onDownloadProgress).ConfigureAwait(false);
    }
}
