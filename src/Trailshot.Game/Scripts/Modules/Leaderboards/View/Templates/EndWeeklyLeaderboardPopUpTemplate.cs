/*
 * Builds the end-of-week popup as one framed panel with a board page and a ladder page in the same
 * place, each with its own title, list and continue button. Create puts the popup component on the
 * root and gives it the two page views, which it activates in turn. The buttons get no action
 * here: the board page's view attaches its own in Initialize.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Leaderboards.View.EndWeeklyLeagueViews;
using Scripts.Modules.Purchase;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View.Templates;

/// <summary>The end-of-week popup: a full-height panel holding its two pages, both hidden until their turn.</summary>
public static class EndWeeklyLeaderboardPopUpTemplate
{
    private static readonly Vector2 PanelSize = new(1060f, 1780f);
    /// <summary>
    /// The title spans 25 to 115 from the top, so what follows starts 15 below it.
    /// </summary>
    private const float TitleHeight = 130f;
    /// <summary>
    /// Kept free under both lists: the button takes 35 to 145 from the bottom, which leaves 25
    /// above it.
    /// </summary>
    private const float ButtonArea = 170f;

    public static Template<EndWeeklyLeaderboardPopUp> Create() => new("EndWeeklyLeaderboardPopUp", root =>
    {
        var (panel, _, _) = PurchasePopupTemplates.Frame(root, PanelSize);
        var popup = root.AddComponent<EndWeeklyLeaderboardPopUp>();
        popup.priority = EndWeeklyLeaderboardPopUp.Priority;
        popup.showLeaderboard = BoardPage(panel);
        popup.showDivisions = LadderPage(panel);
        return popup;
    });

    private static EndWeeklyLeaderboardShowLeaderboardView BoardPage(Transform panel)
    {
        var page = UIBuilder.Element(panel, "ShowLeaderboard").Stretch();
        var view = page.SceneObject.AddComponent<EndWeeklyLeaderboardShowLeaderboardView>();
        Title(page.Transform, "WEEK OVER");
        // Without a timer the header centres the name vertically instead of raising it by 35.
        var (badge, name, _) = LeagueTemplateParts.DivisionHeader(page.Transform, TitleHeight, withTimer: false);
        (view.divisionImage, view.divisionText) = (badge, name);
        // The list starts 130 + 230 = 360 from the top and stops 170 from the bottom. Row height
        // and pitch are passed together because their difference, 179 - 165 = 14, becomes the
        // spacing, and the scroll to the player counts in the same pitch.
        var rows = LeagueTemplateParts.List(page.Transform, "Rows", TitleHeight + LeagueTemplateParts.HeaderHeight, LeagueArt.RowHeight, WeeklyBoardRows.RowPitch, ButtonArea);
        (view.content, view.slotsParent) = (rows.Content, rows.Content!.Transform);
        view.continueButton = Continue(page.Transform, "BoardContinue");
        page.SceneObject.SetActive(false);
        return view;
    }

    private static EndWeeklyDivisionsView LadderPage(Transform panel)
    {
        var page = UIBuilder.Element(panel, "ShowDivisions").Stretch();
        var view = page.SceneObject.AddComponent<EndWeeklyDivisionsView>();
        view.titleText = Title(page.Transform, string.Empty);
        var rows = LeagueTemplateParts.List(page.Transform, "Divisions", TitleHeight, LeagueArt.LadderRowHeight, DivisionListView.RowPitch, ButtonArea);
        (view.content, view.divisionSlotsParent) = (rows.Content, rows.Content!.Transform);
        view.continueButton = Continue(page.Transform, "LadderContinue");
        // The popup reads an active ladder page as the sign that the board page was left: until
        // then ReceiveNotification ignores a closed chest screen.
        page.SceneObject.SetActive(false);
        return view;
    }

    private static UILabel Title(Transform page, string text)
    {
        var title = GearUIKit.Text(page, "Title", text, GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -25f), new Vector2(980f, 90f));
        title.Overflow = TextOverflow.ShrinkThenEllipsis;
        return title;
    }

    private static UIButton Continue(Transform page, string name) =>
        GearUIKit.Button(page, name, "CONTINUE", GearUIKit.BottomCentre, new Vector2(0f, 35f), new Vector2(520f, 110f), GearUIStyle.Good, GearUIStyle.Text, GearUIStyle.Heading);
}
