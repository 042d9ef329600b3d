/*
 * Builds the object tree for one row of the division ladder and hands its changing pieces to a
 * DivisionSlotView. The template's lambda lays the background first, so that later pieces are
 * drawn over it, and fills the view's fields as it goes. Text that differs between divisions
 * starts empty, while the caption, the arrow's sprite and the marker's look are fixed here.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View.Templates;

/// <summary>One ladder row: the division's badge and name, its chest card bonus, the arrow up and the player's marker.</summary>
public static class DivisionSlotViewTemplate
{
    public static Template<DivisionSlotView> Create() => new("DivisionSlotView", root =>
    {
        LeagueTemplateParts.RowBackground(root, LeagueArt.LadderRowHeight).Sprite = LeagueArt.LadderRow();
        var view = root.AddComponent<DivisionSlotView>();
        // The badge, 190 high, leaves 36 above and below in the 262 high row and ends at x 230, 30
        // short of the name.
        view.divisionImage = GearUIKit.Picture(root.Transform, "DivisionImage", GearUIKit.Left, new Vector2(40f, 0f), new Vector2(190f, 190f));
        view.divisionNameText = GearUIKit.Text(root.Transform, "DivisionName", string.Empty, GearUIStyle.Heading, GearUIStyle.Text)
            .At(GearUIKit.Left, new Vector2(260f, 40f), new Vector2(460f, 70f));
        GearUIKit.Text(root.Transform, "BonusCaption", "Chest cards", GearUIStyle.Small, GearUIStyle.TextDim)
            .At(GearUIKit.Left, new Vector2(260f, -30f), new Vector2(220f, 50f));
        // Starts at 480, just where the caption ends (260 + 220), so a wider caption needs this
        // moved too.
        view.cardAmountPercentageText = GearUIKit.Text(root.Transform, "CardAmountPercentage", string.Empty, GearUIStyle.Heading, GearUIStyle.Good)
            .At(GearUIKit.Left, new Vector2(480f, -30f), new Vector2(200f, 60f));

        // The positive y lifts the arrow over the row's top edge, towards the row above. The view
        // gets this wrapping element, so switching it off takes the picture with it.
        var arrow = UIBuilder.Element(root.Transform, "TopArrow").Place(GearUIKit.TopCentre, new Vector2(0f, 26f), new Vector2(60f, 60f));
        var arrowImage = GearUIKit.Picture(arrow.Transform, "Arrow", GearUIKit.Centre, Vector2.Zero, new Vector2(52f, 52f));
        arrowImage.Sprite = GearUIArt.ArrowUp(GearUIStyle.Accent);
        view.topArrowParent = arrow.SceneObject;

        var marker = UIBuilder.Element(root.Transform, "PlayerAvatar").Place(GearUIKit.Right, new Vector2(-50f, 0f), new Vector2(170f, 170f));
        var ring = GearUIKit.Picture(marker.Transform, "Ring", GearUIKit.Centre, Vector2.Zero, new Vector2(170f, 170f));
        ring.Sprite = GearUIArt.Disc(GearUIStyle.Accent, 128);
        // Smaller than the 170 ring it covers, so a rim 12 wide stays visible all round.
        var avatar = GearUIKit.Picture(marker.Transform, "Avatar", GearUIKit.Centre, Vector2.Zero, new Vector2(146f, 146f));
        avatar.Sprite = GearUIArt.Disc(GearUIStyle.PanelSunken, 128);
        view.avatarImage = avatar;
        GearUIKit.Text(marker.Transform, "You", "YOU", GearUIStyle.Body, GearUIStyle.Accent, TextAlignment.MiddleCenter).Stretched();
        view.playerAvatarParent = marker.SceneObject;
        return view;
    });
}
