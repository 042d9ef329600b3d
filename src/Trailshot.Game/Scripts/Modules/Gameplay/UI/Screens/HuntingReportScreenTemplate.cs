/*
 * Builds the hunting report's fixed parts and supplies the templates for the parts that repeat.
 * Build creates the totals, an empty list and the continue button, and stores them in a
 * HuntingReportScreen together with the row template from Row. That screen later instantiates one
 * row per round into the list, fills its labels and marks, and puts an animal picture into the
 * row's holder. AnimalPicture serves as the fallback when the animal has no report picture of its
 * own.
 */
using System.Numerics;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>The hunting report: both totals at the top, a row per round below (scores, marks, round, animal), and the continue button.</summary>
public static class HuntingReportScreenTemplate
{
    public const string ContinueCaption = "CONTINUE";
    /// <summary>
    /// Used for the row's own size, its preferred height and its background, so the three stay
    /// equal. Six rows take 1020 of the list's 1080 units before any spacing; seven would need
    /// 1190.
    /// </summary>
    public const float RowHeight = 170f;

    public static Template<HuntingReportScreen> Create() => new("HuntingReportScreen", Build);

    /// <summary>The round's animal as the report shows it when the catalogue gives no picture of its own: its painted side view.</summary>
    public static Template<SceneObject> AnimalPicture(AnimalData animal) => new(animal.animalName + "ReportPicture", root =>
    {
        // Fills whatever holder it is instantiated into, which in a report row is 200 by 150.
        // Preserving the aspect keeps the sprite from being distorted to that shape.
        root.AddComponent<UIRect>().Stretch();
        var image = root.AddComponent<UIImage>();
        image.Sprite = animal.animalSprite;
        image.PreserveAspect = true;
        image.PointerTarget = false;
        return root;
    });

    /// <summary>
    /// Makes only the template; BuildRow runs once for each row instantiated from it.
    /// </summary>
    public static Template<HuntingReportUISingleItem> Row() => new("HuntingReportRow", BuildRow);

    private static HuntingReportScreen Build(SceneObject root)
    {
        root.AddComponent<UIRect>().Stretch();
        var screen = root.AddComponent<HuntingReportScreen>();
        // Hangs under the root rather than the frame, so the backdrop is not confined to the area
        // laid out for the content.
        UIBuilder.Panel(root.Transform, "Backdrop", GearUIStyle.Backdrop).Stretched().FillsWindow();
        var frame = GearUIKit.ScreenFrame(root.Transform).Transform;
        GearUIKit.Text(frame, "Title", "HUNTING REPORT", GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -70f), new Vector2(900f, 100f));

        // Offsets count down from the top of the frame: the title ends at 170, this box covers 200
        // to 450 and the rows begin at 490. Making the box taller means moving the rows as well.
        var totals = GearUIKit.Box(frame, "Totals", GearUIKit.TopCentre, new Vector2(0f, -200f), new Vector2(1000f, 250f), 36f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.PanelRaised.Shaded(1.4f), 3f);
        totals.PointerTarget = false;
        GearUIKit.Text(totals.Transform, "You", "YOU", GearUIStyle.Body, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopLeft, new Vector2(40f, -26f), new Vector2(380f, 56f));
        // "$0" is also the first value of the screen's count, which runs from zero to the total,
        // so the text does not jump when counting begins.
        screen.txtOurPlayerTotalScore = GearUIKit.Text(totals.Transform, "OurTotal", "$0", 88f, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomLeft, new Vector2(40f, 30f), new Vector2(380f, 120f));
        GearUIKit.Text(totals.Transform, "Versus", "VS", GearUIStyle.Heading, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.Centre, Vector2.Zero, new Vector2(140f, 80f));
        GearUIKit.Text(totals.Transform, "Opponent", "OPPONENT", GearUIStyle.Body, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopRight, new Vector2(-40f, -26f), new Vector2(380f, 56f));
        screen.txtEnemyPlayerTotalScore = GearUIKit.Text(totals.Transform, "EnemyTotal", "$0", 88f, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomRight, new Vector2(-40f, 30f), new Vector2(380f, 120f));

