using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.Support;

/// <summary>
/// The real settlement with screens that only tell the test they were asked for. Put into the match
/// locator's settlement field with <see cref="Register"/>, before the match scene comes up.
/// </summary>
public sealed class StandInScreens : EndGameManager
{
    public Action<bool>? endRound;
    public Action? huntingReport;
    public Action<S_ItemAmount, ChestData?>? endGame;

    /// <summary>Every match scene loaded from now on has these stand-ins as its settlement.</summary>
    public static void Register(Runtime runtime, Action<StandInScreens> setUp) =>
        GameplayScene.Register(runtime.Scenes.Registry, (context, locator) =>
        {
            var screens = context.CreateObject("StandInScreens", locator.Transform).AddComponent<StandInScreens>();
            setUp(screens);
            locator.endGameManager = screens;
        });

    public override void CreateEndRoundScreen(bool humanTurn) => endRound?.Invoke(humanTurn);

    public override void CreateHuntingReportScreen() => huntingReport?.Invoke();

    public override void CreateEndGameScreen(S_ItemAmount cashReward, ChestData? chestReward) => endGame?.Invoke(cashReward, chestReward);
}
