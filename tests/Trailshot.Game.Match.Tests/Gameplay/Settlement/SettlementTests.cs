/*
 * Plays a whole match to its report and checks what the settlement does to the player's trophies,
 * cash and chests, and when the end-of-turn screen appears. `PlayToReport` brings the match to the
 * point where the winner is known, and `EndGame` then writes the outcome to the record. Balances
 * are therefore read before the match and again after `EndGame`.
 */
using Scripts.Modules.ItemModule;
using Trailshot.Game.Tests.Gameplay.StagesModule;

namespace Trailshot.Game.Tests.Gameplay.Settlement;

public sealed class SettlementTests : IDisposable
{
    private readonly FullMatchFixture _match = new();

    public void Dispose() => _match.Dispose();

    [Theory]
    [InlineData(false, true)] // every animal escapes: 0 to 0 is a win
    [InlineData(true, false)] // only the opponent kills
    public void The_settlement_pays_a_win_and_a_tie_and_takes_trophies_on_a_loss(bool opponentKills, bool won)
    {
        var tour = _match.Tours.GetFirstTour()!;
        // One trophy more than a loss takes is added, so the full deduction can be made without
        // reaching zero and the exact difference can be checked.
        _match.Record.AddTrophies(tour.tourName, tour.loseTrophies + 1);
        var trophiesBefore = _match.Record.GetPlayerTrophiesOnTour(tour.tourName);
        var cashBefore = _match.Record.GetItemAmount(ItemKey.CASH);
        _match.LoadMatch(tour);

        _match.PlayToReport(opponentKills);

        Assert.Equal(won, _match.Stage.HasPlayerWon());
        _match.EndGame.EndGame();

        var trophies = _match.Record.GetPlayerTrophiesOnTour(tour.tourName);
        var held = _match.Record.ChestsSaveData.chestSaveDataList.Count;
        if (won)
        {
            // The winnings stop at the tour's maximum, so the expected value is capped in the same
            // way.
            Assert.Equal(System.Math.Min(trophiesBefore + tour.winTrophies, tour.maxTrophies), trophies);
            Assert.Equal(cashBefore + tour.prize, _match.Record.GetItemAmount(ItemKey.CASH));
            Assert.Equal(1, held);
            Assert.Equal(new S_ItemAmount(ItemKey.CASH, tour.prize), _match.EndGameScreen!.Value.Cash);
        }
        else
        {
            Assert.Equal(trophiesBefore - tour.loseTrophies, trophies);
            Assert.Equal(cashBefore, _match.Record.GetItemAmount(ItemKey.CASH));
            Assert.Equal(0, held);
            // After a loss the screen is handed a cash amount of -1 and no chest, not an amount of
            // 0.
            Assert.Equal((new S_ItemAmount(ItemKey.CASH, -1), null), _match.EndGameScreen!.Value);
        }

        Assert.Equal(1, _match.Record.MatchesCompleted);
    }

    [Theory]
    [InlineData(true, 2.5f)]
    [InlineData(false, 1.5f)]
    public void The_end_of_turn_screen_waits_its_delay_unaffected_by_slow_motion(bool escape, float delay)
    {
        _match.LoadMatch(_match.Tours.GetFirstTour()!);
        // The two delays differ, so each row also shows that the right one is chosen for an escape
        // or a kill.
        _match.EndGame.delayToShowRoundResultScreen = 1.5f;
        _match.EndGame.delayToShowRoundResultScreenOnRunAway = 2.5f;
        _match.FinishTurnBanner();
        if (escape)
        {
            _match.Escape();
        }
        else
        {
            _match.Fire(kill: true);
        }

        // Slowed only after the turn has ended, so the wait runs at quarter speed if it follows
        // game time.
        _match.Host.Runtime.Time.TimeScale = 0.25f;
        // For 2.5 seconds this makes 23 steps of 0.1, or 2.3 seconds, just short of the delay. The
        // four steps below reach 2.7. Scaled by 0.25 that would be less than 0.7 seconds, and the
        // screen would not yet have appeared.
        _match.Host.Step((int)(delay * 10) - 2, 0.1f);
        Assert.Equal(0, _match.EndRoundScreensShown);
        _match.Host.Step(4, 0.1f);
        Assert.Equal(1, _match.EndRoundScreensShown);
    }
}
