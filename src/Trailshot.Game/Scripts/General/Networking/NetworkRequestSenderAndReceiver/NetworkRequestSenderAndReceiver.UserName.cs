/*
 * Posts the new name as JSON and leaves the outcome to a callback, so callers get neither a result
 * nor an event.
 */
using System.Net;
using System.Text;
using KorvoPackage.Networking;
using Trailshot.Engine.Logging;

namespace Networking;

// Renaming the player; a success refreshes the weekly leaderboard, where the name shows.
public static partial class NetworkRequestSenderAndReceiver
{
    public static void UpdateUserName(string newUserName)
    {
        // Offline, the callback still runs in a later frame and takes its failure branch.
        if (AnsweredOffline(UpdateUserNameVersionCallback))
        {
            return;
        }

        // The id goes in twice: "a b" gives users/a%20b/name?user_id=a%20b.
        var url = GetServiceUrl(ServiceType.UpdateUserName) + UserIdQuery;
        var body = Encoding.UTF8.GetBytes(ServiceJson.Write(new UpdateUserNameRequest { name = newUserName }));
        NetworkManager.PostMessage(url, body, Mime.json, GetSecretHeader(), UpdateUserNameVersionCallback);
    }

    private static void UpdateUserNameVersionCallback(HttpMessageResponse response)
    {
        // Only 200 passes; a 204 or no reply (0) leaves the leaderboards unrefreshed.
        if (response.code != HttpStatusCode.OK)
        {
            LogFailure("[UPDATE NAME] Error sending Update User Name request: " + StatusText(response.code));
            return;
        }

        Logger.Info("[UPDATE NAME] Success Update User Name request: " + StatusText(response.code));
        RefreshLeaderboards();
    }
}
