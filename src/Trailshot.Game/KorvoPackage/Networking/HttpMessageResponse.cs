using System.Net;
using System.Text;

namespace KorvoPackage.Networking;

/// <summary>The outcome of one web request, handed to its completion callback.</summary>
public class HttpMessageResponse
{
    /// <summary>Status of the reply; 0 when no reply arrived.</summary>
    public HttpStatusCode code;

    /// <summary>The reply's status text, or the failure's message when the request could not be sent.</summary>
    public string description = string.Empty;

    /// <summary>The whole reply body as text.</summary>
    public string data = string.Empty;

    /// <summary>True only when a reply with a success status arrived and its body was read.</summary>
    public bool isSuccessful;

    /// <summary>
    /// Fills the record from a reply; with none it stays empty. The body comes first, so a failed read
    /// leaves no code. A body longer than <paramref name="maxBodyBytes"/> is not taken in: reading stops
    /// there, the record stays empty and the result is false.
    /// </summary>
    internal async Task<bool> LoadResponse(HttpResponseMessage? response, int maxBodyBytes, CancellationToken cancellationToken)
    {
        if (response is null)
        {
            return true;
        }

        if (response.Content.Headers.ContentLength > maxBodyBytes)
        {
            return false;
        }

        byte[]? body;
        using (var stream = await response.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false))
        {
            body = await ReadAtMost(stream, maxBodyBytes, cancellationToken).ConfigureAwait(false);
        }

        if (body is null)
        {
            return false;
        }

        using (var reader = new StreamReader(new MemoryStream(body, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true))
        {
            data = await reader.ReadToEndAsync(cancellationToken).ConfigureAwait(false);
        }

        code = response.StatusCode;
        description = response.ReasonPhrase ?? string.Empty;
        return true;
    }

    /// <summary>The whole stream, or null as soon as it runs past the limit (an endless body is never held).</summary>
    private static async Task<byte[]?> ReadAtMost(Stream stream, int maxBytes, CancellationToken cancellationToken)
    {
        using var kept = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancellationToken).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > maxBytes)
            {
                return null;
            }

            kept.Write(buffer, 0, read);
        }

        return kept.ToArray();
    }
}
