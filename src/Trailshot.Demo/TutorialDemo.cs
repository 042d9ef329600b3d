using Scripts.General;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.ScoreModule;
using Trailshot.Engine.Core;
using Trailshot.Game;
using TutorialPackage.Scripts.Core;
using TutorialPackage.Scripts.Helpers;
using TutorialSteps;

namespace Trailshot.Demo;

/// <summary>
/// Runs the real start-up into a new player's tutorial match and plays the player's part as far as
/// asked: a tap once each text has typed, continue on each video card, a tap on the pre-hunt popup,
/// and one shot that brings the deer down (given through the match's shot channels).
/// </summary>
public sealed class TutorialDemo : Component
{
    public const float SecondsBetweenTaps = 0.8f;

    public TutorialDemoStop stop;

    /// <summary>For <see cref="TutorialDemoStop.Video"/>: the card to stop at, from 1.</summary>
    public int card;

    private float _wait = SecondsBetweenTaps;
    private int _cardsShown;
    private TutorialVideo? _lastCard;
    private bool _shot;
    private bool _done;

    protected override void Start()
    {
        Runtime.DontDestroyOnLoad(SceneObject);
        Runtime.Scenes.LoadScene(GameSetup.FirstScene);
    }

    protected override void Update()
    {
        if (_done || GameManager.Instance?.tutorialManager is not { HasTutorialRunning: true } manager || manager.currentTutorial is not { } tutorial)
        {
            return;
        }

        var step = manager.m_currentStepIndex < tutorial.TutorialStepDatas.Count ? tutorial.TutorialStepDatas[manager.m_currentStepIndex] : null;
        if (manager.TutorialVideoHelper?.tutorialVideo is { } shown && shown != _lastCard)
        {
            _lastCard = shown;
            _cardsShown++;
        }

        _done = ReachedStop(manager, step);
        if (_done)
        {
            return;
        }

        _wait -= Time.RealDelta;
        if (_wait > 0f || manager.TextAnimationHelper is { IsAnimating: true })
        {
            return;
        }

        _wait = SecondsBetweenTaps;
        if (manager.TutorialVideoHelper?.tutorialVideo is { transitioning: false } card)
        {
            card.ClickOnContinue();
        }
        else if (step is WaitUntilAnimalIsDeadStep)
        {
            Hunt();
        }
        else
        {
            manager.OnTap();
        }
    }

    private static GameplaySceneManager? Match => GameplaySceneManager.Instance;

    private static bool PopupShown => Match?.uiManager?.PreHuntPopupInstance is { IsAlive: true, canvasGroup.Alpha: > 0f };

    private bool ReachedStop(TutorialManager manager, TutorialStepDataBase? step) => stop switch
    {
        TutorialDemoStop.Welcome => step is DialogueSequenceStep && manager.TextAnimationHelper is { IsAnimating: false },
        TutorialDemoStop.Video => _cardsShown >= card && manager.TutorialVideoHelper?.tutorialVideo is { transitioning: false },
        TutorialDemoStop.PreHunt => step is WaitUntilAnimalIsDeadStep && PopupShown,
        TutorialDemoStop.Report => _shot && step is TextBoxWaitTapStep && manager.TextAnimationHelper is { IsAnimating: false },
        _ => false,
    };

    // The popup closed, then once the turn's banner has gone and the deer walks, one killing shot.
    private void Hunt()
    {
        if (Match is not { } match || _shot)
        {
            return;
        }

        if (PopupShown)
        {
            match.uiManager!.PreHuntPopupInstance!.PressedButton();
            return;
        }

        if (!match.hasInitializedGameplay || match.uiManager?.playerRoundBanner is { SceneObject.ActiveSelf: true }
            || match.stageManager is not { IsRoundRunning: true, currentAnimalInstance: { } deer } || match.PlayingPlayerStats is not { } side)
        {
            return;
        }

        _shot = true;
        side.OnShot();
        match.Listeners!.OnShotBulletListener.Notify(new OnShotBulletListenerData(side.ammoStats!, default));
        deer.isDead = true;
        match.Listeners.OnBulletFinishTravelListener.Notify(new OnBulletFinishTravelListenerData(
            true, 100, ScoreShotType.Great, false, true, false, null, 1f, 1f, default, default, default, default, false, default, default));
    }
}
