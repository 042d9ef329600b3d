using System.Collections;
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Widgets;

/// <summary>The cards held against the cards the next level needs, with the level in its box.</summary>
public class ExpBar : Component
{
    private const float PunchDuration = 0.2f;
    private const float Punch = 0.3f;

    public UISlider? barSlider;
    public SceneObject? barSliderFillObject;
    public UILabel? barText;
    public UILabel? levelText;
    public SceneObject? upgradeArrow;

    /// <summary>Whatever animates the level box; every update switches it off.</summary>
    public Component? levelBoxAnimator;

    public UILabel? LevelText => levelText;

    public void UpdateBar(int exp, int maxExp, int level)
    {
        SetText(levelText, GearNumberText.Whole(level + 1));
        SetText(barText, BarText(exp, maxExp));
        SetValue(exp, maxExp);
        barSliderFillObject?.SetActive(exp != 0);
        upgradeArrow?.SetActive(exp >= maxExp);
        if (levelBoxAnimator != null)
        {
            levelBoxAnimator!.Enabled = false;
        }
    }

    /// <summary>The gun's spare cards against the cards its next level needs.</summary>
    public void UpdateBar(GunData gunData, GunSaveData gunSaveData) =>
        UpdateBar(gunSaveData.gunCards, CardsNeededFrom(gunSaveData.gunLevel), gunSaveData.gunLevel);

    /// <summary>The hunter's spare cards against the cards its next level needs.</summary>
    public void UpdateBar(HunterData hunterData, HunterSaveData hunterSaveData) =>
        UpdateBar(hunterSaveData.exp, CardsNeededFrom(hunterSaveData.level), hunterSaveData.level);

    /// <summary>Shows the bar at the old count, then counts up to the new one over <paramref name="duration"/> of game time.</summary>
    public void DoBarAnimation(int previousExp, int newExp, int maxExp, int level, float duration)
    {
        UpdateBar(previousExp, maxExp, level);
        StartRoutine(IE_CountUp(previousExp, newExp, maxExp, duration));
    }

    private static int CardsNeededFrom(int level) => GearViewContext.UpgradeRowFrom(level)?.cardsNeededToReachThisLevel ?? 0;

    private static string BarText(float exp, int maxExp) =>
        GearNumberText.Whole((int)MathF.Round(exp, MidpointRounding.ToEven)) + "/" + GearNumberText.Whole(maxExp);

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
        {
            label!.Text = text;
        }
    }

    private IEnumerator IE_CountUp(int previousExp, int newExp, int maxExp, float duration)
    {
        barSliderFillObject?.SetActive(true);
        var t = 0f;
        while (t < duration)
        {
            t = MathF.Min(t + Time.GameDelta, duration);
            var value = previousExp + ((newExp - previousExp) * (t / duration));
            SetText(barText, BarText(value, maxExp));
            SetValue(value, maxExp);
            yield return null;
        }

        if (barText != null)
        {
            var punched = barText!.Transform;
            Tweens.Kill(punched, complete: true);
            Tweens.PunchScale(punched, new Vector3(Punch), PunchDuration, vibrato: 10, elasticity: 1f).WithEase(Ease.InOutQuad);
        }
    }

    // Nothing needed for the next level reads as a full bar.
    private void SetValue(float exp, int maxExp)
    {
        if (barSlider != null)
        {
            barSlider!.Value = maxExp > 0 ? System.Math.Clamp(exp / maxExp, 0f, 1f) : 1f;
        }
    }
}
