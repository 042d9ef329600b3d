/*
 * Plays the effect for one hit. AnimateVfx stores the rest pose on its first call, clears what is
 * left of an earlier effect and starts the Effect routine, which waits out the delay, starts the
 * tweens, fades the group and ends in Restore, where the object is switched off until the next
 * hit. Alongside the routine, LateUpdate keeps projecting the aim manager's current hit point onto
 * the aim area. The interface parts are optional, and a missing one only drops its share of the
 * effect.
 */
using System.Collections;
using System.Numerics;
using KorvoPackage.Animations;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>
/// Marks a hit on the animal: the bouncing circle, the damage number and the shot type, kept on the hit
/// point while the camera moves. Real time throughout, so the hit slow motion does not stretch it.
/// </summary>
public class HitVfxView : Component
{
    private const float NumberRise = 150f;
    /// <summary>
    /// Fixed, whatever duration AnimateVfx is given: that one times the circle, outline, shot type
    /// and fade, not the number.
    /// </summary>
    private const float NumberDuration = 1f;
    /// <summary>
    /// The outline's final X and Y scale, not a factor on its starting scale.
    /// </summary>
    private const float OutlineGrowth = 1.5f;

    public ScoreData? scoreData;

    /// <summary>The effect's rectangle, anchored at the aim canvas's bottom-left and moved to the hit point.</summary>
    public UIRect? viewRect;
    public UIRect? textContainer;
    public UILabel? damageText;
    public UIRect? hitCircle;
    public UIRect? hitCircleOutline;
    public UIImage? imgShotType;
    public UIGroup? canvasGroup;
    public Vector2 textInitialPosition;
    /// <summary>
    /// Holds the outline's X and Y local scale, not a size in canvas units; it is one by one when
    /// there is no outline.
    /// </summary>
    public Vector2 hitCircleOutlineInitialSize;
    public Vector3 currentAnimalLocalHitPoint;
    public bool hasInitialized;

    private TimedRoutine? effect;

    // The scene's scoring data, or the match's when the scene was built before it loaded.
    private ScoreData? Scoring => scoreData ?? GameplaySceneManager.Instance?.ScoreManager?.scoreData;

    public Canvas? AimCanvas => GameplaySceneManager.Instance?.UiManager?.AimCanvas;

    public Transform? AnimalTransform => GameplaySceneManager.Instance?.StageManager?.currentAnimalInstance?.Transform;

    public virtual void AnimateVfx(int damage, float duration, ScoreShotType score, float delay, Vector3 hitPointInAnimalLocalPosition)
    {
        currentAnimalLocalHitPoint = hitPointInAnimalLocalPosition;
        // The rest pose is read only once. On a later call the text may still be below its place
        // or the outline half grown, and reading them again would make that the new rest pose.
        if (!hasInitialized)
        {
            hasInitialized = true;
            textInitialPosition = textContainer?.AnchoredPosition ?? default;
            hitCircleOutlineInitialSize = hitCircleOutline is { } outline ? new Vector2(outline.Transform.LocalScale.X, outline.Transform.LocalScale.Y) : Vector2.One;
        }

        SceneObject.SetActive(true);
        if (damageText != null)
        {
            damageText!.Text = HudNumbers.Whole(damage);
            // Starts transparent because Effect fades the label to full alpha. Only a perfect shot
            // with scoring data at hand takes the special colour; the rest are white.
            damageText.Color = (score == ScoreShotType.Perfect && Scoring is { } scoring ? scoring.perfectKillNumerColor : Color.White).WithAlpha(0f);
        }

        if (textContainer != null)
        {
            // Begins 150 units under the rest position, so a rest height of 150 starts the number
            // at 0 and Effect lifts it back.
            textContainer!.AnchoredPosition = textInitialPosition - new Vector2(0f, NumberRise);
        }

        SetAlpha(1f);
        // The old routine has to stop before the new one starts, or its Restore would switch the
        // object off in the middle of the new effect.
        StopRoutine(effect);
        KillRunningTweens();
        effect = StartRoutine(Effect(duration, score, delay));
        // Places the mark at once instead of leaving it at the last hit's position until
        // LateUpdate.
        FollowHitPoint();
    }

    protected override void LateUpdate() => FollowHitPoint();

