/*
 * Builds the bottom tab row under the given canvas and puts its controller on a separate host
 * object. Build lays out the row and its background, then calls Tab once per button, in the order
 * the buttons stand from the first to the last. Tab gives each button the unselected look and
 * stores both widths and both sprites on it, so either look can be applied later. Build then
 * switches the home button to the selected look, which agrees with MainMenuSceneManager starting
 * on HOME.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.MainMenu.UI;

/// <summary>The row of five tab buttons along the bottom; the home button starts selected.</summary>
public static class BottomTabsTemplate
{
    public const float Height = 200f;
    /// <summary>
    /// Tied to NotSelectedWidth: 4 × 196 + 296 = 1080, so a change to one width needs a matching
    /// change to the other.
    /// </summary>
    public const float SelectedWidth = 296f;

    // Four unselected buttons and one selected one fill the 1080 units of the row.
    public const float NotSelectedWidth = 196f;

    public static MainMenuBottomTabsController Build(Transform canvas, SceneObject host)
    {
        var row = UIBuilder.HorizontalLayout(canvas, "BottomTabs");
        row.ChildAlignment = TextAlignment.MiddleCenter;
        row.GetComponent<UIRect>()!.Place(GearUIKit.BottomCentre, Vector2.Zero, new Vector2(1080f, Height));
        var back = UIBuilder.Panel(row.Transform, "Background", GearUIStyle.Panel);
        back.GetComponent<UIRect>()!.Stretch();
        // The background is a child of the layout row, so without this it would be given a place
        // beside the five buttons.
        back.SceneObject.AddComponent<UILayoutElement>().IgnoreLayout = true;
        back.PointerTarget = false;

        var tabs = host.AddComponent<MainMenuBottomTabsController>();
        tabs.inventoryButton = Tab(row.Transform, "Inventory", "GEAR", TabIconArt.Rifle());
        tabs.ammoButton = Tab(row.Transform, "Ammo", "AMMO", TabIconArt.Bullet());
        tabs.homeButton = Tab(row.Transform, "Home", "HUNT", TabIconArt.Home());
        tabs.shopButton = Tab(row.Transform, "Shop", "SHOP", TabIconArt.Cart());
        tabs.leaderboardButton = Tab(row.Transform, "Leaderboard", "LEAGUE", TabIconArt.Trophy());

        // The scene opens on the home tab with its button already drawn selected.
        var home = tabs.homeButton;
        // Width, sprite and scale together make up the selected look; setting only some of them
        // would leave the button half selected.
        home.rectTransform!.SizeDelta = new Vector2(SelectedWidth, Height);
        home.buttonImage!.Sprite = home.selectedSprite;
        home.scaleParent!.Transform.LocalScale = new Vector3(BottomTabButton.SelectedScale);
        return tabs;
    }

    private static BottomTabButton Tab(Transform row, string name, string caption, Sprite icon)
    {
        // The button's own caption stays empty because the visible one is made below, inside
        // ScaleParent.
        var button = UIBuilder.Button(row, name + "Button", string.Empty, Color.White, GearUIStyle.Text);
        var rect = button.GetComponent<UIRect>()!;
        rect.SizeDelta = new Vector2(NotSelectedWidth, Height);
        var tab = button.SceneObject.AddComponent<BottomTabButton>();
        tab.button = button;
        tab.rectTransform = rect;
        tab.buttonImage = button.GetComponent<UIImage>();
        tab.notSelectedWidth = NotSelectedWidth;
        tab.selectedWidth = SelectedWidth;
        tab.selectedSprite = GearUIArt.Box(SelectedWidth, Height, 30f, GearUIStyle.Accent, GearUIStyle.AccentDark);
        tab.notSelectedSprite = GearUIArt.Box(NotSelectedWidth, Height, 30f, GearUIStyle.PanelRaised, GearUIStyle.Panel);
        tab.buttonImage!.Sprite = tab.notSelectedSprite;

        // Icon and caption share this parent, so scaling it enlarges both while the button keeps
        // the width that the row lays out.
        var scale = UIBuilder.Element(button.Transform, "ScaleParent").Place(GearUIKit.Centre, Vector2.Zero, new Vector2(150f, 150f));
        tab.scaleParent = scale;
        GearUIKit.Picture(scale.Transform, "Icon", GearUIKit.TopCentre, new Vector2(0f, -4f), new Vector2(96f, 96f)).Sprite = icon;
        var label = GearUIKit.Text(scale.Transform, "Caption", caption, 30f, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.BottomCentre, Vector2.Zero, new Vector2(150f, 44f));
        label.PointerTarget = false;
        return tab;
    }
}
