/*
 * Plays one match from the first turn to the main menu with the real screens switched on. The loop
 * alternates on whose turn it is, counting the end-of-turn screens, and the rest follows the
 * continue buttons through the report and the end screen. The steps depend on each other: the
 * record is read only after the report is closed, and the main menu only after the end screen is.
 */
using Scripts.Modules.Gameplay.UI.Screens;
using Trailshot.Game.Tests.Gameplay.StagesModule;

namespace Trailshot.Game.Tests.Gameplay.UI.Screens;

public sealed class WholeMatchScreensTests : IDisposable
{
    private readonly FullMatchFixture _match = new(realScreens: true);

    public void Dispose() => _match.Dispose();

    [Fact]
    public void A_whole_match_runs_through_every_end_of_turn_screen_to_the_report_the_settlement_and_the_main_menu()
    {
        var tour = _match.Tours.GetFirstTour()!;
        _match.LoadMatch(tour);

        // The player closes the pre-hunt popup, when the display shows one.
        if (_match.Host.FindButton("ScreenButton") is not null)
        {
            _match.Host.Click("ScreenButton");
        }

        var rounds = _match.Stage.selectedCombination!.rounds.Count;
        var screens = 0;

        // Each round has one turn per side, so three rounds would make six passes.
        for (var turn = 0; turn < rounds * 2; turn++)
        {
            _match.FinishTurnBanner();
            if (_match.Stage.isHumanPlayerTurn)
            {
                // The player kills on each of their turns and the opponent's animal escapes, which
                // makes the win asserted at the end certain.
                _match.Fire(kill: true);
            }
            else
            {
                _match.Escape();
            }

            // The delay before the screen, then the screen itself, before the next turn starts.
            _match.Host.StepSeconds(3f);
            // Sampled once per turn, while the screen should be up; the longer wait below must
            // then see it gone, so no screen is counted twice.
            screens += _match.Host.Runtime.FindObjectOfType<EndRoundScreen>() is null ? 0 : 1;
            _match.Host.StepSeconds(6f);
            Assert.Null(_match.Host.Runtime.FindObjectOfType<EndRoundScreen>());
        }

        Assert.Equal(rounds * 2, screens);
        Assert.Equal(rounds * 2, _match.Turns.Count);
        var report = _match.Host.Runtime.FindObjectOfType<HuntingReportScreen>();
        Assert.NotNull(report);
        Assert.True(_match.EndGame.HasEndedGame);
        // The rows come in over time, so the wait grows with the number of rounds, one second for
        // each.
        _match.Host.StepSeconds(rounds);
        Assert.Equal(rounds, report.Rows.Count);

        _match.Host.Click(HuntingReportScreenTemplate.ContinueCaption);
        _match.Host.Step(2);

        Assert.Null(_match.Host.Runtime.FindObjectOfType<HuntingReportScreen>());
        Assert.Equal(1, _match.Record.MatchesCompleted);
        // The trophies won are capped by the tour's maximum: a win worth 30 on a tour that holds
        // 20 would leave 20.
        Assert.Equal(System.Math.Min(tour.winTrophies, tour.maxTrophies), _match.Record.GetPlayerTrophiesOnTour(tour.tourName));
        var end = _match.Host.Runtime.FindObjectOfType<EndGameScreen>();
        Assert.NotNull(end);
        Assert.True(end.hasPlayerWon);
        Assert.Contains(ScreenText.ItemAmount(tour.prize, Scripts.Modules.ItemModule.ItemKey.CASH), _match.Host.Labels);

        _match.Host.Click(EndGameScreenTemplate.ContinueCaption);
        _match.Host.Step(3);

        Assert.Equal("01 - MainMenu", _match.Host.Runtime.Scenes.ActiveScene.Name);
    }
}
