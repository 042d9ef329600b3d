/*
 * Rolls each listed chest from the fixture's catalogue, gives the rewards to the record and
 * compares the record before and after. No draws are scripted here, so cash is checked as a range
 * and cards as a rise.
 */
using Scripts.Modules.Chests;
using Scripts.Modules.ItemModule;

namespace Trailshot.Game.Tests.Gameplay.Chests;

public sealed class ShippedChestRollTests : IDisposable
{
    private readonly ChestsFixture _game = new();

    public static TheoryData<string> ShippedKinds => new()
    {
        "wood", "bronze", "silver", "gold", "ftue_first", "ftue_second", "ftue_third", "ftue_fourth",
        "free", "shop_wood", "shop_bronze", "shop_silver", "shop_gold", "weekly_first", "weekly_second", "weekly_third", "weekly_rest",
    };

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(ShippedKinds))]
    public void Every_shipped_chest_rolls_cash_for_the_tour_and_cards_the_record_takes(string chestId)
    {
        var chest = _game.Catalogue.GetChestData(chestId)!;
        var cashBefore = _game.Record.GetItemAmount(ItemKey.CASH);
        var cardsBefore = Cards();

        var rewards = ChestRewardHelper.GetChestRewards(chest);
        rewards.GiveRewards();

        var cash = rewards.itemRewards.Single(i => i.Key == ItemKey.CASH).RoundedAmount;
        // The first entry is the base for the first tour; a base of 100 allows 95 to 105.
        Assert.InRange(cash, chest.tourCashReward[0] * 0.95f, chest.tourCashReward[0] * 1.05f);
        Assert.Equal(cashBefore + cash, _game.Record.GetItemAmount(ItemKey.CASH));
        Assert.True(rewards.gearReward.HasGunReward());
        // A gun with amount 0 comes as the gun itself, so the card total need not rise.
        Assert.True(Cards() > cardsBefore || rewards.gearReward.gunRewards.Any(g => g.amount == 0));
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// Hunter experience counts too, because a random card may go to a hunter.
    /// </summary>
    private int Cards() =>
        _game.Record.GearSaveData.savedGunsData.Sum(g => g.gunCards) + _game.Record.GearSaveData.savedHunterData.Sum(h => h.exp);
}
