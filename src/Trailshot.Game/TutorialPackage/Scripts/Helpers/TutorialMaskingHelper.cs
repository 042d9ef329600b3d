/*
 * Shows a dark panel and lays highlight masks over it, at a given point or over a UI element. Both
 * ways switch the panel on, take an inactive mask of the right shape from the pool or build one
 * from its template, and let Place position, size and activate it. Hiding deactivates the masks,
 * which is what returns them to the pool. One fade at a time is held in fadeTween, and one shrink
 * per mask in maskTweens, so that a new run can stop the one before it.
 */
using System.Collections;
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>The dark overlay and the highlight masks placed over it.</summary>
public class TutorialMaskingHelper : TutorialHelperBase
{
    public const float FadeSeconds = 0.3f;
    public const float MaskShrinkSeconds = 0.25f;

    public SceneObject? panelOverlay;
    public UIGroup? panelOverlayCanvasGroup;
    public Func<Transform, UIRect>? circleMaskTemplate;
    public Func<Transform, UIRect>? rectangleMaskTemplate;
    public UIRect? masksContainer;

    public readonly List<TutorialMaskInfo> tutorialMaskInfos = [];

    private TimedRoutine? fadeTween;
    /// <summary>
    /// An entry stays after its shrink has ended and goes when the mask is next placed or hidden.
    /// </summary>
    private readonly Dictionary<TutorialMaskInfo, TimedRoutine> maskTweens = [];

    /// <summary>Width × height in overlay units; a circle uses the width for both; 0 × 0 outside the table.</summary>
    public static Vector2 GetMaskSize(TutorialMaskSize maskSize, TutorialMaskType maskType)
    {
        var (width, height) = maskSize switch
        {
            TutorialMaskSize.SMALL => (150f, 100f),
            TutorialMaskSize.MID => (250f, 200f),
            TutorialMaskSize.LARGE => (350f, 300f),
            TutorialMaskSize.SUPER_LARGE => (500f, 400f),
            _ => (0f, 0f),
        };
        // A circle drops the height: MID is 250 × 200 as a rectangle but 250 × 250 as a circle.
        return maskType switch
        {
            TutorialMaskType.RECTANGLE => new Vector2(width, height),
            TutorialMaskType.CIRCLE => new Vector2(width, width),
            _ => Vector2.Zero,
        };
    }

    public void FadeInDarkOverlay() => Fade(0f, 1f, null);

    /// <summary>
    /// The panel goes off before endFadeAction runs, so an action that shows the overlay again is
    /// not undone. If another fade or HideAllOverlayObjects stops this one first, the action is not
    /// called.
    /// </summary>
    public void FadeOutDarkOverlay(Action? endFadeAction) => Fade(1f, 0f, () =>
    {
        panelOverlay?.SetActive(false);
        endFadeAction?.Invoke();
    });

    /// <summary>
    /// Hides the overlay and every mask. A fade still running is ended too: a fade-out's end would
    /// otherwise switch off the overlay the next step has just shown.
    /// </summary>
    public void HideAllOverlayObjects()
    {
        StopRoutine(fadeTween);
        fadeTween = null;
        panelOverlay?.SetActive(false);
        foreach (var mask in tutorialMaskInfos)
        {
            StopMaskTween(mask);
            mask.maskedObject.SceneObject.SetActive(false);
        }
    }

    public UIRect? OverlayArea(Vector2 anchoredPosition, TutorialMaskType maskType, TutorialMaskSize maskSize, bool animate)
    {
        panelOverlay?.SetActive(true);
        var mask = GetMaskedRectInstanceByType(maskType);
        if (mask is null)
        {
            return null;
        }

        // With a zero pivot the position sets the mask's minimum corner, not its centre, and an
        // animated mask shrinks towards that corner.
        Place(mask, anchoredPosition, GetMaskSize(maskSize, maskType), Vector2.Zero, animate);
        return mask.maskedObject;
    }

