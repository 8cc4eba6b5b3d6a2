/*
 * Serves HTTP on the loopback address so tests can talk to a real listener. The constructor finds
 * a port, starts listening and runs LoopAsync in the background, which passes each accepted
 * request to the handler on its own task, so handlers can overlap. Dispose stops the listener, and
 * that ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Engine.Tests.Net;

/// <summary>An HttpListener on 127.0.0.1 and a free port, answering each request with a handler.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<HttpListenerContext, Task> _handler;
    private readonly Task _loop;

    public LoopbackServer(Func<HttpListenerContext, Task> handler)
    {
        _handler = handler;
        // Binding to port 0 lets the system pick a free port; the probe lets go of it before the
        // listener binds the same number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _loop = Task.Run(LoopAsync);
    }

    public string BaseUrl { get; }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        // Stopping the listener makes the pending GetContextAsync throw, so the loop returns. The
        // wait covers the loop, not handlers still running.
        try { _loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
    }

    private async Task LoopAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Not awaited, so a slow handler does not hold up the next accept.
            _ = Task.Run(async () =>
            {
                try { await _handler(context); }
                catch (Exception) { context.Response.StatusCode = 500; }
                finally { try { context.Response.Close(); } catch (Exception) { } }
            });
        }
    }
}
