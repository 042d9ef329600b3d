using Scripts.General;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.MainMenu;
using Trailshot.Game.Tests.StartUp;
using Trailshot.Game.Tests.WebService;
using TutorialPackage.Scripts.Core;
using TutorialSteps;

namespace Trailshot.Game.Tests.Tutorial;

/// <summary>A new player's first run, headless, from the real first scene, with scripted presses.</summary>
public sealed class FirstRunTests
{
    private const int Frames = 60 * 60 * 10;

    [Fact]
    public void A_new_player_goes_through_the_tutorial_match_into_the_first_real_match_and_on_to_the_main_menu()
    {
        using var service = new FakeWebService();
        var folder = Directory.CreateTempSubdirectory("trailshot-first-run-").FullName;
        try
        {
            using (var game = new StartUpFixture(service, folder))
            {
                game.Launch();
                Assert.True(Until(game, () => Manager()?.HasTutorialRunning == true), "the tutorial never started");
                Assert.Same(GameManager.Instance!.AllTours!.TutorialTour, GameManager.Instance.GameInfoManager!.GameInfo!.tour);
                Assert.True(GameplaySceneManager.Instance!.isPaused);

                // Taps and continue presses until the player's own shot is awaited.
                Assert.True(Until(game, () => Step() is WaitUntilAnimalIsDeadStep, PressOn), "the tutorial never handed the match to the player");
                Assert.True(GameManager.Instance!.isSinglePlay);
                Assert.True(GameplaySceneManager.Instance!.stageManager!.isTutorial);
                Assert.True(GameplaySceneManager.Instance.playerGameStats!.infiniteAmmo);

                // The end-of-turn screen closing after the deer is down; the aiming itself has tests of its own.
                GameplaySceneManager.Instance.Listeners!.OnFinishEndRoundPresentationListener.Notify(null);
                Assert.IsNotType<WaitUntilAnimalIsDeadStep>(Step());

                var matchmaking = GameManager.Instance.MatchmakingSpawner!;
                Assert.True(Until(game, () => matchmaking.IsShowing, PressOn), "matchmaking never opened");
                Assert.True(game.Record!.TutorialSaveData.HasCompletedTutorial("FirstGameplay"));
                Assert.Null(game.Host.FindButtons("Cancel").FirstOrDefault(b => b.SceneObject.ActiveInHierarchy));
                Assert.False(GameManager.Instance.isSinglePlay);

                Assert.True(Until(game, () => GameplaySceneManager.Instance is { stageManager.IsRoundRunning: true } && !matchmaking.IsShowing && !GameManager.Instance.loadingManager!.IsLoading), "the first real match never started");
                Assert.Equal(GameManager.Instance.AllTours!.GetFirstTour()!.tourName, GameManager.Instance.GameInfoManager!.GameInfo!.tour!.tourName);
                Assert.False(GameplaySceneManager.Instance!.stageManager!.isTutorial);
                Assert.False(Manager()!.HasTutorialRunning);

                // The first real match plays itself: both sides aim at random.
                AutoplayMatch.Enable(game.Host.Runtime);
                GameplaySceneManager.Instance.playerAICameraAimManager!.OnMatchReady(); // the turn under way when it took over
                AutoplayMatch.PressOnThroughScreens(game.Host.Runtime);
                var opponentPlayed = false;
                Assert.True(Until(game, () => MainMenuSceneManager.Instance is not null, (_, _) => opponentPlayed |= GameplaySceneManager.Instance is { stageManager: { IsRoundRunning: true, isHumanPlayerTurn: false } }), "the main menu never opened after the first match");
                Assert.True(opponentPlayed, "the opponent never took a turn");
                Assert.Equal(1, game.Record.MatchesCompleted);
            }

            using var again = new StartUpFixture(service, folder);
            again.Launch();
            Assert.True(Until(again, () => MainMenuSceneManager.Instance is not null), "a restart did not open the main menu");
            Assert.False(Manager()!.HasTutorialRunning);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Leaving_during_the_tutorial_starts_it_again_from_its_first_step()
    {
        using var service = new FakeWebService();
        var folder = Directory.CreateTempSubdirectory("trailshot-first-run-").FullName;
        try
        {
            using (var game = new StartUpFixture(service, folder))
            {
                game.Launch();
                Assert.True(Until(game, () => Step() is VideoStep, PressOn), "the tutorial never reached its video cards");
            }

            using var again = new StartUpFixture(service, folder);
            again.Launch();
            Assert.True(Until(again, () => Manager()?.HasTutorialRunning == true), "the tutorial did not start again");
            Assert.IsType<DialogueSequenceStep>(Step());
            Assert.Same(GameManager.Instance!.AllTours!.TutorialTour, GameManager.Instance.GameInfoManager!.GameInfo!.tour);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static TutorialManager? Manager() => GameManager.Instance?.tutorialManager;

    private static TutorialStepDataBase? Step() =>
        Manager() is { currentTutorial: { } tutorial } manager && manager.m_currentStepIndex < tutorial.TutorialStepDatas.Count ? tutorial.TutorialStepDatas[manager.m_currentStepIndex] : null;

    // A press every half second: on a video card its continue button, elsewhere anywhere.
    private static void PressOn(StartUpFixture game, int frame)
    {
        if (frame % 30 != 0)
        {
            return;
        }

        if (Manager()?.TutorialVideoHelper?.tutorialVideo is { } card && card.continueButton is { } button)
        {
            var at = button.GetComponent<Trailshot.Engine.UI.UIRect>()!.DrawRect.Center;
            game.Host.MovePointer(at);
        }
        else
        {
            game.Host.MovePointer(new System.Numerics.Vector2(270f, 480f));
        }

        game.Host.Press();
        game.Host.Step();
        game.Host.Release();
    }

    private static bool Until(StartUpFixture game, Func<bool> condition, Action<StartUpFixture, int>? each = null)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            if (condition())
            {
                return true;
            }

            each?.Invoke(game, frame);
            game.Host.Step();
        }

        return condition();
    }
}