    /// <summary>A rectangle mask over the object's own rectangle.</summary>
    public UIRect? OverlayObject(UIRect rectObject, bool animate)
    {
        panelOverlay?.SetActive(true);
        var mask = GetMaskedRectInstanceByType(TutorialMaskType.RECTANGLE);
        if (mask is null)
        {
            return null;
        }

        // Takes the object's pivot point, since the mask gets the same pivot and so covers the
        // same rectangle. A minimum of (100, 200), size (80, 40) and pivot (0.5, 0.5) give (140,
        // 220); a container centred on (100, 100) makes that (40, 120).
        var local = TutorialOverlayUnits.FromContainerCentre(masksContainer, rectObject.CanvasRect.Min + (rectObject.CanvasRect.Size * rectObject.Pivot));
        Place(mask, local, rectObject.Size, rectObject.Pivot, animate);
        return mask.maskedObject;
    }

    /// <summary>
    /// The mask comes back inactive and is not reserved: until the caller activates it, a second
    /// call for the same type returns the same one.
    /// </summary>
    public TutorialMaskInfo? GetMaskedRectInstanceByType(TutorialMaskType maskType)
    {
        foreach (var mask in tutorialMaskInfos)
        {
            if (mask.maskType == maskType && mask.IsReadyToUse)
            {
                return mask;
            }
        }

        var template = maskType switch
        {
            TutorialMaskType.CIRCLE => circleMaskTemplate,
            TutorialMaskType.RECTANGLE => rectangleMaskTemplate,
            _ => null,
        };
        if (template is null)
        {
            Runtime.Log.Error($"[Tutorial] There is no {maskType} mask to cut into the overlay.");
            return null;
        }

        var created = new TutorialMaskInfo(template(masksContainer?.Transform ?? Transform), maskType);
        // Off until Place has set its position and size, so a new mask is handed out in the same
        // state as a reused one.
        created.maskedObject.SceneObject.SetActive(false);
        tutorialMaskInfos.Add(created);
        return created;
    }

    private void Place(TutorialMaskInfo mask, Vector2 position, Vector2 size, Vector2 pivot, bool animate)
    {
        var rect = mask.maskedObject;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        // A shrink left from the mask's last use would go on writing its old size over the new
        // one.
        StopMaskTween(mask);
        if (animate)
        {
            maskTweens[mask] = StartRoutine(AnimateMaskObject(rect, size));
        }
        else
        {
            rect.SizeDelta = size;
        }

        rect.SceneObject.SetActive(true);
    }

    // From twice its size down to its size, in-sine, game time.
    private IEnumerator AnimateMaskObject(UIRect rect, Vector2 finalSize)
    {
        rect.SizeDelta = finalSize * 2f;
        for (var elapsed = 0f; elapsed < MaskShrinkSeconds; elapsed += Time.GameDelta)
        {
            var t = elapsed / MaskShrinkSeconds;
            // Starts slowly and speeds up: halfway, eased is about 0.29 and the mask is still
            // about 1.71 times its final size.
            var eased = 1f - MathF.Cos(t * MathF.PI / 2f);
            rect.SizeDelta = finalSize * (2f - eased);
            yield return null;
        }

        // The loop ends without a step at exactly t = 1, so the final size is set here.
        rect.SizeDelta = finalSize;
    }

    private void StopMaskTween(TutorialMaskInfo mask)
    {
        if (maskTweens.Remove(mask, out var tween))
        {
            StopRoutine(tween);
        }
    }

    private void Fade(float from, float to, Action? onComplete)
    {
        // Two fades running together would both write the alpha; the stopped one does not reach
        // its onComplete.
        StopRoutine(fadeTween);
        panelOverlay?.SetActive(true);
        if (panelOverlayCanvasGroup is not null)
        {
            // Set here so the panel does not appear with the alpha the previous fade left.
            panelOverlayCanvasGroup.Alpha = from;
        }

        fadeTween = StartRoutine(FadeRoutine(from, to, onComplete));
    }

    // Real time, so the match's slow motion does not drag the overlay.
    private IEnumerator FadeRoutine(float from, float to, Action? onComplete)
    {
        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += Time.RealDelta)
        {
            SetAlpha(from + ((to - from) * (elapsed / FadeSeconds)));
            yield return null;
        }

        SetAlpha(to);
        // Cleared before the callback: a fade started from there stores its own routine, which
        // clearing afterwards would lose.
        fadeTween = null;
        onComplete?.Invoke();
    }

    /// <summary>
    /// Without a canvas group nothing changes visibly, yet the fade still takes its time and calls
    /// its callback.
    /// </summary>
    private void SetAlpha(float alpha)
    {
        if (panelOverlayCanvasGroup is not null)
        {
            panelOverlayCanvasGroup.Alpha = alpha;
        }
    }
}