    private IEnumerator Effect(float duration, ScoreShotType score, float delay)
    {
        // Hidden by alpha, not by switching the object off, so the view stays active and goes on
        // following the hit point during the delay.
        SetAlpha(0f);
        yield return new WaitForSecondsRealtime(delay);
        SetAlpha(1f);

        if (textContainer != null)
        {
            Tweens.Move(textContainer!, textInitialPosition, NumberDuration).WithEase(Ease.OutCubic).InRealTime();
        }

        if (damageText != null)
        {
            Tweens.Fade(damageText!, 1f, NumberDuration).WithEase(Ease.OutCubic).InRealTime();
        }

        if (hitCircle != null)
        {
            hitCircle!.Transform.LocalScale = Vector3.Zero;
            Tweens.Scale(hitCircle.Transform, 1f, duration).WithEase(Ease.OutBounce).InRealTime();
        }

        if (imgShotType != null && ShotTypeSprite(score) is { } sprite)
        {
            imgShotType!.Sprite = sprite;
            imgShotType.SceneObject.SetActive(true);
            imgShotType.Transform.LocalScale = Vector3.Zero;
            Tweens.Scale(imgShotType.Transform, new Vector3(1f, 1f, 0f), duration).WithEase(Ease.OutBounce).InRealTime();
        }

        if (hitCircleOutline != null)
        {
            Tweens.Scale(hitCircleOutline!.Transform, new Vector3(OutlineGrowth, OutlineGrowth, 0f), duration).InRealTime();
        }

        // The hold and the fade share the duration: with 2 seconds, 1.5 pass here and 0.5 go to
        // the fade. Without a group there is no fade, and Restore follows after the hold.
        yield return new WaitForSecondsRealtime(0.75f * duration);
        if (canvasGroup != null)
        {
            yield return AnimationLibrary.IE_LerpCanvasGroupAlpha(canvasGroup!, 0.25f * duration, 1f, 0f);
        }

        Restore();
    }

    private void Restore()
    {
        if (textContainer != null)
        {
            textContainer!.AnchoredPosition = textInitialPosition;
        }

        if (hitCircleOutline != null)
        {
            hitCircleOutline!.Transform.LocalScale = new Vector3(hitCircleOutlineInitialSize, 0f);
        }

        if (imgShotType != null)
        {
            imgShotType!.SceneObject.SetActive(false);
        }

        SceneObject.SetActive(false);
        SetAlpha(1f);
    }

    // A hit during the last one's effect starts over from the rest pose.
    private void KillRunningTweens()
    {
        // Tweens are killed by target, so this list has to match the objects Effect animates; a
        // part newly animated there needs its target here too.
        foreach (var target in new object?[] { textContainer, damageText, hitCircle?.Transform, imgShotType?.Transform, hitCircleOutline?.Transform })
        {
            if (target is not null)
            {
                Tweens.Kill(target);
            }
        }

        if (hitCircleOutline != null)
        {
            // Effect sets no starting scale for the outline, and a stopped routine never reached
            // Restore, so the scale is put back here.
            hitCircleOutline!.Transform.LocalScale = new Vector3(hitCircleOutlineInitialSize, 0f);
        }
    }

    // Only a shot type the scoring data has a picture for shows one; asking for a missing one would log.
    private Sprite? ShotTypeSprite(ScoreShotType score) =>
        Scoring is { } scoring && scoring.allScoreShotTypesAndTheirImages.Exists(e => e.shotType == score) ? scoring.GetSpriteForScoreShotType(score) : null;

    private void SetAlpha(float alpha)
    {
        if (canvasGroup != null)
        {
            canvasGroup!.Alpha = alpha;
        }
    }

    private void FollowHitPoint()
    {
        var locator = GameplaySceneManager.Instance;
        if (viewRect == null || locator?.CameraAimManager is not { } aim || aim == null || locator.GameplayCamera is not { } camera || camera == null)
        {
            return;
        }

        var frame = viewRect!.Transform.Parent?.SceneObject.GetComponent<UIRect>();
        if (frame is null)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(aim.GetCurrentHitPoint());
        // The anchored position counts from the parent's bottom-left corner, so the rectangle's
        // minimum is taken off: with a minimum of (-500, -300), local point (0, 0) becomes (500,
        // 300).
        viewRect.AnchoredPosition = frame.ScreenToLocal(new Vector2(screen.X, screen.Y)) - frame.Rect.Min;
    }
}
