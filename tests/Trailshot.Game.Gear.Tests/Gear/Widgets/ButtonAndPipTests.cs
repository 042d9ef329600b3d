/*
 * Tests the small gear widgets one at a time, each built from its template under the fixture's tab
 * area without the inventory screen around it. Buttons are pressed through the fixture at their
 * drawn position, so they need a place and a size on the canvas. Timed effects are moved on by
 * stepping the host in seconds, and the upgrade button's sound is recognised by its key in the
 * log.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Gear.Support;

namespace Trailshot.Game.Tests.Gear.Widgets;

public sealed class ButtonAndPipTests(GearCatalogueFixture shipped) : IClassFixture<GearCatalogueFixture>, IDisposable
{
    private readonly GearScreensFixture _f = new(shipped);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Placed in the centre with an explicit size, because a tap lands on the middle of the drawn
    /// rectangle.
    /// </summary>
    private UpgradeButton Upgrade() => UpgradeButtonTemplate.Build(_f.TabParent, "Upgrade", new Vector2(400f, 90f)).At(GearUIKit.Centre, Vector2.Zero, new Vector2(400f, 90f));

    [Fact]
    public void An_available_button_shows_the_grouped_price_and_plays_its_sound_before_the_action()
    {
        var button = Upgrade();
        var heardFirst = new List<bool>();

        // The action looks in the log at the moment it runs. One true entry therefore shows both
        // that the sound was asked for earlier and that a single press ran the action once.
        button.SetButtonAsAvailable(new S_ItemAmount(ItemKey.CASH, 1250), () => heardFirst.Add(_f.Logged("Upgrade_1")));
        _f.Tap(button.upgradeButton!);

        Assert.Equal("1,250", button.buttonText!.Text);
        Assert.True(button.glowAnimation!.ActiveSelf);
        Assert.Equal([true], heardFirst);
    }

    /// <summary>
    /// Cards are checked before cash, so a player short of both is told about cards. When neither
    /// is short, the last row expects the earlier hint text to stay.
    /// </summary>
    [Theory]
    [InlineData(0, 0, UpgradeButton.MoreGunCardsHint)]
    [InlineData(0, 1_000_000, UpgradeButton.MoreGunCardsHint)]
    [InlineData(100, 0, UpgradeButton.MoreCashHint)]
    [InlineData(100, 1_000_000, "as before")]
    public void A_refused_gun_upgrade_names_the_cards_first_then_the_cash(int cards, int cash, string hint)
    {
        _f.Own(GunType.Rem700, cards: cards);
        _f.SetCash(cash);
        var button = Upgrade();
        button.lerpedTextString = "as before";

        button.SetButtonAsUnavailable(_f.Gun(GunType.Rem700));
        // An unavailable button still takes the press; its answer is to raise the hint instead of
        // upgrading.
        _f.Tap(button.upgradeButton!);

        Assert.False(button.glowAnimation!.ActiveSelf);
        Assert.Equal(hint, button.lerpedText!.text!.Text);
    }

    [Fact]
    public void A_gun_not_owned_is_refused_as_a_first_level_without_cards()
    {
        var button = Upgrade();

        button.SetButtonAsUnavailable(_f.Gun(GunType.AWM));

        // With no record of the gun, the price is that of the first upgrade, taken from the epic
        // column for this gun.
        Assert.Equal(GearNumberText.Grouped(_f.Row(0).epic_cost), button.buttonText!.Text);
        Assert.Equal(UpgradeButton.MoreGunCardsHint, button.lerpedTextString);
    }

    [Fact]
    public void The_hint_rises_then_fades_and_a_new_one_starts_again_from_the_bottom()
    {
        var hint = Upgrade().lerpedText!;
        var rect = hint.GetComponent<UIRect>()!;

        hint.Initialize("first");
        Assert.Equal((Vector2.Zero, 1f), (rect.AnchoredPosition, hint.textCanvasGroup!.Alpha));
        _f.StepSeconds(hint.lerpDuration / 2f);
        // Restarting halfway must reset position and opacity too, or the second hint would begin
        // partway up.
        hint.Initialize("second");

        Assert.Equal(("second", Vector2.Zero, 1f), (hint.text!.Text, rect.AnchoredPosition, hint.textCanvasGroup.Alpha));
        // The extra 0.02 s carries the clock safely past the end of the phase: first the rise to
        // distanceLerp, then the fade to zero.
        _f.StepSeconds(hint.lerpDuration + 0.02f);
        Assert.Equal(hint.distanceLerp, rect.AnchoredPosition.Y, 3);
        _f.StepSeconds(hint.fadeDuration + 0.02f);
        Assert.Equal(0f, hint.textCanvasGroup.Alpha);
    }

    [Fact]
    public void The_select_button_runs_its_action_while_selectable_and_takes_no_press_once_selected()
    {
        var select = GearSelectButtonTemplate.Build(_f.TabParent, "Select", new Vector2(400f, 90f)).At(GearUIKit.Centre, Vector2.Zero, new Vector2(400f, 90f));
        var presses = 0;

        select.InitializeSelectable(() => presses++);
        // Initialised twice on purpose: a single press must count once, so the second call has to
        // replace the first action, not add to it.
        select.InitializeSelectable(() => presses++);
        _f.Tap(select.button!);
        Assert.Equal((1, GearSelectButton.SelectText), (presses, select.buttonText!.Text));

        select.InitializeSelected();
        _f.Tap(select.button!);

        Assert.Equal((1, GearSelectButton.SelectedText), (presses, select.buttonText.Text));
        Assert.Same(select.selectedSprite, select.buttonImage!.Sprite);
        // The second tap changed nothing because selecting removes the listener.
        Assert.Equal(0, select.button!.OnClick.ListenerCount);
    }

    /// <summary>
    /// The share is amount / max × 5 pips: 2.5 of 10 gives 1.25 and lights 1, while 3 of 10 gives
    /// 1.5 and lights 2. Above the maximum all five light, and a negative amount lights none.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 10f, 1)]
    [InlineData(3f, 10f, 2)]
    [InlineData(20f, 10f, 5)]
    [InlineData(0f, 10f, 0)]
    [InlineData(-4f, 10f, 0)]
    public void A_pip_bar_lights_its_share_of_the_pips_rounded_half_to_even(float amount, float max, int lit)
    {
        var bar = AmmoStatBarTemplate.Build(_f.TabParent, "Pips", "Damage", 500f);
        Assert.Equal(5, bar.pips.Count);

        bar.SetStat(amount, max);

        // Compares the pips in order, so the lit ones must be the first in the list and not just
        // the right number.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < lit), bar.pips.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void The_magazine_shows_the_first_rounds_only()
    {
        var magazine = AmmoAmountTemplate.Build(_f.TabParent, "Magazine");
        // Cuts the magazine to five rounds to keep the expected list short; the template must
        // supply at least five, or RemoveRange throws.
        magazine.bullets.RemoveRange(5, magazine.bullets.Count - 5);

        magazine.SetAmount(3);

        Assert.Equal([true, true, true, false, false], magazine.bullets.Select(b => b.ActiveSelf));
    }
}
