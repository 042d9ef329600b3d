/*
 * Tests how the league takes in a weekly board reply, each time through the real start-up and the
 * loopback service. The theories feed in usable and unusable replies and compare the saved record,
 * the board in memory and the week end owed. Other tests cover the time limit between refreshes, a
 * new season's movement and a board without rows. Season prepares the record before launch and
 * also serves the popup and screen tests, while RefreshAfter moves the manual clock and asks for a
 * board the way the main menu does.
 */
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.Leaderboards.Division;
using Trailshot.Engine.Logging;
using static Trailshot.Game.Tests.Leaderboards.LeagueReplies;

namespace Trailshot.Game.Tests.Leaderboards;

// The league's board refresh from the web service: its once-a-minute limit and what a reply changes.
public sealed class LeagueRefreshTests
{
    /// <summary>
    /// Within a season, or on a first reply, the league name sets the current division: the first
    /// row ends in EXPERT2 although its movement leads to 5, PROFESSIONAL1. The name must match
    /// exactly, and one that doesn't falls back to BEGINNERS. Only the step from season 12 to 13
    /// leaves a week end owed.
    /// </summary>
    public static TheoryData<string, Action<LeaderboardsSaveData>, string, int, DivisionTag, DivisionTag, bool> AppliedReplies => new()
    {
        // Case, the record before, the reply; then the season, previous and current division, a week end owed.
        { "first reply", _ => { }, Reply(12, "Expert 2", movement: (1, 5)), 12, DivisionTag.BEGINNERS, DivisionTag.EXPERT2, false },
        { "same season", Season(12, DivisionTag.ROOKIE1), Reply(12, "Champion"), 12, DivisionTag.ROOKIE1, DivisionTag.CHAMPION, false },
        { "name in lower case", Season(12, DivisionTag.ROOKIE1), Reply(12, "champion"), 12, DivisionTag.ROOKIE1, DivisionTag.BEGINNERS, false },
        { "name without its blank", Season(12, DivisionTag.ROOKIE3), Reply(12, "Rookie1"), 12, DivisionTag.ROOKIE3, DivisionTag.BEGINNERS, false },
        // The reply names the division its movement leads to: the start-up's and the main menu's refresh may both get it.
        { "new season", Season(12, DivisionTag.ROOKIE3), Reply(13, "Professional 1", movement: (4, 5)), 13, DivisionTag.ROOKIE3, DivisionTag.PROFESSIONAL1, true },
    };

    /// <summary>
    /// Each of these is valid JSON, so it gets past the web client and is turned down by the league
    /// itself. Movements must stay within divisions 1 to 14, hence the cases just outside at 0 and
    /// 15.
    /// </summary>
    public static TheoryData<string, string> UnusableReplies => new()
    {
        { "no current", """{"meta":{"current_season":13,"season_start":1,"season_end":2,"league_name":"Champion"}}""" },
        { "no meta", """{"current":{"entries":[]}}""" },
        { "no entries", """{"current":{"leaderboard_id":1},"meta":{"current_season":12,"season_start":1,"season_end":2,"league_name":"Champion"}}""" },
        { "new season without movement", Reply(13, "Champion") },
        { "division 0", Reply(13, movement: (0, 2)) },
        { "division 15", Reply(13, movement: (14, 15)) },
    };

