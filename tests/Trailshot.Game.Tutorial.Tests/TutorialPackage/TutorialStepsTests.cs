/*
 * Runs each kind of tutorial step as the game does, through the manager, and checks its effect and
 * the moment it ends. Some steps act on a running match, so the fixture can be built with one or
 * without; without one those steps must still finish, or the tutorial would hang. Steps that wait
 * are moved on by taps, by time or by a match event. The last test covers the hand-over from the
 * tutorial match to matchmaking.
 */
using Scripts.General;
using Scripts.Modules.Gameplay;
using TutorialPackage.Scripts.Core;
using TutorialSteps;

namespace Trailshot.Game.Tests.Tutorial;

public sealed class TutorialStepsTests
{
    /// <summary>
    /// Each row holds a name for the failure message, the steps to run in order, and a check made
    /// on the match afterwards. The rows are built before any match exists, so the checks look up
    /// GameManager.Instance only when they are called. The popup row holds both when no popup was
    /// made and when it is fully transparent.
    /// </summary>
    public static TheoryData<string, TutorialStepDataBase[], Func<GameplaySceneManager, bool>> InMatch => new()
    {
        { "unlimited ammunition", [new SetInfiniteAmmoStep { hasInfiniteAmmo = true }], m => m.playerGameStats!.infiniteAmmo },
        { "tutorial conditions", [new SetTutorialGameplayConditionsStep { setAsTutorial = true }], m => GameManager.Instance!.isSinglePlay && m.stageManager!.isTutorial },
        // Set first, so lifting has something to lift: it lifts the single play and leaves the tutorial stage as it was.
        { "conditions lifted", [new SetTutorialGameplayConditionsStep { setAsTutorial = true }, new SetTutorialGameplayConditionsStep { setAsTutorial = false }], m => !GameManager.Instance!.isSinglePlay && m.stageManager!.isTutorial },
        { "paused", [new StopGameplayStep()], m => m.isPaused },
        { "paused and going on", [new StopGameplayStep(), new StartGameplayStep()], m => !m.isPaused },
        { "pre-hunt popup hidden", [new UpdatePreHuntStateStep { isVisible = false }], m => m.uiManager!.PreHuntPopupInstance is not { } popup || popup.canvasGroup!.Alpha == 0f },
    };

    /// <summary>
    /// These need neither time nor a tap when no match is running. WaitUntilAnimalIsDeadStep
    /// belongs here only for that reason: inside a match it waits for the end-of-turn screen to
    /// close.
    /// </summary>
    public static TheoryData<TutorialStepDataBase> Instant => new()
    {
        new SetInfiniteAmmoStep { hasInfiniteAmmo = true },
        new SetTutorialGameplayConditionsStep { setAsTutorial = true },
        new StartGameplayStep(),
        new StopGameplayStep(),
        new UpdatePreHuntStateStep { isVisible = true },
        new InformAnalyticsStep { stepID = "x" },
        new WaitUntilAnimalIsDeadStep(),
    };

    [Theory]
    [MemberData(nameof(InMatch))]
    public void The_instant_kinds_change_the_running_match_and_finish_at_once(string what, TutorialStepDataBase[] steps, Func<GameplaySceneManager, bool> holds)
    {
        // The match must exist before the start, because these steps look for it and take effect
        // during the start call.
        using var game = new TutorialFixture(inMatch: true);
        var match = GameplaySceneManager.Instance!;

        game.Manager.StartTutorial(TutorialFixture.Tutorial(steps));

        // No frame is stepped between start and check, so a step that took even one frame would
        // fail here.
        Assert.False(game.Manager.HasTutorialRunning);
        Assert.True(holds(match), what);
    }

    [Theory]
    [MemberData(nameof(Instant))]
    public void Outside_a_match_the_kinds_that_need_one_skip_their_effect_and_finish(TutorialStepDataBase step)
    {
        using var game = new TutorialFixture();

        game.Manager.StartTutorial(TutorialFixture.Tutorial(step));

        Assert.False(game.Manager.HasTutorialRunning);
        // Finishing is not enough: the key must also be reported, exactly once, as for a tutorial
        // that had its full effect.
        Assert.Equal(["Test"], game.Finished);
    }

