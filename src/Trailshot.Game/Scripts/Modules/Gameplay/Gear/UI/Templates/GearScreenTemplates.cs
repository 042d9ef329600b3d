using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>The templates the main menu makes the gear tabs and the ammunition popup from, wired to each other.</summary>
public sealed record GearScreenTemplates(Template<GearInventoryView> Inventory, Template<AmmoList> AmmoTab, Template<BulletPopup> BulletPopup)
{
    public static GearScreenTemplates Create()
    {
        var card = GunListCardTemplate.Create();
        var popup = GunPopUpTemplate.Create();
        var gunList = GunListTemplate.FullScreen(card, popup);
        var ammoCard = AmmoListCardTemplate.Create();
        var inventory = GearInventoryViewTemplate.Create(card, popup, gunList, AmmoListTemplate.Create(ammoCard));
        return new GearScreenTemplates(inventory, AmmoListTemplate.Create(ammoCard, withBackButton: false), BulletPopupTemplate.Create());
    }
}
