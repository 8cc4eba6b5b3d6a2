using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace TestSupport;

/// <summary>
/// A real HTTP server on 127.0.0.1 and a free port. Each request is counted by its path, then answered by the handler
/// given or else by the reply served at that path (404 when none). Replies can be held back until released.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly Func<HttpListenerContext, Task>? _handler;
    private readonly ConcurrentDictionary<string, Reply> _replies = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _hits = new(StringComparer.Ordinal);
    private readonly Task _loop;
    private volatile TaskCompletionSource _gate = Opened();

    public LoopbackServer(Func<HttpListenerContext, Task>? handler = null)
    {
        _handler = handler;
        // Another process may take the probed port before the listener binds it: probe again.
        for (var attempt = 1; ; attempt++)
        {
            Port = FreePort();
            _listener = new HttpListener();
            _listener.Prefixes.Add(BaseUrl);
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                _listener.Close();
            }
        }
        _loop = Task.Run(ListenAsync);
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:port", for joining with paths that start with a slash.</summary>
    public string Origin => $"http://127.0.0.1:{Port}";

    /// <summary>"http://127.0.0.1:port/".</summary>
    public string BaseUrl => Origin + "/";

    /// <summary>An origin on the loopback address where nothing listens.</summary>
    public static string DownOrigin => $"http://127.0.0.1:{FreePort()}";

    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Serves <paramref name="body"/> at <paramref name="path"/>; with <paramref name="cutAfter"/> the
    /// connection drops after that many bytes although the full length was announced.</summary>
    public void Serve(string path, byte[] body, int status = 200, int? cutAfter = null) => _replies[Key(path)] = new Reply(body, status, cutAfter);

    public void Serve(string path, string text, int status = 200) => Serve(path, System.Text.Encoding.UTF8.GetBytes(text), status);

    /// <summary>Requests that arrived for <paramref name="path"/> (with or without its leading slash).</summary>
    public int Hits(string path) => _hits.GetValueOrDefault(Key(path));

    /// <summary>Requests from now on are counted but not answered until <see cref="Release"/>.</summary>
    public void Hold() => _gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Release() => _gate.TrySetResult();

    public void Dispose()
    {
        Release();
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }

    private static string Key(string path) => path.TrimStart('/');

    private static TaskCompletionSource Opened()
    {
        var open = new TaskCompletionSource();
        open.SetResult();
        return open;
    }

    private async Task ListenAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception)
            {
                return; // closed
            }
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var path = Key(context.Request.Url!.AbsolutePath);
        _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        var response = context.Response;
        try
        {
            await _gate.Task;
            if (_handler != null) await _handler(context);
            else if (!_replies.TryGetValue(path, out var reply)) response.StatusCode = 404;
            else if (!await SendAsync(response, reply)) return;
            response.Close();
        }
        catch (Exception)
        {
            // A failing handler answers 500, or drops the connection once its headers are out.
            try
            {
                response.StatusCode = 500;
                response.Close();
            }
            catch (Exception)
            {
                response.Abort();
            }
        }
    }

    /// <summary>Writes the reply; false when it was cut short and the connection dropped.</summary>
    private static async Task<bool> SendAsync(HttpListenerResponse response, Reply reply)
    {
        response.StatusCode = reply.Status;
        response.ContentLength64 = reply.Body.Length;
        await response.OutputStream.WriteAsync(reply.Body.AsMemory(0, reply.CutAfter ?? reply.Body.Length));
        await response.OutputStream.FlushAsync();
        if (reply.CutAfter is null) return true;
        response.Abort();
        return false;
    }

    private sealed record Reply(byte[] Body, int Status, int? CutAfter);
}
