/*
 * Checks what the reveal views show over time: the cash count, the gear bars, the gun picture and
 * the particles. Rewards are in the record before the first tap, so a view has to start from the
 * balance or cards before the chest and animate up to what the record now holds. Tests set the
 * record, open the chest, tap, and then step time to fixed points of the animation. Item and gear
 * views are reused from one reward to the next, so what one kind hides another must bring back.
 */
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using static Trailshot.Game.Tests.Chests.OpeningScreenVisit;

namespace Trailshot.Game.Tests.Chests;

public sealed class RewardViewTests
{
    [Fact]
    public void A_cash_reward_shows_the_balance_before_the_chest_then_counts_up_to_the_balance_after_it()
    {
        using var visit = new OpeningScreenVisit();
        // Adds the difference to 850, which may be negative, so the balance is exact whatever the
        // record started with.
        visit.Record.AddItem(new(ItemKey.CASH, 850 - visit.Record.GetItemAmount(ItemKey.CASH)), "Test");
        var screen = visit.Open(Chest("Cash", items: [new(ItemKey.CASH, 150)]));

        visit.Tap();
        var amount = screen.itemRewardView!.itemAmountText!;
        Assert.Equal("850", amount.Text);
        visit.Host.StepSeconds(1.4f);
        // The count holds at the old balance for at least 1.4 seconds. By 2.6 seconds it has
        // reached 850 + 150, with a thousands separator.
        Assert.Equal("850", amount.Text);
        visit.Host.StepSeconds(1.2f);
        Assert.Equal("1,000", amount.Text);
    }

    /// <summary>
    /// The numbers are the stored level (-1 for a gun not held), the spare cards before the chest
    /// and the cards in it. Levels are stored from zero, so a stored 2 shows as Level 3.
    /// </summary>
    public static TheoryData<GunType, int, int, int, string, string, string, bool> Guns => new()
    {
        // A gun not held yet comes as the gun itself: level 1, the new-gun label, a bar from nothing.
        { GunType.MRAD, -1, 0, 0, "Level 1", "0/2", "0/2", true },
        // A gun at level 2 with 3 spare cards gets 6 more: level 3's bar rises from 3 to 9 of 10.
        { GunType.Rem700, 2, 3, 6, "Level 3", "3/10", "9/10", false },
    };

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_gun_reward_shows_its_level_and_its_bar_and_its_cards_bar_rising_together_from_the_spare_cards_before_the_chest_to_those_after_it(GunType type, int level, int spare, int reward, string levelText, string barBefore, string barAfter, bool isNew)
    {
        using var visit = new OpeningScreenVisit();
        var gear = visit.Record.GearSaveData;
        var gunData = visit.Gear.Gun(type, 0).Gun!;
        if (level >= 0)
        {
            // The starting record may already hold this gun, so it is added only when missing and
            // then set to the wanted level and cards.
            if (gear.GetGun(type) is null)
            {
                gear.AddGun(gunData, 0);
            }

            gear.GetGun(type)!.gunLevel = level;
            gear.GetGun(type)!.gunCards = spare;
        }

        var screen = visit.Open(Chest("Gun", guns: [visit.Gear.Gun(type, reward)]));
        visit.Tap();
        var view = screen.gearRewardView!;

        Assert.Equal(levelText, view.gearLevelText!.Text);
        Assert.Equal(barBefore, view.expBar!.barText!.Text);
        Assert.Equal(isNew, view.newGunText!.ActiveSelf);
        // The gun's own picture is hidden at first even for a new gun; it shows 1.1 seconds later,
        // and only if the gun is new.
        Assert.False(view.gunImage!.SceneObject.ActiveSelf);
        var cardBar = view.gearCard!.expBar!;
        Assert.Equal(Bar(view.expBar), Bar(cardBar));
        visit.Host.StepSeconds(1.1f);
        Assert.Equal(isNew, view.gunImage.SceneObject.ActiveSelf);

        // Half-way through the rise and at its end the card shows what the bar under it shows.
        visit.Host.StepSeconds(1.3f);
        Assert.Equal(Bar(view.expBar), Bar(cardBar));
        visit.Host.StepSeconds(0.8f);
        Assert.Equal(barAfter, view.expBar.barText.Text);
        Assert.Equal(Bar(view.expBar), Bar(cardBar));
    }

    [Fact]
    public void Ammunition_shows_its_rounds_without_a_level_and_a_hunter_card_always_reads_rare()
    {
        using var visit = new OpeningScreenVisit();
        var screen = visit.Open(Chest("Gear", ammo: [visit.Gear.Ammo(AmmoType.Ripper, 5)], hunters: [visit.Gear.Hunter(4)]));
        var view = screen.gearRewardView!;

        visit.Tap();
        Assert.Equal(("Ripper", "x5"), (view.gearTitleText!.Text, view.ammoAmountText!.Text));
        Assert.False(view.gearLevelText!.SceneObject.ActiveSelf);
        Assert.False(view.expBar!.SceneObject.ActiveSelf);

        // The gear view still carries the ammunition's state, so the hunter must switch the bar
        // back on and the round count off.
        visit.Tap();
        Assert.Equal(("Chase", "Rare"), (view.gearTitleText.Text, view.rarityText!.Text));
        Assert.True(view.expBar.SceneObject.ActiveSelf);
        Assert.False(view.ammoAmountText.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 0)]
    public void Particles_fly_to_the_bar_only_when_the_player_stays_on_the_reveal_for_a_second_and_a_half(bool tapOn, int particles)
    {
        using var visit = new OpeningScreenVisit();
        // Two guns, so that the second tap lands on another gear reveal in the same view and not
        // on the summary.
        var screen = visit.Open(Chest("Particles", guns: [visit.Gear.Gun(GunType.Rem700, 2), visit.Gear.Gun(GunType.Win70, 2)]));
        var view = screen.gearRewardView!;

        visit.Tap();
        visit.Host.StepSeconds(1f);
        if (tapOn)
        {
            // Tapping on at one second leaves the first reveal before its particles start, and the
            // second has run for only 0.3 seconds when they are counted. Staying makes 1.6
            // seconds, just past the mark.
            visit.Tap();
            visit.Host.StepSeconds(0.3f);
        }
        else
        {
            visit.Host.StepSeconds(0.6f);
        }

        Assert.Equal(particles, view.Transform.Children.Count(c => c.SceneObject.Name == "Particle"));
    }

    /// <summary>
    /// Text and fill are compared together, so two bars that read the same but are filled
    /// differently do not count as equal.
    /// </summary>
    private static (string? Text, float Fill) Bar(Scripts.Modules.Gameplay.Gear.UI.Widgets.ExpBar bar) => (bar.barText!.Text, bar.barSlider!.Value);
}
