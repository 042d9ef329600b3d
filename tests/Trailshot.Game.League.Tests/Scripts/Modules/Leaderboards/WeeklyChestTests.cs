/*
 * Plays week ends of the league through LeagueFixture, which starts from a saved season and, in
 * most tests, a reply that already tells of the next one. A test then moves the player about,
 * changes the reply and restarts, and reads the result from the opened chests, the popup and the
 * save. The chest is opened when the popup is taken, not when the week end is learnt of, so the
 * order of TakeThePopup, Refresh and Restart is what each test is about.
 */
using Scripts.Modules.Leaderboards.Division;
using Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;
using static Trailshot.Game.Tests.Leaderboards.LeagueRefreshTests;
using static Trailshot.Game.Tests.Leaderboards.LeagueReplies;

namespace Trailshot.Game.Tests.Leaderboards;

// The weekly position chest of a week end is given exactly once, however the week end is learnt of,
// and never lost on the way: visits, a match, a second reply, a restart.
public sealed class WeeklyChestTests
{
    // A week that ended a minute ago, held with the player fifth.
    private static readonly long EndedWeek = LeagueFixture.NowSeconds - 60;

    [Fact]
    public void A_week_that_ends_online_gives_the_final_positions_chest_once()
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE2, EndedWeek), Reply(13, "Rookie 3", previous: Entries(20, 2), movement: (3, 4)));

        // The chest is given here. The refresh, the visit and the restart after it are three more
        // occasions to give it, and one entry in OpenedChests shows that none did.
        league.TakeThePopup();
        league.Refresh();
        league.VisitMainMenu();
        league.Restart();

        Assert.Equal(["weekly_second"], league.OpenedChests);
        Assert.Null(league.Popup);
        // Both divisions are ROOKIE3 once the popup is taken, so no division change is left to
        // show.
        Assert.Equal((DivisionTag.ROOKIE3, DivisionTag.ROOKIE3, 13), (league.Save.previousDivision, league.Save.currentDivision, league.Save.currentSeason));
    }

    [Fact]
    public void A_week_that_ends_offline_is_given_once_and_the_late_new_season_does_not_give_it_again()
    {
        // The reply is still of season 12, but its end has passed, so the final place comes from
        // the current board, where the player is first.
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE2, EndedWeek), Reply(12, current: Entries(20, 1), end: EndedWeek));
        league.AnswerFailure();
        league.Clock.Advance(TimeSpan.FromMinutes(2));
        league.VisitMainMenu();
        league.TakeThePopup();

        for (var visit = 0; visit < 3; visit++)
        {
            league.VisitMainMenu();
            Assert.Null(league.Popup);
        }

        // The season 13 reply tells of the same finish again. It must move the season and the
        // division on without adding a second weekly_first.
        league.Answer(Reply(13, previous: Entries(20, 1), movement: (3, 4)));
        league.Refresh();
        league.VisitMainMenu();

        Assert.Equal(["weekly_first"], league.OpenedChests);
        Assert.Null(league.Popup);
        Assert.Equal((DivisionTag.ROOKIE3, 13), (league.Save.currentDivision, league.Save.currentSeason));
    }

    [Fact]
    public void A_second_reply_of_the_new_season_during_a_match_keeps_the_week_end_for_the_next_visit()
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE2));
        league.LeaveMainMenu();
        league.Answer(Reply(13, previous: Entries(20, 3), movement: (3, 3)));
        league.Refresh();
        // The first refresh moves the save from 12 to 13. The second finds 13 on both sides and
        // sees no week end, so it must not clear the one still waiting.
        league.Refresh();

        league.VisitMainMenu();
        league.TakeThePopup();

        Assert.Equal(["weekly_third"], league.OpenedChests);
    }

    [Fact]
    public void A_restart_with_the_popup_not_yet_opened_shows_it_again_and_gives_the_chest_once()
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE2, EndedWeek), Reply(13, previous: Entries(20, 2), movement: (3, 4)));
        Assert.NotNull(league.Popup);

        // This reply carries no movement, unlike the first, and the popup must still come back
        // after the restart.
        league.Answer(Reply(13, previous: Entries(20, 2)));
        league.Restart();
        league.TakeThePopup();
        league.Restart();

        Assert.Equal(["weekly_second"], league.OpenedChests);
        Assert.Null(league.Popup);
    }

    [Fact]
    public void The_week_ends_result_goes_to_analytics_once_however_often_its_popup_comes_up()
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE2, EndedWeek), Reply(13, "Rookie 3", previous: Entries(20, 2), movement: (3, 4)));
        Assert.NotNull(league.Popup);

        league.LeaveMainMenu();
        league.VisitMainMenu();
        Assert.NotNull(league.Popup);
        league.Restart();
        league.TakeThePopup();
        league.Restart();

        // Assert.Single fails on no event as well as on two, so the three showings of the popup
        // must add up to one event.
        Assert.Contains("league_result:2:True:Rookie3", Assert.Single(league.AnalyticsEvents("league_result:")), StringComparison.Ordinal);
    }

    [Fact]
    public void Leaving_the_final_board_gives_the_chest_the_week_end_and_the_shown_division_change_in_one_write()
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE2), Reply(13, previous: Entries(20, 2), movement: (3, 4)));

        var writes = RecordWrites.During(league.Popup!.GoToChests);

        // With more than one write, a stop between them could leave the chest given and the week
        // end still owed, or the reverse.
        Assert.Equal(1, writes);
        Assert.Equal(["weekly_second"], league.OpenedChests);
        Assert.Null(league.Save.owedWeekEnd);
        Assert.Equal(league.Save.currentDivision, league.Save.previousDivision);
    }

    /// <summary>
    /// The rows sit on the edges: 4 and 10 are the first and last places of weekly_rest, while 11
    /// and 0 lie just outside the places that earn a chest.
    /// </summary>
    [Theory]
    [InlineData(1, "weekly_first")]
    [InlineData(4, "weekly_rest")]
    [InlineData(10, "weekly_rest")]
    [InlineData(11, null)]
    [InlineData(0, null)]
    public void The_final_position_decides_the_chest(int position, string? chest)
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE2), Reply(13, previous: Entries(20, position), movement: (3, 3)));

        league.TakeThePopup();

        Assert.Equal(chest is null ? [] : [chest], league.OpenedChests);
        // The debt is cleared even where no chest is due.
        Assert.Null(league.Save.owedWeekEnd);
    }
}
