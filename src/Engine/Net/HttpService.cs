namespace Engine.Net;

/// <summary>
/// The engine's HTTP client: GET of text or bytes with a time-out, and file downloads with byte progress. Every
/// non-success status fails the call. Tests and hosts pass their own <see cref="HttpMessageHandler"/>.
/// </summary>
public sealed class HttpService : IDisposable
{
    private readonly HttpClient _client;

    /// <param name="handler">The transport; none means the platform's default handler.</param>
    /// <param name="defaultTimeout">The time-out of GET requests that name none; 30 seconds by default.</param>
    /// <param name="disposeHandler">Whether disposing the service disposes a given handler too.</param>
    public HttpService(HttpMessageHandler? handler = null, TimeSpan? defaultTimeout = null, bool disposeHandler = true)
    {
        _client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler);
        // Time-outs are applied per request, so a long download is never cut by the client-wide limit.
        _client.Timeout = Timeout.InfiniteTimeSpan;
        DefaultTimeout = defaultTimeout ?? TimeSpan.FromSeconds(30);
    }

    public TimeSpan DefaultTimeout { get; }

    /// <summary>The body of a GET as text, decoded by the reply's charset (UTF-8 by default).</summary>
    /// <exception cref="HttpRequestException">The request failed or the status is not a success.</exception>
    /// <exception cref="TimeoutException">No complete reply arrived within the time-out.</exception>
    public Task<string> GetTextAsync(string url, TimeSpan? timeout = null, CancellationToken cancellationToken = default) =>
        SendAsync(url, timeout, cancellationToken, (content, token) => content.ReadAsStringAsync(token));

    /// <summary>The body of a GET as bytes (textures and other binary replies).</summary>
    /// <inheritdoc cref="GetTextAsync" path="/exception"/>
    public Task<byte[]> GetBytesAsync(string url, TimeSpan? timeout = null, CancellationToken cancellationToken = default) =>
        SendAsync(url, timeout, cancellationToken, (content, token) => content.ReadAsByteArrayAsync(token));

    /// <summary>
    /// Downloads a URL into a file, replacing the file only once the download is complete, so a failed download never
    /// leaves a partial file under the target name. <paramref name="onProgress"/> receives (bytes received, total
    /// bytes or -1 when the server announces none) from whichever thread reads the body.
    /// </summary>
    /// <exception cref="HttpRequestException">The request failed or the status is not a success.</exception>
    public async Task DownloadFileAsync(string url, string filePath, Action<long, long>? onProgress = null, CancellationToken cancellationToken = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        using var response = await _client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancellationToken).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        var total = response.Content.Headers.ContentLength ?? -1;

        var fullPath = Path.GetFullPath(filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        // Same folder as the target, so the final move is a rename on one file system.
        var partial = fullPath + "." + Guid.NewGuid().ToString("N") + ".part";
        try
        {
            await using (var source = await response.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false))
            await using (var target = new FileStream(partial, FileMode.CreateNew, FileAccess.Write, FileShare.None, 81920, useAsync: true))
            {
                var buffer = new byte[81920];
                long received = 0;
                int read;
                while ((read = await source.ReadAsync(buffer, cancellationToken).ConfigureAwait(false)) > 0)
                {
                    await target.WriteAsync(buffer.AsMemory(0, read), cancellationToken).ConfigureAwait(false);
                    received += read;
                    onProgress?.Invoke(received, total);
                }
                if (total >= 0 && received != total)
                    throw new HttpRequestException($"The download of {url} ended after {received} of {total} bytes.");
                await target.FlushAsync(cancellationToken).ConfigureAwait(false);
                target.Flush(flushToDisk: true);
            }
            File.Move(partial, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(partial);
            throw;
        }
    }

    /// <summary>
    /// Whether a URL may be fetched for downloaded content: absolute https, or plain http to a loopback host only.
    /// </summary>
    public static bool IsHttpsOrLoopback(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    public void Dispose() => _client.Dispose();

    private async Task<T> SendAsync<T>(string url, TimeSpan? timeout, CancellationToken cancellationToken, Func<HttpContent, CancellationToken, Task<T>> read)
    {
        var limit = timeout ?? DefaultTimeout;
        using var timeoutSource = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        timeoutSource.CancelAfter(limit);
        try
        {
            using var response = await _client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, timeoutSource.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            return await read(response.Content, timeoutSource.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException ex) when (!cancellationToken.IsCancellationRequested)
        {
            throw new TimeoutException($"GET {url} did not complete within {limit.TotalSeconds:0.###} s.", ex);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // A leftover partial file is harmless; the next download writes a fresh one.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
