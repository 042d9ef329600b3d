/*
 * Builds the shared pieces of the offer views from code. RewardLine returns a template whose
 * builder, BuildLine, lays out one line and hands its labels and images to an OfferRewardView,
 * which fills them later. Column makes the container those lines are spawned into and takes their
 * height from the layout element that BuildLine adds.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Offers.Info;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.Popups;

/// <summary>The pieces the offer and monthly card views share: reward lines, the column they stack in, titles.</summary>
public static class OfferViewParts
{
    public const float LineHeight = 104f;

    /// <summary>Where the offer popups and the monthly card popup open: above the screens, below the purchase popups.</summary>
    public const int PopupSortingOrder = 70;

    public static readonly Color Highlight = Color.FromHex("#3A2F14");

    /// <summary>
    /// Width, special and height are captured here and used when the template builds a line. The
    /// popup takes the default height, while the shop card passes a lower one.
    /// </summary>
    public static Template<OfferRewardView> RewardLine(float width, bool special, float height = LineHeight) =>
        new(special ? "SpecialRewardLine" : "RewardLine", root => BuildLine(root, width, special, height));

    /// <summary>A column that stacks reward lines from its top, as wide as itself.</summary>
    public static Transform Column(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var column = UIBuilder.VerticalLayout(parent, name, 10f);
        column.ControlChildWidth = true;
        column.ChildForceExpandWidth = true;
        // The column sets its children's heights, which is why each line must state a preferred
        // height.
        column.ControlChildHeight = true;
        column.GetComponent<UIRect>()!.Place(anchor, position, size);
        return column.Transform;
    }

    public static UILabel Title(Transform parent, string text, float y, float size = GearUIStyle.Title) =>
        GearUIKit.Text(parent, "Title", text, size, GearUIStyle.Accent, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(0f, y), new Vector2(760f, 84f));

    private static OfferRewardView BuildLine(SceneObject root, float width, bool special, float height)
    {
        var icon = height - 24f;
        // The amount takes 38% of the width up to 220. At 780 the share would be 296.4, so 220
        // applies; at 400 it is 152.
        var amountWidth = System.Math.Min(220f, width * 0.38f);
        var narrow = width < 500f;
        var rect = root.GetComponent<UIRect>() ?? root.AddComponent<UIRect>();
        rect.SizeDelta = new Vector2(width, height);
        root.AddComponent<UILayoutElement>().PreferredHeight = height;
        var back = root.AddComponent<UIImage>();
        back.Sprite = GearUIArt.Box(width, height, 18f, special ? Highlight : GearUIStyle.PanelSunken, null, special ? GearUIStyle.Accent : null, special ? 3f : 0f);
        // The background does not catch presses, so they can reach what lies beneath the line.
        back.PointerTarget = false;
        var view = root.AddComponent<OfferRewardView>();
        view.itemIcon = GearUIKit.Picture(root.Transform, "ItemIcon", GearUIKit.Left, new Vector2(20f, 0f), new Vector2(icon, icon));
        // Shares the left edge with the item icon but is 2.2 times as wide, 176 for an icon of 80.
        // The two can overlap because SetupView shows only one.
        view.weaponIcon = GearUIKit.Picture(root.Transform, "WeaponIcon", GearUIKit.Left, new Vector2(12f, 0f), new Vector2(icon * 2.2f, icon));
        // The width is what the icon and amount leave over. In a line of 780 by 104 the title
        // starts at 116 and is 780 - 80 - 220 - 70 = 410 wide, so it ends at 526, 14 before the
        // amount column at 540.
        view.title = GearUIKit.Text(root.Transform, "Title", string.Empty, narrow ? GearUIStyle.Small : GearUIStyle.Body, GearUIStyle.Text)
            .At(GearUIKit.Left, new Vector2(icon + 36f, 0f), new Vector2(width - icon - amountWidth - 70f, height - 20f));
        view.title.Overflow = TextOverflow.ShrinkThenEllipsis;
        view.amount = GearUIKit.Text(root.Transform, "Amount", string.Empty, narrow ? GearUIStyle.Body : GearUIStyle.Heading, special ? GearUIStyle.Accent : GearUIStyle.Text, TextAlignment.MiddleRight)
            .At(GearUIKit.Right, new Vector2(-20f, 0f), new Vector2(amountWidth, height - 20f));
        view.amount.Overflow = TextOverflow.ShrinkThenEllipsis;
        return view;
    }
}
