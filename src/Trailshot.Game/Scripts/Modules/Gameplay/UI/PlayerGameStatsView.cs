/*
 * Shows one side's name, trophies, score and turn clock; the same class serves both sides, and
 * isPlayer picks which data it reads. Initialize fills the labels, sets the clock to the stage's
 * present state and subscribes to three channels. After that a round start shows or hides the
 * clock, a round finish hides it, and the closing of the end-of-turn screen counts the score up.
 * Update only drains the clock picture while its container is active.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Scripts.Modules.Gameplay.UI.Hud;
using Scripts.Modules.Gameplay.UI.Listeners;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

using Scripts.Utils.ObserverModule;

/// <summary>One side's score panel: name, trophies, score and the turn clock.</summary>
public class PlayerGameStatsView : Component,
    IObserver<OnRoundStartListenerData>,
    IObserver<OnRoundFinishListenerData>,
    IObserver<OnFinishEndRoundPresentationListenerData>
{
    private const float CountDuration = 0.5f;

    public SceneObject? timeLeftContainer;
    public UIImage? timeLeftImage;
    public UILabel? txtMyCurrentPoints;
    public UILabel? txtTrophies;
    public UILabel? txtName;
    public UIImage? playerAvatar;
    /// <summary>
    /// Has to be set before Initialize, which uses it to choose the labels' source and the clock's
    /// side.
    /// </summary>
    public bool isPlayer;

    /// <summary>
    /// The running count, kept so that a new one can stop it; two at once would both write the same
    /// label.
    /// </summary>
    private Tween? countTween;

    public UILabel? TxtMyCurrentPoints => txtMyCurrentPoints;

    private static GameplaySceneManager? Locator => GameplaySceneManager.Instance;

    private PlayerGameStats? Side => isPlayer ? Locator?.PlayerGameStats : Locator?.EnemyGameStats;

    public void Initialize()
    {
        SetScore(0f);
        if (isPlayer)
        {
            SetText(txtName, PlayerDataBaseManager.Instance?.GetPlayerName() ?? string.Empty);
            SetText(txtTrophies, HudNumbers.Whole(GameManager.Instance?.TrophiesManager?.GetTotalTrophiesAmount() ?? 0));
        }
        else if (GameManager.Instance?.GameInfoManager?.GameInfo?.opponentInfo is { } opponent)
        {
            SetText(txtName, opponent.opponentName);
            SetText(txtTrophies, HudNumbers.Whole(opponent.opponentTrophies));
            // Without a picture drawn for the opponent the panel keeps its own, rather than a blank square.
            if (playerAvatar != null && opponent.opponentSprite is not null)
            {
                // Only the opponent's branch replaces the picture; the player's avatar is not
                // touched here.
                playerAvatar!.Sprite = opponent.opponentSprite;
            }
        }

        var stage = Locator?.StageManager;
        // The subscriptions below bring only later events, so a round already running is picked up
        // from the stage. In a running human turn the player's panel shows its clock and the
        // opponent's hides it; with no stage both hide.
        SetClockActive(stage is not null && IsCorrectTurn(stage.isHumanPlayerTurn) && stage.IsRoundRunning);

        var listeners = Locator?.Listeners;
        listeners?.OnRoundStartListener.Subscribe(this);
        listeners?.OnRoundFinishListener.Subscribe(this);
        listeners?.OnFinishEndRoundPresentationListener.Subscribe(this);
    }

    /// <summary>
    /// True when the turn belongs to this panel's side: an opponent's turn (false) matches the
    /// opponent's panel (isPlayer false).
    /// </summary>
    public bool IsCorrectTurn(bool isPlayerTurn) => isPlayerTurn == isPlayer;

    public void ReceiveNotification(OnRoundStartListenerData? data) => SetClockActive(data is not null && IsCorrectTurn(data.IsPlayerTurn));

    public void ReceiveNotification(OnRoundFinishListenerData? data) => SetClockActive(false);

    /// <summary>Counts this side's score up to its new value; a side that did not score counts to the same number.</summary>
    public void ReceiveNotification(OnFinishEndRoundPresentationListenerData? data)
    {
        if (Side is not { } side || txtMyCurrentPoints == null)
        {
            return;
        }

        countTween?.Kill();
        // Each step hands a value between the old and new score to SetScore, so 100 to 250 passes
        // through the numbers between in half a second. Real time keeps slow motion from
        // stretching it.
        countTween = Tweens.Count(side.previousScore, (float)side.currentScore, CountDuration, SetScore, txtMyCurrentPoints).InRealTime();
    }

    protected override void Update()
    {
        if (timeLeftContainer == null || !timeLeftContainer!.ActiveSelf || timeLeftImage == null)
        {
            return;
        }

        // Only a display: whatever goes wrong this frame (no round yet, say) is tried again next frame.
        try
        {
            // A missing scene manager or stage throws here and lands in the catch below, which
            // leaves the picture at its last fill.
            var stage = Locator!.StageManager!;
            var left = stage.GetRoundTimeLeft();
            // The fill is the share of the round left: 15 of 60 seconds gives 0.25. Time at or
            // below zero gives 0 without dividing.
            timeLeftImage!.FillAmount = left <= 0f ? 0f : left / stage.GetRoundMaxDuration();
        }
        catch (Exception)
        {
        }
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
        {
            label!.Text = text;
        }
    }

    private void SetScore(float value) => SetText(txtMyCurrentPoints, HudNumbers.Score(value));

    private void SetClockActive(bool active)
    {
        if (timeLeftContainer != null)
        {
            timeLeftContainer!.SetActive(active);
        }
    }
}
