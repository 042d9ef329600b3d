/*
 * Creates main-menu screens from templates and remembers the latest of each kind so that it can be
 * removed. The two tabs are placed under the menu's state parent and the bullet popup under its
 * popup parent, both looked up at the moment of spawning. Each instance is initialized right after
 * it is made. A missing template means that nothing is spawned and the remembered instance stays
 * as it was.
 */
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Trailshot.Engine.Core;

namespace Scripts.Modules.MainMenu.Inventory;

/// <summary>Makes and removes the inventory tab, the ammunition tab and the ammunition popup of the main menu.</summary>
public class GearInventoryManager : Component
{
    public Template<GearInventoryView>? gearInventoryViewTemplate;
    public Template<AmmoList>? ammoListTemplate;
    public Template<BulletPopup>? bulletPopupTemplate;

    public AmmoList? ammoListInstance;
    public BulletPopup? bulletPopupInstance;

    /// <summary>The inventory tab now shown, if any.</summary>
    public GearInventoryView? GearInventoryViewInstance { get; set; }

    public void SpawnInventory()
    {
        if (gearInventoryViewTemplate is null)
        {
            return;
        }

        // Overwrites the remembered view without destroying it, so RemoveInventory has to run
        // before a second spawn; afterwards the old view can no longer be reached from here.
        GearInventoryViewInstance = gearInventoryViewTemplate.Instantiate(StateParent);
        GearInventoryViewInstance.Initialize();
    }

    public void RemoveInventory() => DestroyIfAlive(GearInventoryViewInstance);

    public void SpawnAmmoList()
    {
        if (ammoListTemplate is null)
        {
            return;
        }

        // The same order holds here: RemoveAmmoList goes before another spawn.
        ammoListInstance = ammoListTemplate.Instantiate(StateParent);
        ammoListInstance.Initialize(null);
    }

    public void RemoveAmmoList() => DestroyIfAlive(ammoListInstance);

    /// <summary>An earlier popup is not closed; only the latest is remembered.</summary>
    public void SpawnBulletPopup(AmmoType ammoType)
    {
        if (bulletPopupTemplate is null)
        {
            return;
        }

        bulletPopupInstance = bulletPopupTemplate.Instantiate(MainMenuSceneManager.Instance?.PopupsParent);
        bulletPopupInstance.Initialize(ammoType);
    }

    public void RemoveBulletPopup() => DestroyIfAlive(bulletPopupInstance);

    private static Transform? StateParent => MainMenuSceneManager.Instance?.StateParent;

    private void DestroyIfAlive(Component? instance)
    {
        // Allows removal when nothing was ever spawned. The caller's field is not cleared, so it
        // still refers to the removed instance until the next spawn.
        if (instance != null)
        {
            Runtime.Destroy(instance!.SceneObject);
        }
    }
}
