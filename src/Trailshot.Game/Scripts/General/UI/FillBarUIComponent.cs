using System.Collections;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.General.UI;

/// <summary>A bar whose fill moves to a new value over <see cref="duration"/> along the game's shared ease, in game time.</summary>
public sealed class FillBarUIComponent : Component
{
    public float duration;
    public UIImage? imgFillBar;

    /// <summary>The fill under way, if any.</summary>
    public TimedRoutine? currentCoroutine;

    /// <summary>Where the last fill started.</summary>
    public float currentFillValue;

    /// <summary>Progress to blend factor; linear when there is none.</summary>
    public AnimationCurve? curveToUse;

    public UIImage? ImgFillBar => imgFillBar;

    /// <summary>Moves the bar from wherever it is now to <paramref name="finalValue"/>; a fill under way is dropped.</summary>
    public void SetFillAmount(float finalValue)
    {
        if (imgFillBar is null)
        {
            return;
        }

        StopRoutine(currentCoroutine);
        currentCoroutine = null;
        var start = imgFillBar.FillAmount;
        currentFillValue = start;
        if (!SceneObject.ActiveInHierarchy)
        {
            // A hidden bar cannot animate; it must still show the right value once it is shown.
            imgFillBar.FillAmount = finalValue;
            return;
        }

        currentCoroutine = StartRoutine(IE_Fill(imgFillBar, start, finalValue));
    }

    public void ChangeSprite(Sprite? sprite)
    {
        if (imgFillBar is not null)
        {
            imgFillBar.Sprite = sprite;
        }
    }

    protected override void Start()
    {
        if (GameManager.Instance is { } locator && locator && locator.AllGameVisualSettingsData?.AnimationCurves?.easeInEaseOut is { } shared)
        {
            curveToUse = shared;
        }

        currentFillValue = imgFillBar?.FillAmount ?? 0f;
    }

    private IEnumerator IE_Fill(UIImage image, float start, float final)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.GameDelta;
            var progress = elapsed / duration;
            var blend = curveToUse is null ? progress : curveToUse.Evaluate(progress);
            image.FillAmount = start + ((final - start) * Math.Clamp(blend, 0f, 1f));
            yield return null;
        }

        image.FillAmount = final;
        currentCoroutine = null;
    }
}
