/*
 * Builds the progress box's object tree under a given root and wires the parts into the components
 * that animate it. The root's placement and offsetLocalPos2 set the two ends of the slide, while
 * the bar and labels become the fields that InitializeUI and the count write to. The glow band is
 * created hidden and handed to QuestGlowSweep, which is passed on to the juice component.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.GenericItems;
using Systems.QuestMissions.QuestMissions.UiComponentScripts.Juice;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Systems.QuestMissions.QuestMissions.UiComponentScripts;

/// <summary>The progress box, drawn by code: it waits above the top edge and slides down into view.</summary>
public static class QuestProgressBoxTemplate
{
    public static readonly Vector2 Size = new(900f, 210f);

    private static readonly Vector2 BarSize = new(600f, 40f);

    public static Template<QuestMissionUiComponent_QuestProgressUpdateBox> Create() => new("QuestProgressBox", Build);

    public static QuestMissionUiComponent_QuestProgressUpdateBox Build(SceneObject root)
    {
        // Y starts at 210 + 20 = 230, the box's own height plus a margin, and the entrance ends at
        // -40, so the slide covers 270 units downwards.
        root.AddComponent<UIRect>().Place(GearUIKit.TopCentre, new Vector2(0f, Size.Y + 20f), Size);
        var box = root.AddComponent<QuestMissionUiComponent_QuestProgressUpdateBox>();
        box.offsetLocalPos2 = new Vector3(0f, -40f, 0f);
        var t = root.Transform;
        var background = GearUIKit.Box(t, "Background", GearUIKit.Centre, Vector2.Zero, Size, 30f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.Accent.WithAlpha(0.6f), 4f);
        background.PointerTarget = false;
        box.txtTitle = GearUIKit.Text(t, "Title", string.Empty, 42f, GearUIStyle.Text).At(GearUIKit.TopLeft, new Vector2(36f, -18f), new Vector2(820f, 54f));
        // A long quest title shrinks first and is cut with an ellipsis only when that is not
        // enough.
        box.txtTitle.Overflow = TextOverflow.ShrinkThenEllipsis;
        box.txtDesc = GearUIKit.Text(t, "Description", string.Empty, GearUIStyle.Small, GearUIStyle.Text.WithAlpha(0.75f)).At(GearUIKit.TopLeft, new Vector2(36f, -74f), new Vector2(820f, 40f));
        box.txtDesc.Overflow = TextOverflow.ShrinkThenEllipsis;
        var bar = QuestUiArt.Bar(t, "Bar", GearUIKit.BottomLeft, new Vector2(36f, 28f), BarSize, GearUIStyle.Good);
        box.imgFillBar = bar.imgFillBar;
        // Starts 900 - 36 - 220 = 644 from the left, 8 units past the bar's end at 36 + 600 = 636.
        box.txtProgress = GearUIKit.Text(t, "Progress", string.Empty, 36f, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.BottomRight, new Vector2(-36f, 22f), new Vector2(220f, 50f));

        var juice = root.AddComponent<Juice_QuestMissionUiComponent_QuestProgressUpdateBox>();
        juice.bgImg = background;
        // A deep gold, so the box's light texts stay readable on it.
        juice.goldBgSprite = GearUIArt.Box(Size.X, Size.Y, 30f, QuestUiArt.Gold.Shaded(0.78f), QuestUiArt.Gold.Shaded(0.5f), QuestUiArt.Gold, 4f);
        var sweep = root.AddComponent<QuestGlowSweep>();
        var band = UIBuilder.Panel(t, "Glow", GearUIStyle.Text.WithAlpha(0.35f)).At(GearUIKit.Centre, Vector2.Zero, new Vector2(70f, Size.Y));
        band.PointerTarget = false;
        band.SceneObject.SetActive(false);
        sweep.band = band.GetComponent<UIRect>();
        // The band's centre runs from -450 to 450, edge to edge of the box.
        sweep.from = -Size.X / 2f;
        sweep.to = Size.X / 2f;
        juice.glowSweep = sweep;
        return box;
    }
}
