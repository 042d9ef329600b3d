/*
 * Drives the start-up, the tutorial match, matchmaking and the first real match as a new player
 * would meet them. Each test launches a fixture over a fake web service and moves through Until,
 * which steps the host frame by frame until a condition holds, often with PressOn tapping along
 * the way. Manager and Step read the tutorial's present state through the static locator, so they
 * follow whichever game is running. Tests about the end of the tutorial share
 * PlayTutorialMatchToItsReport to get there.
 */
using Scripts.General;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Gameplay.UI.Screens;
using Scripts.Modules.MainMenu;
using Systems.QuestMissions;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Gameplay.StagesModule;
using Trailshot.Game.Tests.QuestMissions;
using Trailshot.Game.Tests.StartUp;
using Trailshot.Game.Tests.WebService;
using TutorialPackage.Scripts.Core;
using TutorialSteps;

namespace Trailshot.Game.Tests.Tutorial;

/// <summary>A new player's first run, headless, from the real first scene, with scripted presses.</summary>
public sealed class FirstRunTests
{
    /// <summary>
    /// The longest any wait may take: 36,000 frames, ten minutes of game time at 60 frames a
    /// second.
    /// </summary>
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
                // The comparison with true also covers the frames before the locator exists, when
                // Manager returns null.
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
                // No frame is stepped after the notification, so the tutorial must move on within
                // the call itself.
                Assert.IsNotType<WaitUntilAnimalIsDeadStep>(Step());

                var matchmaking = GameManager.Instance.MatchmakingSpawner!;
                Assert.True(Until(game, () => matchmaking.IsShowing, PressOn), "matchmaking never opened");
                Assert.True(game.Record!.TutorialSaveData.HasCompletedTutorial("FirstGameplay"));
                // Buttons may exist while hidden, so only a Cancel that is active in the hierarchy
                // counts against the test.
                Assert.Null(game.Host.FindButtons("Cancel").FirstOrDefault(b => b.SceneObject.ActiveInHierarchy));
                Assert.False(GameManager.Instance.isSinglePlay);

                // A running round is not enough: matchmaking and the loading screen must also be
                // gone before the match counts as started.
                Assert.True(Until(game, () => GameplaySceneManager.Instance is { stageManager.IsRoundRunning: true } && !matchmaking.IsShowing && !GameManager.Instance.loadingManager!.IsLoading), "the first real match never started");
                Assert.Equal(GameManager.Instance.AllTours!.GetFirstTour()!.tourName, GameManager.Instance.GameInfoManager!.GameInfo!.tour!.tourName);
                Assert.False(GameplaySceneManager.Instance!.stageManager!.isTutorial);
                Assert.False(Manager()!.HasTutorialRunning);

