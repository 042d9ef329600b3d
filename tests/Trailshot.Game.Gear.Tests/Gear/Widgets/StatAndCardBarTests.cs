/*
 * Tests the two bars of the gear screens: the stat bar with its upgrade preview, and the cards bar
 * with its level box. Each test builds a bar from its template, gives it numbers, and compares
 * texts, slider values and which parts are switched on. The animation tests start an effect and
 * step game time before they read the result.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Gear.Support;

namespace Trailshot.Game.Tests.Gear.Widgets;

public sealed class StatAndCardBarTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>, IDisposable
{
    private readonly GearScreensFixture _f = new(shipped);

    public void Dispose() => _f.Dispose();

    private StatBar StatBar() => StatBarTemplate.Build(_f.TabParent, "Stat", 600f).At(GearUIKit.Centre, Vector2.Zero, new Vector2(600f, 60f));

    private ExpBar ExpBar() => ExpBarTemplate.Build(_f.TabParent, "Cards", 600f).Bar.At(GearUIKit.Centre, Vector2.Zero, new Vector2(600f, 56f));

    /// <summary>
    /// Text and fill are separate: 15 of 10 still reads "15" while the fill stops at 1. At zero the
    /// fill object is hidden, so the slider is not compared there.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, "0", 0f)]
    [InlineData(5f, 10f, true, "5", 0.5f)]
    [InlineData(15f, 10f, true, "15", 1f)]
    [InlineData(12.5f, 20f, true, "12.5", 0.625f)]
    public void A_stat_shows_its_value_and_fills_its_share_of_the_maximum(float amount, float max, bool filled, string text, float share)
    {
        var bar = StatBar();

        bar.Initialize("Damage", amount, max);

        Assert.Equal("Damage", bar.statNameText!.Text);
        Assert.Equal(text, bar.statAmountText!.Text);
        Assert.Equal(filled, bar.statSliderFillObject!.ActiveSelf);
        if (filled)
        {
            Assert.Equal(share, bar.statSlider!.Value, 4);
        }
    }

    /// <summary>
    /// Zero and negative gains hide both the text and the arrow. 1.1f - 1.0f comes out slightly
    /// above 0.1 in single precision, so the last row shows that the stray digits are rounded off.
    /// </summary>
    [Theory]
    [InlineData(0f, null)]
    [InlineData(-1f, null)]
    [InlineData(2.5f, "2.5")]
    [InlineData(1.1f - 1.0f, "0.1")]
    public void Only_a_real_gain_is_previewed(float gain, string? shown)
    {
        var bar = StatBar();
        bar.Initialize("Slow Motion", 1f, 2f);

        bar.SetUpgrade(gain);

        Assert.Equal(shown is not null, bar.upgradeStatAmountText!.SceneObject.ActiveSelf);
        Assert.Equal(shown is not null, bar.upgradeArrow!.ActiveSelf);
        Assert.Equal(shown ?? string.Empty, bar.upgradeStatAmountText.Text);
    }

    [Fact]
    public void The_upgrade_animation_slides_the_gain_onto_the_value_which_then_shows_the_sum()
    {
        var bar = StatBar();
        bar.Initialize("Damage", 12f, 100f);
        bar.SetUpgrade(3f);
        _f.Step();
        // The resting place is noted before the animation moves the text.
        var home = bar.upgradeStatAmountText!.GetComponent<UIRect>()!.AnchoredPosition;

        bar.DoUpgradeAnimation();
        Assert.False(bar.upgradeArrow!.ActiveSelf);
        _f.StepSeconds(0.25f);

        Assert.Equal("15", bar.statAmountText!.Text);
        Assert.False(bar.upgradeStatAmountText.SceneObject.ActiveSelf);
        // The sliding text must return to where it began, or the next preview would appear on top
        // of the value.
        Assert.Equal(home, bar.upgradeStatAmountText.GetComponent<UIRect>()!.AnchoredPosition);
    }

    /// <summary>
    /// The level box shows the stored level plus one. The arrow needs enough cards for the next
    /// level: 12 of 10 has it, 7 of 10 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, "1", "0/10", false, false)]
    [InlineData(12, 10, 2, "3", "12/10", true, true)]
    [InlineData(7, 10, 4, "5", "7/10", true, false)]
    public void The_cards_bar_shows_the_level_box_and_the_cards_over_the_cards_needed(int exp, int max, int level, string levelText, string barText, bool filled, bool arrow)
    {
        var bar = ExpBar();

        bar.UpdateBar(exp, max, level);

        Assert.Equal(levelText, bar.LevelText!.Text);
        Assert.Equal(barText, bar.barText!.Text);
        Assert.Equal(filled, bar.barSliderFillObject!.ActiveSelf);
        Assert.Equal(arrow, bar.upgradeArrow!.ActiveSelf);
        // The slider stops at 1 even when the text reads 12/10. The cast keeps 7 / 10 from
        // becoming 0 in whole-number division.
        Assert.Equal(System.Math.Min(1f, exp / (float)max), bar.barSlider!.Value, 4);
    }

    [Fact]
    public void The_cards_bar_counts_up_over_its_duration_in_game_time()
    {
        var bar = ExpBar();

        bar.DoBarAnimation(2, 8, 10, 0, 1f);
        Assert.Equal("2/10", bar.barText!.Text);
        // Halfway through the one second, the count from 2 to 8 stands at 2 + 6 × 0.5 = 5. The
        // next step goes past the end and must stop at 8.
        _f.StepSeconds(0.5f);
        Assert.Equal("5/10", bar.barText.Text);
        _f.StepSeconds(0.6f);

        Assert.Equal("8/10", bar.barText.Text);
        Assert.Equal(0.8f, bar.barSlider!.Value, 4);
        Assert.False(bar.upgradeArrow!.ActiveSelf);
    }
}
