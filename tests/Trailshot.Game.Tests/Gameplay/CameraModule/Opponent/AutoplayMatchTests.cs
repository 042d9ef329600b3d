/*
 * Plays one whole match on a headless host with the AI aiming for both sides, then checks the
 * reported result against the live stage. The constructor builds the host over a temporary folder
 * and registers the game; the test enables autoplay, loads the first scene and plays to the end.
 * xUnit makes a new instance for each test, so the constructor and Dispose surround it.
 */
using System.Text.Json.Nodes;
using HumanizedMultiplayer;
using Networking;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Services;

namespace Trailshot.Game.Tests.Gameplay.CameraModule.Opponent;

public sealed class AutoplayMatchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-autoplay-").FullName;
    private readonly HeadlessHost _host;

    public AutoplayMatchTests()
    {
        StaticState.ResetAll();
        _host = new HeadlessHost();
        _host.Runtime.Services = EngineServices.Create(["--data-dir", _folder], _ => null, _host.Runtime.Log, assetsFolder: AssetsFolder.Find());
        _host.Runtime.Services.Device.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        NetworkRequestSenderAndReceiver.baseUrl = string.Empty;
        GameSetup.Register(_host.Runtime);
        HM_HumanizedMultiplayerManager.InitializeGameRecorder();
    }

    public void Dispose()
    {
        // The host goes before the data folder its services were given.
        _host.Dispose();
        StaticState.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_match_without_hands_plays_both_sides_from_the_start_up_to_its_end()
    {
        var presses = new List<bool>();
        AutoplayMatch.Enable(_host.Runtime);
        // Notes whose turn it is at each press; subscribed before the scene loads so that no early
        // press is missed.
        PlayerAiInputs.OnPressToAimStarted += _ => presses.Add(GameplaySceneManager.Instance!.StageManager!.isHumanPlayerTurn);

        _host.Runtime.Scenes.LoadScene(GameSetup.SceneToLoad(GameplayScene.SceneName));
        Assert.Null(AutoplayMatch.ResultLine(_host.Runtime));

        // The limit is 60 * 60 * 20 = 72,000, so a match that never finishes fails here.
        Assert.True(AutoplayMatch.PlayToEnd(_host.Runtime, 60 * 60 * 20, HeadlessHost.DefaultFrameTime), "The match did not end.");

        var result = JsonNode.Parse(AutoplayMatch.ResultLine(_host.Runtime)!)!.AsObject();
        var stage = GameplaySceneManager.Instance!.StageManager!;
        Assert.Equal(("Tour 1", stage.selectedCombination!.rounds.Count), ((string?)result["tour"], (int)result["rounds"]!));
        Assert.Equal(stage.HasPlayerWon() ? "win" : "loss", (string?)result["result"]);
        Assert.Equal(GameplaySceneManager.Instance.PlayerGameStats!.currentScore, (int)result["playerScore"]!);

        // Both sides took their turns, and each was aimed by the AI.
        Assert.Equal((stage.selectedCombination.rounds.Count - 1, true), (stage.currentRoundIndex, stage.HasPlayedBothTurns));
        // True comes from a press in the human side's turn and false from the opponent's, so both
        // must appear.
        Assert.Contains(true, presses);
        Assert.Contains(false, presses);
    }
}
