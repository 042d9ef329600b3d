/*
 * Sends match-start and match-end requests to a fake web service and checks the posted request,
 * the events raised and the log. A test stores an identity or a canned answer, sends through
 * StartGame or EndGame, and these step the game until an outcome appears, because replies arrive
 * in later frames. The outcome of a start is counted by ServiceEvents, while that of an end is
 * read from the log. The service address and the culture are set outside the test's own objects,
 * so they are put in place for every test.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using HumanizedMultiplayer;
using Networking;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.WebService;

public sealed class GameRequestTests : IDisposable
{
    private readonly OnlineFixture _fixture = new();
    private readonly FakeWebService _service = new();
    private readonly ServiceEvents _events = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the change to de-DE.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public GameRequestTests()
    {
        // The address is static, so every test has to point it at its own service.
        NetworkRequestSenderAndReceiver.baseUrl = _service.BaseUrl;
        // A culture with a decimal comma, to show bodies do not follow the player's culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
    }

    public void Dispose()
    {
        // Restored so that the German culture does not reach other code run on this thread.
        CultureInfo.CurrentCulture = _culture;
        _events.Dispose();
        _service.Dispose();
        _fixture.Dispose();
    }

    /// <summary>
    /// Under de-DE, 72.5 would be formatted as 72,5, which breaks the JSON. The whole numbers 69
    /// and 1 must keep a decimal part, as 69.0 and 1.0.
    /// </summary>
    [Theory]
    [InlineData(69f, "69.0")]
    [InlineData(72.5f, "72.5")]
    [InlineData(1f, "1.0")]
    public void A_match_start_posts_the_match_with_the_identity_and_a_real_precision(float precision, string sentPrecision)
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);

        StartGame(precision);

        var request = Assert.Single(_service.Received);
        Assert.Equal(("POST", $"/games/start?user_id={FakeWebService.UserId}"), (request.Method, request.RawTarget));
        // The body is compared as text, so member order and spacing count too. With $$, single
        // braces are literal and only the double ones insert the precision.
        Assert.Equal($$"""{"tour":"Tour 1","path_packs":"Combo A","path_packs_version":"3","version":"0.1.0","precision":{{sentPrecision}}}""", request.Body);
        Assert.Equal(FakeWebService.UserId, request.Header("user_id"));
        Assert.Equal(FakeWebService.UserSecret, request.Header("user-secret"));
        // The secret travels in a header, so it must not turn up in what the request code logs.
        Assert.DoesNotContain(FakeWebService.UserSecret, _fixture.AllLogText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_match_start_reply_hands_on_the_game_id_and_the_recording()
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);

        StartGame(50f);

        var reply = Assert.Single(_events.GameStarts);
        Assert.Equal(FakeWebService.GameId, reply.game_id);
        Assert.Equal("game-0007", (string?)reply.opponent_recording?["gameId"]);
        Assert.Equal(64.5, (double?)reply.opponent_recording?["duration"]);
    }

    [Fact]
    public void A_match_start_without_a_recording_still_hands_on_the_game_id()
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);
        // A null recording is a valid reply: it has to raise the start event and not the failure.
        _service.Answer(ServiceRoute.GameStart, 200, """{"game_id":"game-0099","opponent_recording":null}""");

        StartGame(50f);

        var reply = Assert.Single(_events.GameStarts);
        Assert.Equal("game-0099", reply.game_id);
        Assert.Null(reply.opponent_recording);
    }

    /// <summary>
    /// The rows fail at different stages: an error status, an empty or null body with nothing to
    /// convert, text that is not valid JSON, and valid JSON whose recording has the wrong type. The
    /// expected log text tells the stages apart.
    /// </summary>
    [Theory]
    [InlineData(404, """{"error":"no such tour"}""", "Error sending GetHumanizedMultiplayerDataCallback request: NotFound")]
    [InlineData(200, "", "Error: couldnt retreive requested data")]
    [InlineData(200, "null", "Error: couldnt retreive requested data")]
    [InlineData(200, ServiceReply.Garbage, "Error converting HumanizedMultiplayerData request: ")]
    [InlineData(200, """{"game_id":"g","opponent_recording":"not a recording"}""", "Error converting HumanizedMultiplayerData request: ")]
    public void A_failed_match_start_is_announced_once(int status, string body, string error)
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);
        _service.Answer(ServiceRoute.GameStart, status, body);

        StartGame(50f);

        Assert.Empty(_events.GameStarts);
        Assert.Equal(1, _events.FailedGameStarts);
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, error));
    }

    [Theory]
    [InlineData("s-41d9", """{"echo":"s-41d9"}""")]
    [InlineData("s-41d9", """{"error":{"detail":"header was s-41d9, expected another"}}""")]
    [InlineData("s-41d9", """["s-41d9"]""")]
    [InlineData("s-41d9", "<html>bad header s-41d9</html>")]
    [InlineData("s+41\"d9", """{"echo":"s\u002B41\u0022d9"}""")]
    public void The_players_secret_echoed_in_an_error_reply_is_masked_whatever_holds_it(string secret, string body)
    {
        _fixture.StartRecord(FakeWebService.UserId, secret);
        _service.Answer(ServiceRoute.GameStart, 400, body);

        StartGame(50f);

        Assert.Equal(1, _events.FailedGameStarts);
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "Server message: "));
        // Requires the mask itself, since a log that left out the server's message would also be
        // free of the secret.
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "***"));
        Assert.DoesNotContain(secret, _fixture.AllLogText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_match_start_offline_fails_in_a_later_frame()
    {
        NetworkRequestSenderAndReceiver.baseUrl = string.Empty;

        NetworkRequestSenderAndReceiver.GetHumanizedMultiplayerData("Tour 1", "Combo A", "3", "0.1.0", 50f);
        // The failure must not be raised inside the call, so a caller still has time to get ready
        // for it.
        Assert.Equal(0, _events.GameStartOutcomes);
        _fixture.StepUntil(() => _events.GameStartOutcomes > 0);

        Assert.Equal(1, _events.FailedGameStarts);
    }

    [Fact]
    public void A_precision_without_a_json_form_fails_the_match_start_instead_of_leaving_it_waiting()
    {
        // JSON has no number for NaN, so the body cannot be written. The failure is raised within
        // the call, which is why no frame is stepped before the asserts.
        NetworkRequestSenderAndReceiver.GetHumanizedMultiplayerData("Tour 1", "Combo A", "3", "0.1.0", float.NaN);

        Assert.Equal(1, _events.FailedGameStarts);
        Assert.Empty(_service.Received);
    }

    [Fact]
    public void A_match_end_sends_the_summary_and_the_whole_recorded_game()
    {
        _fixture.StartRecord(FakeWebService.UserId, FakeWebService.UserSecret);
        HM_HumanizedMultiplayerManager.ourCurrentGameDataRecorded = HM_RecordingJson.Read("""{"gameId":"game-0042","opponentGameId":null,"result":"Victory","score":410,"precision":72,"duration":93.9,"recordData":{"roundRecords":[]}}""");
        // Taken before sending, so the body is compared with the recording as it stood when the
        // match ended.
        var recording = HM_RecordingJson.ToNode(HM_HumanizedMultiplayerManager.ourCurrentGameDataRecorded);

        EndGame();

        var request = Assert.Single(_service.Received);
        Assert.Equal(("POST", $"/games/end?user_id={FakeWebService.UserId}"), (request.Method, request.RawTarget));
        Assert.Equal(FakeWebService.UserSecret, request.Header("user-secret"));
        var body = JsonNode.Parse(request.Body)!.AsObject();
        // A list comparison, so the order of the members is checked as well as their names.
        Assert.Equal(
            ["game_id", "result", "score", "precision", "opponent_game_id", "duration", "recording"],
            body.Select(member => member.Key));
        // The duration of 93.9 is sent as 93, cut and not rounded, and the null opponent id is
        // sent as an empty string.
        Assert.Equal(("game-0042", "Victory", 410, 72, string.Empty, 93), ((string?)body["game_id"], (string?)body["result"], (int)body["score"]!, (int)body["precision"]!, (string?)body["opponent_game_id"], (int)body["duration"]!));
        Assert.True(JsonNode.DeepEquals(recording, body["recording"]));
        Assert.True(_fixture.Logs.Contains(LogLevel.Info, "[] Request Of End Game sent successfully"));
    }

    [Fact]
    public void A_failed_match_end_is_only_logged()
    {
        HM_HumanizedMultiplayerManager.ourCurrentGameDataRecorded = HM_RecordingJson.Read("""{"gameId":"g","opponentGameId":"o","tour":"Tour 1","result":"Victory","score":1,"precision":1,"duration":1.0}""");
        _service.Answer(ServiceRoute.GameEnd, 503, """{"error":"busy"}""");

        EndGame();

        // The status is logged by its enum name, so 503 reads ServiceUnavailable.
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "[] Error sending End Game request: ServiceUnavailable"));
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, """Server message: {"error":"busy"}"""));
        // An opponent id that is present goes out unchanged, in contrast to the null one in the
        // successful case.
        Assert.Equal("o", (string?)JsonNode.Parse(Assert.Single(_service.Received).Body)!["opponent_game_id"]);
    }

    [Fact]
    public void Without_a_recorded_game_nothing_is_sent()
    {
        NetworkRequestSenderAndReceiver.EndGame();
        // Steps on for a while, so that a request sent by mistake would have time to reach the
        // service.
        _fixture.StepFor(0.2);

        Assert.Empty(_service.Received);
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "[] Error sending End Game request: "));
    }

    [Fact]
    public void A_request_without_identity_headers_goes_to_its_failure_callback_unsent()
    {
        var failures = 0;
        var replies = 0;
        // The null stands where the identity headers go; the two callbacks count replies and
        // failures separately.
        var request = new MarrowfenNetworkRequest(_service.BaseUrl + "/games/start", "{}", null, _ => replies++, () => failures++);

        request.SendNetworkMessage(true);
        _fixture.StepFor(0.2);

        // Counted after the extra frames, so a second failure or a late reply would show up as
        // well.
        Assert.Equal((1, 0), (failures, replies));
        Assert.Empty(_service.Received);
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "Can't send network message without authorization token"));
    }

    private void StartGame(float precision)
    {
        NetworkRequestSenderAndReceiver.GetHumanizedMultiplayerData("Tour 1", "Combo A", "3", "0.1.0", precision);
        _fixture.StepUntil(() => _events.GameStartOutcomes > 0);
        // Steps on after the first outcome, so an event raised twice is caught by the count below.
        _fixture.StepFor(0.1);
        Assert.Equal(1, _events.GameStartOutcomes);
    }

    private void EndGame()
    {
        NetworkRequestSenderAndReceiver.EndGame();
        // A match end is followed only through the log, so this waits for its success or error
        // line. The two prefixes must match the logged wording, or the wait never sees its
        // condition met.
        _fixture.StepUntil(() => _fixture.Logs.Entries.Any(e => e.Message.StartsWith("[] Request Of End Game", StringComparison.Ordinal) || e.Message.StartsWith("[] Error sending End Game", StringComparison.Ordinal)));
    }
}
