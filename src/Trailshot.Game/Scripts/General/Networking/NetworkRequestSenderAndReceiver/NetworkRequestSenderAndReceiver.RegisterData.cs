using System.Text.Json.Serialization;

namespace Networking;

public static partial class NetworkRequestSenderAndReceiver
{
    /// <summary>The registration reply: the identity the service gave this device. Its text form never shows the secret.</summary>
    public sealed class RegisterData
    {
        [JsonPropertyName("user_id")]
        public string? userId;

        [JsonPropertyName("user_secret")]
        public string? userSecret;

        public override string ToString() => nameof(RegisterData);
    }
}
