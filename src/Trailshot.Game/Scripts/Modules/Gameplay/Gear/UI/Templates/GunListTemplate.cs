/*
 * Builds the gun list as a screen of its own or inside another column, with Wire adding the same
 * tabs and card grid to both. The forms differ in where the column comes from: the full screen
 * uses the content of its own scroll list, while the embedded form puts a vertical layout on the
 * given root and leaves scrolling to its host. Cards and popups are not made here; the GunList
 * only receives their templates.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.GunPopup;
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>
/// The gun list in its two forms: a full screen of its own with a back button, and the part of the
/// inventory tab under the panels, which scrolls with the tab and has no back button.
/// </summary>
public static class GunListTemplate
{
    private static readonly Vector2 TabSize = new(236f, 92f);

    public static Template<GunList> FullScreen(Template<GunListCard> card, Template<GunPopUp> popup) =>
        new("GunList", root => BuildFullScreen(root, card, popup));

    public static Template<GunList> Embedded(Template<GunListCard> card, Template<GunPopUp> popup) =>
        new("GunList", root => BuildEmbedded(root, card, popup));

    /// <summary>Builds the embedded form straight into a tab's layout.</summary>
    public static GunList BuildEmbedded(SceneObject root, Template<GunListCard> card, Template<GunPopUp> popup)
    {
        // A root coming from a template may have no UIRect yet, while the inventory tab passes an
        // element that has one. Reusing it avoids a second rectangle on the same object.
        _ = root.GetComponent<UIRect>() ?? root.AddComponent<UIRect>();
        var column = root.AddComponent<UIVerticalLayout>();
        column.Spacing = 12f;
        column.ControlChildWidth = true;
        column.ChildForceExpandWidth = true;
        column.ControlChildHeight = true;
        var list = root.AddComponent<GunList>();
        Wire(list, root.Transform, card, popup);
        // The embedded form shows no back button, but one is still built and switched off so that
        // backButton is set in both forms.
        var back = UIBackButton.Mark(GearUIKit.Button(root.Transform, "Back", "BACK", GearUIKit.Centre, Vector2.Zero, new Vector2(200f, 80f), GearUIStyle.PanelRaised, GearUIStyle.Text));
        back.SceneObject.SetActive(false);
        list.backButton = back;
        return list;
    }

    private static GunList BuildFullScreen(SceneObject root, Template<GunListCard> card, Template<GunPopUp> popup)
    {
        var (back, body) = GearTemplateParts.Screen(root, "GUNS");
        var list = root.AddComponent<GunList>();
        list.backButton = back;
        var scroll = GearTemplateParts.Scroll(body, "Guns", top: 0f, spacing: 12f);
        Wire(list, scroll.Content!.Transform, card, popup);
        return list;
    }

    // The tab buttons and the card grid, in a column that grows with the cards.
    private static void Wire(GunList list, Transform column, Template<GunListCard> card, Template<GunPopUp> popup)
    {
        list.gunListCardPrefab = card;
        list.gunPopUpPrefab = popup;
        // Both pictures have the same size and radius, so selecting a tab changes its colours and
        // border but not its outline.
        list.normalButtonSprite = GearUIArt.Box(TabSize.X, TabSize.Y, 24f, GearUIStyle.PanelSunken);
        list.selectedButtonSprite = GearUIArt.Box(TabSize.X, TabSize.Y, 24f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.Accent, 5f);

        // The row is 20 higher than the tabs, which leaves 10 above and below them.
        var tabs = UIBuilder.Element(column, "Tabs").LayoutSize(preferredHeight: TabSize.Y + 20f);
        (list.commonButton, list.commonButtonImage, list.commonNotification) = Tab(tabs.Transform, "Common", "COMMON", 0, list.normalButtonSprite);
        (list.rareButton, list.rareButtonImage, list.rareNotification) = Tab(tabs.Transform, "Rare", "RARE", 1, list.normalButtonSprite);
        (list.epicButton, list.epicButtonImage, list.epicNotification) = Tab(tabs.Transform, "Epic", "EPIC", 2, list.normalButtonSprite);
        (list.ownedButton, list.ownedButtonImage, _) = Tab(tabs.Transform, "Owned", "OWNED", 3, list.normalButtonSprite);

        var grid = GearTemplateParts.Grid(column, "Cards", GunListCardTemplate.Size);
        list.gunListCardParent = grid.Transform;
    }

    private static (UIButton Button, UIImage Image, SceneObject Badge) Tab(Transform parent, string name, string caption, int index, Sprite? sprite)
    {
        // Centres four tabs on the row: with a step of 236 + 14 = 250, indexes 0 to 3 land at
        // -375, -125, 125 and 375. A fifth tab would need a different middle than 1.5.
        var x = (index - 1.5f) * (TabSize.X + 14f);
        var button = GearUIKit.Button(parent, name, caption, GearUIKit.Centre, new Vector2(x, 0f), TabSize, GearUIStyle.PanelSunken, GearUIStyle.Text, 34f);
        var image = button.GetComponent<UIImage>()!;
        // Replaces the box GearUIKit.Button has just drawn with the shared normal sprite, so the
        // tab starts unselected.
        image.Sprite = sprite;
        var badge = GearTemplateParts.Badge(button.Transform, GearUIKit.TopRight, new Vector2(6f, 6f));
        // Hidden until something turns it on through the returned reference. Wire drops that
        // reference for the Owned tab, so the GunList gets no notification object for it.
        badge.SetActive(false);
        return (button, image, badge);
    }
}
