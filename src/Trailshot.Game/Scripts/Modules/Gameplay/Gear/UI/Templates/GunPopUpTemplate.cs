/*
 * Builds the gun popup in code and returns its GunPopUp component with both views wired in. Create
 * wraps Build in a template; Build puts a canvas and a shade on the root, then one centred panel
 * that BuildCompare and BuildSelected each cover with a full-size view. Those two make their
 * widgets through the small helpers at the end and store them in the fields of their view
 * component. Rows are placed from the panel's top centre, and the helpers turn a positive distance
 * down into a negative y.
 */
using System.Numerics;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.Gear.UI.GunPopup;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>
/// The gun popup: a canvas of its own over the whole screen, so it covers the list wherever the
/// list sits, with the comparison and the single-gun view on one panel.
/// </summary>
public static class GunPopUpTemplate
{
    /// <summary>
    /// Lower than the 50 of RanOutOfAmmoPopUpTemplate, so the canvases of the two popups have a
    /// fixed order between them.
    /// </summary>
    public const int SortingOrder = 40;

    /// <summary>
    /// The fixed offsets in both views rely on this size: the lowest widgets, the Select buttons of
    /// the comparison, end at 1130 + 92 = 1222 of the 1300 height.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1020f, 1300f);

    public static Template<GunPopUp> Create() => new("GunPopUp", Build);

    private static GunPopUp Build(SceneObject root)
    {
        ScreenCanvas.Create(root, SortingOrder);
        var popup = root.AddComponent<GunPopUp>();
        GearUIKit.Shade(root.Transform);
        var panel = GearUIKit.Box(root.Transform, "Panel", GearUIKit.Centre, Vector2.Zero, PanelSize, 40f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.Accent.WithAlpha(0.6f), 4f);
        popup.compareGunView = BuildCompare(panel.Transform);
        popup.selectedGunView = BuildSelected(panel.Transform);
        return popup;
    }

    /// <summary>
    /// In the field names, "current" is the gun being looked at (left, THIS GUN) and "selected" is
    /// the equipped one (right, EQUIPPED). Mixing them up puts a gun's figures under the wrong
    /// caption.
    /// </summary>
    private static CompareGunView BuildCompare(Transform panel)
    {
        var root = UIBuilder.Element(panel, "Compare").Stretch();
        var view = root.SceneObject.AddComponent<CompareGunView>();
        var t = root.Transform;
        Title(t, "COMPARE");
        view.exitButton = GearUIKit.CloseButton(t, "Exit", GearUIKit.TopRight, new Vector2(-24f, -24f));

        const float column = 460f;
        // Half a column plus 20 puts the centres at -250 and 250, so the columns stand 40 apart
        // and reach 480 to each side, within the panel's half width of 510.
        var left = new Vector2(-(column / 2f) - 20f, 0f);
        var right = new Vector2((column / 2f) + 20f, 0f);
        Caption(t, "THIS GUN", left.X);
        Caption(t, "EQUIPPED", right.X);

        view.currentGunCard = GunSmallCardTemplate.Build(t, "CurrentCard", 400f).At(GearUIKit.TopCentre, new Vector2(left.X, -200f), new Vector2(400f, 400f));
        view.selectedGunCard = GunSmallCardTemplate.Build(t, "SelectedCard", 400f).At(GearUIKit.TopCentre, new Vector2(right.X, -200f), new Vector2(400f, 400f));
        view.currentGunExpBar = Exp(t, "CurrentCards", left.X, 620f, column);
        view.selectedGunExpBar = Exp(t, "SelectedCards", right.X, 620f, column);

        // Rows step by 72 for bars 60 high, leaving gaps of 12; the last row ends at 976, clear of
        // the upgrade buttons at 1010.
        view.currentGun_Damage = Bar(t, "CurrentDamage", left.X, 700f, column);
        view.currentGun_Penetration = Bar(t, "CurrentPenetration", left.X, 772f, column);
        view.currentGun_MuzzleVelocity = Bar(t, "CurrentMuzzleVelocity", left.X, 844f, column);
        view.currentGun_Magnification = Bar(t, "CurrentMagnification", left.X, 916f, column);
        view.selectedGun_Damage = Bar(t, "SelectedDamage", right.X, 700f, column);
        view.selectedGun_Penetration = Bar(t, "SelectedPenetration", right.X, 772f, column);
        view.selectedGun_MuzzleVelocity = Bar(t, "SelectedMuzzleVelocity", right.X, 844f, column);
        view.selectedGun_Magnification = Bar(t, "SelectedMagnification", right.X, 916f, column);

        view.currentGun_UpgradeButton = Upgrade(t, "CurrentUpgrade", left.X, 1010f);
        view.selectedGun_UpgradeButton = Upgrade(t, "SelectedUpgrade", right.X, 1010f);
        view.currentGun_SelectButton = Select(t, "CurrentSelect", left.X, 1130f);
        view.selectedGun_SelectButton = Select(t, "SelectedSelect", right.X, 1130f);
        // Starts hidden because it spans 1060 to 1180 in the left column, over parts of that
        // column's two buttons (1010 to 1102 and 1130 to 1222).
        view.currentGunLockedText = GearUIKit.Text(t, "CurrentLocked", string.Empty, 38f, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(left.X, -1060f), new Vector2(column, 120f)).Hidden();
        return view;
    }

