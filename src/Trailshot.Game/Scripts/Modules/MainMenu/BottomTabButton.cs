/*
 * Switches a tab button between its two looks. SetSelected and SetNotSelected both go through
 * Show, which swaps the background at once and then animates two things side by side: a routine
 * changes the width and a tween scales the icon's parent. Both handles are kept so that the next
 * switch can stop what is still running.
 */
using System.Collections;
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.MainMenu;

/// <summary>One bottom tab button: wider, with its own background and a larger icon while selected.</summary>
public class BottomTabButton : Component
{
    public const float AnimationSeconds = 0.2f;
    public const float SelectedScale = 1.2f;

    public float notSelectedWidth;
    public float selectedWidth;
    public UIRect? rectTransform;
    public UIButton? button;
    public Sprite? selectedSprite;
    public Sprite? notSelectedSprite;
    public UIImage? buttonImage;
    public UIRect? scaleParent;
    public TimedRoutine? changingWidthRoutine;
    public Tween? scaleTween;

    public void SetButton(Action? action)
    {
        // The action is added to the click's listeners, so binding a button twice would run its
        // action twice.
        if (action is not null && button is not null)
        {
            button.OnClick.AddListener(action);
        }
    }

    public void SetSelected() => Show(selectedSprite, notSelectedWidth, selectedWidth, SelectedScale);

    public void SetNotSelected() => Show(notSelectedSprite, selectedWidth, notSelectedWidth, 1f);

    // The width always runs between the two preset widths, so a change in the middle of an animation
    // starts from the preset, not from where the last one had got to.
    private void Show(Sprite? sprite, float fromWidth, float toWidth, float scale)
    {
        if (buttonImage is not null)
        {
            buttonImage.Sprite = sprite;
        }

        // The old routine has to stop first, or two of them would write different widths to the
        // same rectangle.
        StopRoutine(changingWidthRoutine);
        changingWidthRoutine = StartRoutine(ChangeWidth(fromWidth, toWidth));
        scaleTween?.Kill();
        scaleTween = scaleParent is null ? null : Tweens.Scale(scaleParent.Transform, scale, AnimationSeconds);
    }

    private IEnumerator ChangeWidth(float startWidth, float endWidth)
    {
        var rect = rectTransform;
        if (rect is null)
        {
            yield break;
        }

        // The height is taken once at the start and written back with every width, so only the
        // width changes.
        var height = rect.SizeDelta.Y;
        var elapsed = 0f;
        while (elapsed < AnimationSeconds)
        {
            elapsed += Time.GameDelta;
            var t = System.Math.Clamp(elapsed / AnimationSeconds, 0f, 1f);
            // With widths 100 and 160, 0.05 seconds gives t = 0.25 and a width of 115.
            rect.SizeDelta = new Vector2(startWidth + ((endWidth - startWidth) * t), height);
            // Leaves without yielding, so the exact end width is set in the same frame.
            if (elapsed >= AnimationSeconds)
            {
                break;
            }

            yield return null;
        }

        rect.SizeDelta = new Vector2(endWidth, height);
    }
}
