/*
 * Builds two separate pieces of the gear display and wires their parts into the view components
 * that drive them. BuildAmmo makes a fixed row of cartridge icons and a name line; BuildGunLabel
 * makes a label whose background and text colour depend on rarity. They share the magazine's size,
 * which also sets how low the gun label may go. Texts that depend on the gun or ammunition start
 * empty or at a default, for the views to fill.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Hud;

/// <summary>The magazine in the bottom-left corner and the gun label that follows the gun.</summary>
public static class GearHudTemplate
{
    /// <summary>More than any magazine of the catalogue holds.</summary>
    public const int CartridgeSlots = 8;

    private static readonly Vector2 AmmoSize = new(440f, 150f);
    private static readonly Vector2 GunLabelSize = new(340f, 120f);

    public static AmmoView BuildAmmo(Transform parent)
    {
        var box = GearUIKit.Box(parent, "Ammo", GearUIKit.BottomLeft, new Vector2(24f, 24f), AmmoSize, 28f, GearUIStyle.Panel, GearUIStyle.PanelSunken, GearUIStyle.AccentDark, 3f);
        var view = box.SceneObject.AddComponent<AmmoView>();
        var cartridge = GearUIArt.Round(new Color(214, 170, 84), new Color(196, 120, 70));
        // Icons are added left to right, so an index in bulletIcons matches the position on
        // screen. At a step of 50 the eighth spans 376 to 404 of the 440-wide box; a ninth would
        // end at 454, past its edge, so raising the slot count needs a new step or width.
        for (var i = 0; i < CartridgeSlots; i++)
        {
            var icon = GearUIKit.Picture(box.Transform, $"Cartridge{i + 1}", GearUIKit.TopLeft, new Vector2(26f + (i * 50f), -18f), new Vector2(28f, 78f));
            icon.Sprite = cartridge;
            view.bulletIcons.Add(icon);
        }

        view.ammoNameText = GearUIKit.Text(box.Transform, "AmmoName", string.Empty, GearUIStyle.Small, GearUIStyle.Text)
            .At(GearUIKit.BottomLeft, new Vector2(26f, 10f), new Vector2(AmmoSize.X - 52f, 44f));
        return view;
    }

    /// <summary>The label starts above the magazine; while it follows the gun it is anchored at the bottom-left so its position is a canvas point.</summary>
    public static GunInfoView BuildGunLabel(Transform parent)
    {
        var root = UIBuilder.Element(parent, "GunInfo").At(GearUIKit.BottomLeft, new Vector2(24f, 200f), GunLabelSize);
        root.Pivot = GearUIKit.Centre;
        // Moving the pivot to the centre would shift the label, so half its size is added back:
        // (24 + 170, 200 + 60) = (194, 260) keeps the lower-left corner at (24, 200).
        root.AnchoredPosition = new Vector2(24f + (GunLabelSize.X / 2f), 200f + (GunLabelSize.Y / 2f));
        var view = root.SceneObject.AddComponent<GunInfoView>();
        view.canvasGroup = root.SceneObject.AddComponent<UIGroup>();
        view.canvasGroup.BlocksPointer = false;
        view.positionOffset = new Vector2(0f, 160f);
        // Adds up the magazine's offset from the bottom, its height and a gap: 24 + 150 + 16 =
        // 190. Moving or resizing the magazine must keep this sum in step, and the 24 is repeated
        // from BuildAmmo.
        view.bottomMargin = 24f + AmmoSize.Y + 16f;

        // Each rarity has a background and a text colour that belong together. The backgrounds are
        // painted at the label's own size, so the stretched container shows them without
        // distortion.
        view.commonRarityContainerSprite = GearUIArt.Box(GunLabelSize.X, GunLabelSize.Y, 24f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.TextDim, 3f);
        view.commonRarityTextColor = GearUIStyle.Text;
        view.rareRarityContainerSprite = GearUIArt.Box(GunLabelSize.X, GunLabelSize.Y, 24f, Color.FromHex("#2B4F7A"), Color.FromHex("#1C3350"), Color.FromHex("#6FA8E8"), 3f);
        view.rareRarityTextColor = Color.FromHex("#9CC8FF");
        view.epicRarityContainerSprite = GearUIArt.Box(GunLabelSize.X, GunLabelSize.Y, 24f, Color.FromHex("#5A2F78"), Color.FromHex("#3A1C50"), Color.FromHex("#C58CF0"), 3f);
        view.epicRarityTextColor = Color.FromHex("#E3B8FF");

        var container = UIBuilder.Panel(root.Transform, "Container", Color.White).Stretched();
        container.PointerTarget = false;
        container.Sprite = view.commonRarityContainerSprite;
        view.containerImage = container;

        // The badge takes 14 to 94 from the left, which is why the name and power lines begin at
        // 110; their width of 340 - 124 = 216 leaves 14 free on the right.
        var badge = GearUIKit.Picture(root.Transform, "LevelBadge", GearUIKit.Left, new Vector2(14f, 0f), new Vector2(80f, 80f));
        badge.Sprite = GearUIArt.Disc(GearUIStyle.PanelSunken, 96);
        view.gunLevelText = GearUIKit.Text(badge.Transform, "Level", "1", GearUIStyle.Heading, GearUIStyle.Text, TextAlignment.MiddleCenter);
        view.gunLevelText.RectTransform!.Stretch();
        view.gunNameText = GearUIKit.Text(root.Transform, "GunName", string.Empty, GearUIStyle.Small, GearUIStyle.Text)
            .At(GearUIKit.TopLeft, new Vector2(110f, -14f), new Vector2(GunLabelSize.X - 124f, 44f));
        view.gunPowerText = GearUIKit.Text(root.Transform, "Power", string.Empty, GearUIStyle.Small - 4f, GearUIStyle.Accent)
            .At(GearUIKit.BottomLeft, new Vector2(110f, 14f), new Vector2(GunLabelSize.X - 124f, 40f));
        return view;
    }
}
