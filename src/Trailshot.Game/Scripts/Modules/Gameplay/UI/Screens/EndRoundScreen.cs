/*
 * Presents the score of a finished turn and then releases the next one. SetupScreen picks a layout
 * from the precision score and the animal's state. An escape writes its numbers at once and
 * schedules Close, while a hit runs a chain in which each step starts the next from a callback:
 * StartCountUps, StartTotalCountUp, FlyTotal, Arrive, Close. Both routes meet in FadeAndFinish,
 * and Finish notifies the listener and destroys the screen. A step that fails to call its
 * successor leaves the match waiting, so the early exits in the chain still lead on to Close.
 */
using System.Numerics;
using KorvoPackage.HelperScripts;
using Scripts.Audio;
using Scripts.Modules.Gameplay.ScoreModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>
/// What the turn earned: the precision, kill and total scores counting up, the kill title, the animal
/// posed as it was hit with the shot lines through it, and the total flying into the side's score.
/// Closes behind the display's full-screen fade and then lets the next turn start.
/// </summary>
public class EndRoundScreen : Component
{
    /// <summary>
    /// Close adds its own CloseDelay, so an escape stays up for 2 + 0.25 = 2.25 seconds before the
    /// fade.
    /// </summary>
    public const float EscapedCloseDelay = 2f;
    /// <summary>
    /// With the default count duration, a hit takes 0.5 for this wait, 0.6 for the first counts,
    /// 1.2 for the total, 0.75 for the flight and 0.25 to close, about 3.3 seconds up to the fade.
    /// </summary>
    public const float CountStartDelay = 0.5f;
    public const float FlightDuration = 0.75f;
    public const float FlightEndScale = 0.2f;
    public const float CloseDelay = 0.25f;

    // How far the flight bows sideways at its middle, in canvas units.
    public const float FlightBow = 20f;

    private const float PunchDuration = 0.3f;
    private const int PunchVibrato = 10;
    private const float TextPunch = 0.5f;
    private const float ScorePunch = 0.3f;
    private const float DefaultRotationDuration = 2f;

    public float timeDuration;
    /// <summary>
    /// Length of the precision and kill counts, in seconds; the total takes twice as long.
    /// </summary>
    public float scoreAnimationDuration = 0.6f;
    public float animalRotationDuration;
    public UIImage? killTypeTitleImg;
    public UIImage? animalEscapedImage;
    /// <summary>
    /// The group that flies to the side's score after a kill; the noKill_ one below flies when the
    /// animal was only wounded.
    /// </summary>
    public UIRect? scoreTransform;
    public UIRect? noKill_scoreTransform;
    public UILabel? scoreAmountTextTitle;
    public UILabel? scoreAmountText;
    public UILabel? killScoreText;
    public UILabel? precisionScoreText;
    public UILabel? precisionPercentageText;
    public SceneObject? animalModelContainer;
    public UILabel? noKill_scoreAmountTextTitle;
    public UILabel? noKill_scoreAmountText;
    public UILabel? noKill_killScoreText;
    public UILabel? noKill_precisionScoreText;
    public HunterAddExpView? hunterAddExpView;
    public SceneObject? killedScoreParent;
    public SceneObject? notKilledScoreParent;
    public ScoreData? scoreData;
    /// <summary>
    /// Handed in by SetupScreen for a hit only. It is both the target of the flight and the label
    /// punched on arrival; when null, the flight is skipped.
    /// </summary>
    public UILabel? finalScorePositionText;

    /// <summary>The kill title's words, for titles drawn without a picture of their own.</summary>
    public UILabel? killTypeTitleText;

    /// <summary>Films the posed animal into the screen's window.</summary>
    public AnimalPreviewCamera? animalPreviewCamera;

    /// <summary>
    /// Chooses the set of labels and the group that flies, so SetupHit must set it before anything
    /// reads it.
    /// </summary>
    private bool killed;
    private bool hasClosed;

    /// <summary>The layout chosen at set-up.</summary>
    public EndRoundLayout Layout { get; private set; }

    /// <summary>The posed animal, once shown.</summary>
    public AnimalRoundUiModel? AnimalModel { get; private set; }

    private static GameplaySceneManager? Locator => GameplaySceneManager.Instance;

    /// <summary>
    /// An unset or negative duration falls back to 2 seconds per turn of the animal.
    /// </summary>
    private float RotationDuration => animalRotationDuration > 0f ? animalRotationDuration : DefaultRotationDuration;

    /// <summary>The three layouts: no hit, hit but alive, killed.</summary>
    public static EndRoundLayout ChooseLayout(int precisionScore, bool isDead) =>
        precisionScore <= 0 ? EndRoundLayout.Escaped : isDead ? EndRoundLayout.Killed : EndRoundLayout.Wounded;

