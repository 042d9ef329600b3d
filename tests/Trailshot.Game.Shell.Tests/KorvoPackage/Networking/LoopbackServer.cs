/*
 * Runs a small HTTP endpoint for the network tests on top of HttpListener. The constructor opens a
 * free port and starts a background loop that reads each request, queues it for Received and hands
 * it to the reply delegate on a separate task, so a slow reply does not hold up the next request.
 * One cancellation source ends everything: its token goes to the replies, and cancelling it, by
 * Dispose or by the time limit, closes the listener.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Trailshot.Game.Tests.KorvoPackage.Networking;

/// <summary>
/// A real HTTP server on 127.0.0.1 that answers each request as the test says. It serves a bounded
/// number of requests and stops by itself after a while, even if the test never disposes it.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new(Lifetime);
    private readonly Func<HttpListenerContext, CancellationToken, Task> _reply;
    private readonly ConcurrentQueue<ReceivedRequest> _received = new();

    public LoopbackServer(Func<HttpListenerContext, CancellationToken, Task> reply, int maxRequests = 16)
    {
        _reply = reply;
        // HttpListener needs an explicit port in its prefix, so a free one is looked up first.
        var port = FreePort();
        Address = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Address);
        _listener.Start();
        // GetContextAsync takes no token. Closing the listener makes the pending call throw, and
        // that ends the loop.
        _stop.Token.Register(() => _listener.Close());
        _ = Task.Run(() => ServeAsync(maxRequests));
    }

    public string Address { get; }

    /// <summary>
    /// Each read copies the queue, so a caller keeps a stable list while requests still come in.
    /// </summary>
    public IReadOnlyList<ReceivedRequest> Received => [.. _received];

    /// <summary>A server that answers every request with <paramref name="status"/> and <paramref name="body"/>.</summary>
    public static LoopbackServer Replying(int status, string body) =>
        new((context, _) => Respond(context, status, Encoding.UTF8.GetBytes(body)));

    public static async Task Respond(HttpListenerContext context, int status, byte[] body)
    {
        context.Response.StatusCode = status;
        // The length has to be set before the first byte of the body goes out, since the headers
        // are sent with it.
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body);
        context.Response.Close();
    }

    /// <summary>A loopback port with nothing listening on it.</summary>
    public static int ClosedPort()
    {
        // Port 0 lets the system pick a free port, which can be read once the probe has started.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancel runs the registered close before it returns; disposing the source alone would
        // leave the listener open.
        _stop.Cancel();
        _stop.Dispose();
    }

    private static int FreePort() => ClosedPort();

    private async Task ServeAsync(int maxRequests)
    {
        try
        {
            for (var i = 0; i < maxRequests && !_stop.IsCancellationRequested; i++)
            {
                var context = await _listener.GetContextAsync();
                // The request is queued before its reply starts, so a test that has its reply also
                // finds the request in Received.
                _received.Enqueue(await ReadAsync(context.Request));
                _ = Task.Run(() => ReplySafely(context));
            }
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // Stopped.
        }
    }

    private async Task ReplySafely(HttpListenerContext context)
    {
        try
        {
            await _reply(context, _stop.Token);
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException)
        {
            // Aborting drops the connection, so the client is not left waiting for the rest of a
            // reply.
            context.Response.Abort();
        }
    }

    private static async Task<ReceivedRequest> ReadAsync(HttpListenerRequest request)
    {
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        // AllKeys may contain null, which OfType filters out. Names are compared without regard to
        // case, as HTTP header names are.
        var headers = request.Headers.AllKeys.OfType<string>().ToDictionary(key => key, key => request.Headers[key] ?? string.Empty, StringComparer.OrdinalIgnoreCase);
        return new ReceivedRequest(request.HttpMethod, request.Url?.AbsolutePath ?? string.Empty, headers, request.ContentType ?? string.Empty, body);
    }
}
