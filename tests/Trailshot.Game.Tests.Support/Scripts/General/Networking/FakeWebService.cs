/*
 * Serves HTTP on a free loopback port from an accept loop that hands each request to its own task,
 * so a slow answer does not hold up the next one. A handler reads the request, queues it for the
 * test to inspect, then sends the reply set through Answer or, without one, the default for its
 * route. The test and the handlers share the queue and the reply table, hence the concurrent
 * collections. Disposal and the end of the lifetime both cancel one token, which closes the
 * listener and ends pending waits.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Trailshot.Game.Tests.WebService;

/// <summary>
/// The game's web service on 127.0.0.1: it speaks its six requests with plausible replies, records
/// what it received, and can be told per request to fail, to answer late or to answer garbage. It
/// stops by itself after a while, so a test that forgets it leaves nothing running.
/// </summary>
public sealed class FakeWebService : IDisposable
{
    public const string UserId = "u-7f3a";
    public const string UserSecret = "sec-41d9-e2b7";
    public const string GameId = "game-0042";

    public const string RecordingJson = """{"gameId":"game-0007","opponentGameId":null,"tour":"Tour 1","combination":"Combo A","result":"Victory","combinationVersion":3,"score":410,"precision":72,"duration":64.5,"hunterType":1,"hunterLevel":2,"gunType":1,"gunLevel":0,"ammoType":1,"recordData":{"roundRecords":[]}}""";

    public const string LeaderboardJson = """
        {"current":{"leaderboard_id":11,"division_id":2,"week_number":5,"entries":[{"player":false,"rank":1,"name":"Ana","total_cash":900},{"player":true,"rank":2,"name":"Guest_1234","total_cash":400}],"rank":2},
         "movement":{"from_division":1,"to_division":2,"promoted":true,"relegated":false},
         "meta":{"current_season":12,"season_start":1741478400,"season_end":1742083200,"league_name":"Silver League"}}
        """;

    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(60);

    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new(Lifetime);
    private readonly ConcurrentQueue<ServiceRequest> _received = new();
    private readonly ConcurrentDictionary<ServiceRoute, ServiceReply> _replies = new();

    public FakeWebService()
    {
        var port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        // GetContextAsync takes no token, so closing the listener is what ends a pending accept;
        // ServeAsync catches the resulting exception.
        _stop.Token.Register(() => _listener.Close());
        _ = Task.Run(ServeAsync);
    }

    /// <summary>The origin, without a trailing slash, as the game's address setting holds it.</summary>
    public string BaseUrl { get; }

    /// <summary>
    /// A fresh copy on each read. A request is in it once its body has been read, even while its
    /// reply is still delayed or held.
    /// </summary>
    public IReadOnlyList<ServiceRequest> Received => [.. _received];

    public static ServiceReply DefaultReply(ServiceRoute route) => route switch
    {
        ServiceRoute.Register => ServiceReply.Ok($$"""{"user_id":"{{UserId}}","user_secret":"{{UserSecret}}"}"""),
        ServiceRoute.GameStart => ServiceReply.Ok($$"""{"game_id":"{{GameId}}","opponent_recording":{{RecordingJson}}}"""),
        ServiceRoute.Leaderboard => ServiceReply.Ok(LeaderboardJson),
        ServiceRoute.Unknown => new ServiceReply(404, """{"error":"no such endpoint"}"""),
        _ => ServiceReply.Ok("""{"ok":true}"""),
    };

    /// <summary>From now on, answers that request this way.</summary>
    public void Answer(ServiceRoute route, ServiceReply reply) => _replies[route] = reply;

    public void Answer(ServiceRoute route, int status, string body) => Answer(route, new ServiceReply(status, body));

    public void Dispose()
    {
        // Cancelling comes first because it runs the registered close, and a disposed source can
        // no longer be cancelled. After the lifetime has run out, cancelling again does nothing.
        _stop.Cancel();
        _stop.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose; the probe then stops so that the listener can bind the
        // number it was given.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>
    /// Arms are tried from the top and compare case: POST "/users/" registers, POST
    /// "/users/u-7f3a/name" renames, and a GET on either is Unknown.
    /// </summary>
    private static ServiceRoute RouteOf(string method, string path) => (method, path) switch
    {
        ("POST", "/users/") => ServiceRoute.Register,
        ("POST", _) when path.StartsWith("/users/", StringComparison.Ordinal) && path.EndsWith("/name", StringComparison.Ordinal) => ServiceRoute.Rename,
        ("POST", "/games/start") => ServiceRoute.GameStart,
        ("POST", "/games/end") => ServiceRoute.GameEnd,
        ("POST", "/leaderboard/increment-cash") => ServiceRoute.IncrementCash,
        ("GET", _) when path.StartsWith("/leaderboard/", StringComparison.Ordinal) => ServiceRoute.Leaderboard,
        _ => ServiceRoute.Unknown,
    };

    private async Task ServeAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var context = await _listener.GetContextAsync();
                _ = Task.Run(() => HandleAsync(context));
            }
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // Stopped.
        }
    }

    private async Task HandleAsync(HttpListenerContext context)
    {
        try
        {
            var request = await ReadAsync(context.Request);
            _received.Enqueue(request);
            // Looked up once per request, so an Answer call made during the delay affects only
            // later requests.
            var reply = _replies.TryGetValue(request.Route, out var chosen) ? chosen : DefaultReply(request.Route);
            if (reply.Delay > TimeSpan.Zero)
            {
                await Task.Delay(reply.Delay, _stop.Token);
            }

            // Polled about every 2 ms, after any fixed delay has passed; the stop token ends the
            // wait if the condition never holds.
            while (reply.HeldUntil is { } held && !held())
            {
                await Task.Delay(2, _stop.Token);
            }

            var body = Encoding.UTF8.GetBytes(reply.Body);
            context.Response.StatusCode = reply.Status;
            context.Response.ContentType = "application/json";
            if (reply.Location is not null)
            {
                context.Response.RedirectLocation = reply.Location;
            }

            // The length counts UTF-8 bytes, not characters, and has to be set before the body is
            // written.
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body, _stop.Token);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException or InvalidOperationException)
        {
            // Drops the connection, so a caller still waiting sees a failed request and not a
            // status code.
            context.Response.Abort();
        }
    }

    private static async Task<ServiceRequest> ReadAsync(HttpListenerRequest request)
    {
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        var body = await reader.ReadToEndAsync();
        var headers = request.Headers.AllKeys.OfType<string>().ToDictionary(key => key, key => request.Headers[key] ?? string.Empty, StringComparer.OrdinalIgnoreCase);
        var raw = request.RawUrl ?? string.Empty;
        // Routing ignores the query: "/leaderboard/u-7f3a?week=5" is matched as
        // "/leaderboard/u-7f3a", while the recorded request keeps the raw form.
        var path = raw.Split('?')[0];
        return new ServiceRequest(RouteOf(request.HttpMethod, path), request.HttpMethod, raw, headers, request.ContentType ?? string.Empty, body);
    }
}
