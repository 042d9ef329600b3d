using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace KorvoPackage.Networking;

/// <summary>One exchange: building the request, sending it, reading the reply and reporting back.</summary>
public static partial class NetworkManager
{
    private const string TimedOut = "The request timed out after 3000 ms.";

    // One client for the whole game, so connections are pooled; time-outs are set per exchange.
    // Redirects are judged here, not by the handler: the handler would take the identity headers and the
    // body to any host a reply names.
    private static HttpClient? _client;

    static NetworkManager() => StaticState.Register(() => Interlocked.Exchange(ref _client, null)?.Dispose());

    private static HttpClient Client => _client ??= new HttpClient(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private static Task Exchange(HttpMethod method, string uri, IReadOnlyDictionary<string, string>? headers, bool sendsBody, byte[]? body, string? contentType, Action<HttpMessageResponse>? callback)
    {
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            return Fail(method, uri, $"Invalid URI: '{uri}' is not an absolute http or https address.", callback);
        }

        var request = BuildRequest(method, address, headers, sendsBody, body, contentType, out var error);
        if (request is null)
        {
            return Fail(method, uri, error, callback);
        }

        var channel = OpenChannel(callback);
        if (channel is null)
        {
            request.Dispose();
            return Task.CompletedTask;
        }

        // A followed redirect sends the same request again; only a change of method leaves the body behind.
        HttpRequestMessage? Redirected(HttpMethod nextMethod, Uri target)
        {
            var keepsBody = sendsBody && nextMethod == method;
            return BuildRequest(nextMethod, target, headers, keepsBody, keepsBody ? body : null, keepsBody ? contentType : null, out _);
        }

        _ = Run(Client, request, Redirected, channel, Timers());
        return channel.Completion;
    }

    /// <summary>Answers a request that could not be sent, so a caller waiting for its callback is never left hanging.</summary>
    private static Task Fail(HttpMethod method, string uri, string error, Action<HttpMessageResponse>? callback) =>
        Answer($"[Network] {method} {uri} was not sent: {error}", error, callback);

    private static Task Answer(string? warning, string description, Action<HttpMessageResponse>? callback)
    {
        var channel = OpenChannel(callback);
        if (channel is null)
        {
            return Task.CompletedTask;
        }

        if (warning is not null)
        {
            channel.Warning(warning);
        }

        channel.Deliver(new HttpMessageResponse { description = description });
        return channel.Completion;
    }

    private static ReplyChannel? OpenChannel(Action<HttpMessageResponse>? callback)
    {
        if (Runtime.HasCurrent)
        {
            var runtime = Runtime.Current;
            return new ReplyChannel(runtime.Feature<MainThreadDispatcher>(), runtime.Log, callback);
        }

        // Without a runtime there is no main thread to come back to: answer at once, on the caller's thread.
        const string error = "No engine runtime is running on this thread.";
        Logger.Error("[Network] The request was not sent: " + error);
        try
        {
            callback?.Invoke(new HttpMessageResponse { description = error });
        }
        catch (Exception e)
        {
            Logger.Error($"A network callback failed: {e}");
        }

        return null;
    }

    /// <summary>The request, or null with the reason. Header values never appear in the reason: they may be secrets.</summary>
    private static HttpRequestMessage? BuildRequest(HttpMethod method, Uri address, IReadOnlyDictionary<string, string>? headers, bool sendsBody, byte[]? body, string? contentType, out string error)
    {
        if (sendsBody && body is null)
        {
            error = "There is no request body to send.";
            return null;
        }

        var request = new HttpRequestMessage(method, address);
        foreach (var (key, value) in headers ?? new Dictionary<string, string>())
        {
            if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(value))
            {
                continue;
            }

            try
            {
                request.Headers.Add(key, value);
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException)
            {
                request.Dispose();
                error = $"The request header '{key}' was refused.";
                return null;
            }
        }

        if (sendsBody)
        {
            var content = new TrackedBodyContent(body!);
            if (!string.IsNullOrEmpty(contentType))
            {
                if (!MediaTypeHeaderValue.TryParse(contentType, out var mediaType))
                {
                    content.Dispose();
                    request.Dispose();
                    error = $"The content type '{contentType}' was refused.";
                    return null;
                }

                content.Headers.ContentType = mediaType;
            }

            request.Content = content;
        }

