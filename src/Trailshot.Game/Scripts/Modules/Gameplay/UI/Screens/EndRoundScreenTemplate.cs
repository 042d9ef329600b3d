/*
 * Builds the end-of-turn screen in code and hands each part that changes later to an
 * EndRoundScreen through its fields. Create wraps Build in a template, so nothing is made until
 * that template is instantiated. Build lays out the title, window, score blocks and hunter strip
 * inside a common frame, while BuildWindow also sets up a separate stage for the animal model
 * directly under the root. The texts written here are starting values only; the screen component
 * holds the references needed to replace them and to show the parts that start hidden.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Gameplay.ScoreModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>
/// The end-of-turn screen: the kill title over a window in which the posed animal turns, the precision
/// percentage, and the scores of the layout (gold for a kill, plain for a wounded or escaped animal).
/// </summary>
public static class EndRoundScreenTemplate
{
    /// <summary>
    /// Measured from the centre, the card reaches from -750 to 750. The title ribbon takes 580 to
    /// 740, the window's frame -72 to 572, the precision line -160 to -90 and the score blocks -690
    /// to -170, so a change to one height or offset has to be checked against its neighbours.
    /// </summary>
    public static readonly Vector2 CardSize = new(960f, 1500f);
    public static readonly Vector2 WindowSize = new(860f, 620f);
    public const float WindowY = 250f;

    // The posed animal is filmed far from the hunting ground, beyond the match camera's reach.
    public static readonly Vector3 ModelStage = new(0f, 10000f, 0f);

    /// <summary>
    /// The score table is captured when Create is called, not when the screen is instantiated. Null
    /// is accepted and passed on to the screen unchanged.
    /// </summary>
    public static Template<EndRoundScreen> Create(ScoreData? scoreData) => new("EndRoundScreen", root => Build(root, scoreData));

    private static EndRoundScreen Build(SceneObject root, ScoreData? scoreData)
    {
        root.AddComponent<UIRect>().Stretch();
        var screen = root.AddComponent<EndRoundScreen>();
        screen.scoreData = scoreData;
        GearUIKit.Shade(root.Transform);
        var frame = GearUIKit.ScreenFrame(root.Transform).Transform;
        GearUIKit.Box(frame, "Card", GearUIKit.Centre, Vector2.Zero, CardSize, 40f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.PanelRaised.Shaded(1.4f), 4f);

        var title = GearUIKit.Box(frame, "KillTitle", GearUIKit.Centre, new Vector2(0f, 660f), new Vector2(720f, 160f), 0f, Color.White);
        title.Sprite = EndGameArt.Ribbon(GearUIStyle.Accent);
        title.PointerTarget = false;
        // The ribbon and its words are kept in separate fields, but the words are a child of the
        // ribbon, so switching the ribbon's object on or off takes both along.
        screen.killTypeTitleImg = title;
        screen.killTypeTitleText = GearUIKit.Text(title.Transform, "Words", "PERFECT!", GearUIStyle.Title, GearUIStyle.Panel, TextAlignment.MiddleCenter)
            .At(GearUIKit.Centre, new Vector2(0f, 12f), new Vector2(560f, 110f));
        // Starts inactive, so the placeholder word stays out of sight until the ribbon's object is
        // activated.
        title.SceneObject.SetActive(false);

        BuildWindow(root, frame, screen);
        // The starting text comes from the same formatter as the real value, giving "Precision:
        // 0%".
        screen.precisionPercentageText = GearUIKit.Text(frame, "PrecisionPercentage", ScreenText.Precision(0), GearUIStyle.Heading, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.Centre, new Vector2(0f, -125f), new Vector2(860f, 70f));

        // Both score blocks are built at the same position and size and are left active here. They
        // cover each other, so the screen has to choose between them through the two parent
        // fields.
        var killed = ScoreBlock(frame, "KilledScore", GearUIStyle.Accent);
        screen.killedScoreParent = killed.Parent;
        screen.precisionScoreText = killed.Precision;
        screen.killScoreText = killed.Kill;
        screen.scoreAmountText = killed.Amount;
        screen.scoreAmountTextTitle = killed.Title;
        screen.scoreTransform = killed.Group;

        var notKilled = ScoreBlock(frame, "NotKilledScore", GearUIStyle.Text);
        screen.notKilledScoreParent = notKilled.Parent;
        screen.noKill_precisionScoreText = notKilled.Precision;
        screen.noKill_killScoreText = notKilled.Kill;
        screen.noKill_scoreAmountText = notKilled.Amount;
        screen.noKill_scoreAmountTextTitle = notKilled.Title;
        screen.noKill_scoreTransform = notKilled.Group;

        screen.hunterAddExpView = HunterExp(frame);
        return screen;
    }

    // The window's picture lies in the screen's frame; the model it shows stays under the screen's root,
    // out of the frame's scaling.
    private static void BuildWindow(SceneObject root, Transform frame, EndRoundScreen screen)
    {
        // Adds 24 to each dimension in total, which leaves a rim of 12 on every side: 860 by 620
        // becomes 884 by 644 around the same centre.
        var frameSize = WindowSize + new Vector2(24f, 24f);
        GearUIKit.Box(frame, "WindowFrame", GearUIKit.Centre, new Vector2(0f, WindowY), frameSize, 28f, GearUIStyle.PanelSunken, null, GearUIStyle.Accent.Shaded(0.8f), 6f).PointerTarget = false;
        var window = UIBuilder.Element(frame, "AnimalWindow").Place(GearUIKit.Centre, new Vector2(0f, WindowY), WindowSize);

        var escaped = GearUIKit.Picture(window.Transform, "AnimalEscaped", GearUIKit.Centre, Vector2.Zero, new Vector2(560f, 560f));
        screen.animalEscapedImage = escaped.Hidden();
        // Parented to the picture, so deactivating the picture's object also removes the word.
        GearUIKit.Text(escaped.Transform, "Escaped", "ESCAPED", GearUIStyle.Heading, GearUIStyle.Bad, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, 10f), new Vector2(500f, 70f));

        // The container is a plain object far off in the world: the model and its camera live there.
        var container = new SceneObject("AnimalModelContainer", root.Transform);
        // A local offset from the screen's root. The model belongs under this container, because
        // the camera below is placed relative to it.
        container.Transform.LocalPosition = ModelStage;
        screen.animalModelContainer = container;
        var cameraObject = new SceneObject("AnimalCamera", container.Transform);
        // From the side and a little above, so the animal starts in profile.
        var eye = new Vector3(4.4f, 1.4f, 1.2f);
        cameraObject.Transform.LocalPosition = eye;
        // The look direction is target minus eye: (0, 0.55, 0) - (4.4, 1.4, 1.2) = (-4.4, -0.85,
        // -1.2). The camera therefore aims at a point 0.55 above the container's origin, tilted
        // down by about 11 degrees. Moving the eye keeps that aim, as the direction is worked out
        // from it.
        cameraObject.Transform.LocalRotation = Rotations.LookRotation(new Vector3(0f, 0.55f, 0f) - eye);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 32f;
        // The aimed point is about 4.6 units from the eye, well inside the range of 0.1 to 60. A
        // larger model or a more distant eye must still fit between these planes.
        camera.NearClip = 0.1f;
        camera.FarClip = 60f;
        camera.Background = new Color(58, 78, 68);
        // Starts switched off, so building the screen does not yet cost a second view of the
        // world. The preview component gets both the camera and the window rectangle it belongs
        // to.
        camera.Enabled = false;
        var preview = cameraObject.AddComponent<AnimalPreviewCamera>();
        preview.previewCamera = camera;
        preview.window = window;
        screen.animalPreviewCamera = preview;
    }

    // The three scores as rows, with the total in a pill that flies to the side's score.
    private static (SceneObject Parent, UILabel Precision, UILabel Kill, UILabel Amount, UILabel Title, UIRect Group) ScoreBlock(Transform parent, string name, Color numbers)
    {
        // Inside the block y runs from -260 to 260. The rows are 90 high and 105 apart, leaving
        // gaps of 15, and the pill spans -245 to -95, which is 40 below the last row.
        var block = UIBuilder.Element(parent, name).Place(GearUIKit.Centre, new Vector2(0f, -430f), new Vector2(860f, 520f));
        var precision = Row(block.Transform, "Precision", "PRECISION", 200f, numbers);
        var kill = Row(block.Transform, "Kill", "KILL", 95f, numbers);
        // Only the first two rows take the caller's colour; the total keeps the plain text colour
        // in both blocks.
        var amount = Row(block.Transform, "Total", "TOTAL", -10f, GearUIStyle.Text);

        // The pill and its text share this parent, so moving the returned group carries both while
        // the rows stay in place.
        var group = UIBuilder.Element(block.Transform, "TotalGroup").Place(GearUIKit.Centre, new Vector2(0f, -170f), new Vector2(520f, 150f));
        var pill = GearUIKit.Box(group.Transform, "Pill", GearUIKit.Centre, Vector2.Zero, new Vector2(520f, 150f), 75f, GearUIStyle.Accent, GearUIStyle.AccentDark);
        pill.PointerTarget = false;
        var title = GearUIKit.Text(group.Transform, "Amount", "+$0", 84f, GearUIStyle.Panel, TextAlignment.MiddleCenter)
            .At(GearUIKit.Centre, Vector2.Zero, new Vector2(500f, 130f));
        // Mind the names: Amount is the label of the TOTAL row, while Title is the text on the
        // pill, whose scene object is called "Amount". Swapping them would compile, since both are
        // labels.
        return (block.SceneObject, precision, kill, amount, title, group);
    }

    /// <summary>
    /// Returns only the value label, as the caption never changes. The name becomes a prefix:
    /// "Kill" gives the objects "KillRow" and "KillScore".
    /// </summary>
    private static UILabel Row(Transform parent, string name, string caption, float y, Color numbers)
    {
        var row = GearUIKit.Box(parent, name + "Row", GearUIKit.Centre, new Vector2(0f, y), new Vector2(860f, 90f), 22f, GearUIStyle.PanelSunken);
        row.PointerTarget = false;
        GearUIKit.Text(row.Transform, "Caption", caption, GearUIStyle.Body, GearUIStyle.TextDim)
            .At(GearUIKit.Left, new Vector2(36f, 0f), new Vector2(400f, 80f));
        return GearUIKit.Text(row.Transform, name + "Score", "$0", GearUIStyle.Heading, numbers, TextAlignment.MiddleRight)
            .At(GearUIKit.Right, new Vector2(-36f, 0f), new Vector2(400f, 80f));
    }

    private static HunterAddExpView HunterExp(Transform parent)
    {
        var rect = UIBuilder.Element(parent, "HunterAddExpView").Place(GearUIKit.BottomCentre, new Vector2(0f, 120f), new Vector2(860f, 140f));
        var view = rect.SceneObject.AddComponent<HunterAddExpView>();
        view.hunterImage = GearUIKit.Picture(rect.Transform, "Hunter", GearUIKit.Left, Vector2.Zero, new Vector2(120f, 120f));
        view.hunterNameText = GearUIKit.Text(rect.Transform, "Name", string.Empty, GearUIStyle.Body, GearUIStyle.Text)
            .At(GearUIKit.TopLeft, new Vector2(140f, 0f), new Vector2(600f, 50f));
        view.expBar = ExpBarTemplate.Build(rect.Transform, "ExpBar", 700f).Bar;
        // Placed again here to fit the strip: it starts at 140, clear of the 120 wide picture, and
        // ends at 840 of 860. The lookup relies on the bar's own object carrying a UIRect.
        view.expBar.GetComponent<UIRect>()!.Place(GearUIKit.BottomLeft, new Vector2(140f, 10f), new Vector2(700f, 56f));
        // Hidden last, once the view's fields are filled; HunterAddExpView.Initialize also leaves
        // it hidden.
        rect.SceneObject.SetActive(false);
        return view;
    }
}