        var rows = UIBuilder.VerticalLayout(frame, "Rows", 18f);
        // The list sets the height of its children, so each row has to state a preferred height,
        // as BuildRow does.
        rows.ControlChildHeight = true;
        rows.GetComponent<UIRect>()!.Place(GearUIKit.TopCentre, new Vector2(0f, -490f), new Vector2(1000f, 1080f));
        // The screen needs both this parent and the row template below; its row routine stops at
        // once if either is null.
        screen.parentOfAllHuntingReportItems = rows.GetComponent<UIRect>();
        screen.huntingReportSingleItem = Row();

        // No action is attached here. The screen adds its own listener to this button in Start.
        screen.continueButton = GearUIKit.Button(frame, "Continue", ContinueCaption, GearUIKit.BottomCentre, new Vector2(0f, 90f), new Vector2(600f, 150f), GearUIStyle.Accent, GearUIStyle.Panel, GearUIStyle.Heading);
        return screen;
    }

    private static HuntingReportUISingleItem BuildRow(SceneObject root)
    {
        var rect = root.AddComponent<UIRect>();
        // The height is given twice on purpose: once as the rectangle's own size and once as the
        // preferred height that the list reads.
        rect.SizeDelta = new Vector2(1000f, RowHeight);
        rect.LayoutSize(preferredHeight: RowHeight);
        var row = root.AddComponent<HuntingReportUISingleItem>();
        GearUIKit.Box(root.Transform, "Background", GearUIKit.Centre, Vector2.Zero, new Vector2(1000f, RowHeight), 30f, GearUIStyle.PanelRaised, GearUIStyle.Panel).PointerTarget = false;

        row.txtOurRoundScore = GearUIKit.Text(root.Transform, "OurScore", "$0", GearUIStyle.Heading, GearUIStyle.Accent, TextAlignment.MiddleLeft)
            .At(GearUIKit.Left, new Vector2(40f, 0f), new Vector2(250f, 90f));
        row.parentOfOurPerfectKill = Mark(root.Transform, "OurPerfectKill", GearUIKit.Left, new Vector2(250f, 0f));

        var round = GearUIKit.Box(root.Transform, "Round", GearUIKit.Centre, new Vector2(-110f, 0f), new Vector2(70f, 70f), 35f, GearUIStyle.PanelSunken);
        round.PointerTarget = false;
        // The "1" is a placeholder. The screen writes the round's number, or an empty text when
        // the opponent has no score for that round.
        row.txtCurrentRound = GearUIKit.Text(round.Transform, "Number", "1", GearUIStyle.Body, GearUIStyle.Text, TextAlignment.MiddleCenter).Stretched();
        // An empty holder: the animal's picture is instantiated as its child when the row is
        // filled.
        row.animalImageParent = UIBuilder.Element(root.Transform, "Animal").Place(GearUIKit.Centre, new Vector2(60f, 0f), new Vector2(200f, 150f)).SceneObject;

        // The opponent's side mirrors ours: right anchors, negated x offsets and right-aligned
        // text. Change both sides together to keep the row symmetrical.
        row.parentOfEnemyPerfectKill = Mark(root.Transform, "EnemyPerfectKill", GearUIKit.Right, new Vector2(-250f, 0f));
        row.txtEnemyRoundScore = GearUIKit.Text(root.Transform, "EnemyScore", "$0", GearUIStyle.Heading, GearUIStyle.Text, TextAlignment.MiddleRight)
            .At(GearUIKit.Right, new Vector2(-40f, 0f), new Vector2(250f, 90f));
        return row;
    }

    /// <summary>
    /// The star starts inactive, so a row shows no mark until the screen finds a perfect kill for
    /// that side. The scene object is returned, not the image, because the screen switches it with
    /// SetActive.
    /// </summary>
    private static SceneObject Mark(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var star = GearUIKit.Picture(parent, name, anchor, position, new Vector2(76f, 76f));
        star.Sprite = EndGameArt.Star(GearUIStyle.Accent);
        star.SceneObject.SetActive(false);
        return star.SceneObject;
    }
}
