/*
 * Builds banner trees centred on a given parent and returns each one hidden, so a caller decides
 * when it appears. The two turn banners go through Turn, which lays out the box and its labels and
 * calls Animated for the component, its group and its timings; the warning calls Animated directly
 * because its text is fixed. Notices carry no banner component: they come back as a plain
 * rectangle whose scale the caller drives. Every box is turned off as a pointer target.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Hud;

/// <summary>The turn banners, the opponent's-turn warning and the no-ammunition and time's-up banners, each hidden until shown.</summary>
public static class BannerTemplate
{
    private static readonly Vector2 TurnSize = new(920f, 250f);
    private static readonly Vector2 NoticeSize = new(780f, 190f);

    public static PlayerRoundBanner BuildPlayer(Transform parent)
    {
        // Turn knows its type only as a RoundBanner, so it hands both labels out and the fields of
        // the concrete type are filled here. Without these assignments the banner would hold no
        // reference to the labels it owns.
        var banner = Turn<PlayerRoundBanner>(parent, "PlayerRoundBanner", ScorePanelTemplate.PlayerColour, out var round, out var name);
        banner.roundText = round;
        banner.playerNameText = name;
        return banner;
    }

    public static OpponentRoundBanner BuildOpponent(Transform parent)
    {
        var banner = Turn<OpponentRoundBanner>(parent, "OpponentRoundBanner", ScorePanelTemplate.OpponentColour, out var round, out var name);
        banner.roundText = round;
        banner.opponentNameText = name;
        return banner;
    }

    public static EnemyRoundWarningView BuildWarning(Transform parent)
    {
        var box = GearUIKit.Box(parent, "EnemyRoundWarning", GearUIKit.Centre, new Vector2(0f, -260f), NoticeSize, 40f, GearUIStyle.Panel, GearUIStyle.PanelSunken, ScorePanelTemplate.OpponentColour, 4f);
        box.PointerTarget = false;
        var view = Animated<EnemyRoundWarningView>(box);
        GearUIKit.Text(box.Transform, "Title", "OPPONENT'S TURN", GearUIStyle.Heading, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -26f), new Vector2(NoticeSize.X, 70f));
        GearUIKit.Text(box.Transform, "Hint", "Wait for your turn to shoot", GearUIStyle.Small, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, 30f), new Vector2(NoticeSize.X, 50f));
        return view.Hidden();
    }

    /// <summary>A notice that pops in and out by its scale.</summary>
    public static UIRect BuildNotice(Transform parent, string name, string title, Color colour)
    {
        var box = GearUIKit.Box(parent, name, GearUIKit.Centre, new Vector2(0f, 120f), NoticeSize, 44f, colour, colour.Shaded(0.7f), GearUIStyle.Text, 5f);
        box.PointerTarget = false;
        GearUIKit.Text(box.Transform, "Title", title, GearUIStyle.Title + 12f, GearUIStyle.Text, TextAlignment.MiddleCenter).RectTransform!.Stretch();
        // Hiding and zero scale are separate: whoever shows the notice must both activate it and
        // grow it, as an active notice at scale zero still draws nothing.
        box.Transform.LocalScale = Vector3.Zero;
        box.Hidden();
        return box.RectTransform!;
    }

    /// <summary>A notice with a second line under its title, saying whom it is about.</summary>
    public static UIRect BuildNotice(Transform parent, string name, string title, Color colour, out UILabel whose)
    {
        var notice = BuildNotice(parent, name, title, colour);
        // The first overload has already hidden the notice, so the search must include inactive
        // objects. It runs before "Whose" is added, while the title is the only label placed here.
        var caption = notice.GetComponentInChildren<UILabel>(includeInactive: true)!;
        // The title gives up its full stretch for the top of the 190-high box: it covers 14 to 110
        // from the top, and the second line covers 118 to 172, leaving 8 between them.
        caption.RectTransform!.Place(GearUIKit.TopCentre, new Vector2(0f, -14f), new Vector2(NoticeSize.X - 40f, 96f));
        whose = GearUIKit.Text(notice.Transform, "Whose", string.Empty, GearUIStyle.Body, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, 18f), new Vector2(NoticeSize.X - 60f, 54f));
        whose.Wrap = false;
        whose.Overflow = TextOverflow.ShrinkThenEllipsis;
        return notice;
    }

    private static T Turn<T>(Transform parent, string name, Color colour, out UILabel round, out UILabel player)
        where T : RoundBanner, new()
    {
        var box = GearUIKit.Box(parent, name, GearUIKit.Centre, new Vector2(0f, 220f), TurnSize, 48f, colour, colour.Shaded(0.65f), GearUIStyle.Accent, 5f);
        box.PointerTarget = false;
        var banner = Animated<T>(box);
        round = GearUIKit.Text(box.Transform, "Round", string.Empty, GearUIStyle.Title + 24f, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -26f), new Vector2(TurnSize.X, 110f));
        player = GearUIKit.Text(box.Transform, "Name", string.Empty, GearUIStyle.Heading, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, 28f), new Vector2(TurnSize.X - 60f, 70f));
        player.Wrap = false;
        player.Overflow = TextOverflow.ShrinkThenEllipsis;
        banner.Hidden();
        return banner;
    }

    /// <summary>
    /// Shared by the turn banners and the warning, so a change to the timings here alters all
    /// three. The group lets the whole box fade as one and is kept from blocking the pointer.
    /// </summary>
    private static T Animated<T>(UIImage box)
        where T : RoundBanner, new()
    {
        var banner = box.SceneObject.AddComponent<T>();
        banner.selfRect = box.RectTransform;
        banner.canvasGroup = box.SceneObject.AddComponent<UIGroup>();
        banner.canvasGroup.BlocksPointer = false;
        banner.fadeDuration = 0.35f;
        banner.stayDuration = 1.1f;
        return banner;
    }
}
