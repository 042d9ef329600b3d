namespace Networking;

/// <summary>The web service's endpoints; <see cref="NetworkRequestSenderAndReceiver.GetServiceUrl"/> gives each one's address.</summary>
public enum ServiceType
{
    Register = 0,
    GetGameRecording = 1,
    EndGame = 2,
    GetWeeklyLeaderboard = 3,
    UpdateUserName = 4,
    IncrementCashLeaderboard = 5,
}
