using System.Text.Json.Nodes;
using HumanizedMultiplayer;
using Networking;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.WebService;

// The requests around the weekly league: the board itself, cash increments and renaming.
public sealed class LeagueRequestTests : IDisposable
{
    private readonly OnlineFixture _fixture = new();
    private readonly FakeWebService _service = new();
    private readonly ServiceEvents _events = new();
    private readonly CountingLeaderboardsManager _leaderboards = new();

    public LeagueRequestTests()
    {
        NetworkRequestSenderAndReceiver.baseUrl = _service.BaseUrl;
        _fixture.StartGameManager(_leaderboards);
    }

    public void Dispose()
    {
        _events.Dispose();
        _service.Dispose();
        _fixture.Dispose();
    }

    [Fact]
    public void The_weekly_board_is_asked_for_by_user_id_without_headers_and_decoded()
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);

        AskForBoard();

        var request = Assert.Single(_service.Received);
        Assert.Equal(("GET", $"/leaderboard/{FakeWebService.UserId}"), (request.Method, request.RawTarget));
        Assert.Null(request.Header("user_id"));
        Assert.Null(request.Header("user-secret"));
        var board = Assert.Single(_events.Leaderboards);
        Assert.Equal((11, 2, 5, 2), (board.current!.leaderboard_id, board.current.division_id, board.current.week_number, board.current.rank));
        Assert.Equal([("Ana", false, 1, 900), ("Guest_1234", true, 2, 400)], board.current.entries!.Select(e => (e.name, e.player, e.rank, e.total_cash)));
        Assert.Null(board.previous);
        Assert.Equal((1, 2, true, false), (board.movement!.from_division, board.movement.to_division, board.movement.promoted, board.movement.relegated));
        Assert.Equal((12, 1741478400L, 1742083200L, "Silver League"), (board.meta!.current_season, board.meta.season_start, board.meta.season_end, board.meta.league_name));
        Assert.True(_fixture.Logs.Contains(LogLevel.Info, "[Get Leaderboards] sending url: " + _service.BaseUrl + "/leaderboard/" + FakeWebService.UserId));
    }

    [Theory]
    [InlineData(500, """{"error":"down"}""", "InternalServerError")]
    [InlineData(200, "", "OK")]
    [InlineData(200, "null", "OK")]
    [InlineData(200, ServiceReply.Garbage, "OK")]
    [InlineData(200, """{"current":{"leaderboard_id":"eleven"}}""", "OK")]
    public void A_failed_board_request_is_announced_once(int status, string body, string statusName)
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);
        _service.Answer(ServiceRoute.Leaderboard, status, body);

        AskForBoard();

        Assert.Empty(_events.Leaderboards);
        Assert.Equal(1, _events.FailedLeaderboards);
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "[Get Leaderboards] Error sending GetLeaderboard request: " + statusName));
    }

    [Fact]
    public void A_board_that_carries_the_players_secret_is_handed_on_whole_and_logged_without_it()
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);
        _service.Answer(ServiceRoute.Leaderboard, 200, FakeWebService.LeaderboardJson.Replace("Silver League", FakeWebService.UserSecret, StringComparison.Ordinal));

        AskForBoard();

        Assert.Equal(FakeWebService.UserSecret, Assert.Single(_events.Leaderboards).meta!.league_name);
        Assert.True(_fixture.Logs.Contains(LogLevel.Info, "[Get Leaderboards] Success\n"));
        Assert.DoesNotContain(FakeWebService.UserSecret, _fixture.AllLogText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_board_handler_that_throws_is_logged_as_such_and_the_board_request_does_not_fail()
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);
        NetworkRequestSenderAndReceiver.OnRetrievedWeeklyLeaderboardData += Throw;
        using var later = new ServiceEvents();

        AskForBoard();

        Assert.Single(_events.Leaderboards);
        Assert.Single(later.Leaderboards);
        Assert.Equal((0, 0), (_events.FailedLeaderboards, later.FailedLeaderboards));
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "A handler of OnRetrievedWeeklyLeaderboardData failed"));
        Assert.False(_fixture.Logs.Contains(LogLevel.Error, "[Get Leaderboards] Error sending GetLeaderboard request"));

        static void Throw(NetworkRequestSenderAndReceiver.LeaderboardDataResponse board) => throw new InvalidOperationException("The league broke.");
    }

    [Fact]
    public void Without_a_user_id_no_board_is_asked_for_and_nothing_is_announced()
    {
        _fixture.StartRecord();

        NetworkRequestSenderAndReceiver.GetWeeklyLeaderboard();
        _fixture.StepFor(0.3);

        Assert.Empty(_service.Received);
        Assert.Equal(0, _events.LeaderboardOutcomes);
    }

    [Fact]
    public void A_cash_increment_before_registration_is_sent_with_an_empty_user_id_and_no_headers()
    {
        _fixture.StartRecord();

        IncrementCash(250);

        var request = Assert.Single(_service.Received);
        Assert.Equal(("POST", "/leaderboard/increment-cash?user_id=", """{"amount":250}"""), (request.Method, request.RawTarget, request.Body));
        Assert.Null(request.Header("user_id"));
        Assert.Null(request.Header("user-secret"));
        Assert.Equal(1, _leaderboards.InstantUpdates);
        Assert.True(_fixture.Logs.Contains(LogLevel.Info, "[INCREMENT CASH] Success: OK"));
    }

    [Fact]
    public void A_failed_cash_increment_is_logged_and_refreshes_nothing()
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);
        _service.Answer(ServiceRoute.IncrementCash, 400, """{"error":"bad amount"}""");

        IncrementCash(-5);

        Assert.Equal(0, _leaderboards.InstantUpdates);
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "[INCREMENT CASH] Error: BadRequest"));
    }

    [Fact]
    public void A_rename_posts_the_name_with_the_secret_alone_and_refreshes_the_board()
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);

        Rename("Caçadora Ana");

        var request = Assert.Single(_service.Received);
        Assert.Equal(("POST", $"/users/{FakeWebService.UserId}/name?user_id={FakeWebService.UserId}"), (request.Method, request.RawTarget));
        Assert.Equal("Caçadora Ana", (string?)JsonNode.Parse(request.Body)!["name"]);
        Assert.Equal("""{"name":"Caçadora Ana"}""", request.Body);
        Assert.Equal(FakeWebService.UserSecret, request.Header("user-secret"));
        Assert.Null(request.Header("user_id"));
        Assert.Equal(1, _leaderboards.InstantUpdates);
        Assert.True(_fixture.Logs.Contains(LogLevel.Info, "[UPDATE NAME] Success Update User Name request: OK"));
        Assert.DoesNotContain(FakeWebService.UserSecret, _fixture.AllLogText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_rename_is_logged_and_refreshes_nothing()
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);
        _service.Answer(ServiceRoute.Rename, 409, """{"error":"taken"}""");

        Rename("Ana");

        Assert.Equal(0, _leaderboards.InstantUpdates);
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "[UPDATE NAME] Error sending Update User Name request: Conflict"));
    }

    [Fact]
    public void A_user_id_that_needs_escaping_is_escaped_in_every_path_and_query()
    {
        const string userId = "a b/c?d&e#f";
        const string escaped = "a%20b%2Fc%3Fd%26e%23f";
        _fixture.StartRecord(userId, FakeWebService.UserSecret);
        HM_HumanizedMultiplayerManager.ourCurrentGameDataRecorded = HM_RecordingJson.Read("""{"gameId":"g","tour":"Tour 1","result":"Victory","score":1,"precision":1,"duration":1.0}""");

        Rename("Ana");
        IncrementCash(10);
        AskForBoard();
        NetworkRequestSenderAndReceiver.GetHumanizedMultiplayerData("Tour 1", "Combo A", "3", "0.1.0", 50f);
        NetworkRequestSenderAndReceiver.EndGame();
        _fixture.StepUntil(() => _service.Received.Count == 5 && _events.GameStartOutcomes == 1);

        Assert.Equal(
            new Dictionary<ServiceRoute, string>
            {
                [ServiceRoute.Rename] = $"/users/{escaped}/name?user_id={escaped}",
                [ServiceRoute.IncrementCash] = $"/leaderboard/increment-cash?user_id={escaped}",
                [ServiceRoute.Leaderboard] = $"/leaderboard/{escaped}",
                [ServiceRoute.GameStart] = $"/games/start?user_id={escaped}",
                [ServiceRoute.GameEnd] = $"/games/end?user_id={escaped}",
            },
            _service.Received.ToDictionary(r => r.Route, r => r.RawTarget));
        Assert.Equal(userId, _service.Received.Single(r => r.Route == ServiceRoute.GameEnd).Header("user_id"));
    }

    private void AskForBoard()
    {
        NetworkRequestSenderAndReceiver.GetWeeklyLeaderboard();
        _fixture.StepUntil(() => _events.LeaderboardOutcomes > 0);
        _fixture.StepFor(0.1);
        Assert.Equal(1, _events.LeaderboardOutcomes);
    }

    private void IncrementCash(int amount)
    {
        NetworkRequestSenderAndReceiver.IncrementCashLeaderboard(amount);
        _fixture.StepUntil(() => _fixture.Logs.Entries.Any(e => e.Message.StartsWith("[INCREMENT CASH]", StringComparison.Ordinal)));
    }

    private void Rename(string name)
    {
        NetworkRequestSenderAndReceiver.UpdateUserName(name);
        _fixture.StepUntil(() => _fixture.Logs.Entries.Any(e => e.Message.StartsWith("[UPDATE NAME]", StringComparison.Ordinal)));
    }
}
