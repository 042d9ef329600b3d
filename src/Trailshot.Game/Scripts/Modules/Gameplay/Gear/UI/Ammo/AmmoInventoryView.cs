/*
 * Fills its widgets from the gear record's current ammunition joined with that type's catalogue
 * entry, and hands the tab over to an ammunition list on request. Initialize does the filling and
 * wires the list button to SpawnAmmoList. The list receives ReactivateInventory as its way back,
 * which shows the tab content again and reruns Initialize, so a choice made in the list appears
 * here.
 */
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI.Inventory;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Ammo;

/// <summary>The current ammunition on the inventory tab: stats, magazine, stock and the way to every type.</summary>
public class AmmoInventoryView : Component
{
    public Template<AmmoList>? ammoListPrefab;
    public UILabel? nameText;
    public UIImage? ammoImage;
    public AmmoStatBar? scoreBonusStatBar;
    public AmmoStatBar? damageStatBar;
    public AmmoStatBar? penetrationStatBar;
    public AmmoAmountInventoryView? ammoAmountView;
    public UILabel? ammoAmountText;
    public UIButton? ammoListButton;

    public AmmoSaveData? ammoSaveData;
    public AmmoData? ammoData;
    public AmmoList? spawnedAmmoList;

    /// <summary>The stock is written as the ammunition cards write it: the Starter stock, never spent, as unlimited.</summary>
    public void Initialize()
    {
        ammoSaveData = GearViewContext.Gear?.GetCurrentAmmo();
        ammoData = ammoSaveData is null ? null : GearViewContext.Catalogue?.allAmmoData.GetAmmoData(ammoSaveData.ammoType);
        // With no record or catalogue entry the widgets keep what they last showed; the list
        // button below is wired either way.
        if (ammoData is not null && ammoSaveData is not null)
        {
            if (nameText != null)
            {
                nameText!.Text = ammoData.ammoName;
            }

            if (ammoImage != null)
            {
                ammoImage!.Sprite = ammoData.ammoSprite;
            }

            AmmoStock.ShowStats(ammoData, scoreBonusStatBar, damageStatBar, penetrationStatBar, ammoAmountView);
            if (ammoAmountText != null)
            {
                ammoAmountText!.Text = AmmoStock.CardText(ammoData, ammoSaveData);
            }
        }

        if (ammoListButton != null)
        {
            // Initialize runs again after a return from the list, so the old handler is cleared
            // first; otherwise one press would call SpawnAmmoList several times.
            ammoListButton!.OnClick.RemoveAllListeners();
            ammoListButton.OnClick.AddListener(SpawnAmmoList);
        }
    }

    /// <summary>Swaps the whole tab content for the full-screen ammunition list.</summary>
    public void SpawnAmmoList()
    {
        if (spawnedAmmoList != null)
        {
            Runtime.Destroy(spawnedAmmoList!.SceneObject);
        }

        var content = GearTabContent.Of(this);
        if (ammoListPrefab is null || content == null)
        {
            return;
        }

        // The list is placed under the content's parent, beside the content, so that hiding the
        // content below does not hide the list with it.
        spawnedAmmoList = ammoListPrefab.Instantiate(content!.Transform.Parent);
        spawnedAmmoList.Initialize(ReactivateInventory);
        content.SetActive(false);
    }

    public void ReactivateInventory()
    {
        GearTabContent.Of(this)?.SetActive(true);
        Initialize();
    }
}