    /// <summary>The kill title: Perfect for one cartridge with a brain or heart hit, OneShot for one cartridge; none otherwise.</summary>
    public static ScoreShotType? KillTitle(bool isDead, bool hitBrainOrHeart, int ammoUsed)
    {
        // The count only rules the title out when it is above one: a kill with 2 cartridges gets
        // none, even through the heart.
        if (!isDead || ammoUsed > 1)
        {
            return null;
        }

        return hitBrainOrHeart ? ScoreShotType.Perfect : ScoreShotType.OneShot;
    }

    /// <summary>The middle point of the flight: halfway, bowed sideways, rightwards unless the target lies to the right.</summary>
    public static Vector2 FlightMidpoint(Vector2 start, Vector2 target) =>
        ((start + target) / 2f) + new Vector2(start.X >= target.X ? FlightBow : -FlightBow, 0f);

    public void SetupScreen(UILabel? finalPositionText)
    {
        var locator = Locator;
        // A missing score manager reads as 0, and ChooseLayout tests the score before the animal's
        // state, so 0 gives Escaped whether or not the animal is dead.
        var precisionScore = locator?.ScoreManager?.GetPrecisionScore() ?? 0;
        var isDead = locator?.StageManager?.currentAnimalInstance is { isDead: true };
        Layout = ChooseLayout(precisionScore, isDead);
        if (Layout == EndRoundLayout.Escaped)
        {
            SetupEscaped();
        }
        else
        {
            SetupHit(finalPositionText, Layout == EndRoundLayout.Killed);
        }
    }

    private static int TurnTotal()
    {
        // The side's score now less its score before the turn, so 1,200 after 900 gives 300. It is
        // read again when the total starts counting, well after set-up, so both values must stay
        // untouched until then.
        var side = Locator?.PlayingPlayerStats;
        return side is null ? 0 : side.currentScore - side.previousScore;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void Show(Component? component, bool shown)
    {
        if (component != null)
        {
            component.SceneObject.SetActive(shown);
        }
    }

    private static void Punch(UILabel? label, float amount, Ease ease)
    {
        if (label == null)
        {
            return;
        }

        // Completing a punch that is still running puts the label back to its resting scale; a new
        // punch would otherwise start from a swollen size. The kill is keyed to the transform,
        // while the count-ups are keyed to the label itself, so it does not end a count.
        Tweens.Kill(label.Transform, complete: true);
        Tweens.PunchScale(label.Transform, new Vector3(amount), PunchDuration, PunchVibrato, elasticity: 1f).WithEase(ease).InRealTime();
    }

    private static void PlaySound(AudioData.AudioKey key) => AudioManager.Instance?.PlaySound(key);

    private void SetupEscaped()
    {
        // An escape uses the labels of the no-kill group, as a wounded animal does, but fills them
        // straight away with no count-up or flight.
        killedScoreParent?.SetActive(false);
        notKilledScoreParent?.SetActive(true);
        animalModelContainer?.SetActive(false);
        var score = Locator?.ScoreManager;
        var total = TurnTotal();
        SetText(noKill_killScoreText, ScreenText.PlainMoney(score?.GetKillScore() ?? 0));
        SetText(noKill_precisionScoreText, ScreenText.PlainMoney(score?.GetPrecisionScore() ?? 0));
        SetText(noKill_scoreAmountText, ScreenText.PlainMoney(total));
        SetText(noKill_scoreAmountTextTitle, "+" + ScreenText.PlainMoney(total));
        if (animalEscapedImage != null)
        {
            animalEscapedImage.Sprite = Locator?.StageManager?.currentAnimalData?.escapedSprite;
            animalEscapedImage.SceneObject.SetActive(true);
        }

        SetText(precisionPercentageText, ScreenText.Precision(0));
        // This timer is the only thing that closes the escaped layout, as there is no count-up
        // whose end could do it.
        StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSeconds(Close, EscapedCloseDelay));
    }

