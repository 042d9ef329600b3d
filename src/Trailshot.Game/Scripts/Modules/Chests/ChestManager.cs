using Scripts.General;
using Scripts.Modules.Chests.ChestSlots;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.Views;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Chests;

/// <summary>The chest service: unlock times, gem prices, and the one way every chest is opened.</summary>
public class ChestManager : Component
{
    /// <summary>Unlock seconds one gem buys.</summary>
    public const float SecondsPerGem = 360f;

    /// <summary>The unlock time of a chest starting now: shortened while the monthly card is active.</summary>
    public int GetChestUnlockTime(int defaultUnlockTime)
    {
        if (GameManager.Instance?.MonthlyCardManager is not { } card || !card || !card.IsMonthlyCardActive())
        {
            return defaultUnlockTime;
        }

        var percentage = card.MonthlyCardData?.chestSpeedUpPercentage ?? 0f;
        return defaultUnlockTime - (int)MathF.Round(percentage / 100f * defaultUnlockTime, MidpointRounding.ToEven);
    }

    /// <summary>The gems that unlock the chest now; never below one, also once its moment has passed.</summary>
    public S_ItemAmount GetGemCost(ChestSaveData chestSaveData)
    {
        var gems = MathF.Round((float)chestSaveData.GetSecondsToUnlock() / SecondsPerGem, MidpointRounding.ToEven);
        return new S_ItemAmount(ItemKey.GEM, MathF.Max(1f, gems));
    }

    /// <summary>The chest opening screen every chest opens in.</summary>
    public Template<OpenChestManager>? openChestManagerTemplate;

    /// <summary>The opening screen now shown, or null.</summary>
    public OpenChestManager? openChestManager;

    /// <summary>
    /// Opens the chest at once: its rewards are granted, and a held chest (<paramref name="chestSaveData"/>;
    /// null for a chest granted as an item) leaves its slot, before the screen shows anything. A screen
    /// still open gives way to the new one.
    /// </summary>
    public virtual void OpenChest(ChestData chestData, ChestSaveData? chestSaveData)
    {
        if (openChestManagerTemplate is null)
        {
            Runtime.Log.Error($"[Chests] There is no chest opening screen; {chestData.chestName} stays closed.");
            return;
        }

        if (openChestManager is { } shown && shown)
        {
            // Its chest was opened all the same: it ends as if its summary had been left.
            shown.GiveWay();
            shown.SceneObject.SetActive(false);
            Runtime.Destroy(shown.SceneObject);
        }

        openChestManager = openChestManagerTemplate.Instantiate(Transform);
        openChestManager.Initialize(chestData, chestSaveData);
    }

    /// <summary>The chest popup made for each shop chest deal shown in buy mode.</summary>
    public Template<ChestPopUp>? chestPopUpTemplate;

    /// <summary>The buy-mode chest popup now shown, or null.</summary>
    public ChestPopUp? chestPopUpInstance;

    /// <summary>Shows the chest popup in buy mode for a shop chest deal, replacing one still shown; <paramref name="buyAction"/> runs when the player buys.</summary>
    public virtual void SpawnBuyChestPopUp(ShopDeal shopDeal, Action buyAction)
    {
        if (chestPopUpInstance && !chestPopUpInstance!.SceneObject.IsDestroyed)
        {
            Runtime.Destroy(chestPopUpInstance.SceneObject);
        }

        chestPopUpInstance = null;
        if (chestPopUpTemplate is null)
        {
            Runtime.Log.Error($"[Chests] There is no chest popup to buy {shopDeal.Reward.Key} with.");
            return;
        }

        chestPopUpInstance = chestPopUpTemplate.Instantiate(Transform);
        chestPopUpInstance.InitializeBuy(shopDeal, buyAction);
    }
}