    [Fact]
    public void A_dialogue_of_three_entries_shows_each_after_a_tap_and_keeps_them_until_it_ends()
    {
        using var game = new TutorialFixture();
        game.Manager.StartTutorial(TutorialFixture.Tutorial(Dialogue("One", "Two", "Three")));
        var texts = game.Manager.tutorialTextsHelper!.tutorialTextViewInstances;

        for (var entry = 1; entry <= 3; entry++)
        {
            // Half a second is enough for these short words to be typed. The tap then moves on to
            // the next entry instead of only completing the text, so one tap an entry is enough.
            game.Host.StepSeconds(0.5f);
            // Earlier entries stay on screen, so the number of active views equals the entry's
            // number: 1, 2, then 3.
            Assert.Equal(entry, texts.Count(view => view.SceneObject.ActiveSelf));
            game.Tap();
        }

        Assert.False(game.Manager.HasTutorialRunning);
        Assert.All(texts, view => Assert.False(view.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_dialogue_ends_at_an_entry_naming_a_template_and_an_empty_one_at_once()
    {
        using var game = new TutorialFixture();
        var withTemplate = Dialogue("One", "Two");
        // Entry 1, the second, names a template. The dialogue stops on reaching it, so "Two" is
        // never shown.
        withTemplate.dialogueInfos[1].infoTemplate = "Card";
        game.Manager.StartTutorial(TutorialFixture.Tutorial(withTemplate, new WaitTapTestStep()));
        game.Host.StepSeconds(0.5f);
        game.Tap();

        // The single tap after "One" has ended the whole dialogue, and the manager already stands
        // on the next step.
        Assert.IsType<WaitTapTestStep>(game.Manager.currentTutorial!.TutorialStepDatas[game.Manager.m_currentStepIndex]);
        // One view in all shows that no text view was made for the template entry.
        Assert.Single(game.Manager.tutorialTextsHelper!.tutorialTextViewInstances);

        game.Tap();
        game.Manager.StartTutorial(TutorialFixture.Tutorial(new DialogueSequenceStep()));
        Assert.False(game.Manager.HasTutorialRunning);
    }

    [Fact]
    public void A_text_box_shows_its_prompt_after_a_fifth_of_a_second_and_ends_on_the_tap_after_the_typing()
    {
        using var game = new TutorialFixture();
        game.Manager.StartTutorial(TutorialFixture.Tutorial(new TextBoxWaitTapStep { textBoxText = "Aim for the heart." }));
        var prompt = game.Manager.tutorialTapToUpdateHelper!.bottomTapToContinueObject!;

        // The samples at 0.1 s and 0.25 s lie on either side of the 0.2 s at which the prompt
        // appears.
        game.Host.StepSeconds(0.1f);
        Assert.False(prompt.ActiveSelf);
        game.Host.StepSeconds(0.15f);
        Assert.True(prompt.ActiveSelf);

        game.Tap(); // completes the typing
        // The text is still being typed after a quarter of a second, so the first tap is used up
        // by it and the step goes on.
        Assert.True(game.Manager.HasTutorialRunning);
        game.Tap();
        Assert.False(game.Manager.HasTutorialRunning);
        Assert.False(prompt.ActiveSelf);
    }

    /// <summary>
    /// A sole card is treated as a first card, not as a last one: just after its press the tutorial
    /// is still running, and it ends when the wait is over. With two cards the first waits in the
    /// same way and the second, marked as last, ends the step on its press.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_video_step_waits_after_its_first_card_and_ends_at_once_on_a_last_one(int cards)
    {
        using var game = new TutorialFixture();
        var step = new VideoStep { videoData = [.. Enumerable.Range(0, cards).Select(i => new VideoData { title = $"Card {i}", videoClip = "press" })] };
        game.Manager.StartTutorial(TutorialFixture.Tutorial(step));
        var videos = game.Manager.TutorialVideoHelper!;

        // Kept in a variable because the helper's current card is another one, or null, once the
        // wait is over.
        var first = videos.tutorialVideo!;
        first.ClickOnContinue();
        Assert.True(game.Manager.HasTutorialRunning);
        game.Host.StepSeconds(first.timeToWaitToChangeVideo + 0.05f);

        if (cards == 2)
        {
            Assert.True(game.Manager.HasTutorialRunning);
            Assert.True(videos.tutorialVideo!.lastVideo);
            videos.tutorialVideo.ClickOnContinue();
        }

        Assert.False(game.Manager.HasTutorialRunning);
        // The helper must let go of its card when the step ends, for one card as for two.
        Assert.Null(videos.tutorialVideo);
    }

    [Fact]
    public void Waiting_for_the_end_of_turn_screen_ends_when_it_closes()
    {
        using var game = new TutorialFixture(inMatch: true);
        var listeners = GameplaySceneManager.Instance!.Listeners!;
        game.Manager.StartTutorial(TutorialFixture.Tutorial(new WaitUntilAnimalIsDeadStep()));
        // A full second changes nothing, as this step is ended by the event and not by time.
        game.Host.StepSeconds(1f);
        Assert.True(game.Manager.HasTutorialRunning);

        // The step listens for the notice itself; it ends although the value passed with it is
        // null.
        listeners.OnFinishEndRoundPresentationListener.Notify(null);

        Assert.False(game.Manager.HasTutorialRunning);
        Assert.Equal(["Test"], game.Finished);
    }

    [Fact]
    public void The_last_step_opens_matchmaking_on_the_first_tour_and_leaves_the_tutorial_match_unsettled()
    {
        using var game = new TutorialFixture(inMatch: true);
        var match = GameplaySceneManager.Instance!;
        var record = GameManager.Instance!;
        // Read before the tutorial starts, so the later comparison shows that the tutorial match
        // added nothing to the player's record.
        var matches = global::KorvoPackage.DataBaseAndPlayerPrefs.PlayerDataBaseManager.Instance!.MatchesCompleted;

        game.Manager.StartTutorial(TutorialFixture.Tutorial(new GoToFirstGameStep()));
        // The match may still reach its end after the step has opened matchmaking. It is handed
        // over by then, so ending it must not count it as a completed match.
        match.endGameManager!.EndGame();

        Assert.True(record.MatchmakingSpawner!.IsShowing);
        // Same instance, not merely an equal one: the tour comes straight from the list of tours.
        Assert.Same(record.AllTours!.GetFirstTour(), record.GameInfoManager!.GameInfo!.tour);
        Assert.True(match.endGameManager.IsHandedOver);
        Assert.Equal(matches, global::KorvoPackage.DataBaseAndPlayerPrefs.PlayerDataBaseManager.Instance.MatchesCompleted);
        Assert.Equal(["Test"], game.Finished);
    }

    /// <summary>
    /// Builds entries that have only a text and leave the template unset, so each one is shown as
    /// an ordinary text view.
    /// </summary>
    private static DialogueSequenceStep Dialogue(params string[] texts) =>
        new() { dialogueInfos = [.. texts.Select(text => new DialogueInfo { textToShow = text })] };
}
