/*
 * Builds the hunter, gun and ammunition panels, each by its own public method that returns the
 * view component for the caller to keep. Every method makes a titled panel of fixed height, adds
 * the view to it, then creates the widgets and stores them in the view's fields. Names, pictures
 * and amounts start empty and are left for the view to fill. The gun and ammunition panels are
 * also handed the template of their full-screen list. Bar and Pips place the stat rows by their
 * distance from the panel's top.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>The three panels at the top of the inventory tab: hunter, gun and ammunition.</summary>
public static class InventoryPanelsTemplate
{
    /// <summary>
    /// The rows inside each panel sit at fixed offsets, so a height must change together with them.
    /// The hunter's upgrade button, for instance, ends at 426 + 84 = 510 of 540.
    /// </summary>
    public const float HunterHeight = 540f;
    public const float GunHeight = 500f;
    public const float AmmoHeight = 340f;

    public static HunterInventoryView Hunter(Transform parent)
    {
        var panel = GearTemplateParts.Panel(parent, "HunterPanel", "HUNTER", HunterHeight);
        var view = panel.SceneObject.AddComponent<HunterInventoryView>();
        var t = panel.Transform;
        var portrait = GearUIKit.Box(t, "PortraitBack", GearUIKit.TopLeft, new Vector2(24f, -56f), new Vector2(300f, 456f), 24f, GearUIStyle.PanelSunken);
        portrait.PointerTarget = false;
        // The picture is 10 smaller than its backing each way, which leaves a border of 5 all
        // round.
        view.hunterImage = GearUIKit.Picture(portrait.Transform, "Portrait", GearUIKit.Centre, Vector2.Zero, new Vector2(290f, 446f));

        const float left = 350f;
        const float width = 640f;
        view.nameText = GearUIKit.Text(t, "Name", string.Empty, GearUIStyle.Heading, GearUIStyle.Text)
            .At(GearUIKit.TopLeft, new Vector2(left, -50f), new Vector2(width, 64f));
        var (cards, _) = ExpBarTemplate.Build(t, "Cards", width, 56f);
        view.expBar = cards.At(GearUIKit.TopLeft, new Vector2(left, -124f), new Vector2(width, 56f));
        var (gameExp, _) = ExpBarTemplate.Build(t, "GameExp", width, 40f);
        // Shares the spot of the card bar above and starts hidden, so the two do not show at once;
        // whoever reveals it has to hide the other.
        view.gameExpBar = gameExp.At(GearUIKit.TopLeft, new Vector2(left, -124f), new Vector2(width, 40f)).Hidden();
        // Three rows of 60 in steps of 72 fill 196 to 400, between the card bar, which ends at
        // 180, and the upgrade button at 426.
        view.scoreBonusStatBar = Bar(t, "ScoreBonus", left, 196f, width);
        view.slowMotionStatBar = Bar(t, "SlowMotion", left, 268f, width);
        view.zoomTimeStatBar = Bar(t, "ZoomTime", left, 340f, width);
        var upgrade = UpgradeButtonTemplate.Build(t, "Upgrade", new Vector2(340f, 84f));
        view.upgradeButton = upgrade.At(GearUIKit.TopRight, new Vector2(-30f, -426f), new Vector2(340f, 84f));
        return view;
    }

    public static GunInventoryView Gun(Transform parent, Template<GunList> fullScreenList)
    {
        var panel = GearTemplateParts.Panel(parent, "GunPanel", "GUN", GunHeight);
        var view = panel.SceneObject.AddComponent<GunInventoryView>();
        // Only the template is stored; no list is created while the panel is built.
        view.gunListPrefab = fullScreenList;
        var t = panel.Transform;
        view.nameText = GearUIKit.Text(t, "Name", string.Empty, GearUIStyle.Heading, GearUIStyle.Text)
            .At(GearUIKit.TopLeft, new Vector2(30f, -50f), new Vector2(560f, 64f));
        view.gunListButton = GearUIKit.Button(t, "AllGuns", "ALL GUNS \u25B6", GearUIKit.TopRight, new Vector2(-30f, -24f), new Vector2(300f, 80f), GearUIStyle.Accent, GearUIStyle.Panel, 34f);
        // The backing covers 120 to 320 on the left, beside the card bar (140 to 196) and the
        // upgrade button (222 to 310) on the right, so the stat bars can start at 346 across both
        // halves.
        var stage = GearUIKit.Box(t, "GunBack", GearUIKit.TopLeft, new Vector2(24f, -120f), new Vector2(560f, 200f), 24f, GearUIStyle.PanelSunken);
        stage.PointerTarget = false;
        view.gunImage = GearUIKit.Picture(stage.Transform, "Gun", GearUIKit.Centre, Vector2.Zero, new Vector2(540f, 190f));
        var (cards, _) = ExpBarTemplate.Build(t, "Cards", 380f, 56f);
        view.expBar = cards.At(GearUIKit.TopRight, new Vector2(-30f, -140f), new Vector2(380f, 56f));
        var upgrade = UpgradeButtonTemplate.Build(t, "Upgrade", new Vector2(380f, 88f));
        view.upgradeButton = upgrade.At(GearUIKit.TopRight, new Vector2(-30f, -222f), new Vector2(380f, 88f));
        // The stats form two columns, 30 to 490 and 530 to 990, with a gap of 40. The second row
        // ends at 418 + 60 = 478, within the panel's 500.
        view.damageStatBar = Bar(t, "Damage", 30f, 346f, 460f);
        view.magnificationStatBar = Bar(t, "Magnification", 530f, 346f, 460f);
        view.muzzleVelocityStatBar = Bar(t, "MuzzleVelocity", 30f, 418f, 460f);
        view.penetrationStatBar = Bar(t, "Penetration", 530f, 418f, 460f);
        return view;
    }

    public static AmmoInventoryView Ammo(Transform parent, Template<AmmoList> fullScreenList)
    {
        var panel = GearTemplateParts.Panel(parent, "AmmoPanel", "AMMUNITION", AmmoHeight);
        var view = panel.SceneObject.AddComponent<AmmoInventoryView>();
        view.ammoListPrefab = fullScreenList;
        var t = panel.Transform;
        view.nameText = GearUIKit.Text(t, "Name", string.Empty, GearUIStyle.Heading, GearUIStyle.Text)
            .At(GearUIKit.TopLeft, new Vector2(30f, -50f), new Vector2(560f, 64f));
        view.ammoListButton = GearUIKit.Button(t, "AllAmmo", "ALL AMMO \u25B6", GearUIKit.TopRight, new Vector2(-30f, -24f), new Vector2(300f, 80f), GearUIStyle.Accent, GearUIStyle.Panel, 34f);
        var iconBack = GearUIKit.Box(t, "IconBack", GearUIKit.TopLeft, new Vector2(24f, -124f), new Vector2(190f, 190f), 24f, GearUIStyle.PanelSunken);
        // Backings are no pointer targets here, as they are only decoration behind a picture.
        iconBack.PointerTarget = false;
        view.ammoImage = GearUIKit.Picture(iconBack.Transform, "Icon", GearUIKit.Centre, Vector2.Zero, new Vector2(170f, 170f));
        // Unlike the bars of the other panels, these rows get their caption at build time. They
        // step by 54 for a height of 44, and the last ends at 276, just above the magazine at 282.
        view.scoreBonusStatBar = Pips(t, "ScoreBonus", "Score Bonus", 124f);
        view.damageStatBar = Pips(t, "Damage", "Damage", 178f);
        view.penetrationStatBar = Pips(t, "Penetration", "Penetration", 232f);
        // The width follows the number of slots at 26 each, so a larger magazine widens the strip
        // towards the stock text, which is anchored to the right edge.
        view.ammoAmountView = AmmoAmountTemplate.Build(t, "Magazine", 48f).At(GearUIKit.TopLeft, new Vector2(240f, -282f), new Vector2(AmmoAmountTemplate.Slots * 26f, 48f));
        view.ammoAmountText = GearUIKit.Text(t, "Stock", string.Empty, 38f, GearUIStyle.Text, TextAlignment.MiddleRight)
            .At(GearUIKit.TopRight, new Vector2(-30f, -280f), new Vector2(420f, 52f));
        return view;
    }

    /// <summary>
    /// The same width and height go to the template and to At, because the template lays out its
    /// inner parts from them and does not follow a later resize.
    /// </summary>
    private static StatBar Bar(Transform parent, string name, float left, float top, float width) =>
        StatBarTemplate.Build(parent, name, width, 60f).At(GearUIKit.TopLeft, new Vector2(left, -top), new Vector2(width, 60f));

    private static AmmoStatBar Pips(Transform parent, string name, string caption, float top) =>
        AmmoStatBarTemplate.Build(parent, name, caption, 740f, 44f).At(GearUIKit.TopLeft, new Vector2(240f, -top), new Vector2(740f, 44f));
}
