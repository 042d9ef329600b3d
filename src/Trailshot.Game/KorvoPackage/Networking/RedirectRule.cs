using System.Net;

namespace KorvoPackage.Networking;

/// <summary>
/// Which redirects an exchange follows. Requests carry the player's identity headers and bodies that
/// are meant for the web service alone, so a redirect is followed only within the same origin
/// (scheme, host and port), and only a few times in a row.
/// </summary>
internal static class RedirectRule
{
    public const int MaxRedirects = 5;

    public static bool IsRedirect(HttpStatusCode status) => status is
        HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther or
        HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>The absolute address the reply sends the request on to; null when it names none.</summary>
    public static Uri? Target(Uri from, HttpResponseMessage response)
    {
        var location = response.Headers.Location;
        if (location is null)
        {
            return null;
        }

        return location.IsAbsoluteUri ? location : Uri.TryCreate(from, location, out var resolved) ? resolved : null;
    }

    /// <summary>Scheme, host and port, the port always written: "https://hunt.example:443".</summary>
    public static string Origin(Uri address) =>
        address.GetComponents(UriComponents.Scheme | UriComponents.Host | UriComponents.StrongPort, UriFormat.UriEscaped);

    public static bool SameOrigin(Uri from, Uri to) =>
        string.Equals(Origin(from), Origin(to), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// 303 asks for a GET; 301 and 302 turn a POST into a GET, as browsers do; 307 and 308 keep the
    /// method (and so the body).
    /// </summary>
    public static HttpMethod MethodAfter(HttpStatusCode status, HttpMethod method) => status switch
    {
        HttpStatusCode.SeeOther when method != HttpMethod.Head => HttpMethod.Get,
        HttpStatusCode.MovedPermanently or HttpStatusCode.Found when method == HttpMethod.Post => HttpMethod.Get,
        _ => method,
    };
}
