/*
 * Plays one complete match from start-up to the main menu with the real screens, then reads the
 * settled result back from the player's record. The human kills on each turn and the opponent's
 * animal escapes each time, so the outcome is a certain win. The steps depend on each other: the
 * ammunition must be equipped before the match loads, each end-of-turn screen must close before
 * the next turn, and the report must be continued before the end-of-match screen exists.
 */
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.UI.Screens;
using Scripts.Modules.ItemModule;
using Trailshot.Game.Tests.Gameplay.StagesModule;

namespace Trailshot.Game.Tests.Gameplay.UI.Screens;

public sealed class WholeMatchScreensTests : IDisposable
{
    private readonly FullMatchFixture _match = new(realScreens: true);

    public void Dispose() => _match.Dispose();

    [Fact]
    public void A_whole_match_from_the_start_up_runs_through_every_screen_to_the_main_menu_and_settles_in_the_record()
    {
        var tour = _match.Tours.GetFirstTour()!;
        var record = _match.Record;

        // A returning player hunting with bought ammunition, which the match uses one unit of.
        var piercer = _match.Gear.allAmmoData.GetAmmoData(AmmoType.Piercer)!;
        record.GearSaveData.AddAmmo(piercer, 3);
        record.GearSaveData.SetCurrentAmmo(piercer);
        // Read before the match, so the prize can be checked as a difference whatever cash the
        // start-up gave.
        var cashBefore = record.GetItemAmount(ItemKey.CASH);
        _match.LoadMatch(tour);

        // The player closes the pre-hunt popup, when the display shows one.
        if (_match.Host.FindButton("ScreenButton") is not null)
        {
            _match.Host.Click("ScreenButton");
        }

        var rounds = _match.Stage.selectedCombination!.rounds.Count;
        var screens = 0;

        // Each round has one turn for each side, so a combination of 3 rounds would give 6 turns
        // and 6 end-of-turn screens.
        for (var turn = 0; turn < rounds * 2; turn++)
        {
            _match.FinishTurnBanner();
            if (_match.Stage.isHumanPlayerTurn)
            {
                // The bullet tells the score how precise it was, as a real shot's does.
                _match.Locator.ScoreManager!.SetBulletPrecision(0.8f, false);
                // The precision has to be set before the shot, because the kill ends the turn and
                // the turn is then scored.
                _match.Fire(kill: true);
            }
            else
            {
                _match.Escape();
            }

            // The delay before the screen, then the screen itself, before the next turn starts.
            _match.Host.StepSeconds(3f);
            // Sampled 3 s after the turn, when the screen should be up; 6 s later it must be gone.
            // Counting here shows that no turn skipped its screen.
            screens += _match.Host.Runtime.FindObjectOfType<EndRoundScreen>() is null ? 0 : 1;
            _match.Host.StepSeconds(6f);
            Assert.Null(_match.Host.Runtime.FindObjectOfType<EndRoundScreen>());
        }

        Assert.Equal(rounds * 2, screens);
        Assert.Equal(rounds * 2, _match.Turns.Count);
        var report = _match.Host.Runtime.FindObjectOfType<HuntingReportScreen>();
        Assert.NotNull(report);
        Assert.True(_match.EndGame.HasEndedGame);
        // One second for each round gives every row time to appear before they are counted.
        _match.Host.StepSeconds(rounds);
        Assert.Equal(rounds, report.Rows.Count);

        _match.Host.Click(HuntingReportScreenTemplate.ContinueCaption);
        _match.Host.Step(2);

        Assert.Null(_match.Host.Runtime.FindObjectOfType<HuntingReportScreen>());
        Assert.Equal(1, _match.Record.MatchesCompleted);
        // The record starts without trophies on this tour, so the win adds winTrophies, held to
        // the tour's maximum.
        Assert.Equal(System.Math.Min(tour.winTrophies, tour.maxTrophies), _match.Record.GetPlayerTrophiesOnTour(tour.tourName));
        var end = _match.Host.Runtime.FindObjectOfType<EndGameScreen>();
        Assert.NotNull(end);
        Assert.True(end.hasPlayerWon);
        Assert.Contains(ScreenText.ItemAmount(tour.prize, ItemKey.CASH), _match.Host.Labels);

        _match.Host.Click(EndGameScreenTemplate.ContinueCaption);
        _match.Host.Step(3);

        Assert.Equal("01 - MainMenu", _match.Host.Runtime.Scenes.ActiveScene.Name);

        // The record after the match, as the next launch reads it.
        record.LoadDataFromDatabase();
        Assert.Equal(System.Math.Min(tour.winTrophies, tour.maxTrophies), record.GetPlayerTrophiesOnTour(tour.tourName));
        Assert.Equal(cashBefore + tour.prize, record.GetItemAmount(ItemKey.CASH));
        Assert.Equal(["ftue_1"], record.ChestsSaveData.ChestSaveDataList.Select(c => c.chestId));
        Assert.Equal(2, record.GearSaveData.GetAmmo(AmmoType.Piercer)!.AmmoAmount);
        Assert.Equal((1, 1), (record.MatchesCompleted, record.MatchesWon));
        // Every human shot had precision 0.8, and the record keeps one percentage for the whole
        // match, hence a single 80.
        Assert.Equal([80f], record.GetPlayerLastXGamesPrecisions());
        Assert.Equal([true], record.GetPlayerLastXGamesWinResults());
    }
}
