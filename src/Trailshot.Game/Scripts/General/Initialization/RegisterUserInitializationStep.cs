using KorvoPackage.DataBaseAndPlayerPrefs;
using Networking;

namespace Scripts.General.Initialization;

/// <summary>
/// Registers the device with the web service until the record holds a user id and its secret. Success
/// stores the two in the record; failure lets the game go on, and the next launch tries again.
/// </summary>
public sealed class RegisterUserInitializationStep : InitializeStep
{
    public const string Platform = "Custom";
    public const string CountryCode = "PT";
    public const int Level = 1;
    public const string Rank = "Begginner";
    public const string Developer = "false";

    private bool _subscribed;
    private bool _waitingForReply;

    public override void StartInitialization(GameInitialize gameInitialize)
    {
        base.StartInitialization(gameInitialize);
        var record = PlayerDataBaseManager.Instance;
        if (record is null)
        {
            Runtime.Log.Error("[REGISTER] There is no player record; the device is not registered this time.");
            OnFinishInitialize();
            return;
        }

        if (record.HasUserIdentity)
        {
            OnFinishInitialize();
            return;
        }

        RegisterUser();
    }

    public void RegisterUser()
    {
        Subscribe();
        GetDeviceID(out var androidId, out var iosId, out var customId);
        Runtime.Log.Info("------------------------ANDROID: " + androidId + " IOS " + iosId + " Custom_ID " + customId);

        // The desktop is neither phone platform, so it registers with the custom identifier.
        var deviceId = customId;
        if (string.IsNullOrEmpty(deviceId))
        {
            deviceId = Runtime.Services?.Device.UniqueIdentifier ?? string.Empty;
        }

        var record = PlayerDataBaseManager.Instance!;
        var trophies = GameManager.Instance?.TrophiesManager is { } trophiesManager && trophiesManager ? trophiesManager.GetTotalTrophiesAmount() : 0;
        var version = Runtime.Services?.BuildInfo.VersionText ?? "0.0.0";
        _waitingForReply = true;
        NetworkRequestSenderAndReceiver.RegisterUser(record.GetPlayerName(), deviceId, Platform, version, CountryCode, Level, trophies, Rank, Developer);
    }

    /// <summary>The phone identifiers; a desktop has none, so all three stay empty.</summary>
    public static void GetDeviceID(out string android_id, out string ios_id, out string custom_id)
    {
        android_id = string.Empty;
        ios_id = string.Empty;
        custom_id = string.Empty;
    }

    protected override void Start() => Subscribe();

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            NetworkRequestSenderAndReceiver.OnRegistered -= OnNetworkRegisteredUsed;
            NetworkRequestSenderAndReceiver.OnFailedToRegister -= OnNetworkFailedToRegister;
            _subscribed = false;
        }
    }

    // Subscribed before the request goes out as well, whichever of the two first frames runs first.
    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        NetworkRequestSenderAndReceiver.OnRegistered += OnNetworkRegisteredUsed;
        NetworkRequestSenderAndReceiver.OnFailedToRegister += OnNetworkFailedToRegister;
    }

    private void OnNetworkRegisteredUsed(NetworkRequestSenderAndReceiver.RegisterData registerData)
    {
        if (!_waitingForReply)
        {
            return;
        }

        _waitingForReply = false;
        if (PlayerDataBaseManager.Instance is { } record)
        {
            // Both in one save: never a file that holds the id without its secret.
            record.SetUserIdentity(registerData.userId ?? string.Empty, registerData.userSecret ?? string.Empty);
        }

        OnFinishInitialize();
    }

    private void OnNetworkFailedToRegister()
    {
        if (!_waitingForReply)
        {
            return;
        }

        _waitingForReply = false;
        OnFinishInitialize();
    }
}
