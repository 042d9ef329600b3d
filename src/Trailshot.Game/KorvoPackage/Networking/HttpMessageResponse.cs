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

    /// <summary>Fills the record from a reply; with none it stays empty. The body comes first, so a failed read leaves no code.</summary>
    internal async Task LoadResponse(HttpResponseMessage? response, CancellationToken cancellationToken)
    {
        if (response is null)
        {
            return;
        }

        using (var stream = await response.Content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false))
        using (var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true))
        {
            data = await reader.ReadToEndAsync(cancellationToken).ConfigureAwait(false);
        }

        code = response.StatusCode;
        description = response.ReasonPhrase ?? string.Empty;
    }
}