    [Fact]
    public void A_success_holds_the_next_refresh_back_for_a_minute_and_a_failure_does_not()
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE1));
        var sent = league.BoardRequests;

        // The waits add up on one clock: 59 seconds after the launch's success nothing is sent,
        // and one more second, exactly 60, lets the request through.
        Assert.Equal(sent, RefreshAfter(league, seconds: 59));
        Assert.Equal(sent + 1, RefreshAfter(league, seconds: 1));

        league.AnswerFailure();
        Assert.Equal(sent + 2, RefreshAfter(league, seconds: 60));
        // No time has passed since the failed request, so this one goes out only because a failure
        // doesn't start the minute.
        Assert.Equal(sent + 3, RefreshAfter(league, seconds: 0));
    }

    [Theory]
    [MemberData(nameof(AppliedReplies))]
    public void A_reply_sets_the_season_the_divisions_and_the_saved_board(string @case, Action<LeaderboardsSaveData> before, string reply, int season, DivisionTag previous, DivisionTag current, bool weekEnded)
    {
        using var league = new LeagueFixture(before, reply);

        var save = league.Save;
        Assert.True(league.Events.Leaderboards.Count > 0, @case);
        Assert.Equal((season, previous, current, weekEnded), (save.currentSeason, save.previousDivision, save.currentDivision, save.owedWeekEnd is not null));
        // A week end can show in two ways, as still waiting to be presented or as the popup
        // already on screen, and either one counts.
        Assert.Equal(weekEnded, league.League.IsWeeklyLeagueOver() || league.Popup is not null);
        // The reply's end, six days ahead, has replaced the one-day end that Season wrote into the
        // record.
        Assert.Equal(LeagueFixture.NowSeconds + (6 * 86_400), save.endWeekLeaderboard);
        Assert.Equal(20, save.saved_weeklyLeaderboard.leaderboardSlots.Count);
        Assert.Equal(5, league.League.weeklyLeaderboard!.GetPlayerPosition());
    }

    [Fact]
    public void At_a_new_season_the_movement_decides_the_division_not_the_league_name()
    {
        // Launching on a reply of the same season keeps the record in season 12, so the change of
        // season comes only from the refresh below.
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE3), Reply(12, "Rookie 3"));

        // One refresh at a time, so no later reply of the same season reads the division from the name.
        league.Answer(Reply(13, "Master 3", movement: (4, 5)));
        // Refresh asks at once, past the minute that the launch's own success has just started.
        league.Refresh();

        Assert.Equal((13, DivisionTag.ROOKIE3, DivisionTag.PROFESSIONAL1), (league.Save.currentSeason, league.Save.previousDivision, league.Save.currentDivision));
        Assert.NotNull(league.Save.owedWeekEnd);
    }

    [Theory]
    [MemberData(nameof(UnusableReplies))]
    [InlineData("failure", null)]
    [InlineData("empty body", "")]
    [InlineData("null body", "null")]
    [InlineData("garbage", "}{ not json")]
    public void A_reply_the_league_cannot_use_changes_nothing(string @case, string? reply)
    {
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE1));
        // Kept as text because the save is a live object; comparing it with itself later would
        // prove nothing.
        var saved = Json(league.Save);
        var board = league.League.weeklyLeaderboard;
        if (reply is null)
        {
            league.AnswerFailure();
        }
        else
        {
            league.Answer(reply);
        }

        league.Refresh();

        Assert.Equal(saved, Json(league.Save));
        Assert.Same(board, league.League.weeklyLeaderboard);
        Assert.False(league.League.IsWeeklyLeagueOver(), @case);
        // These four bodies fail in the web client, and all the others are parsed and then refused
        // by the league. Each failure must log its own message and not the other's.
        var failedAtTheClient = reply is null or "" or "null" or "}{ not json";
        Assert.Equal(failedAtTheClient, league.Game.Host.Logs.Contains(LogLevel.Error, "[Get Leaderboards] Error sending GetLeaderboard request: "));
        Assert.Equal(!failedAtTheClient, league.Game.Host.Logs.Contains(LogLevel.Error, "[Leaderboards] The weekly leaderboard reply is not applied: "));
    }

    [Fact]
    public void A_reply_without_rows_leaves_no_board_to_keep_or_reward_and_the_screen_draws_the_placeholder()
    {
        // An empty array is not null, so Reply keeps it and does not fall back to its 20 default
        // rows.
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE1), Reply(12, current: []));

        Assert.Empty(league.Save.saved_weeklyLeaderboard.leaderboardSlots);
        var board = league.League.weeklyLeaderboard!;
        Assert.Equal((-1, -1), (board.GetPlayerPosition(), board.GetPlayerScore()));
        Assert.Null(board.DoesPlayerHaveChest());
        var picture = board.GetLeaderboardSlots();
        Assert.Equal(LeaderboardData.PlaceholderSize, picture.Count);
        Assert.Equal([("test", 50), ("test", 49), ("Ranger_Ann", 48), ("test", 47)], picture.Take(4).Select(r => (r.playerName, r.score)));
        // The placeholder rows are made for drawing only and must not end up in the board's own
        // list, where they could be saved or rewarded.
        Assert.Empty(board.leaderboardSlots);
    }

    /// <summary>
    /// Previous and current division start out equal, so any difference a test sees later comes
    /// from the reply. The default week began a day ago and ends a day from now, so it is still
    /// running at launch.
    /// </summary>
    internal static Action<LeaderboardsSaveData> Season(int season, DivisionTag division, long? end = null) => save =>
    {
        (save.currentSeason, save.previousDivision, save.currentDivision) = (season, division, division);
        (save.startWeekLeaderboard, save.endWeekLeaderboard) = (LeagueFixture.NowSeconds - 86_400, end ?? LeagueFixture.NowSeconds + 86_400);
    };

    private static string Json(LeaderboardsSaveData save) => System.Text.Encoding.UTF8.GetString(RecordJson.Serialize(save));

    // The main menu asks for a refresh at every visit; the limit decides whether one is sent.
    private static int RefreshAfter(LeagueFixture league, int seconds)
    {
        league.Clock.Advance(TimeSpan.FromSeconds(seconds));
        league.League.UpdateLeaderboards();
        league.Settle();
        // The total since the fixture was made, not the increase; callers compare it with a count
        // they took earlier.
        return league.BoardRequests;
    }
}
