/*
 * Fills a stat row's labels and slider in Initialize, shows a pending gain beside them through
 * SetUpgrade, and plays that gain into the amount with DoUpgradeAnimation. Initialize comes first
 * because it stores the base value and takes down a preview left by an earlier stat. SetUpgrade
 * then stores the gain, and the animation adds the two stored numbers. The animation changes only
 * what the labels show; statAmount and the slider keep their values until Initialize runs again
 * with the new one.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Widgets;

/// <summary>A stat against its maximum, with a preview of what the next level adds.</summary>
public class StatBar : Component
{
    private const float SlideDuration = 0.2f;
    private const float PunchDuration = 0.3f;
    private const float Punch = 0.6f;

    public Sprite? greenBarImage;
    public Sprite? redBarImage;
    public UILabel? statNameText;
    public UILabel? statAmountText;
    public UILabel? upgradeStatAmountText;

    /// <summary>Value 0 to 1.</summary>
    public UISlider? statSlider;

    /// <summary>Hidden for a stat of 0.</summary>
    public SceneObject? statSliderFillObject;

    public SceneObject? upgradeArrow;
    public UIImage? barImage;

    /// <summary>The previewed gain.</summary>
    public float upgradeAmount;

    /// <summary>The value shown.</summary>
    public float statAmount;

    public void Initialize(string statName, float statAmount, float maxStatAmount)
    {
        this.statAmount = statAmount;
        SetText(statNameText, statName);
        SetText(statAmountText, GearNumberText.Default(statAmount));
        StopUpgradeView();
        if (statAmount <= 0f)
        {
            statSliderFillObject?.SetActive(false);
            return;
        }

        statSliderFillObject?.SetActive(true);
        if (statSlider != null)
        {
            // A zero maximum would make the share undefined; such a stat simply reads as full.
            statSlider!.Value = maxStatAmount > 0f ? statAmount / maxStatAmount : 1f;
        }
    }

    public void SetUpgrade(float upgradeAmount)
    {
        // Zero or a negative gain takes the preview down and leaves the stored upgradeAmount
        // alone.
        if (upgradeAmount <= 0f)
        {
            StopUpgradeView();
            return;
        }

        this.upgradeAmount = upgradeAmount;
        upgradeStatAmountText?.SceneObject.SetActive(true);
        upgradeArrow?.SetActive(true);
        SetText(upgradeStatAmountText, GearNumberText.Default(upgradeAmount));
    }

    public void StopUpgradeView()
    {
        SetText(upgradeStatAmountText, string.Empty);
        upgradeStatAmountText?.SceneObject.SetActive(false);
        upgradeArrow?.SetActive(false);
    }

    public void SetBarAsRed() => SetFill(redBarImage);

    public void SetBarAsGreen() => SetFill(greenBarImage);

    /// <summary>The previewed gain slides onto the amount, which then shows the new value with a punch.</summary>
    public void DoUpgradeAnimation()
    {
        // Copied now because the completion runs after the slide, when Initialize or SetUpgrade
        // may have put other numbers in the fields.
        var amount = statAmount;
        var gain = upgradeAmount;
        upgradeArrow?.SetActive(false);
        var upgradeRect = upgradeStatAmountText?.GetComponent<UIRect>();
        var amountRect = statAmountText?.GetComponent<UIRect>();
        if (upgradeRect == null || amountRect == null)
        {
            return;
        }

        var remembered = upgradeRect!.AnchoredPosition;
        Tweens.Kill(upgradeRect, complete: true);
        // Only X moves: the gap between the two centres is measured in canvas units and converted
        // to the label's own frame. With the gain centred at 300, the amount at 220 and equal
        // scales, the label goes 80 to the left.
        var target = remembered with { X = remembered.X + CanvasToLocalX(upgradeRect, amountRect!.CanvasRect.Center.X - upgradeRect.CanvasRect.Center.X) };
        Tweens.Move(upgradeRect, target, SlideDuration)
            .WithEase(Ease.Linear)
            .WhenComplete(() =>
            {
                // With 40 shown and a gain of 5, the label changes to the text for 45 just as the
                // gain label vanishes.
                SetText(statAmountText, GearNumberText.Default(amount + gain));
                upgradeStatAmountText?.SceneObject.SetActive(false);
                if (statAmountText != null)
                {
                    var punched = statAmountText!.Transform;
                    // A punch still running on this label is ended before the next one starts, so
                    // two never drive its scale at once.
                    Tweens.Kill(punched, complete: true);
                    Tweens.PunchScale(punched, new Vector3(Punch), PunchDuration, vibrato: 10, elasticity: 1f).WithEase(Ease.Linear);
                }

                upgradeRect.AnchoredPosition = remembered;
            });
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
        {
            label!.Text = text;
        }
    }

    // A distance in canvas units, in the frame the rect's anchored position is measured in.
    private static float CanvasToLocalX(UIRect rect, float canvasDistance)
    {
        var parent = rect.Transform.Parent?.SceneObject.GetComponent<UIRect>();
        // Without a parent rect, or with one of no width, there is no usable ratio and the
        // distance passes through unchanged.
        if (parent == null || parent!.Rect.Size.X <= 0f)
        {
            return canvasDistance;
        }

        // A parent 400 wide locally and 200 wide on the canvas turns a distance of 50 into 100.
        return canvasDistance * parent.Rect.Size.X / parent.CanvasRect.Size.X;
    }

    private void SetFill(Sprite? sprite)
    {
        if (barImage != null)
        {
            barImage!.Sprite = sprite;
        }
    }
}
