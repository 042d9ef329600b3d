/*
 * Checks the exchange with the web service around a match: asking for a recorded opponent at the
 * start and sending the player's own recording at the end. The constructor runs the real start-up,
 * then points requests at a fake service and sets the player's identity and the coming match. A
 * test starts a request, steps the runtime until the answer or the request has arrived, and reads
 * the manager's static state or the body the service received. The last test covers the precision
 * asked for, worked out from the player's recent games.
 */
using System.Text.Json.Nodes;
using HumanizedMultiplayer;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Networking;
using Scripts.General;
using Scripts.General.PlayerStats;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Tours;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.Support;
using Trailshot.Game.Tests.WebService;
using static HumanizedMultiplayer.HM_StructsAndData;

namespace Trailshot.Game.Tests.RecordedOpponent;

public sealed class RecordedOpponentServiceTests : IDisposable
{
    private readonly OnlineFixture _fixture = new();
    private readonly FakeWebService _service = new();
    private readonly PlayerDataBaseManager _record;

    public RecordedOpponentServiceTests()
    {
        // The start-up brings up this service and the player's form it reads; the test controls the
        // web service, the identity, the tutorials and the coming match.
        RealStartUp.Run(_fixture.Runtime, _fixture.Folder, completedTutorial: false);
        // Set after the start-up and before the first request of a test, so that the requests go
        // to the fake service.
        NetworkRequestSenderAndReceiver.baseUrl = _service.BaseUrl;
        _record = PlayerDataBaseManager.Instance!;
        _record.SetUserId(FakeWebService.UserId);
        _record.SetUserSecret(FakeWebService.UserSecret);
        GameManager.Instance!.gameInfoManager!.gameInfo = new GameInfo(
            new Tour { tourName = "Tour 1", maxPrecision = 80f },
            new RoundsCombinationData { roundCombinationName = "Combo A", version = 3 });
        // Drops what the start-up logged, so a check on the log sees only the test's own messages.
        _fixture.Logs.Clear();
    }

    public void Dispose()
    {
        _service.Dispose();
        _fixture.Dispose();
    }

    [Fact]
    public void A_match_start_asks_for_the_match_and_keeps_its_id_and_the_opponents_recording()
    {
        var announced = new List<GameRecordedData>();
        HM_HumanizedMultiplayerManager.OnRetrievedGameAiDataFromServer += announced.Add;

        HM_HumanizedMultiplayerManager.RetrieveRecordingFromServer();
        // The flag is up as soon as the call returns, before a frame has run, so callers can wait
        // on it.
        Assert.True(HM_HumanizedMultiplayerManager.GettingDataFromServer);
        WaitForTheAnswer();

        var request = Assert.Single(_service.Received);
        var body = JsonNode.Parse(request.Body)!.AsObject();
        // The version travels as text although it is a number in the game data. The precision is
        // 1, the lowest value, as no recent games were added.
        Assert.Equal(("Tour 1", "Combo A", "3", 1.0), ((string?)body["tour"], (string?)body["path_packs"], (string?)body["path_packs_version"], (double)body["precision"]!));
        Assert.Equal(FakeWebService.GameId, HM_HumanizedMultiplayerManager.gameID);
        Assert.True(HM_HumanizedMultiplayerManager.HasRecording());
        var opponent = HM_HumanizedMultiplayerManager.GetCurrentAIGameDataToUse();
        Assert.Equal(("game-0007", 64.5f, 410), (opponent.gameId, opponent.duration, opponent.score));
        // A recording with no turns in it still counts as an opponent.
        Assert.Empty(opponent.recordData!.roundRecords!);
        Assert.Equal("game-0007", Assert.Single(announced).gameId);
    }

