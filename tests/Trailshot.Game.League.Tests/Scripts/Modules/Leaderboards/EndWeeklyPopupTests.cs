/*
 * Drives the end-of-week popup by clicks, from the final board through the position chest to the
 * ladder. Each test launches with a record in season 12 and a reply for season 13 that carries a
 * movement, which is enough to bring the popup up during start-up. The theory uses the fixture's
 * recording chest manager and signals the chest's closing itself; the other test goes through the
 * real opening screen. Both hold the ladder to one rule: its continue works only after the chest
 * is closed and the marker has arrived.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Leaderboards.Division;
using Scripts.Modules.Leaderboards.View.EndWeeklyLeagueViews;
using static Trailshot.Game.Tests.Leaderboards.LeagueRefreshTests;
using static Trailshot.Game.Tests.Leaderboards.LeagueReplies;

namespace Trailshot.Game.Tests.Leaderboards;

// The end-of-week popup: the final board, the position chest, then the ladder with the result.
public sealed class EndWeeklyPopupTests
{
    // The reply names the division the movement leads to, as the service does: the start-up's refresh and
    // the main menu's may both be answered with it, and the second one reads the division from its name.
    [Theory]
    [InlineData(DivisionTag.ROOKIE2, DivisionTag.ROOKIE3, "Rookie 3", 2, EndWeeklyDivisionsView.PromotedTitle)]
    [InlineData(DivisionTag.ROOKIE2, DivisionTag.ROOKIE2, "Rookie 2", 1, EndWeeklyDivisionsView.SameLeagueTitle)]
    [InlineData(DivisionTag.ROOKIE2, DivisionTag.ROOKIE1, "Rookie 1", 12, EndWeeklyDivisionsView.RelegatedTitle)]
    public void The_ladder_shows_the_result_and_continue_waits_for_the_marker(DivisionTag from, DivisionTag to, string leagueName, int finalPosition, string title)
    {
        using var league = new LeagueFixture(Season(12, from), Reply(13, leagueName, previous: Entries(20, finalPosition), movement: ((int)from, (int)to)));
        var popup = league.Popup!;
        var board = popup.showLeaderboard!;
        Assert.True(board.SceneObject.ActiveSelf);
        Assert.False(popup.showDivisions!.SceneObject.ActiveSelf);
        Assert.Equal(20, board.slotsViews.Count);
        // From position 9 the board scrolls by 179 for each row above the player: position 12
        // gives 179 * 11 = 1969, while positions 1 and 2 leave it at the top.
        Assert.Equal(finalPosition >= 9 ? 179f * (finalPosition - 1) : 0f, board.content!.AnchoredPosition.Y);

        league.Game.Host.Click("BoardContinue");
        league.Game.Host.Step();
        var ladder = popup.showDivisions;
        Assert.Equal(title, ladder.titleText!.Text);
        // The save has already moved on to the new division here, although the ladder still starts
        // its marker at the old one.
        Assert.Equal(to, league.Save.previousDivision);
        Assert.Equal(ladder.previousDivisionSlot!.divisionData!.division, from);
        Assert.True(ladder.previousDivisionSlot.PlayerAvatarParent!.ActiveSelf);
        // Taken before the move, so that the later parent check proves this very object ended up
        // in the new slot.
        var marker = ladder.previousDivisionSlot.PlayerAvatarParent!;

        // The chest's screen is still up (or, without a chest, the marker has only begun to move).
        league.Game.Host.StepSeconds(0.1f);
        league.Game.Host.Click("LadderContinue");
        league.Game.Host.Step();
        Assert.False(ladder.CanContinue);
        Assert.NotNull(league.Popup);

        // Does nothing when no chest was opened, so the three results can share these steps.
        league.CloseChestScreen();
        league.Game.Host.StepSeconds(2.5f);
        Assert.True(ladder.CanContinue);
        Assert.Same(ladder.newDivisionSlot!.Transform, marker.Transform.Parent);
        league.Game.Host.Click("LadderContinue");
        league.Game.Host.Step(2);
        Assert.Null(league.Popup);
    }

    [Fact]
    public void Continue_opens_the_position_chest_on_the_opening_screen_and_its_closing_moves_the_marker()
    {
        // The movement (3, 4) is ROOKIE2 to ROOKIE3 in enum numbers.
        using var league = new LeagueFixture(Season(12, DivisionTag.ROOKIE2), Reply(13, "Rookie 3", previous: Entries(20, 1), movement: (3, 4)), realChests: true);
        var record = PlayerDataBaseManager.Instance!;
        var cash = record.GetItemAmount(ItemKey.CASH);
        var ladder = league.Popup!.showDivisions!;

        league.Game.Host.Click("BoardContinue");
        league.Game.Host.Step();
        var screen = GameManager.Instance!.ChestManager!.openChestManager!;
        Assert.Equal("weekly_first", screen.chestData!.chestID);
        var granted = record.GetItemAmount(ItemKey.CASH);
        // The cash is granted as the chest's screen opens, before the player has clicked anything
        // on it, and the owed week end is cleared by the same point.
        Assert.True(granted > cash);
        Assert.Null(league.Save.owedWeekEnd);

        // Longer than the 2.5 seconds that are enough for the marker once the chest is closed, so
        // a ladder still blocked here is waiting for the screen and not for the animation.
        league.Game.Host.StepSeconds(3f);
        Assert.False(ladder.CanContinue);
        league.Game.Host.StepSeconds(screen.fadeDuration + 0.1f);
        league.Game.Host.Click("OpenChest");
        league.Game.Host.Click("SKIP");
        league.Game.Host.StepSeconds(1.1f);
        league.Game.Host.Click("CONTINUE");
        league.Game.Host.StepSeconds(screen.fadeDuration + 2.5f);

        Assert.True(screen.IsDestroyed);
        Assert.True(ladder.CanContinue);
        league.Game.Host.Click("LadderContinue");
        league.Game.Host.Step(2);
        Assert.Null(league.Popup);
        // The service still answers with season 13 after the restart, so a popup or more cash now
        // would mean the same week end was paid twice.
        league.Restart();
        Assert.Null(league.Popup);
        Assert.Equal(granted, PlayerDataBaseManager.Instance!.GetItemAmount(ItemKey.CASH));
    }
}
