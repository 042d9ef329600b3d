using System.Net;
using System.Text.Json;
using KorvoPackage.Networking;
using Trailshot.Engine.Logging;

namespace Networking;

// Registering the device: the service answers with the user id and secret the other requests identify with.
public static partial class NetworkRequestSenderAndReceiver
{
    private const string RegisterError = "[REGISTER] [Network] Error sending Register User request: ";

    /// <summary>Posts the registration; the outcome arrives as <see cref="OnRegistered"/> or <see cref="OnFailedToRegister"/>. The rank is not sent.</summary>
    public static void RegisterUser(string playerName, string deviceID, string platform, string version, string countryCode, int level, int trophies, string rank, string dev)
    {
        Logger.Info("DEVICEID: " + deviceID + "\nPLATFORM: " + platform + "\nVERSION: " + version);
        var body = new RegisterUserRequest
        {
            name = playerName,
            device_id = deviceID,
            version = version,
            platform = platform,
            country_code = countryCode,
            level = level,
            trophies = trophies,
            dev = dev,
        };
        if (!AnsweredOffline(RegisterUserCallback))
        {
            NetworkManager.SendJsonMessage(GetServiceUrl(ServiceType.Register), ServiceJson.Write(body), null, RegisterUserCallback);
        }
    }

    private static void RegisterUserCallback(HttpMessageResponse response)
    {
        var status = StatusText(response.code);
        if (response.code != HttpStatusCode.OK)
        {
            Raise(OnFailedToRegister, nameof(OnFailedToRegister));
            LogFailure(RegisterError + status, ServerMessage(response.data));
            return;
        }

        var registerData = HasUsableBody(response) ? Decode(response.data) : null;
        if (registerData is null)
        {
            Raise(OnFailedToRegister, nameof(OnFailedToRegister));
            Logger.Error(RegisterError + status);
            return;
        }

        // The registration succeeded: a handler that then fails is its own fault, not a failed registration,
        // so the start-up step is not told twice.
        Raise(OnRegistered, registerData, nameof(OnRegistered));
    }

    // An identity without an id or a secret cannot be used, so it counts as an undecodable reply.
    private static RegisterData? Decode(string body)
    {
        try
        {
            var registerData = ServiceJson.Read<RegisterData>(body);
            return string.IsNullOrEmpty(registerData?.userId) || string.IsNullOrEmpty(registerData.userSecret) ? null : registerData;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
