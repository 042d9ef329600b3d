using System.Net;
using System.Text;
using System.Text.Json;
using KorvoPackage.Networking;
using Trailshot.Engine.Logging;

namespace Networking;

// The weekly cash leaderboard: reading the player's board, and adding the cash won in a match.
public static partial class NetworkRequestSenderAndReceiver
{
    private const string LeaderboardError = "[Get Leaderboards] Error sending GetLeaderboard request: ";

    /// <summary>Asks for the player's weekly board; without a user id there is no board to ask for, and nothing is sent.</summary>
    public static void GetWeeklyLeaderboard()
    {
        var userId = UserId;
        if (string.IsNullOrEmpty(userId) || AnsweredOffline(GetWeeklyLeaderboardCallback))
        {
            return;
        }

        var url = GetServiceUrl(ServiceType.GetWeeklyLeaderboard) + "/" + Uri.EscapeDataString(userId);
        Logger.Info("[Get Leaderboards] sending url: " + url);
        NetworkManager.GetMessage(url, null, GetWeeklyLeaderboardCallback);
    }

    /// <summary>Sent even before registration (with an empty user id), without identity headers.</summary>
    public static void IncrementCashLeaderboard(int cashAmount)
    {
        if (AnsweredOffline(IncrementCashLeaderboardCallback))
        {
            return;
        }

        var url = GetServiceUrl(ServiceType.IncrementCashLeaderboard) + UserIdQuery;
        var body = Encoding.UTF8.GetBytes(ServiceJson.Write(new IncrementCashRequest { amount = cashAmount }));
        NetworkManager.PostMessage(url, body, Mime.json, null, IncrementCashLeaderboardCallback);
    }

    private static void GetWeeklyLeaderboardCallback(HttpMessageResponse response)
    {
        var status = StatusText(response.code);
        if (response.code != HttpStatusCode.OK || !HasUsableBody(response))
        {
            Raise(OnFailedToRetrieveWeeklyLeaderboardData, nameof(OnFailedToRetrieveWeeklyLeaderboardData));
            LogFailure(LeaderboardError + status);
            return;
        }

        Logger.Info("[Get Leaderboards] Success\n" + ForLog(response.data));
        LeaderboardDataResponse decoded;
        try
        {
            decoded = ServiceJson.Read<LeaderboardDataResponse>(response.data) ?? throw new JsonException("The leaderboard reply is empty.");
        }
        catch (Exception e)
        {
            Raise(OnFailedToRetrieveWeeklyLeaderboardData, nameof(OnFailedToRetrieveWeeklyLeaderboardData));
            Logger.Error(LeaderboardError + status);
            Logger.Error("[Get Leaderboards] " + e.Message);
            return;
        }

        // The board arrived: a handler that then fails is its own fault, not a failed request.
        Raise(OnRetrievedWeeklyLeaderboardData, new LeaderboardDataResponse
        {
            current = decoded.current,
            previous = decoded.previous,
            movement = decoded.movement,
            meta = decoded.meta,
        }, nameof(OnRetrievedWeeklyLeaderboardData));
    }

    private static void IncrementCashLeaderboardCallback(HttpMessageResponse response)
    {
        if (response.code != HttpStatusCode.OK)
        {
            LogFailure("[INCREMENT CASH] Error: " + StatusText(response.code));
            return;
        }

        Logger.Info("[INCREMENT CASH] Success: " + StatusText(response.code));
        RefreshLeaderboards();
    }
}
