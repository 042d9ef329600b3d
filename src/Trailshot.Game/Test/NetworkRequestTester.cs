using KorvoPackage.DataBaseAndPlayerPrefs;
using Networking;
using Scripts.General;
using Scripts.General.Initialization;
using Trailshot.Engine.Core;

namespace Test;

/// <summary>
/// Registers this device with the web service once more, under a test identifier, to try the service
/// by hand (the console's "REGISTER USER"). The identity a registration answers with becomes the
/// player's: the record keeps the new user id and secret, and later requests identify with them.
/// </summary>
public sealed class NetworkRequestTester : Component
{
    public const string Command = "REGISTER USER";

    private bool subscribed;

    public void RegisterUser()
    {
        Subscribe();
        RegisterUserInitializationStep.GetDeviceID(out var androidId, out var iosId, out var customId);
        Runtime.Log.Info("------------------------ANDROID: " + androidId + " IOS " + iosId + " Custom_ID " + customId);

        // The desktop registers with the custom identifier, or the device's own when there is none.
        var identifier = string.IsNullOrEmpty(customId) ? Runtime.Services?.Device.UniqueIdentifier ?? string.Empty : customId;
        var trophies = GameManager.Instance?.TrophiesManager?.GetTotalTrophiesAmount() ?? 0;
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

    // Only successful replies arrive here, so a failed registration leaves the record as it was.
    // The log names the user id only: the secret never goes into it.
    private void OnNetworkRegisteredUsed(NetworkRequestSenderAndReceiver.RegisterData registerData)
    {
        if (PlayerDataBaseManager.Instance is not { } record)
        {
            return;
        }

        // One save for both, as the start-up's registration does: never an id on disk without its secret.
        record.SetUserIdentity(registerData.userId ?? string.Empty, registerData.userSecret ?? string.Empty);
        Runtime.Log.Info("[REGISTER TEST] The player's record now identifies as user " + registerData.userId + ".");
    }
}