    private void SetupHit(UILabel? finalPositionText, bool isKilled)
    {
        // Set first because ShowKillTitle, LayoutTexts and FlyTotal all depend on it.
        killed = isKilled;
        killedScoreParent?.SetActive(killed);
        notKilledScoreParent?.SetActive(!killed);
        finalScorePositionText = finalPositionText;
        SetText(precisionPercentageText, ScreenText.Precision(Locator?.ScoreManager?.GetRoundPrecision() ?? 0));
        ShowKillTitle();

        // Only the kill layout's labels are hidden here; CountUp and StartTotalCountUp show each
        // again when its number starts to run.
        Show(killScoreText, false);
        Show(precisionScoreText, false);
        Show(scoreAmountText, false);
        Show(scoreAmountTextTitle, false);

        StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSeconds(StartCountUps, CountStartDelay));
        hunterAddExpView?.Initialize();
        ShowPosedAnimal();
    }

    private void ShowKillTitle()
    {
        if (killTypeTitleImg == null)
        {
            return;
        }

        var side = Locator?.PlayingPlayerStats;
        var title = KillTitle(killed, side?.hitBrainOrHeartThisRound ?? false, side?.GetAmmoUsed() ?? 0);
        // The picture is switched off as well as on, so a wounded animal or a kill with several
        // cartridges shows no title.
        killTypeTitleImg.SceneObject.SetActive(title is not null);
        if (title is not { } shotType)
        {
            return;
        }

        if (scoreData?.GetSpriteForScoreShotType(shotType) is { } sprite)
        {
            killTypeTitleImg.Sprite = sprite;
        }

        // The words are set whether or not a sprite was found, so a title without a picture can
        // still be read.
        SetText(killTypeTitleText, shotType == ScoreShotType.Perfect ? "PERFECT!" : "ONE SHOT!");
    }

    private (UILabel? Precision, UILabel? Kill, UILabel? Title, UILabel? Amount) LayoutTexts() => killed
        ? (precisionScoreText, killScoreText, scoreAmountTextTitle, scoreAmountText)
        : (noKill_precisionScoreText, noKill_killScoreText, noKill_scoreAmountTextTitle, noKill_scoreAmountText);

    private void StartCountUps()
    {
        var score = Locator?.ScoreManager;
        var texts = LayoutTexts();
        // Precision and kill count side by side for the same time. Only the end of the kill count
        // starts the total, so that callback must stay even if the kill score is 0.
        CountUp(texts.Precision, score?.GetPrecisionScore() ?? 0, scoreAnimationDuration, () =>
        {
            PlaySound(AudioData.AudioKey.Whoosh_1);
            Punch(texts.Precision, TextPunch, Ease.InOutQuad);
        });
        CountUp(texts.Kill, score?.GetKillScore() ?? 0, scoreAnimationDuration, () =>
        {
            Punch(texts.Kill, TextPunch, Ease.InOutQuad);
            StartTotalCountUp();
        });
    }

    private void StartTotalCountUp()
    {
        var texts = LayoutTexts();
        var total = TurnTotal();
        Show(texts.Title, true);
        Show(texts.Amount, true);
        // The title and the amount run to the same total in step, and only the amount carries the
        // completion, so the flight starts once.
        var duration = 2f * scoreAnimationDuration;
        Tweens.Count(0, total, duration, v => SetText(texts.Title, ScreenText.MoneyGain(v)), (object?)texts.Title ?? this)
            .WithEase(Ease.OutQuad).InRealTime();
        // When the label is missing the screen itself owns the tween, so the count still runs to
        // its end and the chain goes on.
        Tweens.Count(0, total, duration, v => SetText(texts.Amount, ScreenText.Money(v)), (object?)texts.Amount ?? this)
            .WithEase(Ease.OutQuad).InRealTime()
            .WhenComplete(() =>
            {
                PlaySound(AudioData.AudioKey.Whoosh_1);
                Punch(texts.Title, TextPunch, Ease.InOutQuad);
                Punch(texts.Amount, TextPunch, Ease.InOutQuad);
                FlyTotal();
            });
    }

    // Real time, so the hit's slow motion does not drag the numbers out.
    private void CountUp(UILabel? label, int to, float duration, Action onEnd)
    {
        Show(label, true);
        // SetText ignores a null label, so a missing one costs only the display, and onEnd is
        // still attached to the tween.
        Tweens.Count(0, to, duration, v => SetText(label, ScreenText.Money(v)), (object?)label ?? this)
            .WithEase(Ease.OutQuad).InRealTime()
            .WhenComplete(onEnd);
    }

    private void FlyTotal()
    {
        var group = killed ? scoreTransform : noKill_scoreTransform;
        var target = finalScorePositionText;
        var parent = group?.Transform.Parent?.SceneObject.GetComponent<UIRect>();
        // With no group, parent or target there is nothing to fly or no way to place it. Arrive is
        // called at once instead of just returning, because the screen would otherwise stay open.
        if (group == null || parent == null || target == null || target.SceneObject.GetComponent<UIRect>() is not { } targetRect)
        {
            Arrive(group);
            return;
        }

        // Both rectangles are known in drawing pixels; the move happens in the group's parent frame.
        var startDraw = group.DrawRect.Center;
        var targetDraw = targetRect.DrawRect.Center;
        // X is target less start but Y is start less target, so the vertical sign is flipped on
        // the way into the local frame. A start of (500, 900) and a target of (300, 200) pass
        // (-200, 700).
        var delta = parent.ScreenDeltaToLocal(new Vector2(targetDraw.X - startDraw.X, startDraw.Y - targetDraw.Y));
        var start = group.AnchoredPosition;
        var end = start + delta;
        // The bow is applied in the parent's frame: from (0, 0) to (100, 200) the halfway point
        // (50, 100) moves to (30, 100), since the target lies to the right.
        var mid = FlightMidpoint(start, end);
        var path = new CatmullRomPath([new Vector3(start, 0f), new Vector3(mid, 0f), new Vector3(end, 0f)], PathKind.Uniform);
        var progress = 0f;
        // The tween drives a path parameter from 0 to 1, and progress keeps the latest value for
        // its getter; the position is worked out from the path at each step.
        Tweens.To(() => progress, t =>
            {
                progress = t;
                var at = path.Evaluate(t);
                group.AnchoredPosition = new Vector2(at.X, at.Y);
            }, 1f, FlightDuration, group)
            .InRealTime()
            .WhenComplete(() => Arrive(group));
        // Shrinks over the same time as the move. The move's completion alone calls Arrive, so a
        // change to one duration should be made to both.
        Tweens.Scale(group.Transform, FlightEndScale, FlightDuration).InRealTime();
    }

    private void Arrive(UIRect? group)
    {
        PlaySound(AudioData.AudioKey.Whoosh_2);
        // The flown group vanishes as the side's score is punched, so the total seems to be
        // absorbed by it. Both calls accept null, which the skipped flight relies on.
        Show(group, false);
        Punch(finalScorePositionText, ScorePunch, Ease.OutQuad);
        Close();
    }

    private void Close() => StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSeconds(FadeAndFinish, CloseDelay));

    private void FadeAndFinish()
    {
        // The preview is hidden before the fade begins, so it is already gone when Finish destroys
        // the screen.
        animalPreviewCamera?.Hide();
        if (Locator?.UiManager?.FadeImageComponent is { } fade && fade)
        {
            fade.FadeInOut(Finish);
        }
        else
        {
            // Without a fade to call back, Finish runs directly, so the next turn still starts.
            Finish();
        }
    }

    // Raised once, while the fade covers the screen; the screen goes with it.
    private void Finish()
    {
        // A second callback, or one that comes after the screen was destroyed, must not notify
        // again, as that would report the same turn as finished twice.
        if (hasClosed || IsDestroyed)
        {
            return;
        }

        // Set before the notification, so a listener that leads back here is stopped by the check
        // above.
        hasClosed = true;
        Locator?.Listeners?.OnFinishEndRoundPresentationListener.Notify(null);
        Runtime.Destroy(SceneObject);
    }

    private void ShowPosedAnimal()
    {
        var stage = Locator?.StageManager;
        var data = stage?.currentAnimalData;
        if (animalModelContainer == null || data is null)
        {
            return;
        }

        // The animal's own UI model comes first, and the template made for its data is used only
        // when it has none.
        var template = data.animalUiModel ?? AnimalRoundUiModelTemplate.For(data);
        if (template?.Instantiate(animalModelContainer.Transform) is not { } instance)
        {
            return;
        }

        var model = instance.GetComponent<AnimalRoundUiModel>();
        AnimalModel = model;
        instance.Transform.LocalRotation = Quaternion.Identity;
        var angle = 0f;
        // Turns the whole instance about the vertical axis, 360 degrees per loop and without end.
        // The tween works in degrees and the quaternion needs radians, so 90 becomes about 1.571.
        // Unlike the count-ups it is not set to real time.
        Tweens.To(() => angle, a =>
            {
                angle = a;
                instance.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * MathF.PI / 180f);
            }, 360f, RotationDuration, instance.Transform)
            .WithLoops(-1);

        // An instance without the model component still turns, but it gets no pose, shot lines or
        // final scale.
        if (model is null)
        {
            return;
        }

        // A last bullet that missed carries no pose: the template pose stays and no lines are drawn.
        if (stage?.LastHitBulletData is { AnimationFrameOnHit: { } frame } last)
        {
            // The pose is set before the lines are made, so they go through the animal as it stood
            // when it was hit.
            model.SetAnimationFrame(frame);
            model.SpawnLines(last);
        }

        // Applied with or without a recorded hit, once any pose and lines are in place.
        model.SetFinalScale();
    }
}
