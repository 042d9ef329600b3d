/*
 * Builds the inventory tab as one scroll column and keeps its panels on a GearInventoryView. The
 * vertical layout stacks children in the order they are added, so the order of the calls in Build
 * is the order on screen. The card and popup templates go to the embedded gun list, while the
 * full-screen lists go to the gun and ammunition panels.
 */
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.Gameplay.Gear.UI.GunPopup;
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>The inventory tab: one scrolling column of the hunter, gun and ammunition panels and then every gun.</summary>
public static class GearInventoryViewTemplate
{
    public static Template<GearInventoryView> Create(Template<GunListCard> card, Template<GunPopUp> popup, Template<GunList> fullScreenGunList, Template<AmmoList> fullScreenAmmoList) =>
        new("GearInventoryView", root => Build(root, card, popup, fullScreenGunList, fullScreenAmmoList));

    private static GearInventoryView Build(SceneObject root, Template<GunListCard> card, Template<GunPopUp> popup, Template<GunList> fullScreenGunList, Template<AmmoList> fullScreenAmmoList)
    {
        root.AddComponent<UIRect>().Stretch();
        UIBuilder.Panel(root.Transform, "Backdrop", GearUIStyle.Backdrop).Stretched();
        var view = root.AddComponent<GearInventoryView>();
        var scroll = GearTemplateParts.Scroll(root.Transform, "Scroll");
        var column = scroll.Content!;
        var layout = column.GetComponent<UIVerticalLayout>()!;
        // Replaces the padding set by GearTemplateParts.Scroll. On a 1080-wide screen, 30 at each
        // side leaves 1020, the width GearTemplateParts.Panel draws its box for.
        layout.Padding = new UIPadding(30f, 30f, 30f, 80f);
        view.hunterInventoryView = InventoryPanelsTemplate.Hunter(column.Transform);
        view.gunInventoryView = InventoryPanelsTemplate.Gun(column.Transform, fullScreenGunList);
        view.ammoInventoryView = InventoryPanelsTemplate.Ammo(column.Transform, fullScreenAmmoList);
        GearUIKit.Text(column.Transform, "AllGunsTitle", "ALL GUNS", GearUIStyle.Heading, GearUIStyle.Accent, TextAlignment.MiddleCenter).LayoutSize(preferredHeight: 90f);
        // BuildEmbedded finds the UIRect already on this element and reuses it.
        var list = UIBuilder.Element(column.Transform, "GunList");
        view.gunList = GunListTemplate.BuildEmbedded(list.SceneObject, card, popup);
        return view;
    }
}
