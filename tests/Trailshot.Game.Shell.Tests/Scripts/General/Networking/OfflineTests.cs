using System.Globalization;
using System.Text.Json.Nodes;
using HumanizedMultiplayer;
using Networking;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.KorvoPackage.Networking;

namespace Trailshot.Game.Tests.WebService;

// Without a web service address the game plays offline: nothing is sent, every request fails as a
// refused connection would, and the log says so once instead of an error per request.
public sealed class OfflineTests : IDisposable
{
    private readonly OnlineFixture _fixture = new();
    private readonly FakeWebService _service = new();
    private readonly ServiceEvents _events = new();

    public OfflineTests()
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);
        HM_HumanizedMultiplayerManager.ourCurrentGameDataRecorded = HM_RecordingJson.Read("""{"gameId":"g","opponentGameId":null,"tour":"Tour 1","result":"Victory","score":1,"precision":1,"duration":1.0}""");
        // What follows is the requests' own log: a new player's record says it had no file before.
        _fixture.Logs.Clear();
    }

    public void Dispose()
    {
        _events.Dispose();
        _service.Dispose();
        _fixture.Dispose();
    }

    [Fact]
    public void Offline_every_request_fails_in_a_later_frame_and_the_log_says_once_that_the_game_is_offline()
    {
        NetworkRequestSenderAndReceiver.baseUrl = string.Empty;

        SendEveryRequest();
        Assert.Equal((0, 0, 0), (_events.RegistrationOutcomes, _events.GameStartOutcomes, _events.LeaderboardOutcomes));
        _fixture.StepUntil(() => _events.LeaderboardOutcomes > 0);
        _fixture.StepFor(0.1);

        Assert.Equal((1, 1, 1), (_events.FailedRegistrations, _events.FailedGameStarts, _events.FailedLeaderboards));
        Assert.Single(_fixture.Logs.Messages(LogLevel.Info), m => m.Contains("offline", StringComparison.Ordinal));
        Assert.DoesNotContain(_fixture.Logs.Entries, e => e.Level > LogLevel.Info);
        Assert.False(_fixture.Logs.Contains(LogLevel.Info, "Send Network Message"));
        Assert.False(_fixture.Logs.Contains(LogLevel.Info, "[Get Leaderboards] sending url"));
    }

    [Fact]
    public void With_an_address_set_a_failed_request_is_still_an_error()
    {
        NetworkRequestSenderAndReceiver.baseUrl = $"http://127.0.0.1:{LoopbackServer.ClosedPort()}";

        SendEveryRequest();
        _fixture.StepUntil(() => _events.LeaderboardOutcomes > 0 && _events.RegistrationOutcomes > 0 && _events.GameStartOutcomes > 0);
        _fixture.StepFor(0.2);

        foreach (var error in new[] { "[REGISTER] [Network] Error sending Register User request: 0", "Error sending GetHumanizedMultiplayerDataCallback request: 0", "[] Error sending End Game request: 0", "[Get Leaderboards] Error sending GetLeaderboard request: 0", "[INCREMENT CASH] Error: 0", "[UPDATE NAME] Error sending Update User Name request: 0" })
        {
            Assert.True(_fixture.Logs.Contains(LogLevel.Error, error), error);
        }

        Assert.DoesNotContain(_fixture.Logs.Entries, e => e.Message.Contains("offline", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("http://ana:hunter2@127.0.0.1:{0}")]
    [InlineData("http://127.0.0.1:{0}/?hunter2=1")]
    public void An_address_with_user_information_or_a_query_sends_nothing_and_is_never_logged(string address)
    {
        var port = new Uri(_service.BaseUrl).Port;
        ServiceAddressSetting.ReadEnvironment = name => name == ServiceAddressSetting.EnvironmentVariable ? string.Format(CultureInfo.InvariantCulture, address, port) : null;

        SendEveryRequest();
        _fixture.StepUntil(() => _events.LeaderboardOutcomes > 0);
        _fixture.StepFor(0.2);

        Assert.Empty(_service.Received);
        Assert.Equal((1, 1, 1), (_events.FailedRegistrations, _events.FailedGameStarts, _events.FailedLeaderboards));
        Assert.Single(_fixture.Logs.Messages(LogLevel.Warning), m => m.Contains(ServiceAddressSetting.EnvironmentVariable, StringComparison.Ordinal));
        Assert.DoesNotContain("hunter2", _fixture.AllLogText, StringComparison.Ordinal);
    }

    private static void SendEveryRequest()
    {
        NetworkRequestSenderAndReceiver.RegisterUser("Guest_1234", "dev-1", "Custom", "0.1.0", "PT", 1, 0, "Begginner", "false");
        NetworkRequestSenderAndReceiver.UpdateUserName("Ana");
        NetworkRequestSenderAndReceiver.GetHumanizedMultiplayerData("Tour 1", "Combo A", "3", "0.1.0", 50f);
        NetworkRequestSenderAndReceiver.EndGame();
        NetworkRequestSenderAndReceiver.IncrementCashLeaderboard(250);
        NetworkRequestSenderAndReceiver.GetWeeklyLeaderboard();
    }
}
