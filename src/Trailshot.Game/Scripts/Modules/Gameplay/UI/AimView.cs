/*
 * Carries the scope overlay through one aim. Initialize shows it and resets what the last aim
 * left, UpdateAimTimeLeft redraws the bars from the times it is given, PunchScale and ShotGlow
 * mark the shot, and FadeOut hides the overlay before calling back. The fade and the punch are
 * each held in a field and killed before a new one starts, so two tweens do not write the same
 * alpha or scale.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>
/// The scope overlay: magnification, the aiming time left, the shot's punch and glow, the fade after the
/// shot. Everything runs on real time so the aim slow motion does not slow the overlay.
/// </summary>
public class AimView : Component
{
    /// <summary>
    /// The overlay opens at 30% opacity and reaches full opacity a quarter of a second later.
    /// </summary>
    private const float StartAlpha = 0.3f;
    private const float FadeInDuration = 0.25f;
    private const float GlowDuration = 0.2f;
    /// <summary>
    /// Seconds for which the scope stays fully visible after FadeOut is called, before it starts to
    /// fade.
    /// </summary>
    private const float FadeOutDelay = 1f;

    /// <summary>The scope itself, anchored at its frame's bottom-left, so its anchored position is the aim point.</summary>
    public UIRect? rectTransformOfView;
    public List<UIImage> timeLeftAllImageFillBars = [];
    public UILabel? magnificationText;
    public UIGroup? shotGlowCanvasGroup;
    public UIGroup? canvasGroup;
    public float scalePower = 1.1f;
    public float scaleInDuration = 0.06f;
    public float scaleOutDuration = 0.2f;
    public float punchScalePower;
    public float punchScaleDuration;
    public float fadeDuration = 0.3f;
    public ColorGradient gradient = new((0f, Color.White), (1f, Color.White));
    public Tween? fadingCoroutine;
    public Tween? punchScaleTween;

    public UIRect? RectTransformOfView => rectTransformOfView;

    public virtual void Initialize(int magnification)
    {
        SceneObject.SetActive(true);
        punchScaleTween?.Kill();
        fadingCoroutine?.Kill();
        if (canvasGroup != null)
        {
            canvasGroup!.Alpha = StartAlpha;
            fadingCoroutine = Tweens.Fade(canvasGroup, 1f, FadeInDuration).InRealTime();
        }

        if (shotGlowCanvasGroup != null)
        {
            shotGlowCanvasGroup!.Alpha = 0f;
        }

        if (rectTransformOfView != null)
        {
            // A punch killed above may have stopped part way, so the size is put back to 1.
            rectTransformOfView!.Transform.LocalScale = Vector3.One;
        }

        if (magnificationText != null)
        {
            magnificationText!.Text = "x" + HudNumbers.Whole(magnification);
        }
    }

    public virtual void UpdateAimTimeLeft(float currentElapsedTime, float maxTime)
    {
        // With 1 of 4 seconds gone, the bars are 0.75 full and the colour is read at 0.25 of the
        // gradient.
        var left = System.Math.Clamp((maxTime - currentElapsedTime) / maxTime, 0f, 1f);
        var colour = gradient.Evaluate(System.Math.Clamp(currentElapsedTime / maxTime, 0f, 1f));
        foreach (var bar in timeLeftAllImageFillBars)
        {
            if (bar != null)
            {
                // When both times are 0 the division gives NaN, which Clamp passes on; the bar is
                // then shown empty.
                bar.FillAmount = float.IsNaN(left) ? 0f : left;
                bar.Color = colour;
            }
        }
    }

    public virtual void PunchScale()
    {
        punchScaleTween?.Kill();
        if (rectTransformOfView == null)
        {
            return;
        }

        var scope = rectTransformOfView!.Transform;
        // Both steps scale to fixed sizes, so the scope ends at 1 even if the last punch was cut
        // short. The default durations add up to 0.26 seconds.
        punchScaleTween = Tweens.Sequence()
            .Append(Tweens.Scale(scope, scalePower, scaleInDuration).WithEase(Ease.OutCirc))
            .Append(Tweens.Scale(scope, 1f, scaleOutDuration).WithEase(Ease.OutCirc))
            .InRealTime();
    }

    /// <summary>
    /// Only raises the glow; Initialize puts it back to 0 for the next aim.
    /// </summary>
    public virtual void ShotGlow()
    {
        if (shotGlowCanvasGroup != null)
        {
            Tweens.Fade(shotGlowCanvasGroup!, 1f, GlowDuration).InRealTime();
        }
    }

    public virtual void FadeOut(Action? endFadeAction)
    {
        fadingCoroutine?.Kill();
        if (canvasGroup == null)
        {
            // With nothing to fade the callback runs at once, so a caller waiting for it still
            // goes on.
            endFadeAction?.Invoke();
            return;
        }

        canvasGroup!.Alpha = 1f;
        // By default the callback comes about 1.3 seconds after the call: 1 of delay and 0.3 of
        // fading.
        fadingCoroutine = Tweens.Fade(canvasGroup, 0f, fadeDuration).WithDelay(FadeOutDelay).InRealTime().WhenComplete(() => endFadeAction?.Invoke());
    }

    public virtual void Terminate() => SceneObject.SetActive(false);
}
