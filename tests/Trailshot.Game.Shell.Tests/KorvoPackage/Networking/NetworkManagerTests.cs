/*
 * Tests NetworkManager over real loopback connections, mainly for its promise that an exchange
 * calls back exactly once, on the main thread, however it ends. Callbacks arrive while the host
 * steps frames, so the tests do not block on the returned task. Single starts an exchange, steps
 * until its task completes, then steps a little more to catch a second call. Code 0 stands for an
 * exchange without a usable reply, and the description or the log then tells why. The shared host
 * supplies the frames and collects the log that the tests inspect.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using KorvoPackage.Networking;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Services;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.Networking;

public sealed class NetworkManagerTests : IDisposable
{
    /// <summary>
    /// This value is planted in headers and bodies, and AssertSecretNeverLogged searches the log
    /// for it. The JSON rows further down spell it out literally, so the two must change together.
    /// </summary>
    private const string Secret = "s3cr3t-value";
    /// <summary>
    /// The limit is real time. It lies above the client's 3-second time-out and below the 30
    /// seconds the loopback server lives.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    private readonly GameHost _game = new();
    private readonly HeadlessHost _host;
    /// <summary>
    /// Taken while the test object is built, on the thread that later steps the host, so it serves
    /// as the expected callback thread.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private readonly List<int> _callbackThreads = [];
    /// <summary>
    /// Stays null unless UseManualTimers ran, so Dispose has a folder to delete just in that case.
    /// </summary>
    private string? _folder;

    public NetworkManagerTests() => _host = _game.Host;

    public void Dispose()
    {
        // The game is disposed first because its services were given the folder that is deleted
        // next.
        _game.Dispose();
        if (_folder is not null)
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    [InlineData("PUT")]
    public void A_success_reply_gives_its_status_text_and_body(string method)
    {
        using var server = LoopbackServer.Replying(200, """{"ok":true}""");

        var reply = Single(callback => Send(method, server.Address + "users/", """{"name":"Ana"}""", null, callback));

        Assert.Equal(HttpStatusCode.OK, reply.code);
        Assert.Equal("OK", reply.description);
        Assert.Equal("""{"ok":true}""", reply.data);
        Assert.True(reply.isSuccessful);
        var request = Assert.Single(server.Received);
        Assert.Equal(method, request.Method);
        Assert.Equal("/users/", request.Path);
        // Send drops the body for GET, so the server must see neither a body nor a content type
        // there.
        Assert.Equal(method == "GET" ? string.Empty : """{"name":"Ana"}""", request.Body);
        Assert.Equal(method == "GET" ? string.Empty : "application/json", request.ContentType);
        Assert.Empty(_host.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_success_reply_with_an_empty_body_is_still_a_success()
    {
        using var server = LoopbackServer.Replying(200, string.Empty);

        var reply = Single(callback => NetworkManager.GetMessage(server.Address, null, callback));

        Assert.Equal(HttpStatusCode.OK, reply.code);
        Assert.True(reply.isSuccessful);
        // An empty body arrives as an empty string, not as null.
        Assert.Equal(string.Empty, reply.data);
    }

    [Fact]
    public void An_error_status_gives_its_code_and_error_body_and_a_warning()
    {
        using var server = LoopbackServer.Replying(404, """{"error":"no such user"}""");

        var reply = Single(callback => NetworkManager.SendJsonMessage(server.Address + "users/7/name", """{"name":"Bo"}""", null, callback));

        Assert.Equal(HttpStatusCode.NotFound, reply.code);
        Assert.Equal("Not Found", reply.description);
        // A reply with an error status keeps its body, unlike an exchange that fails without a
        // full reply, where data is empty.
        Assert.Equal("""{"error":"no such user"}""", reply.data);
        Assert.False(reply.isSuccessful);
        Assert.Single(_host.Logs.Messages(LogLevel.Warning), m => m.Contains("404", StringComparison.Ordinal));
    }

    [Fact]
    public void A_body_with_a_byte_order_mark_is_read_in_that_encoding()
    {
        var text = "Caçador – ✓";
        // The server names no charset, so the two-byte UTF-16 mark before the text is the sole
        // hint at its encoding. Read as UTF-8, the accented letters and the tick would come out
        // wrong.
        using var server = new LoopbackServer((context, _) => LoopbackServer.Respond(context, 200, [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(text)]));

        var reply = Single(callback => NetworkManager.GetMessage(server.Address, null, callback));

        Assert.Equal(text, reply.data);
    }

    [Theory]
    [InlineData("GET")]
    [InlineData("POST")]
    public void A_server_that_does_not_answer_gives_no_reply_at_3_seconds_and_not_a_moment_before(string method)
    {
        // The manual timers must be in place before the request is sent, or its time-out would run
        // on the real clock.
        var timers = UseManualTimers();
        // This reply waits until the server stops, so within the test just the client's time-out
        // can end the exchange.
        using var server = new LoopbackServer((_, stop) => Task.Delay(Timeout.Infinite, stop));
        var replies = new List<HttpMessageResponse>();
        var task = Send(method, server.Address, "{}", null, replies.Add);
        StepUntil(() => server.Received.Count == 1);
        // One waiting timer shows that the time-out is armed. Advancing earlier would move the
        // clock before the countdown had begun.
        Assert.Equal(1, timers.Waiting);

        // This moves the clock to 2999 ms. The ten frames then give a reply that came too early
        // the chance to show up.
        timers.Advance(TimeSpan.FromMilliseconds(NetworkManager.TimeoutMilliseconds - 1));
        StepFrames(10);

        Assert.Empty(replies);
        Assert.False(task.IsCompleted);

        // The last millisecond reaches 3000, and the exchange must now finish.
        timers.Advance(TimeSpan.FromMilliseconds(1));
        StepUntil(() => task.IsCompleted);

        var reply = Assert.Single(replies);
        Assert.Equal((HttpStatusCode)0, reply.code);
        // A time-out leaves the description empty; the warning in the log is what tells the cause.
        Assert.Equal(string.Empty, reply.description);
        Assert.Equal(string.Empty, reply.data);
        Assert.False(reply.isSuccessful);
        Assert.Single(_host.Logs.Messages(LogLevel.Warning), m => m.Contains("timed out after 3000 ms", StringComparison.Ordinal));
    }

    [Fact]
    public void A_post_to_a_closed_port_gives_the_failure_as_description_and_logs_nothing()
    {
        var address = $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/games/start";

        var reply = Single(callback => NetworkManager.PostMessage(address, "{}"u8.ToArray(), Mime.json, null, callback));

        Assert.Equal((HttpStatusCode)0, reply.code);
        Assert.NotEqual(string.Empty, reply.description);
        Assert.False(reply.isSuccessful);
        // Info entries are allowed because sending may log its message; anything at another level
        // would break the rule that this failure is told through the description.
        Assert.DoesNotContain(_host.Logs.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_get_from_a_closed_port_gives_no_reply_and_a_warning()
    {
        var address = $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/leaderboard/1";

        var reply = Single(callback => NetworkManager.GetMessage(address, null, callback));

        Assert.Equal((HttpStatusCode)0, reply.code);
        // GET reports a refused connection the other way round from POST: the description stays
        // empty and one warning is logged.
        Assert.Equal(string.Empty, reply.description);
        Assert.False(reply.isSuccessful);
        Assert.Single(_host.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Header_entries_with_an_empty_key_or_value_are_left_out_and_no_header_is_logged()
    {
        using var server = LoopbackServer.Replying(200, "{}");
        // Two of the four entries must be dropped: user_id for its empty value and "orphan" for
        // its empty key. The other two have to arrive unchanged.
        var headers = new Dictionary<string, string> { ["user_id"] = string.Empty, [string.Empty] = "orphan", ["user-secret"] = Secret, ["X-Trail"] = "1" };

        Single(callback => NetworkManager.SendJsonMessage(server.Address, "{}", headers, callback));

        var sent = Assert.Single(server.Received).Headers;
        Assert.Equal(Secret, sent["user-secret"]);
        Assert.Equal("1", sent["X-Trail"]);
        Assert.False(sent.ContainsKey("user_id"));
        // The dropped entry had no name to look up, so its value is searched for among all
        // received headers.
        Assert.DoesNotContain(sent.Values, value => value == "orphan");
        AssertSecretNeverLogged();
    }

    /// <summary>
    /// None of these is an absolute HTTP address with a host: the first three are not absolute, the
    /// fourth has another scheme, and the last names no host.
    /// </summary>
    [Theory]
    [InlineData("not an address")]
    [InlineData("")]
    [InlineData("/users/")]
    [InlineData("ftp://127.0.0.1/users/")]
    [InlineData("http://")]
    public void A_malformed_address_still_calls_back_once_with_no_reply(string address)
    {
        foreach (var method in new[] { "GET", "POST", "PUT" })
        {
            // The call must turn the bad address into a reply, because an exception thrown to the
            // caller would leave its callback waiting.
            var reply = Single(callback => Send(method, address, "{}", null, callback));

            Assert.Equal((HttpStatusCode)0, reply.code);
            Assert.NotEqual(string.Empty, reply.description);
            Assert.False(reply.isSuccessful);
        }
    }

    /// <summary>
    /// The rows cover a space in the name, a line break in the value that would start a second
    /// header, and a Content-Type that competes with the Mime argument.
    /// </summary>
    [Theory]
    [InlineData("bad header", "x")]
    [InlineData("user-secret", Secret + "\r\nInjected: 1")]
    [InlineData("Content-Type", "text/plain")]
    public void A_refused_header_still_calls_back_once_without_revealing_its_value(string key, string value)
    {
        using var server = LoopbackServer.Replying(200, "{}");
        var headers = new Dictionary<string, string> { [key] = value };

        var reply = Single(callback => NetworkManager.PostMessage(server.Address, "{}"u8.ToArray(), Mime.json, headers, callback));

        Assert.Equal((HttpStatusCode)0, reply.code);
        // The description names the offending key so the caller can find it, but must not quote
        // the value, which may be a secret.
        Assert.Contains(key, reply.description, StringComparison.Ordinal);
        Assert.DoesNotContain(Secret, reply.description, StringComparison.Ordinal);
        // The refusal comes before anything is sent, so the server sees no request at all.
        Assert.Empty(server.Received);
        AssertSecretNeverLogged();
    }

    [Fact]
    public void A_post_without_a_body_still_calls_back_once()
    {
        // The null-forgiving mark lets the test pass a null body on purpose; the result must again
        // be a reply, not an exception.
        var reply = Single(callback => NetworkManager.PostMessage("http://127.0.0.1/", null!, Mime.json, null, callback));

        Assert.Equal((HttpStatusCode)0, reply.code);
        Assert.NotEqual(string.Empty, reply.description);
    }

    [Fact]
    public void A_reply_that_breaks_off_in_its_body_is_reported_as_a_failure()
    {
        using var server = new LoopbackServer(async (context, _) =>
        {
            // The header promises 1000 bytes, but 11 are written before the connection is dropped.
            // The flush gets the status and those bytes on their way first, so the break falls
            // inside the body.
            context.Response.ContentLength64 = 1000;
            await context.Response.OutputStream.WriteAsync("{\"partial\":"u8.ToArray());
            await context.Response.OutputStream.FlushAsync();
            context.Response.Abort();
        });

        var reply = Single(callback => NetworkManager.GetMessage(server.Address, null, callback));

        // Although the server had answered 200, a body that breaks off gives code 0, and the
        // partial text is thrown away.
        Assert.Equal((HttpStatusCode)0, reply.code);
        Assert.NotEqual(string.Empty, reply.description);
        Assert.Equal(string.Empty, reply.data);
        Assert.False(reply.isSuccessful);
        var errors = _host.Logs.Messages(LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        // The misspelt word is part of the logged text, so it has to stay as it is here.
        Assert.StartsWith("Exeption info:\n ", errors[0], StringComparison.Ordinal);
        Assert.Contains(" =>\n", errors[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Every_request_calls_back_exactly_once_on_the_main_thread_whatever_its_outcome()
    {
        using var ok = LoopbackServer.Replying(200, "{}");
        using var missing = LoopbackServer.Replying(404, "{}");
        var closed = $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/";
        var calls = new int[6];
        // The six exchanges run side by side and cover a success, a 404, a refused connection by
        // POST and by GET, a malformed address and a refused header name.
        var tasks = new[]
        {
            NetworkManager.GetMessage(ok.Address, null, Count(calls, 0)),
            NetworkManager.SendJsonMessage(missing.Address, "{}", null, Count(calls, 1)),
            NetworkManager.PostMessage(closed, [], Mime.json, null, Count(calls, 2)),
            NetworkManager.GetMessage(closed, null, Count(calls, 3)),
            NetworkManager.GetMessage("::", null, Count(calls, 4)),
            NetworkManager.PutMessage(ok.Address, [], Mime.json, new Dictionary<string, string> { ["a b"] = "c" }, Count(calls, 5)),
        };

        // No frame has been stepped yet, so no callback may have run. This holds even for the bad
        // address and the bad header, which need no network to fail: a callback must not run
        // inside the call that starts the exchange.
        Assert.All(calls, count => Assert.Equal(0, count));
        StepUntil(() => tasks.All(task => task.IsCompleted));
        // Five more frames give a duplicate callback the time to show up before the counts are
        // compared.
        _host.Step(5);

        Assert.Equal([1, 1, 1, 1, 1, 1], calls);
        Assert.All(_callbackThreads, thread => Assert.Equal(_mainThread, thread));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_does_not_hold_back_the_others()
    {
        using var server = LoopbackServer.Replying(200, "{}");
        var calls = new int[2];
        var first = NetworkManager.GetMessage(server.Address, null, _ =>
        {
            // The count goes up before the throw, so a callback that were called again after
            // failing would be noticed.
            calls[0]++;
            throw new InvalidOperationException("callback broke");
        });
        var second = NetworkManager.GetMessage("bad", null, Count(calls, 1));

        // IsCompleted is also true for a faulted task, so this wait does not depend on how the
        // first exchange ends after its callback throws.
        StepUntil(() => first.IsCompleted && second.IsCompleted);
        _host.Step(3);

        Assert.Equal([1, 1], calls);
        Assert.True(_host.Logs.Contains(LogLevel.Error, "callback broke"));
    }

    [Fact]
    public void Without_a_callback_the_exchange_still_runs_to_its_end()
    {
        using var server = LoopbackServer.Replying(200, "{}");

        var task = NetworkManager.SendJsonMessage(server.Address, "{}", null, null);
        StepUntil(() => task.IsCompleted);

        // Unlike IsCompleted, this also rules out a task that ended in an exception because there
        // was no callback to call.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Single(server.Received);
        Assert.Empty(_host.Logs.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The first row has nothing to hide and is logged whole. The next two hold secrets at the top
    /// level, in a nested object and inside a list, while harmless keys stay readable. The last
    /// body is not JSON, so there are no keys to mask by and the log says it is withheld.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"Ana","device_id":"d-1"}""", """{"name":"Ana","device_id":"d-1"}""")]
    [InlineData("""{"name":"Ana","user-secret":"s3cr3t-value"}""", "\"name\":\"Ana\"")]
    [InlineData("""{"user":{"password":"s3cr3t-value","token":"s3cr3t-value"},"list":[{"access_token":"s3cr3t-value"}]}""", "\"user\":")]
    [InlineData("secret=s3cr3t-value", "withheld")]
    public void Sending_json_logs_the_address_and_the_body_with_secrets_masked(string body, string logged)
    {
        using var server = LoopbackServer.Replying(200, "{}");
        var address = server.Address + "users/";

        Single(callback => NetworkManager.SendJsonMessage(address, body, null, callback));

        var line = Assert.Single(_host.Logs.Messages(LogLevel.Info), m => m.StartsWith("Send Network Message", StringComparison.Ordinal));
        Assert.StartsWith($"Send Network Message\nURI =>{address}\nData => ", line, StringComparison.Ordinal);
        Assert.Contains(logged, line, StringComparison.Ordinal);
        AssertSecretNeverLogged();
        // Masking applies to the log line alone; the server must still receive the body exactly as
        // given.
        Assert.Equal(body, Assert.Single(server.Received).Body);
    }

    [Fact]
    public void A_record_is_sent_as_the_json_of_its_public_fields()
    {
        using var server = LoopbackServer.Replying(200, "{}");

        Single(callback => NetworkManager.SendJsonMessage(server.Address, new CashIncrement { amount = 250 }, null, callback));

        Assert.Equal("""{"amount":250}""", Assert.Single(server.Received).Body);
    }

    [Theory]
    [InlineData(307, "POST")]
    [InlineData(308, "POST")]
    [InlineData(302, "POST")]
    [InlineData(301, "GET")]
    [InlineData(303, "PUT")]
    public void A_redirect_to_another_origin_is_not_followed_and_fails_the_request(int status, string method)
    {
        // The second server differs from the first just by its port, which is enough to make it
        // another origin. It would answer 200, so a followed redirect would show up as a success.
        using var elsewhere = LoopbackServer.Replying(200, """{"user_id":"u-evil","user_secret":"s-evil"}""");
        using var server = new LoopbackServer((context, _) => Redirect(context, status, elsewhere.Address + "users/"));
        var headers = new Dictionary<string, string> { ["user_id"] = "u-1", ["user-secret"] = Secret };

        var reply = Single(callback => Send(method, server.Address + "users/", """{"name":"Ana"}""", headers, callback));

        // The caller gets the redirect's own status, for example 307, marked as not successful.
        Assert.Equal((HttpStatusCode)status, reply.code);
        Assert.False(reply.isSuccessful);
        Assert.Single(server.Received);
        // This is the check that matters most: neither the headers with the secret nor the body
        // may reach the other origin.
        Assert.Empty(elsewhere.Received);
        // The authority part is scheme, host and port without the path, and that is how the
        // warning names the target.
        var origin = new Uri(elsewhere.Address).GetLeftPart(UriPartial.Authority);
        Assert.Single(_host.Logs.Messages(LogLevel.Warning), m => m.Contains("another origin, " + origin, StringComparison.Ordinal));
        AssertSecretNeverLogged();
    }

    /// <summary>
    /// 307 and 308 repeat the method and the body. 302 and 303 turn a POST into a GET without a
    /// body, and a GET stays a GET.
    /// </summary>
    [Theory]
    [InlineData(307, "POST", "POST", true)]
    [InlineData(308, "PUT", "PUT", true)]
    [InlineData(302, "POST", "GET", false)]
    [InlineData(303, "POST", "GET", false)]
    [InlineData(301, "GET", "GET", false)]
    public void A_redirect_within_the_origin_is_followed_with_the_headers_and_the_method_it_calls_for(int status, string method, string followedMethod, bool keepsBody)
    {
        // Just "/old" redirects, and its target is relative, so it resolves against the same
        // server. Any other path answers 200, which ends the chain after two requests.
        using var server = new LoopbackServer((context, _) => context.Request.Url!.AbsolutePath == "/old"
            ? Redirect(context, status, "/new?user_id=u-1")
            : LoopbackServer.Respond(context, 200, "done"u8.ToArray()));
        var headers = new Dictionary<string, string> { ["user-secret"] = Secret };

        var reply = Single(callback => Send(method, server.Address + "old", """{"name":"Ana"}""", headers, callback));

        Assert.Equal((HttpStatusCode.OK, "done", true), (reply.code, reply.data, reply.isSuccessful));
        Assert.Equal(2, server.Received.Count);
        var followed = server.Received[1];
        // The recorded path leaves out the query, so "/new?user_id=u-1" is compared as "/new".
        Assert.Equal((followedMethod, "/new"), (followed.Method, followed.Path));
        Assert.Equal(keepsBody ? """{"name":"Ana"}""" : string.Empty, followed.Body);
        Assert.Equal(Secret, followed.Headers["user-secret"]);
    }

    [Fact]
    public void A_redirect_loop_within_the_origin_ends_in_a_failure()
    {
        // Each path redirects to "/again", so the chain has no end of its own. The server would
        // serve up to 32 requests, which leaves it to the client to stop first.
        using var server = new LoopbackServer((context, _) => Redirect(context, 307, "/again"), maxRequests: 32);

        var reply = Single(callback => NetworkManager.GetMessage(server.Address, null, callback));

        Assert.Equal(HttpStatusCode.TemporaryRedirect, reply.code);
        // The first request plus five followed redirects makes six; the sixth redirect is not
        // followed, and its status becomes the reply code.
        Assert.Equal(6, server.Received.Count);
        Assert.True(_host.Logs.Contains(LogLevel.Warning, "redirected more than 5 times"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void A_reply_body_past_the_limit_fails_the_request_with_or_without_a_stated_length(int overLimit, bool statesLength)
    {
        // A body of exactly the limit must pass, and one byte more must fail.
        var size = NetworkManager.MaxReplyBodyBytes + overLimit;
        using var server = new LoopbackServer(async (context, stop) =>
        {
            // A chunked reply states no length, so the client can find the excess just by counting
            // what it reads. With a stated length, the header already gives it away.
            context.Response.SendChunked = !statesLength;
            if (statesLength)
            {
                context.Response.ContentLength64 = size;
            }

            var chunk = new byte[64 * 1024];
            // The letter takes one byte in UTF-8, so the length of the received text equals the
            // number of bytes sent.
            Array.Fill(chunk, (byte)'a');
            // The last write is cut to what is left. With 1 byte left it sends 1, then left drops
            // below zero and the loop ends.
            for (var left = size; left > 0; left -= chunk.Length)
            {
                await context.Response.OutputStream.WriteAsync(chunk.AsMemory(0, System.Math.Min(left, chunk.Length)), stop);
            }

            context.Response.Close();
        });

        var reply = Single(callback => NetworkManager.GetMessage(server.Address, null, callback));

        if (overLimit == 0)
        {
            Assert.Equal((HttpStatusCode.OK, size), (reply.code, reply.data.Length));
            return;
        }

        // Past the limit the 200 is not passed on, and none of the text read so far is handed
        // over.
        Assert.Equal(((HttpStatusCode)0, string.Empty, false), (reply.code, reply.data, reply.isSuccessful));
        Assert.Contains("larger than", reply.description, StringComparison.Ordinal);
        Assert.Single(_host.Logs.Messages(LogLevel.Warning), m => m.Contains("larger than", StringComparison.Ordinal));
    }

    [Fact]
    public void An_endless_reply_body_fails_the_request_at_the_limit_long_before_the_time_out()
    {
        using var server = new LoopbackServer(async (context, stop) =>
        {
            context.Response.SendChunked = true;
            var chunk = new byte[64 * 1024];
            // The body has no end; the loop runs until the server stops or a write fails because
            // the client has gone.
            while (!stop.IsCancellationRequested)
            {
                await context.Response.OutputStream.WriteAsync(chunk, stop);
            }
        });
        var clock = Stopwatch.StartNew();

        var reply = Single(callback => NetworkManager.SendJsonMessage(server.Address + "games/start", "{}", null, callback));

        // 2.5 seconds is below the 3-second time-out, so passing shows that the size limit ended
        // the exchange.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2.5), $"the reply was read for {clock.Elapsed}");
        Assert.Equal((HttpStatusCode)0, reply.code);
        Assert.Contains("larger than", reply.description, StringComparison.Ordinal);
    }

    private static async Task Redirect(HttpListenerContext context, int status, string location)
    {
        // The location must be set before Respond, which sends the headers and closes the
        // response.
        context.Response.RedirectLocation = location;
        await LoopbackServer.Respond(context, status, "moved"u8.ToArray());
    }

    /// <summary>
    /// GET ignores the body, and any method name other than GET and PUT is sent as a POST.
    /// </summary>
    private static Task Send(string method, string address, string body, IReadOnlyDictionary<string, string>? headers, Action<HttpMessageResponse> callback) => method switch
    {
        "GET" => NetworkManager.GetMessage(address, headers, callback),
        "PUT" => NetworkManager.PutMessage(address, Encoding.UTF8.GetBytes(body), Mime.json, headers, callback),
        _ => NetworkManager.PostMessage(address, Encoding.UTF8.GetBytes(body), Mime.json, headers, callback),
    };

    /// <summary>Runs one exchange to its end by stepping frames, and checks it called back exactly once.</summary>
    private HttpMessageResponse Single(Func<Action<HttpMessageResponse>, Task> send)
    {
        var replies = new List<HttpMessageResponse>();
        var task = send(reply =>
        {
            _callbackThreads.Add(Environment.CurrentManagedThreadId);
            replies.Add(reply);
        });

        StepUntil(() => task.IsCompleted);
        // The task is already complete here. The extra frames would bring out a second callback,
        // which Assert.Single below would then reject.
        _host.Step(3);

        Assert.All(_callbackThreads, thread => Assert.Equal(_mainThread, thread));
        return Assert.Single(replies);
    }

    /// <summary>
    /// Makes a callback that ignores the reply and adds one to its own slot, so exchanges running
    /// side by side can be counted apart.
    /// </summary>
    private Action<HttpMessageResponse> Count(int[] calls, int index) => _ =>
    {
        _callbackThreads.Add(Environment.CurrentManagedThreadId);
        calls[index]++;
    };

    /// <summary>The web client's time-outs from now on wait for the test to move this source on.</summary>
    private ManualTimers UseManualTimers()
    {
        _folder = Directory.CreateTempSubdirectory("trailshot-network-").FullName;
        _host.Runtime.Services = EngineServices.Create(["--data-dir", _folder], _ => null, _host.Runtime.Log, assetsFolder: _folder);
        var timers = new ManualTimers();
        // The timers belong to the services object, so they are set after the new services are in
        // place; set earlier, they would be lost with the old ones.
        _host.Runtime.Services.Timers = timers;
        return timers;
    }

    // Frames with short pauses, so a reply that the exchange's threads were to bring has its chance.
    private void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The frame delivers what is ready, and the pause lets the background threads make
            // progress before the next one.
            _host.Step();
            Thread.Sleep(2);
        }
    }

    private void StepUntil(Func<bool> done)
    {
        // A real stopwatch is used, so the wait ends even when the test holds the engine's timers
        // still.
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < Limit)
        {
            _host.Step();
            Thread.Sleep(2);
        }

        // The condition is asked once more after the loop, so running out of time fails here with
        // a clear message and not in a later check.
        Assert.True(done(), "the exchange did not finish in time");
    }

    /// <summary>
    /// Looks through entries of all levels and matches the value anywhere in a message.
    /// </summary>
    private void AssertSecretNeverLogged() =>
        Assert.DoesNotContain(_host.Logs.Entries, entry => entry.Message.Contains(Secret, StringComparison.Ordinal));
}
