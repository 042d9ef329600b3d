/*
 * Plays a whole match headless with the AI aiming for both sides, then checks the reported result
 * against the live game state. Autoplay is enabled before the scene loads, the match is stepped to
 * its end, and the result line is parsed as JSON and compared with the stage and score objects
 * still reachable through GameplaySceneManager.Instance.
 */
using System.Text.Json.Nodes;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.CameraModule.Opponent;

public sealed class AutoplayMatchTests : IDisposable
{
    private readonly StartUpHost _startUp = new("trailshot-autoplay-");

    private HeadlessHost Host => _startUp.Host;

    public void Dispose() => _startUp.Dispose();

    [Fact]
    public void A_match_without_hands_plays_both_sides_from_the_start_up_to_its_end()
    {
        var presses = new List<bool>();
        AutoplayMatch.Enable(Host.Runtime);
        // Records whose turn it is at each AI press, so a true in the list means that the AI also
        // aimed for the human side.
        PlayerAiInputs.OnPressToAimStarted += _ => presses.Add(GameplaySceneManager.Instance!.StageManager!.isHumanPlayerTurn);

        Host.Runtime.Scenes.LoadScene(GameSetup.SceneToLoad(GameplayScene.SceneName));
        // The result line stays null until the match has ended.
        Assert.Null(AutoplayMatch.ResultLine(Host.Runtime));

        Assert.True(AutoplayMatch.PlayToEnd(Host.Runtime, 60 * 60 * 20, HeadlessHost.DefaultFrameTime), "The match did not end.");

        var result = JsonNode.Parse(AutoplayMatch.ResultLine(Host.Runtime)!)!.AsObject();
        var stage = GameplaySceneManager.Instance!.StageManager!;
        Assert.Equal(("Tour 1", stage.selectedCombination!.rounds.Count), ((string?)result["tour"], (int)result["rounds"]!));
        Assert.Equal(stage.HasPlayerWon() ? "win" : "loss", (string?)result["result"]);
        Assert.Equal(GameplaySceneManager.Instance.PlayerGameStats!.currentScore, (int)result["playerScore"]!);

        // Both sides took their turns, and each was aimed by the AI.
        Assert.Equal((stage.selectedCombination.rounds.Count - 1, true), (stage.currentRoundIndex, stage.HasPlayedBothTurns));
        Assert.Contains(true, presses);
        Assert.Contains(false, presses);
    }
}