    [Fact]
    public void A_reply_without_a_recording_keeps_the_game_id_and_leaves_no_opponent()
    {
        // An opponent left from before is put in place, so the test shows that the request clears
        // it rather than that there was none.
        HM_HumanizedMultiplayerManager.currentAIGameDataToUse = new GameRecordedData { gameId = "from-an-earlier-match" };
        _service.Answer(ServiceRoute.GameStart, 200, """{"game_id":"game-0099","opponent_recording":null}""");

        HM_HumanizedMultiplayerManager.RetrieveRecordingFromServer();
        WaitForTheAnswer();

        Assert.Equal("game-0099", HM_HumanizedMultiplayerManager.gameID);
        Assert.False(HM_HumanizedMultiplayerManager.HasRecording());
        // The message is matched by its text, so rewording it in the game means changing it here
        // too.
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "ERROR: the retried recording is null"));
    }

    /// <summary>
    /// The second case succeeds as a request but gives gameId as a number where text is expected.
    /// An unreadable recording loses the game id as well, unlike a null recording, which keeps it.
    /// </summary>
    [Theory]
    [InlineData(500, """{"error":"down"}""")]
    [InlineData(200, """{"game_id":"g","opponent_recording":{"gameId":7}}""")]
    public void A_failed_match_start_leaves_no_game_id_and_no_opponent(int status, string body)
    {
        HM_HumanizedMultiplayerManager.currentAIGameDataToUse = new GameRecordedData { gameId = "from-an-earlier-match" };
        _service.Answer(ServiceRoute.GameStart, status, body);

        HM_HumanizedMultiplayerManager.RetrieveRecordingFromServer();
        WaitForTheAnswer();

        Assert.Null(HM_HumanizedMultiplayerManager.gameID);
        Assert.False(HM_HumanizedMultiplayerManager.HasRecording());
        Assert.Null(HM_HumanizedMultiplayerManager.GetCurrentAiGameOpponentId());
    }

    [Fact]
    public void The_match_end_sends_the_players_recorded_game_once_a_tutorial_is_completed()
    {
        _record.TutorialSaveData.CompletedTutorial("FirstGameplay");
        var recorded = new GameRecordedData
        {
            gameId = "game-0042",
            tour = "Tour 1",
            result = "Victory",
            score = 230,
            precision = 61,
            duration = 93.9f,
            recordData = new RecordData([new RoundRecordData { updatedAimRecords = [new(new HM_Vector2(0.5f, 0.5f), 1f, false)] }]),
        };
        HM_HumanizedMultiplayerManager.ourCurrentGameDataRecorded = recorded;

        HM_HumanizedMultiplayerManager.SendRecordingAndEndGameInformationToServer();
        _fixture.StepUntil(() => _service.Received.Count > 0);

        var body = JsonNode.Parse(Assert.Single(_service.Received).Body)!.AsObject();
        // The duration is cut, not rounded: 93.9 is sent as 93. The opponent's id was never set
        // and goes out as an empty string, not as null.
        Assert.Equal(("game-0042", "Victory", 230, 61, string.Empty, 93), ((string?)body["game_id"], (string?)body["result"], (int)body["score"]!, (int)body["precision"]!, (string?)body["opponent_game_id"], (int)body["duration"]!));
        // The recording inside the body must be the very text the recording writer produces.
        Assert.Equal(HM_RecordingJson.Write(recorded), body["recording"]!.ToJsonString());
    }

    [Fact]
    public void A_player_who_has_completed_no_tutorial_sends_nothing_at_the_match_end()
    {
        HM_HumanizedMultiplayerManager.ourCurrentGameDataRecorded = new GameRecordedData { gameId = "g", recordData = new RecordData() };

        HM_HumanizedMultiplayerManager.SendRecordingAndEndGameInformationToServer();
        // That nothing is sent can only be seen by giving a request time to arrive.
        _fixture.StepFor(0.2);

        Assert.Empty(_service.Received);
    }

    /// <summary>
    /// In the fourth case only the three losses at the end count, not the win before them: 50 x
    /// 0.85 = 42.5. With no tour, 99 x 1.15 = 113.85 is cut to 100.
    /// </summary>
    [Theory]
    // A streak of 3 wins on an average of 60: 1.15 x 60.
    [InlineData(new[] { 60f, 60f, 60f }, new[] { true, true, true }, 80f, 69f)]
    // Two losses with an average of 0: never 0 or below.
    [InlineData(new[] { 0f, 0f }, new[] { false, false }, 80f, 1f)]
    // A long streak cannot ask for more than the tour allows.
    [InlineData(new[] { 90f, 90f }, new[] { true, true }, 80f, 80f)]
    [InlineData(new[] { 50f, 50f, 50f, 50f }, new[] { true, false, false, false }, 80f, 42.5f)]
    // No tour: at most 100.
    [InlineData(new[] { 99f, 99f, 99f }, new[] { true, true, true }, -1f, 100f)]
    public void The_opponent_asked_for_follows_the_players_recent_form(float[] precisions, bool[] wins, float maxPrecision, float expected)
    {
        // Games are added oldest first, one precision and one result for each, so the last pair is
        // the latest game.
        foreach (var (precision, won) in precisions.Zip(wins))
        {
            _record.AddPlayerLastXGamesPrecisions(precision);
            _record.AddPlayerLastXGamesWinResults(won);
        }

        // A negative limit in the test data stands for having no tour.
        var tour = maxPrecision < 0f ? null : new Tour { maxPrecision = maxPrecision };

        Assert.Equal(expected, HM_HumanizedMultiplayerManager.GetAiRecordingPrecisionToUse(tour), 3);
    }

    private void WaitForTheAnswer()
    {
        // The flag falls when the answer has been handled; a little more time then passes before
        // the results are checked.
        _fixture.StepUntil(() => !HM_HumanizedMultiplayerManager.GettingDataFromServer);
        _fixture.StepFor(0.05);
    }
}