    /// <summary>
    /// Has a single 820 wide column and no Select button, since the gun shown is already the
    /// equipped one. With more room the bars step by 80, and the last ends at 1030, above the
    /// button at 1110.
    /// </summary>
    private static SelectedGunView BuildSelected(Transform panel)
    {
        var root = UIBuilder.Element(panel, "Selected").Stretch();
        var view = root.SceneObject.AddComponent<SelectedGunView>();
        var t = root.Transform;
        Title(t, "EQUIPPED GUN");
        view.exitButton = GearUIKit.CloseButton(t, "Exit", GearUIKit.TopRight, new Vector2(-24f, -24f));
        view.selectedGunCard = GunSmallCardTemplate.Build(t, "Card", 460f).At(GearUIKit.TopCentre, new Vector2(0f, -150f), new Vector2(460f, 460f));
        const float width = 820f;
        view.selectedGunExpBar = Exp(t, "Cards", 0f, 640f, width);
        view.selectedGun_Damage = Bar(t, "Damage", 0f, 730f, width);
        view.selectedGun_Penetration = Bar(t, "Penetration", 0f, 810f, width);
        view.selectedGun_MuzzleVelocity = Bar(t, "MuzzleVelocity", 0f, 890f, width);
        view.selectedGun_Magnification = Bar(t, "Magnification", 0f, 970f, width);
        var upgrade = UpgradeButtonTemplate.Build(t, "Upgrade", new Vector2(480f, 100f));
        view.selectedGun_UpgradeButton = upgrade.At(GearUIKit.TopCentre, new Vector2(0f, -1110f), new Vector2(480f, 100f));
        return view;
    }

    private static void Title(Transform parent, string text) =>
        GearUIKit.Text(parent, "Title", text, GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -30f), new Vector2(640f, 90f));

    /// <summary>
    /// The text also serves as the element's name. The caption ends at 140 + 50 = 190, just above
    /// the cards at 200.
    /// </summary>
    private static void Caption(Transform parent, string text, float x) =>
        GearUIKit.Text(parent, text, text, 32f, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(x, -140f), new Vector2(400f, 50f));

    private static ExpBar Exp(Transform parent, string name, float x, float top, float width)
    {
        var (bar, _) = ExpBarTemplate.Build(parent, name, width, 56f);
        return bar.At(GearUIKit.TopCentre, new Vector2(x, -top), new Vector2(width, 56f));
    }

    /// <summary>
    /// The size is given twice and must match: StatBarTemplate works out its inner parts from the
    /// first, while At sets the outer rect from the second.
    /// </summary>
    private static StatBar Bar(Transform parent, string name, float x, float top, float width) =>
        StatBarTemplate.Build(parent, name, width, 60f).At(GearUIKit.TopCentre, new Vector2(x, -top), new Vector2(width, 60f));

    private static UpgradeButton Upgrade(Transform parent, string name, float x, float top) =>
        UpgradeButtonTemplate.Build(parent, name, new Vector2(400f, 92f)).At(GearUIKit.TopCentre, new Vector2(x, -top), new Vector2(400f, 92f));

    private static GearSelectButton Select(Transform parent, string name, float x, float top) =>
        GearSelectButtonTemplate.Build(parent, name, new Vector2(400f, 92f)).At(GearUIKit.TopCentre, new Vector2(x, -top), new Vector2(400f, 92f));
}
