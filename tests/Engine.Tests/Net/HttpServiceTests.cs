/*
 * Tests HttpService against a small loopback server, or with a recording handler in place of the
 * network. Covered are text requests, error statuses, timeouts, downloads with progress reports,
 * and the check of which URLs are acceptable. Downloads go to a temp folder that is deleted after
 * each test.
 */
using System.Net;
using System.Text;
using Engine.Net;

namespace Engine.Tests.Net;

public sealed class HttpServiceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The length is set before the body is written, so the client learns the total size up front;
    /// the progress test depends on that.
    /// </summary>
    private static async Task Reply(HttpListenerContext context, int status, byte[] body)
    {
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body);
    }

    [Fact]
    public async Task Get_text_returns_the_body_and_fails_on_an_error_status()
    {
        // Only one path answers 200. The non-ASCII letter in the body would come back garbled if
        // the bytes were not decoded as UTF-8.
        using var server = new LoopbackServer(c => c.Request.Url!.AbsolutePath == "/info"
            ? Reply(c, 200, Encoding.UTF8.GetBytes("{\"data\":\"ü\"}"))
            : Reply(c, 404, Encoding.UTF8.GetBytes("missing")));
        using var http = new HttpService();

        Assert.Equal("{\"data\":\"ü\"}", await http.GetTextAsync(server.BaseUrl + "info"));
        var error = await Assert.ThrowsAsync<HttpRequestException>(() => http.GetTextAsync(server.BaseUrl + "nothing"));
        Assert.Equal(HttpStatusCode.NotFound, error.StatusCode);
    }

    [Fact]
    public async Task Get_text_times_out()
    {
        // Lets the test end the server's wait early, so it does not linger for the full ten
        // seconds.
        using var release = new CancellationTokenSource();
        using var server = new LoopbackServer(async c =>
        {
            // The cancellation is swallowed on purpose, so that the handler goes on to its reply.
            try { await Task.Delay(TimeSpan.FromSeconds(10), release.Token); } catch (OperationCanceledException) { }
            await Reply(c, 200, [1]);
        });
        using var http = new HttpService();

        // The 200 ms limit runs out long before the server would answer. The caller gets a
        // TimeoutException, not a cancellation exception.
        await Assert.ThrowsAsync<TimeoutException>(() => http.GetTextAsync(server.BaseUrl, TimeSpan.FromMilliseconds(200)));
        release.Cancel();
    }

    [Fact]
    public async Task Download_writes_the_file_and_reports_every_byte()
    {
        // The cast keeps the low eight bits: i = 9 gives 279, stored as 23. Neighbouring bytes
        // differ, so lost or shifted data would normally show in the comparison.
        var payload = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 31)).ToArray();
        using var server = new LoopbackServer(c => Reply(c, 200, payload));
        using var http = new HttpService();
        // The "sub" folder does not exist yet, so the download has to create it.
        var target = Path.Combine(_folder.Path, "sub", "Blueprints_v1.zip");
        var reports = new List<(long Received, long Total)>();

        // The lock keeps the list intact should reports arrive on different threads.
        await http.DownloadFileAsync(server.BaseUrl + "a.zip", target, (received, total) => { lock (reports) reports.Add((received, total)); });

        Assert.Equal(payload, await File.ReadAllBytesAsync(target));
        Assert.NotEmpty(reports);
        Assert.All(reports, r => Assert.Equal(payload.Length, r.Total));
        // Comparing the list with its sorted copy shows that the received count never goes down;
        // the last report must then equal the full length.
        Assert.Equal(reports.Select(r => r.Received).Order(), reports.Select(r => r.Received));
        Assert.Equal(payload.Length, reports[^1].Received);
    }

    [Fact]
    public async Task Download_overwrites_and_a_failed_download_keeps_the_old_file()
    {
        using var server = new LoopbackServer(c => c.Request.Url!.AbsolutePath == "/new"
            ? Reply(c, 200, [1, 2, 3])
            : Reply(c, 500, [9]));
        using var http = new HttpService();
        var target = Path.Combine(_folder.Path, "archive.zip");
        // The old file is longer than the new three-byte content, so leftovers from writing over
        // it without truncating would be noticed.
        await File.WriteAllBytesAsync(target, new byte[1000]);

        await http.DownloadFileAsync(server.BaseUrl + "new", target);
        Assert.Equal([1, 2, 3], await File.ReadAllBytesAsync(target));

        await Assert.ThrowsAsync<HttpRequestException>(() => http.DownloadFileAsync(server.BaseUrl + "broken", target));
        // A failed download must leave neither its error body in the target nor a partial file
        // beside it; the folder listing below checks the latter.
        Assert.Equal([1, 2, 3], await File.ReadAllBytesAsync(target));
        Assert.Equal([target], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public async Task An_injected_handler_carries_every_request()
    {
        // No server is running, so the reply can come only from the handler.
        var handler = new RecordingHandler();
        using var http = new HttpService(handler);

        Assert.Equal("fake", await http.GetTextAsync("https://tables.example/info"));
        Assert.Equal(["https://tables.example/info"], handler.Requests);
    }

    /// <summary>
    /// Https passes for a remote host, plain http only for the local machine by address or name.
    /// Other schemes, relative paths, empty text and null give false without throwing.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/a.zip", true)]
    [InlineData("http://127.0.0.1:8080/a.zip", true)]
    [InlineData("http://localhost/a.zip", true)]
    [InlineData("http://cdn.example/a.zip", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/relative/a.zip", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_https_or_loopback_http_counts_as_safe(string? url, bool expected)
    {
        Assert.Equal(expected, HttpService.IsHttpsOrLoopback(url));
    }

    /// <summary>
    /// Answers each request with the same 200 reply and notes its URL, without opening a
    /// connection.
    /// </summary>
    private sealed class RecordingHandler : HttpMessageHandler
    {
        public List<string> Requests { get; } = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests.Add(request.RequestUri!.ToString());
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("fake") });
        }
    }
}
