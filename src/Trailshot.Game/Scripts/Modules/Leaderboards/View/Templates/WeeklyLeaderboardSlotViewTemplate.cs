/*
 * Builds the object tree for one row of the weekly board and hands its pieces to a
 * WeeklyLeaderboardSlotView, which fills them from the row's data. Everything is placed from the
 * left or right edge of a row 1000 wide, so the columns depend on each other's widths. The
 * position number and the chest share one column, and the view shows one of them at a time.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View.Templates;

/// <summary>One board row: position (or the position's chest with its number), avatar, name and the week's cash.</summary>
public static class WeeklyLeaderboardSlotViewTemplate
{
    public static Template<WeeklyLeaderboardSlotView> Create() => new("WeeklyLeaderboardSlotView", root =>
    {
        var background = LeagueTemplateParts.RowBackground(root, LeagueArt.RowHeight);
        var view = root.AddComponent<WeeklyLeaderboardSlotView>();
        view.slotBackground = background;

        // Behind the background, showing round its edge.
        var border = UIBuilder.Panel(root.Transform, "IsPlayerBorder", Color.White).Stretched(-6f);
        // Stretching by -6 puts the border 6 outside the row on each side, hence a sprite 12
        // larger both ways.
        border.Sprite = GearUIArt.Box(LeagueArt.RowWidth + 12f, LeagueArt.RowHeight + 12f, 30f, GearUIStyle.Accent);
        border.PointerTarget = false;
        // Children are drawn in order and the background was added first; without this move the
        // filled border would cover it.
        border.Transform.SetSiblingIndex(0);
        view.isPlayerBorder = border;

        view.positionText = GearUIKit.Text(root.Transform, "Position", string.Empty, GearUIStyle.Heading, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.Left, new Vector2(20f, 0f), new Vector2(120f, 100f));
        // Same x and width as the position text, which is hidden whenever this is shown.
        var chest = UIBuilder.Element(root.Transform, "Chest").Place(GearUIKit.Left, new Vector2(20f, 0f), new Vector2(120f, 130f));
        view.chestParent = chest.SceneObject;
        view.chestImage = GearUIKit.Picture(chest.Transform, "ChestImage", GearUIKit.Centre, new Vector2(0f, 8f), new Vector2(120f, 110f));
        view.chestPositionText = GearUIKit.Text(chest.Transform, "ChestPosition", string.Empty, GearUIStyle.Small, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, -6f), new Vector2(120f, 40f));

        // The shared first column ends at 140 (20 + 120), so the avatar starts 20 after it and
        // ends at 264.
        var avatar = GearUIKit.Picture(root.Transform, "PlayerAvatar", GearUIKit.Left, new Vector2(160f, 0f), new Vector2(104f, 104f));
        avatar.Sprite = GearUIArt.Disc(GearUIStyle.PanelSunken, 104);
        view.playerAvatar = avatar;
        var name = GearUIKit.Text(root.Transform, "PlayerName", string.Empty, GearUIStyle.Body, GearUIStyle.Text)
            .At(GearUIKit.Left, new Vector2(290f, 0f), new Vector2(440f, 80f));
        // The name's box ends at 730 (290 + 440), exactly where the score's begins (1000 - 40 -
        // 230), so a long name has to shrink or be cut rather than run into the score.
        name.Overflow = TextOverflow.ShrinkThenEllipsis;
        view.playerNameText = name;
        view.scoreText = GearUIKit.Text(root.Transform, "Score", string.Empty, GearUIStyle.Body, GearUIStyle.Accent, TextAlignment.MiddleRight)
            .At(GearUIKit.Right, new Vector2(-40f, 0f), new Vector2(230f, 80f));
        return view;
    });
}
