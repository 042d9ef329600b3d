/*
 * Plays a complete match through the fixture, from loading a tour to the saved file, with the
 * human winning. The loop ends turns in three ways: a kill, an empty magazine and an escape. The
 * fixture's list of turns then shows that both sides played each round in a fixed order. Last, the
 * match is settled and the rewards are compared with amounts noted beforehand, first in memory and
 * then in the data read back from storage.
 */
using Scripts.Modules.Chests.Data;
using Scripts.Modules.ItemModule;

namespace Trailshot.Game.Tests.Gameplay.StagesModule;

public sealed class MatchWithoutHandsTests : IDisposable
{
    private readonly FullMatchFixture _match = new();

    public void Dispose() => _match.Dispose();

    [Fact]
    public void A_whole_match_gives_both_sides_every_round_and_settles_a_win()
    {
        var tour = _match.Tours.GetFirstTour()!;
        // A bought ammo type is used rather than the starter one, so that the cost of the match
        // can be seen in the stock.
        var bought = _match.Gear.allAmmoData.allAmmoData.First(a => a.ammoType != Scripts.Modules.Gameplay.Gear.AmmoType.Starter);
        _match.Record.GearSaveData.AddAmmo(bought, 3);
        _match.Record.GearSaveData.SetCurrentAmmo(bought);
        var cashBefore = _match.Record.GetItemAmount(ItemKey.CASH);

        _match.LoadMatch(tour);
        var rounds = _match.Stage.selectedCombination!.rounds.Count;
        var ways = new List<string>();
        // The bound of two turns per round stops the loop if the report fails to appear.
        for (var turn = 0; turn < rounds * 2 && !_match.HuntingReportShown; turn++)
        {
            // The banner has to be over first, because an escape during it does not end the turn.
            _match.FinishTurnBanner();
            // The human kills or empties the magazine; the opponent lets every animal escape.
            if (!_match.Stage.isHumanPlayerTurn)
            {
                _match.Escape();
                ways.Add("escape");
            }
            else if (_match.Stage.currentRoundIndex % 2 == 0)
            {
                _match.Fire(kill: true);
                ways.Add("kill");
            }
            else
            {
                // Misses are fired until the magazine is empty; the last one ends the turn and
                // with it this loop.
                while (_match.Stage.IsRoundRunning)
                {
                    _match.Fire(kill: false);
                }

                ways.Add("empty");
            }

            Assert.False(_match.Stage.IsRoundRunning);
            _match.WaitForNextTurn();
        }

        Assert.True(_match.HuntingReportShown);
        Assert.Equal(rounds * 2, _match.Turns.Count);
        for (var r = 0; r < rounds; r++)
        {
            var sides = _match.Turns.Where(t => t.Round == r).Select(t => t.Human).ToList();
            Assert.Equal(2, sides.Count);
            Assert.NotEqual(sides[0], sides[1]);
            Assert.Equal(_match.Stage.isHumanPlayerFirstTurn, sides[0]);
        }

        Assert.Contains("kill", ways);
        Assert.Contains("escape", ways);
        // The human empties the magazine only in rounds with an odd index, so a match of one round
        // has no such turn.
        if (rounds > 1)
        {
            Assert.Contains("empty", ways);
        }

        Assert.True(_match.Locator.PlayerGameStats!.currentScore > 0);
        Assert.Equal(0, _match.Locator.EnemyGameStats!.currentScore);
        // Read after the last turn but before settling: the single unit used up is taken by
        // EndGame, not by the shots.
        var ammoBefore = _match.Record.GearSaveData.GetAmmo(bought.ammoType)!.ammoAmount;

        _match.EndGame.EndGame();
        _match.EndGame.EndGame(); // a second press of continue settles nothing more

        // The win is capped by the tour: with 30 trophies to win and a maximum of 20, the player
        // would hold 20.
        Assert.Equal(System.Math.Min(tour.winTrophies, tour.maxTrophies), _match.Record.GetPlayerTrophiesOnTour(tour.tourName));
        Assert.Equal(cashBefore + tour.prize, _match.Record.GetItemAmount(ItemKey.CASH));
        var held = Assert.Single(_match.Record.ChestsSaveData.chestSaveDataList);
        Assert.Equal("ftue_1", held.chestId);
        Assert.Equal(tour.tourName, held.fromTourName);
        Assert.Equal(ammoBefore - 1, _match.Record.GearSaveData.GetAmmo(bought.ammoType)?.ammoAmount ?? 0);
        Assert.Equal(1, _match.Record.MatchesCompleted);
        Assert.Equal((new S_ItemAmount(ItemKey.CASH, tour.prize), _match.Chests.ftueChests[0]), _match.EndGameScreen!.Value);

        // What was settled is in the saved file, the tutorial key with it.
        var saved = new Database.DatabaseData();
        // Loading into a new object makes the checks below depend on what was stored, not on the
        // record in memory.
        Assert.True(global::KorvoPackage.DatabaseAndData.AESDataClassesHelper.LoadDataFromDataBase(ref saved));
        var file = saved.databaseData;
        Assert.Equal(1, file.MatchesCompleted);
        Assert.Single(file.ChestsSaveData!.chestSaveDataList);
        Assert.Equal(ammoBefore - 1, file.GearSaveData!.GetAmmo(bought.ammoType)?.ammoAmount ?? 0);
        Assert.Contains(FullMatchFixture.TutorialKey, file.tutorialSaveData!.tutorialsCompleted);
    }
}