                // The first real match plays itself: both sides aim at random.
                AutoplayMatch.Enable(game.Host.Runtime);
                GameplaySceneManager.Instance.playerAICameraAimManager!.OnMatchReady(); // the turn under way when it took over
                AutoplayMatch.PressOnThroughScreens(game.Host.Runtime);
                // Set once and kept by the |= below, since the opponent's turn is long over when
                // the menu opens.
                var opponentPlayed = false;
                Assert.True(Until(game, () => MainMenuSceneManager.Instance is not null, (_, _) => opponentPlayed |= GameplaySceneManager.Instance is { stageManager: { IsRoundRunning: true, isHumanPlayerTurn: false } }), "the main menu never opened after the first match");
                Assert.True(opponentPlayed, "the opponent never took a turn");
                Assert.Equal(1, game.Record.MatchesCompleted);
            }

            // The first game was disposed at the end of its block, so this one reads what was
            // saved in the same folder, like a restart. It is itself disposed on leaving the try
            // block, before the folder is deleted.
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
                // Stops well into the tutorial, so that starting over can be told apart from
                // carrying on.
                Assert.True(Until(game, () => Step() is VideoStep, PressOn), "the tutorial never reached its video cards");
            }

            using var again = new StartUpFixture(service, folder);
            again.Launch();
            Assert.True(Until(again, () => Manager()?.HasTutorialRunning == true), "the tutorial did not start again");
            // The dialogue step opens the tutorial, so finding it here, and not a video step,
            // shows that the position was not kept.
            Assert.IsType<DialogueSequenceStep>(Step());
            Assert.Same(GameManager.Instance!.AllTours!.TutorialTour, GameManager.Instance.GameInfoManager!.GameInfo!.tour);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_pre_hunt_popup_stays_hidden_through_the_tutorial_taps_and_comes_up_when_the_tutorial_shows_it()
    {
        using var service = new FakeWebService();
        using var game = new StartUpFixture(service);
        game.Launch();
        Assert.True(Until(game, () => Manager()?.HasTutorialRunning == true), "the tutorial never started");
        var steps = Manager()!.currentTutorial!.TutorialStepDatas;
        // The index of the step that makes the popup visible. If there were none, FindIndex would
        // give -1 and the wait below would look for step -2 and run out of frames.
        var shown = steps.ToList().FindIndex(step => step is UpdatePreHuntStateStep { isVisible: true });
        var match = GameplaySceneManager.Instance!;
        var popup = match.uiManager!.PreHuntPopupInstance!;

        // Until tests the condition before it presses, so the tutorial is left on this step
        // without a further tap.
        Assert.True(Until(game, () => Manager()!.m_currentStepIndex == shown - 1, PressOn), "the tutorial never came to the step before the popup");
        Assert.True(popup.IsAlive, "a tap meant for the tutorial closed the hidden popup");
        Assert.False(game.Host.Renderer.ShowsText("TODAY'S HUNT"));
        Assert.False(match.hasInitializedGameplay);

        // The tap that ends the text before it shows the popup, and the popup does not take it.
        game.Host.StepSeconds(3f);
        game.Host.MovePointer(new System.Numerics.Vector2(270f, 480f));
        game.Host.Press();
        game.Host.Step();
        game.Host.Release();
        game.Host.StepSeconds(1f);
        // One tap ends the text and the step that shows the popup passes by itself, so the index
        // is already beyond it.
        Assert.True(Manager()!.m_currentStepIndex > shown);
        Assert.True(popup.IsAlive, "the tap on the text closed the popup it showed");
        Assert.True(game.Host.Renderer.ShowsText("TODAY'S HUNT"), "the popup is not on screen");

        // The next tap is the popup's: it closes and the hunt starts.
        game.Host.Press();
        game.Host.Step();
        game.Host.Release();
        game.Host.StepSeconds(1f);
        Assert.False(popup.IsAlive);
        // This was false while the popup was hidden, so closing it is what lets the hunt begin.
        Assert.True(match.hasInitializedGameplay);
    }

    [Fact]
    public void The_tutorial_match_counts_for_no_quest_and_the_first_real_match_does()
    {
        using var service = new FakeWebService();
        using var game = new StartUpFixture(service);
        game.Launch();
        // The day's first quests are drawn at start-up, before the tutorial match loads.
        Assert.True(Until(game, () => QuestMissionsManager.Instance?.DailyAndWeeklyQuestsGiverManager?.allCurrentSpawnedQuestsBehaviours.Count > 0), "no quests were drawn");
        // No match may exist yet, so the quests swapped in below are in place before the tutorial
        // match can report anything.
        Assert.Null(GameplaySceneManager.Instance);
        // Targets above one keep a single match from completing the quest: one hunt leaves this
        // one at 1 of 3.
        var played = Quest("playHunts", 3f);
        var hunted = Quest("huntAnimals", 5f);
        QuestsInPlay.Replace(game.Host, played, hunted);
        Assert.True(Until(game, () => Manager()?.HasTutorialRunning == true), "the tutorial never started");

        PlayTutorialMatchToItsReport(game);
        // Both must still be zero, although the tutorial match was played to its end and the deer
        // was shot.
        Assert.Equal((0f, 0f), (played.currentObjectiveAmountsProgress![0], hunted.currentObjectiveAmountsProgress![0]));

        var matchmaking = GameManager.Instance!.MatchmakingSpawner!;
        Assert.True(Until(game, () => matchmaking.IsShowing, PressOn), "matchmaking never opened");
        Assert.True(Until(game, () => GameplaySceneManager.Instance is { stageManager.IsRoundRunning: true } && !matchmaking.IsShowing && !GameManager.Instance.loadingManager!.IsLoading), "the first real match never started");
        AutoplayMatch.Enable(game.Host.Runtime);
        GameplaySceneManager.Instance!.playerAICameraAimManager!.OnMatchReady();
        AutoplayMatch.PressOnThroughScreens(game.Host.Runtime);
        Assert.True(Until(game, () => MainMenuSceneManager.Instance is not null), "the main menu never opened after the first match");

        // Only the hunt played is certain. Autoplay aims at random, so the number of animals
        // killed varies and is not asserted.
        Assert.Equal(1f, played.currentObjectiveAmountsProgress![0]);
    }

    [Fact]
    public void While_the_tutorial_runs_the_match_buttons_take_no_touch()
    {
        using var service = new FakeWebService();
        using var game = new StartUpFixture(service);
        game.Launch();
        Assert.True(Until(game, () => Manager()?.HasTutorialRunning == true), "the tutorial never started");
        PlayTutorialMatchToItsReport(game);
        var report = Runtime.Current.FindObjectOfType<HuntingReportScreen>()!;
        var pressed = 0;
        // Counts what reaches the button, so a touch that gets past the tutorial's filter shows up
        // as a number above zero.
        report.continueButton!.OnClick.AddListener(() => pressed++);
        // While the closing text types, a tap only completes it; the tutorial goes on.
        Assert.True(Until(game, () => Step() is TextBoxWaitTapStep && Manager()!.TextAnimationHelper!.IsAnimating), "the closing text never came");
        // The pointer sits right on the button, so a blocked touch is the only way for the count
        // to stay at zero.
        game.Host.MovePointer(report.continueButton.GetComponent<UIRect>()!.DrawRect.Center);

        game.Host.Press();
        game.Host.Step();
        game.Host.Release();
        game.Host.Step();

        // If the tutorial had ended, its block on touches would have gone with it and the count
        // below would prove little.
        Assert.True(Manager()!.HasTutorialRunning);
        Assert.Equal(0, pressed);
    }

    [Fact]
    public void The_closing_text_and_its_tap_prompt_leave_the_report_continue_button_clear()
    {
        using var service = new FakeWebService();
        using var game = new StartUpFixture(service);
        game.Launch();
        Assert.True(Until(game, () => Manager()?.HasTutorialRunning == true), "the tutorial never started");
        PlayTutorialMatchToItsReport(game);
        var prompt = Manager()!.tutorialTapToUpdateHelper!.bottomTapToContinueObject!;
        Assert.True(Until(game, () => Step() is TextBoxWaitTapStep && prompt.ActiveInHierarchy), "the closing text's tap prompt never came");
        // One more frame, so the prompt that has just become active has been through an update
        // before its rectangle is read.
        game.Host.Step();

        var button = Runtime.Current.FindObjectOfType<HuntingReportScreen>()!.continueButton!.GetComponent<UIRect>()!.DrawRect;
        // Single throws unless exactly one text view is active, so a leftover view fails the test
        // instead of being measured by mistake.
        var text = Manager()!.tutorialTextsHelper!.tutorialTextViewInstances.Single(view => view.SceneObject.ActiveInHierarchy).Rect!.DrawRect;
        var tap = prompt.GetComponent<UIRect>()!.DrawRect;

        // All three pairs are checked, and each message carries the two rectangles so that a
        // failure shows where they met.
        Assert.False(Overlap(tap, button), $"\"Tap to continue\" {tap} lies on the report's continue button {button}");
        Assert.False(Overlap(text, button), $"the closing text {text} lies on the report's continue button {button}");
        Assert.False(Overlap(tap, text), $"\"Tap to continue\" {tap} lies on the closing text {text}");
    }

    /// <summary>
    /// Looked up afresh on each call, because the locator is missing until start-up has made it and
    /// a second fixture brings its own.
    /// </summary>
    private static TutorialManager? Manager() => GameManager.Instance?.tutorialManager;

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap: one ending at X 10
    /// and one starting at 10 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(Trailshot.Engine.Rendering.ScreenRect a, Trailshot.Engine.Rendering.ScreenRect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    // Taps through the tutorial, closes the pre-hunt popup, kills the deer and lets the turn's screen close.
    private static void PlayTutorialMatchToItsReport(StartUpFixture game)
    {
        Assert.True(Until(game, () => Step() is WaitUntilAnimalIsDeadStep, PressOn), "the tutorial never handed the match to the player");
        // Read only after the wait above, when the tutorial match is sure to be loaded.
        var match = GameplaySceneManager.Instance!;
        Assert.True(Until(game, () => match.hasInitializedGameplay, PressOn), "the hunt never started");
        // The player's killing shot, through the channels aiming and the bullet use.
        FullMatchFixture.Fire(match, kill: true);
        // No presses are sent during this wait, so the report is still open and untouched when the
        // caller gets control.
        Assert.True(Until(game, () => AutoplayMatch.HasEnded), "the tutorial match never reached its report");
    }

    /// <summary>
    /// Builds an ongoing daily quest with a single objective: one target and one progress value
    /// starting at 0, both at index 0. The unique id is the quest id with a suffix, such as
    /// playHunts-test, so two quests need different ids.
    /// </summary>
    private static C_DailyAndWeeklyQuestItemData Quest(string questId, float target) => new()
    {
        title = questId,
        description = questId,
        rewardsList = [],
        questType = E_QuesType.DailyQuest,
        questState = E_QuestState.OnGoing,
        objectiveAmount = [target],
        currentObjectiveAmountsProgress = [0f],
        questId = questId,
        questUniqueId = questId + "-test",
    };

    // The day's quests replaced by these, with their trackers started.
    private static TutorialStepDataBase? Step() =>
        Manager() is { currentTutorial: { } tutorial } manager && manager.m_currentStepIndex < tutorial.TutorialStepDatas.Count ? tutorial.TutorialStepDatas[manager.m_currentStepIndex] : null;

    // A press every half second: on a video card its continue button, elsewhere anywhere.
    private static void PressOn(StartUpFixture game, int frame)
    {
        // The count starts at 0 in each Until, so presses fall on frames 0, 30, 60 and so on, the
        // first one at once.
        if (frame % 30 != 0)
        {
            return;
        }

        // Both the card and its button must exist; if either is missing, the press goes to the
        // centre of the screen.
        if (Manager()?.TutorialVideoHelper?.tutorialVideo is { } card && card.continueButton is { } button)
        {
            // Read at the moment of the press, so it follows the button of whichever card is
            // showing.
            var at = button.GetComponent<Trailshot.Engine.UI.UIRect>()!.DrawRect.Center;
            game.Host.MovePointer(at);
        }
        else
        {
            game.Host.MovePointer(new System.Numerics.Vector2(270f, 480f));
        }

        game.Host.Press();
        // This frame comes on top of the one Until steps, and it is not counted there. The host
        // sees the press in one frame and the release in the next.
        game.Host.Step();
        game.Host.Release();
    }

    /// <summary>
    /// Steps the game until the condition holds and returns whether it did; callers assert on the
    /// result to give their own message. The optional action runs before each step and gets the
    /// frame number, counted from 0.
    /// </summary>
    private static bool Until(StartUpFixture game, Func<bool> condition, Action<StartUpFixture, int>? each = null)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            // Checked before the action and the step, so a condition that already holds costs no
            // frame and sends no press.
            if (condition())
            {
                return true;
            }

            each?.Invoke(game, frame);
            game.Host.Step();
        }

        // The last step of the loop has not been checked yet, so a condition met on the final
        // frame still counts.
        return condition();
    }
}
