using KorvoPackage.Networking;
using Trailshot.Engine.Logging;

namespace Networking;

/// <summary>
/// One identified request to the web service: sent only with identity headers, so a request that
/// has none goes straight to its failure callback instead of out unauthenticated.
/// </summary>
public class MarrowfenNetworkRequest
{
    public string url;
    public string jsonData;
    public Dictionary<string, string>? headers;
    public Action<HttpMessageResponse>? responseCallback;
    public Action? failedCallback;

    public MarrowfenNetworkRequest(string url, string jsonData, Dictionary<string, string>? headers, Action<HttpMessageResponse>? responseCallback, Action? failedCallback)
    {
        this.url = url;
        this.jsonData = jsonData;
        this.headers = headers;
        this.responseCallback = responseCallback;
        this.failedCallback = failedCallback;
    }

    /// <summary>Sends the request; <paramref name="stillSend"/> is kept for callers and not read.</summary>
    public void SendNetworkMessage(bool stillSend)
    {
        if (headers is null)
        {
            failedCallback?.Invoke();
            Logger.Error("Can't send network message without authorization token");
            return;
        }

        NetworkManager.SendJsonMessage(url, jsonData, headers, AuthorizationCheckCallback);
    }

    private void AuthorizationCheckCallback(HttpMessageResponse response) => responseCallback?.Invoke(response);
}
