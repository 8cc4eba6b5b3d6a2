/*
 * Answers HTTP requests from a table of fixed replies so that tests can play the remote side. The
 * constructor starts the listener and hands ServeAsync to the thread pool; Serve and Hits may be
 * called while it runs, because replies and counts sit in concurrent dictionaries. Requests are
 * handled one after another until Dispose closes the listener and waits for the loop to end.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Keelstone.Tests.Tablora.BlueprintControlFlow;

/// <summary>A real HTTP server on 127.0.0.1 and a free port, serving fixed replies by path and counting requests.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, Reply> _replies = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _hits = new(StringComparer.Ordinal);
    private readonly Task _loop;

    public LoopbackServer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string BaseUrl => $"http://127.0.0.1:{Port}";

    /// <summary>A loopback address where nothing listens.</summary>
    public static string DownUrl => $"http://127.0.0.1:{FreePort()}";

    /// <summary>Serves <paramref name="body"/> at <paramref name="path"/>; with <paramref name="cutAfter"/> the
    /// connection drops after that many bytes although the full length was announced.</summary>
    public void Serve(string path, byte[] body, int status = 200, int? cutAfter = null) => _replies[path] = new Reply(body, status, cutAfter);

    public void Serve(string path, string text, int status = 200) => Serve(path, System.Text.Encoding.UTF8.GetBytes(text), status);

    public int Hits(string path) => _hits.TryGetValue(path, out var n) ? n : 0;

    /// <summary>
    /// Binding to port 0 lets the system choose a free port. The probe must stop before the number
    /// is used, or the listener could not bind it.
    /// </summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Closing makes the pending GetContextAsync throw, which ends the loop; the wait below is
        // limited to five seconds.
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (!_listener.IsListening)
            {
                return;
            }
            var path = context.Request.Url!.AbsolutePath;
            // Counted before the reply is looked up, so requests answered with 404 or cut short
            // count too.
            _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
            var response = context.Response;
            if (!_replies.TryGetValue(path, out var reply))
            {
                response.StatusCode = 404;
                response.Close();
                continue;
            }
            response.StatusCode = reply.Status;
            // Announces the full length even for a cut reply: with 200 bytes and a cut after 50,
            // the client still expects 150 when the connection is aborted.
            response.ContentLength64 = reply.Body.Length;
            try
            {
                await response.OutputStream.WriteAsync(reply.Body.AsMemory(0, reply.CutAfter ?? reply.Body.Length));
                await response.OutputStream.FlushAsync();
                if (reply.CutAfter is null) response.Close();
                else response.Abort();
            }
            catch (Exception)
            {
                response.Abort();
            }
        }
    }

    private sealed record Reply(byte[] Body, int Status, int? CutAfter);
}
