using System.Globalization;
using System.Net;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.Networking;
using Scripts.General;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Networking;

/// <summary>
/// The client of the game's own web service: builds each request (address, query, identity headers,
/// JSON body), sends it through <see cref="NetworkManager"/>, judges the reply and announces the
/// outcome through its static events. Nothing is retried here, and nothing is thrown to callers.
/// </summary>
public static partial class NetworkRequestSenderAndReceiver
{
    private const string UserIdHeaderName = "user_id";
    private const string SecretHeaderName = "user-secret";

    private const string OfflineReason = "The game is offline: no web service address is set.";

    private static string? _baseUrl;
    private static bool _saidOffline;

    static NetworkRequestSenderAndReceiver() => StaticState.Register(() =>
    {
        _baseUrl = null;
        _saidOffline = false;
        OnRegistered = null;
        OnFailedToRegister = null;
        OnRetrievedHumanizedMultiplayerData = null;
        OnFailedToRetrieveTheHumanizedMultiplayerData = null;
        OnRetrievedWeeklyLeaderboardData = null;
        OnFailedToRetrieveWeeklyLeaderboardData = null;
    });

    public static event Action<RegisterData>? OnRegistered;

    public static event Action? OnFailedToRegister;

    public static event Action<OpponentRecordingResponse>? OnRetrievedHumanizedMultiplayerData;

    public static event Action? OnFailedToRetrieveTheHumanizedMultiplayerData;

    public static event Action<LeaderboardDataResponse>? OnRetrievedWeeklyLeaderboardData;

    public static event Action? OnFailedToRetrieveWeeklyLeaderboardData;

    /// <summary>
    /// The service's address without a trailing slash, read once from the address setting; empty when
    /// none is set, which makes the game play offline. Setting it overrides the setting.
    /// </summary>
    public static string baseUrl
    {
        get => _baseUrl ??= ServiceAddressSetting.Resolve(Runtime.HasCurrent ? Runtime.Current.Services?.DataFolder : null, ServiceAddressSetting.ReadEnvironment, Logger.Current);
        set => _baseUrl = ServiceAddressSetting.Normalise(value, "the game", Logger.Current);
    }

    /// <summary>No usable web service address is set: no request is sent, each one fails at once.</summary>
    public static bool IsOffline => baseUrl.Length == 0;

    // The identity comes from the player record at the moment of each request; before registration it is empty.
    private static string UserId => PlayerDataBaseManager.Instance?.GetUserId ?? string.Empty;

    private static string UserSecret => PlayerDataBaseManager.Instance?.GetUserSecret ?? string.Empty;

    // A user id is the service's text: it is escaped wherever it becomes part of an address.
    private static string UserIdQuery => "?user_id=" + Uri.EscapeDataString(UserId);

    public static string GetServiceUrl(ServiceType serviceType)
    {
        var path = serviceType switch
        {
            ServiceType.Register => "users/",
            ServiceType.GetGameRecording => "games/start",
            ServiceType.EndGame => "games/end",
            ServiceType.GetWeeklyLeaderboard => "leaderboard",
            ServiceType.UpdateUserName => "users/" + Uri.EscapeDataString(UserId) + "/name",
            ServiceType.IncrementCashLeaderboard => "leaderboard/increment-cash",
            _ => null,
        };

        return path is null ? baseUrl : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", baseUrl, path);
    }

    /// <summary>"user_id" and then "user-secret". Empty values are left out by the HTTP client.</summary>
    public static Dictionary<string, string> GetAuthorizationHeaders() => new()
    {
        [UserIdHeaderName] = UserId,
        [SecretHeaderName] = UserSecret,
    };

    public static Dictionary<string, string> GetSecretHeader() => new() { [SecretHeaderName] = UserSecret };

    public static Dictionary<string, string> GetUserIdHeader() => new() { [UserIdHeaderName] = UserId };

    /// <summary>The status code's name ("OK", "NotFound"), or its number when it has none (0: no reply).</summary>
    public static string StatusText(HttpStatusCode code) =>
        Enum.IsDefined(code) ? code.ToString() : ((int)code).ToString(CultureInfo.InvariantCulture);

    /// <summary>A reply body that can carry a result: present, not blank and not the text "null".</summary>
    public static bool HasUsableBody(HttpMessageResponse response) =>
        !string.IsNullOrWhiteSpace(response.data) && response.data.Trim() != "null";

    /// <summary>
    /// Offline, answers the request's callback as a refused connection would (no reply, in a later
    /// frame), so every caller goes on as it does without a network, and sends nothing. The log says
    /// once per run that the game is offline. Returns whether it answered.
    /// </summary>
    private static bool AnsweredOffline(Action<HttpMessageResponse> callback)
    {
        if (!IsOffline)
        {
            return false;
        }

        if (!_saidOffline)
        {
            _saidOffline = true;
            Logger.Info($"[Network] The game plays offline: no usable web service address is set ({ServiceAddressSetting.EnvironmentVariable} or {ServiceAddressSetting.FileName}), so no request is sent.");
        }

        NetworkManager.AnswerUnsent(OfflineReason, callback);
        return true;
    }

    /// <summary>The error lines of a failed request. Offline there are none: the offline notice has said why every request fails.</summary>
    private static void LogFailure(params string[] lines)
    {
        if (IsOffline)
        {
            return;
        }

        foreach (var line in lines)
        {
            Logger.Error(line);
        }
    }

    // What the server said, with any secret it echoed masked: a field named as one, and the player's own wherever it is.
    private static string ServerMessage(string body) => "Server message: " + ForLog(body);

    private static string ForLog(string body) => RequestBodyRedaction.ForLog(body, UserSecret);

    private static void RefreshLeaderboards()
    {
        var leaderboards = GameManager.Instance?.leaderboardManagers;
        if (leaderboards)
        {
            leaderboards!.InstantUpdateLedaerboards();
        }
    }

    /// <summary>Every handler hears the event, even when one before it throws; the throw is logged.</summary>
    private static void Raise(Action? handlers, string eventName)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Logger.Error($"[Network] A handler of {eventName} failed: {e}");
            }
        }
    }

    private static void Raise<T>(Action<T>? handlers, T payload, string eventName)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<T>)handler)(payload);
            }
            catch (Exception e)
            {
                Logger.Error($"[Network] A handler of {eventName} failed: {e}");
            }
        }
    }
}
