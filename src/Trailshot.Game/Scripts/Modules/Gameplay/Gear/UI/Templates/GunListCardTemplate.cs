/*
 * Builds one gun card at a fixed size and stores its parts on a GunListCard, leaving names, values
 * and pictures as placeholders for the card to fill. Parts are placed by hand from the card's
 * edges, with no layout component, so changing one height means moving its neighbours. Later
 * children are drawn over earlier ones, which makes the order of the calls matter: back first,
 * then content, locked shade and buttons.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>A gun card of the gun list, portrait, sized for two to a row.</summary>
public static class GunListCardTemplate
{
    /// <summary>
    /// Also the cell size of the grid in GunListTemplate, so the card and its cell change together.
    /// </summary>
    public static readonly Vector2 Size = new(500f, 660f);

    /// <summary>
    /// One material shared by the cards, so changing it at run time changes them all.
    /// </summary>
    public static readonly UIMaterial Gray = new("Gray", new Color(120, 120, 120));

    public static Template<GunListCard> Create() => new("GunListCard", Build);

    private static GunListCard Build(SceneObject root)
    {
        var rect = root.AddComponent<UIRect>();
        rect.SizeDelta = Size;
        var card = root.AddComponent<GunListCard>();
        card.grayMaterial = Gray;
        var t = root.Transform;

        (card.selectedParent, card.selectedBackgroundImage, card.backgroundImage) = GearUIKit.CardBack(t);

        // The card's width of 500 less a margin of 20 on each side.
        const float inner = 460f;
        card.gunNameText = GearUIKit.Text(t, "Name", string.Empty, 40f, GearUIStyle.Text)
            .At(GearUIKit.TopLeft, new Vector2(24f, -18f), new Vector2(300f, 52f));
        var power = GearUIKit.Box(t, "Power", GearUIKit.TopRight, new Vector2(-20f, -20f), new Vector2(140f, 48f), 14f, GearUIStyle.PanelSunken);
        power.PointerTarget = false;
        GearUIKit.Text(power.Transform, "Caption", "PWR", 22f, GearUIStyle.TextDim).At(GearUIKit.Left, new Vector2(12f, 0f), new Vector2(56f, 48f));
        card.powerText = GearUIKit.Text(power.Transform, "Value", "0", 32f, GearUIStyle.Accent, TextAlignment.MiddleRight)
            .At(GearUIKit.Right, new Vector2(-12f, 0f), new Vector2(80f, 48f));

        card.gunImage = GearUIKit.Picture(t, "Gun", GearUIKit.TopCentre, new Vector2(0f, -80f), new Vector2(inner, 170f));

        var (expBar, levelBox) = ExpBarTemplate.Build(t, "Cards", inner, 50f);
        // Build has already sized the bar; this call anchors it. It covers 262 to 312 from the
        // top, between the gun picture, which ends at 250, and the first stat bar at 326.
        expBar.At(GearUIKit.TopCentre, new Vector2(0f, -262f), new Vector2(inner, 50f));
        card.expBar = expBar;
        card.expBarLevelBackground = levelBox;

        // The bars are 52 high and 56 apart, which leaves gaps of 4. The last one ends at 494 + 52
        // = 546, and the buttons begin at 660 - 20 - 84 = 556.
        card.damageStatBar = Bar(t, "Damage", 326f);
        card.magnificationStatBar = Bar(t, "Magnification", 382f);
        card.muzzleVelocityStatBar = Bar(t, "MuzzleVelocity", 438f);
        card.penetrationStatBar = Bar(t, "Penetration", 494f);

        // Added after the gun and stats so that it darkens them, and before the two buttons so
        // that they stay above it.
        var locked = UIBuilder.Panel(t, "Locked", new Color(8, 12, 10, 175)).Stretched();
        card.lockedParent = locked.SceneObject;
        card.lockedText = GearUIKit.Text(locked.Transform, "Text", string.Empty, 36f, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(40f, 24f), new Vector2(340f, 80f));

        card.infoButton = GearUIKit.Button(t, "Info", "i", GearUIKit.BottomLeft, new Vector2(20f, 20f), new Vector2(84f, 84f), GearUIStyle.PanelRaised, GearUIStyle.Text, 44f);
        var upgrade = UpgradeButtonTemplate.Build(t, "Upgrade", new Vector2(340f, 84f));
        upgrade.At(GearUIKit.BottomRight, new Vector2(-20f, 20f), new Vector2(340f, 84f));
        card.upgradeButton = upgrade;
        // The same image the upgrade widget holds, so a change made through either reference shows
        // on the one button.
        card.upgradeButtonImage = upgrade.buttonImage;
        return card;
    }

    private static StatBar Bar(Transform parent, string name, float top)
    {
        var bar = StatBarTemplate.Build(parent, name, 460f, 52f);
        bar.At(GearUIKit.TopCentre, new Vector2(0f, -top), new Vector2(460f, 52f));
        return bar;
    }
}
