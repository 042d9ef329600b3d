/*
 * Opens the LEADERBOARD tab by a click and checks what the weekly board and the division ladder
 * put on screen. Each test picks the record and the reply, OpenLeague brings up the screen and
 * waits for its refresh, and the checks then read the views' texts, active flags and positions.
 * Expected offsets are worked out from row heights, so a change of row size in the layout has to
 * be matched here.
 */
using Scripts.General;
using Scripts.Modules.Leaderboards.Division;
using Scripts.Modules.Leaderboards.View;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.UI;
using static Trailshot.Game.Tests.Leaderboards.LeagueRefreshTests;
using static Trailshot.Game.Tests.Leaderboards.LeagueReplies;

namespace Trailshot.Game.Tests.Leaderboards;

// The LEADERBOARD tab: the weekly board of the player's division and the division ladder.
public sealed class LeagueScreenTests
{
    /// <summary>
    /// Position 9 has eight rows above it, 8 * 179 = 1432. Position 8 still fits and stays at 0, as
    /// does a player who isn't on the board.
    /// </summary>
    [Theory]
    [InlineData(8, 0f)]
    [InlineData(9, 1432f)]
    [InlineData(0, 0f)]
    public void The_board_is_scrolled_to_the_players_row_once_it_is_past_the_first_eight(int playerPosition, float top)
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE2), Reply(12, current: Entries(30, playerPosition)));

        var screen = OpenLeague(league);

        Assert.Equal(top, screen.weeklyLeaderboardView!.content!.AnchoredPosition.Y);
    }

    [Fact]
    public void The_tab_shows_the_division_the_rows_with_their_chests_and_the_promotion_line_without_the_header()
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE2), Reply(12, "Rookie 2", current: Entries(30, 12)));

        var board = OpenLeague(league).weeklyLeaderboardView!;

        Assert.False(MainMenuSceneManager.Instance!.topDisplayContainer!.ActiveSelf);
        Assert.Equal("Rookie 2", board.divisionText!.Text);
        Assert.NotNull(board.divisionImage!.Sprite);
        Assert.Equal(30, board.slotsViews.Count);
        // Keyed by position, so the checks below don't depend on the order in which the views are
        // listed.
        var rows = board.slotsViews.ToDictionary(v => v.slotData!.position);
        // A row shows either its chest or its number: row 4 has a chest in place of the number,
        // and row 11 has only the number.
        Assert.Equal((false, true), (rows[4].positionText!.SceneObject.ActiveSelf, rows[4].chestParent!.ActiveSelf));
        Assert.Equal((true, false), (rows[11].positionText!.SceneObject.ActiveSelf, rows[11].chestParent!.ActiveSelf));
        Assert.Same(GameManager.Instance!.AllChests!.GetChestVisualData(GameManager.Instance.LeaderboardInfoData!.GetWeeklyPositionChestData(1)!.rarity)!.closedSprite, rows[1].chestImage!.Sprite);
        Assert.Equal([12], rows.Values.Where(r => r.isPlayerBorder!.SceneObject.ActiveSelf).Select(r => r.slotData!.position));
        Assert.NotNull(board.promotionZone);
        // The line must be the sibling right after row 10, which puts it between rows 10 and 11.
        Assert.Equal(rows[10].Transform.SiblingIndex + 1, board.promotionZone!.Transform.SiblingIndex);
    }

    /// <summary>
    /// Smaller parts are cut off, not rounded: 86,700 seconds is 1d 0h 5m and shows as 1d 0h. At
    /// exactly 3,600 the text changes from minutes and seconds to hours and minutes, and zero still
    /// shows both parts.
    /// </summary>
    [Theory]
    [InlineData(86_400 + 300, "Ends In: 1d 0h")]
    [InlineData(3_599, "Ends In: 59m 59s")]
    [InlineData(3_600, "Ends In: 1h 0m")]
    [InlineData(0, "Ends In: 0m 0s")]
    public void The_countdown_shows_the_two_largest_parts_of_the_time_left(long secondsLeft, string text)
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE2), Reply(12, end: LeagueFixture.NowSeconds + secondsLeft));

        var screen = OpenLeague(league);

        Assert.Equal(text, screen.weeklyLeaderboardView!.leaderboardTimer!.timerText!.Text);
    }

    [Fact]
    public void The_ladder_lists_every_division_highest_first_with_its_card_bonus_and_the_players_marker()
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.MASTER1), Reply(12, "Master 1"));
        var divisions = GameManager.Instance!.LeaderboardInfoData!.divisionsData;
        // 12.5 and 13.5 percent both lie halfway and must show as 12 and 14, each going to the
        // even number. They are set before the screen opens, so the ladder is built from them.
        divisions.Single(d => d.division == DivisionTag.ROOKIE1).chestCardPercentage = 0.125f;
        divisions.Single(d => d.division == DivisionTag.ROOKIE2).chestCardPercentage = 0.135f;
        var screen = OpenLeague(league);

        league.Game.Host.Click("DivisionButton");
        league.Game.Host.Step();

        var ladder = screen.divisionListView!;
        Assert.Equal(Enumerable.Range(1, 14).Reverse().Select(d => (DivisionTag)d), ladder.divisionSlotViews.Select(r => r.divisionData!.division));
        var rows = ladder.divisionSlotViews.ToDictionary(r => r.divisionData!.division);
        Assert.Equal(("12%", "14%"), (rows[DivisionTag.ROOKIE1].cardAmountPercentageText!.Text, rows[DivisionTag.ROOKIE2].cardAmountPercentageText!.Text));
        // The top division has nothing above it, so its row alone lacks the arrow.
        Assert.Equal([DivisionTag.CHAMPION], rows.Values.Where(r => !r.topArrowParent!.ActiveSelf).Select(r => r.divisionData!.division));
        Assert.Equal([DivisionTag.MASTER1], rows.Values.Where(r => r.PlayerAvatarParent!.ActiveSelf).Select(r => r.divisionData!.division));
        // Highest first, MASTER1 comes after CHAMPION, MASTER3 and MASTER2, so the list is
        // scrolled by three rows of 282.
        Assert.Equal(282f * 3, ladder.content!.AnchoredPosition.Y);
        Assert.True(screen.backButton!.SceneObject.ActiveSelf);

        league.Game.Host.Click("Back");
        league.Game.Host.Step();
        Assert.True(screen.weeklyLeagueParent!.ActiveSelf);
        Assert.False(screen.divisionListParent!.ActiveSelf);
    }

    // The tab opens the screen, which asks for the board at once; the reply rebuilds the rows.
    [Fact]
    public void A_long_board_draws_only_the_rows_in_view_and_lays_out_nothing_while_it_rests()
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE2), Reply(12, current: Entries(1000, playerPosition: 500)));
        var board = OpenLeague(league).weeklyLeaderboardView!;
        var host = league.Game.Host;
        var canvas = board.GetComponentInParent<Canvas>()!;
        // Counted after the screen has settled, so that only passes made during the 30 idle frames
        // can change the sum.
        var passes = canvas.LayoutPasses + canvas.PlacementPasses;
        host.Step(30);

        // The player's row at the top of the list, the seven after it below; nothing of the other rows.
        var drawn = board.slotsViews.Select(v => v.playerNameText!.Text).Where(host.Labels.Contains).ToList();
        // Eight rows fit in view, positions 500 to 507, out of the 1000 that have views.
        Assert.Equal(["Ranger_Ann", .. Enumerable.Range(501, 7).Select(p => $"Hunter{p}")], drawn);
        Assert.Equal(passes, canvas.LayoutPasses + canvas.PlacementPasses);

        // A row far out of view is where the board puts it.
        var first = board.slotsViews[0].GetComponent<UIRect>()!.DrawRect;
        var last = board.slotsViews[^1].playerNameText!.GetComponent<UIRect>()!.DrawRect;
        // DrawRect is in scaled screen units, so the row pitch has to be multiplied by the canvas
        // scale before the two are compared.
        var pitch = WeeklyBoardRows.RowPitch * canvas.ScaleFactor;
        Assert.Equal(first.Y + (999 * pitch), board.slotsViews[^1].GetComponent<UIRect>()!.DrawRect.Y, 1);
        // The last row's name must lie within that row's own band, between 999 and 1000 pitches
        // below the first row.
        Assert.InRange(last.Y, first.Y + (999 * pitch), first.Y + (1000 * pitch));
    }

    /// <summary>
    /// Settling after the click matters, because the reply to the screen's own request replaces the
    /// rows a test is about to read. Single also fails the test if the click left no screen, or
    /// more than one.
    /// </summary>
    private static LeaderboardsUI OpenLeague(LeagueFixture league)
    {
        league.Game.Host.Click("LeaderboardButton");
        league.Settle();
        return Assert.Single(league.Game.Host.Runtime.FindObjectsOfType<LeaderboardsUI>());
    }
}
