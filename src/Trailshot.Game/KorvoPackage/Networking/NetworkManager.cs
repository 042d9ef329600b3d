using System.Globalization;
using System.Text;
using System.Text.Json;
using Trailshot.Engine.Logging;

namespace KorvoPackage.Networking;

/// <summary>
/// The game's asynchronous HTTP client. Each operation starts one exchange and returns at once; the
/// outcome reaches the caller only through its callback, which runs exactly once, on the main thread,
/// during a later frame, whatever happened (also when the request could not even be built). The task
/// each operation returns is done once that callback has run; callers need not wait for it.
/// </summary>
public static partial class NetworkManager
{
    /// <summary>How long any exchange may take before it counts as having no reply.</summary>
    public const int TimeoutMilliseconds = 3000;

    /// <summary>
    /// The largest reply body read (8 MiB); a longer one fails the request unread. The largest replies the
    /// service sends are a recorded opponent (one aim point per aiming frame: a few hundred kilobytes for
    /// a long match) and the weekly board (a few kilobytes), so this leaves ample room.
    /// </summary>
    public const int MaxReplyBodyBytes = 8 * 1024 * 1024;

    /// <summary>Logs the address and the body (secrets masked), then posts the text as UTF-8 JSON.</summary>
    public static Task SendJsonMessage(string uri, string jsonData, IReadOnlyDictionary<string, string>? headers, Action<HttpMessageResponse>? callback)
    {
        Logger.Info(string.Format(CultureInfo.InvariantCulture, "Send Network Message\nURI =>{0}\nData => {1}", uri, RequestBodyRedaction.ForLog(jsonData)));
        var body = jsonData is null ? null : Encoding.UTF8.GetBytes(jsonData);
        return PostMessage(uri, body!, Mime.json, headers, callback);
    }

    /// <summary>Writes the record's public fields as JSON and sends it as <see cref="SendJsonMessage(string, string, IReadOnlyDictionary{string, string}?, Action{HttpMessageResponse}?)"/> does.</summary>
    public static Task SendJsonMessage<T>(string uri, T data, IReadOnlyDictionary<string, string>? headers, Action<HttpMessageResponse>? callback)
    {
        string json;
        try
        {
            json = JsonSerializer.Serialize(data, new JsonSerializerOptions { IncludeFields = true });
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException or ArgumentException)
        {
            return Fail(HttpMethod.Post, uri, $"The request body could not be written as JSON: {e.Message}", callback);
        }

        return SendJsonMessage(uri, json, headers, callback);
    }

    /// <summary>A GET with the headers and no body.</summary>
    public static Task GetMessage(string uri, IReadOnlyDictionary<string, string>? headers, Action<HttpMessageResponse>? callback) =>
        Exchange(HttpMethod.Get, uri, headers, sendsBody: false, null, null, callback);

    /// <summary>A POST with the headers and the bytes as body.</summary>
    public static Task PostMessage(string uri, byte[] data, string contentType, IReadOnlyDictionary<string, string>? headers, Action<HttpMessageResponse>? callback) =>
        Exchange(HttpMethod.Post, uri, headers, sendsBody: true, data, contentType, callback);

    /// <summary>
    /// Sends nothing and answers the callback as a request that found no server would (no reply, the
    /// reason as description): on the main thread, in a later frame.
    /// </summary>
    public static Task AnswerUnsent(string reason, Action<HttpMessageResponse>? callback) => Answer(null, reason, callback);

    /// <summary>A PUT with the headers and the bytes as body.</summary>
    public static Task PutMessage(string uri, byte[] data, string contentType, IReadOnlyDictionary<string, string>? headers, Action<HttpMessageResponse>? callback) =>
        Exchange(HttpMethod.Put, uri, headers, sendsBody: true, data, contentType, callback);
}