        error = string.Empty;
        return request;
    }

    // The time-out runs on the game's timer source, so a test can bring it about without waiting for it.
    private static TimeProvider Timers() =>
        Runtime.HasCurrent && Runtime.Current.Services is { } services ? services.Timers : TimeProvider.System;

    private static async Task Run(HttpClient client, HttpRequestMessage request, Func<HttpMethod, Uri, HttpRequestMessage?> redirected, ReplyChannel channel, TimeProvider timers)
    {
        var record = new HttpMessageResponse();
        try
        {
            record = await GetMessageResponse(client, request, redirected, channel, timers).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // Anything but a missing reply, e.g. the body breaking off while it is read.
            channel.Error("Exeption info:\n " + JsonSerializer.Serialize(new { ClassName = e.GetType().FullName, e.Message, e.HResult, e.Source }));
            channel.Error(e.Message + " =>\n" + e.StackTrace);
            record = new HttpMessageResponse { description = e.Message };
        }
        finally
        {
            channel.Deliver(record);
        }
    }

    private static async Task<HttpMessageResponse> GetMessageResponse(HttpClient client, HttpRequestMessage first, Func<HttpMethod, Uri, HttpRequestMessage?> redirected, ReplyChannel channel, TimeProvider timers)
    {
        // One time-out for the whole exchange, redirects included.
        using var timeout = new CancellationTokenSource(TimeSpan.FromMilliseconds(TimeoutMilliseconds), timers);
        var request = first;
        try
        {
            for (var redirects = 0; ; redirects++)
            {
                var body = request.Content as TrackedBodyContent;
                HttpResponseMessage response;
                try
                {
                    response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
                }
                catch (Exception e) when (body is { IsWritten: false })
                {
                    // The body never went out (nothing listening, no route): the caller learns why from the description.
                    return new HttpMessageResponse { description = Describe(e, timeout) };
                }
                catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
                {
                    channel.Warning(Describe(e, timeout));
                    return new HttpMessageResponse();
                }

                using (response)
                {
                    if (NextHop(request, response, redirects, redirected, channel) is { } next)
                    {
                        request.Dispose();
                        request = next;
                        continue;
                    }

                    return await ReadReply(request, response, channel, timeout).ConfigureAwait(false);
                }
            }
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>
    /// The request a redirect leads to, or null when the reply is to be handed over as it is: no
    /// redirect, one to another origin (a failure, said in the log) or one too many.
    /// </summary>
    private static HttpRequestMessage? NextHop(HttpRequestMessage request, HttpResponseMessage response, int redirects, Func<HttpMethod, Uri, HttpRequestMessage?> redirected, ReplyChannel channel)
    {
        var from = request.RequestUri!;
        if (!RedirectRule.IsRedirect(response.StatusCode) || RedirectRule.Target(from, response) is not { } target)
        {
            return null;
        }

        var code = (int)response.StatusCode;
        if (!RedirectRule.SameOrigin(from, target))
        {
            // Only the origin is named: the rest of the address is the other server's and may hold anything.
            channel.Warning(string.Create(CultureInfo.InvariantCulture, $"[Network] {request.Method} {from} was redirected ({code}) to another origin, {RedirectRule.Origin(target)}; the redirect is not followed and the request fails."));
            return null;
        }

        if (redirects >= RedirectRule.MaxRedirects)
        {
            channel.Warning(string.Create(CultureInfo.InvariantCulture, $"[Network] {request.Method} {from} was redirected more than {RedirectRule.MaxRedirects} times; the request fails."));
            return null;
        }

        return redirected(RedirectRule.MethodAfter(response.StatusCode, request.Method), target);
    }

    private static async Task<HttpMessageResponse> ReadReply(HttpRequestMessage request, HttpResponseMessage response, ReplyChannel channel, CancellationTokenSource timeout)
    {
        var record = new HttpMessageResponse();
        try
        {
            if (!await record.LoadResponse(response, MaxReplyBodyBytes, timeout.Token).ConfigureAwait(false))
            {
                var tooLarge = string.Create(CultureInfo.InvariantCulture, $"[Network] The reply to {request.Method} {request.RequestUri} is larger than {MaxReplyBodyBytes} bytes; it is not read and the request fails.");
                channel.Warning(tooLarge);
                return new HttpMessageResponse { description = tooLarge };
            }
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            channel.Warning(TimedOut);
            return new HttpMessageResponse();
        }

        if (response.IsSuccessStatusCode)
        {
            record.isSuccessful = true;
        }
        else
        {
            channel.Warning(string.Create(CultureInfo.InvariantCulture, $"The remote server returned an error: ({(int)record.code}) {record.description}."));
        }

        return record;
    }

    private static string Describe(Exception e, CancellationTokenSource timeout) =>
        e is OperationCanceledException && timeout.IsCancellationRequested ? TimedOut : e.Message;
}
