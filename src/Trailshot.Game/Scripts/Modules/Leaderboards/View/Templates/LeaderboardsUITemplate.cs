/*
 * Builds the league screen as two stretched parts under one root, the weekly board and the
 * division ladder, and hands their views, buttons and parent objects to LeaderboardsUI. Each part
 * holds its own countdown and its own scrolled list, so switching parts is only a matter of
 * activating one parent and hiding the other. No button is wired here; LeaderboardsUI.Initialize
 * does that.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.MainMenu.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View.Templates;

/// <summary>
/// The LEADERBOARD tab's screen, over the tab area and the hidden header: two buttons switch between
/// the weekly board and the division ladder. Both parts start hidden, so opening builds the board.
/// </summary>
public static class LeaderboardsUITemplate
{
    /// <summary>
    /// The switch buttons end 120 from the top (20 + 100), which leaves 10 before the division
    /// header or the ladder's countdown.
    /// </summary>
    private const float ButtonsHeight = 130f;

    public static Template<LeaderboardsUI> Create() => new("LeaderboardsUI", root =>
    {
        var rect = root.AddComponent<UIRect>().Stretch();
        // Growing a stretched rect by the header's height adds half of it at each end; the shift
        // up by that half puts the bottom edge back, so the whole gain is at the top.
        rect.SizeDelta = new Vector2(0f, MainMenuHeaderTemplate.Height);
        rect.AnchoredPosition = new Vector2(0f, MainMenuHeaderTemplate.Height / 2f);
        UIBuilder.Panel(root.Transform, "Backdrop", GearUIStyle.Backdrop).Stretched();
        var ui = root.AddComponent<LeaderboardsUI>();

        // A child of the root, so it stays active with either part; on the ladder a press changes
        // nothing, because SetDivisionList returns when that part is already active.
        ui.divisionButton = GearUIKit.Button(root.Transform, "DivisionButton", "DIVISIONS", GearUIKit.TopRight, new Vector2(-40f, -20f), new Vector2(480f, 100f), GearUIStyle.PanelRaised, GearUIStyle.Accent, GearUIStyle.Body);

        // The weekly-league button belongs to the weekly part: on the ladder the back button takes its place,
        // and a second button under it would still take presses nobody can see.
        var weekly = UIBuilder.Element(root.Transform, "WeeklyLeague").Stretch();
        ui.weeklyLeagueButton = GearUIKit.Button(weekly.Transform, "WeeklyLeagueButton", "WEEKLY LEAGUE", GearUIKit.TopLeft, new Vector2(40f, -20f), new Vector2(480f, 100f), GearUIStyle.PanelRaised, GearUIStyle.Accent, GearUIStyle.Body);
        var weeklyView = weekly.SceneObject.AddComponent<WeeklyLeaderboardView>();
        var (badge, name, timerText) = LeagueTemplateParts.DivisionHeader(weekly.Transform, ButtonsHeight, withTimer: true);
        (weeklyView.divisionImage, weeklyView.divisionText) = (badge, name);
        // The label is not null here because the header was asked for with a timer.
        weeklyView.leaderboardTimer = Timer(weekly.SceneObject, timerText!);
        // The top is 130 + 230 = 360 and the bottom 0, so the list is 360 shorter than its part
        // and sits 180 lower, reaching the bottom edge.
        var rows = LeagueTemplateParts.List(weekly.Transform, "Rows", ButtonsHeight + LeagueTemplateParts.HeaderHeight, LeagueArt.RowHeight, WeeklyBoardRows.RowPitch);
        (weeklyView.content, weeklyView.slotsParent) = (rows.Content, rows.Content!.Transform);
        ui.weeklyLeaderboardView = weeklyView;
        ui.weeklyLeagueParent = weekly.SceneObject;

        var divisions = UIBuilder.Element(root.Transform, "DivisionList").Stretch();
        var ladder = divisions.SceneObject.AddComponent<DivisionListView>();
        ui.backButton = UIBackButton.Mark(GearUIKit.Button(divisions.Transform, "Back", "\u25C0 BACK", GearUIKit.TopLeft, new Vector2(40f, -20f), new Vector2(480f, 100f), GearUIStyle.PanelRaised, GearUIStyle.Text, GearUIStyle.Body));
        var ladderTimer = GearUIKit.Text(divisions.Transform, "TimerText", string.Empty, GearUIStyle.Body, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -ButtonsHeight), new Vector2(1000f, 70f));
        ladder.leaderboardTimer = Timer(divisions.SceneObject, ladderTimer);
        // This part has only a 70 high countdown, from 130 to 200, in place of the division
        // header; the added 90 starts the rows 20 below it.
        var ladderRows = LeagueTemplateParts.List(divisions.Transform, "Divisions", ButtonsHeight + 90f, LeagueArt.LadderRowHeight, DivisionListView.RowPitch);
        (ladder.content, ladder.divisionSlotsParent) = (ladderRows.Content, ladderRows.Content!.Transform);
        ui.divisionListView = ladder;
        ui.divisionListParent = divisions.SceneObject;

        // SetWeeklyLeague and SetDivisionList return early for a part that is active, so one left
        // active here would come up without its rows being built.
        weekly.SceneObject.SetActive(false);
        divisions.SceneObject.SetActive(false);
        return ui;
    });

    /// <summary>
    /// The component sits on the part whose label it serves, so it is inactive whenever that part
    /// is hidden.
    /// </summary>
    private static WeeklyLeaderboardTimer Timer(SceneObject host, UILabel text)
    {
        var timer = host.AddComponent<WeeklyLeaderboardTimer>();
        timer.timerText = text;
        return timer;
    }
}
