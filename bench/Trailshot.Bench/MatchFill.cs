using Scripts.Modules.Gameplay;
using Trailshot.Engine.Core;

namespace Trailshot.Bench;

/// <summary>The match's screens the fill report weighs beside the menus': the start popup, and the opponent's turn under its vignette.</summary>
public static class MatchFill
{
    /// <summary>The screens <see cref="Open"/> knows.</summary>
    public static readonly string[] Names = ["MatchStart", "OpponentTurn"];

    /// <summary>The game on <paramref name="screen"/>, settled (the popup in whole) or early in the opponent's turn.</summary>
    public static BenchGame Open(string screen)
    {
        // The popup at the start of a new player's first match, as the tutorial brings it up; the opponent's turn in a self-playing match.
        var game = screen switch
        {
            "MatchStart" => new BenchGame("Tutorial/PreHunt"),
            "OpponentTurn" => new BenchGame(GameplayScene.SceneName, autoplay: true),
            _ => throw new ArgumentException($"No screen '{screen}'; known: {string.Join(", ", Names)}.", nameof(screen)),
        };

        Func<bool> ready = screen == "MatchStart"
            ? () => GameplaySceneManager.Instance?.uiManager?.PreHuntPopupInstance is { IsAlive: true, canvasGroup.Alpha: >= 1f }
            : () => GameplaySceneManager.Instance?.uiManager?.enemyTurnVignette is { ActiveInHierarchy: true };
        for (var frame = 0; !ready(); frame++)
        {
            if (frame > 60 * 60 * 5)
            {
                game.Dispose();
                throw new InvalidOperationException($"{screen} did not come.");
            }

            game.Host.Step();
        }

        // The popup once it is in whole; the turn once its banner's cover has gone and the ground shows.
        game.Host.StepSeconds(screen == "MatchStart" ? 1f : 0.5f);

        return game;
    }
}
