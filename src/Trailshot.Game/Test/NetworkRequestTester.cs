using KorvoPackage.DataBaseAndPlayerPrefs;
using Networking;
using Scripts.General;
using Scripts.General.Initialization;
using Trailshot.Engine.Core;

namespace Test;

/// <summary>
/// Registers this device with the web service once more, under a test identifier, to try the service
/// by hand. The reply is reported and kept here, never in the player's record: storing it would move
/// the player to a new account on the service.
/// </summary>
public sealed class NetworkRequestTester : Component
{
    private bool waitingForReply;
    private bool subscribed;

    /// <summary>The user id the service gave the test registration; empty until it answers.</summary>
    public string RegisteredUserId { get; private set; } = string.Empty;

    public void RegisterUser()
    {
        Subscribe();
        RegisterUserInitializationStep.GetDeviceID(out var androidId, out var iosId, out var customId);
        Runtime.Log.Info("------------------------ANDROID: " + androidId + " IOS " + iosId + " Custom_ID " + customId);

        // The desktop registers with the custom identifier, or the device's own when there is none.
        var identifier = string.IsNullOrEmpty(customId) ? Runtime.Services?.Device.UniqueIdentifier ?? string.Empty : customId;
        var trophies = GameManager.Instance?.TrophiesManager?.GetTotalTrophiesAmount() ?? 0;
        waitingForReply = true;
        NetworkRequestSenderAndReceiver.RegisterUser(
            PlayerDataBaseManager.Instance?.GetPlayerName() ?? string.Empty,
            identifier + "5",
            RegisterUserInitializationStep.Platform,
            Runtime.Services?.BuildInfo.VersionText ?? "0.0.0",
            RegisterUserInitializationStep.CountryCode,
            RegisterUserInitializationStep.Level,
            trophies,
            RegisterUserInitializationStep.Rank,
            RegisterUserInitializationStep.Developer);
    }

    protected override void Start() => Subscribe();

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            NetworkRequestSenderAndReceiver.OnRegistered -= OnNetworkRegisteredUsed;
            subscribed = false;
        }
    }

    private void Subscribe()
    {
        if (!subscribed)
        {
            subscribed = true;
            NetworkRequestSenderAndReceiver.OnRegistered += OnNetworkRegisteredUsed;
        }
    }

    // Only the id is logged: the secret stays out of the log.
    private void OnNetworkRegisteredUsed(NetworkRequestSenderAndReceiver.RegisterData registerData)
    {
        if (!waitingForReply)
        {
            return;
        }

        waitingForReply = false;
        RegisteredUserId = registerData.userId ?? string.Empty;
        Runtime.Log.Info("[REGISTER TEST] The service registered the test device as user " + RegisteredUserId + "; the player's record keeps its own identity.");
    }
}
