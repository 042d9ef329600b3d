/*
 * Records HTTP traffic so that tests can check what was sent. The constructor picks a free port,
 * starts the listener and leaves ServeAsync running in the background. That loop puts the path and
 * body of a request into a concurrent queue, from which Requests and Amounts read snapshots on the
 * test's thread. Dispose closes the listener, which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Trailshot.Game.Tests.Items;

/// <summary>A web service on 127.0.0.1 that answers every request with 200 and keeps its path and body.</summary>
public sealed class LoopbackWebService : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentQueue<(string Path, string Body)> _requests = new();

    public LoopbackWebService()
    {
        Address = $"http://127.0.0.1:{FreePort()}";
        _listener.Prefixes.Add(Address + "/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Address { get; }

    public IReadOnlyList<(string Path, string Body)> Requests => [.. _requests];

    /// <summary>The "amount" of every request to the path, in no particular order.</summary>
    public List<int> Amounts(string path) =>
        [.. Requests.Where(r => r.Path == path).Select(r => JsonDocument.Parse(r.Body).RootElement.GetProperty("amount").GetInt32())];

    public void Dispose() => _listener.Close();

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe must stop before the listener can
        // bind to that port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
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
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, so this is the loop's normal
                // way out.
                return;
            }

            using (var reader = new StreamReader(context.Request.InputStream))
            {
                // Queued before the answer goes out, so a caller that has its response already
                // finds the request in Requests.
                _requests.Enqueue((context.Request.Url!.AbsolutePath, await reader.ReadToEndAsync()));
            }

            context.Response.StatusCode = 200;
            await context.Response.OutputStream.WriteAsync("{}"u8.ToArray());
            context.Response.Close();
        }
    }
}
