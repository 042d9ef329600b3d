using System.Globalization;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Networking;
using Scripts.General;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.ItemModule;

/// <summary>The one way an item amount is granted; what granting means depends on the key.</summary>
public class ItemsGiverHelper
{
    private const string GrantReason = "Shop";

    public static bool IsItemChest(ItemKey key) => key is >= ItemKey.WoodChest and <= ItemKey.GoldChest or >= ItemKey.ShopWoodChest and <= ItemKey.ShopGoldChest;

    public static bool IsItemGun(ItemKey key) => key is >= ItemKey.Rem700 and <= ItemKey.AWM_FrostbiteEdge;

    /// <summary>The icon of the currency travel effect for a currency, or -1 for a key without one.</summary>
    public static int GetCurrencyTravelIndex(ItemKey key) => key switch
    {
        ItemKey.CASH => PlayerKeysData.CurrencyTravelIndexes.cashImageIndex,
        ItemKey.GEM => PlayerKeysData.CurrencyTravelIndexes.gemsImageIndex,
        ItemKey.dailyMissionsXp => PlayerKeysData.CurrencyTravelIndexes.dailyMissionsXpIndex,
        ItemKey.weeklyMissionsXp => PlayerKeysData.CurrencyTravelIndexes.weeklyMissionsXpIndex,
        _ => -1,
    };

    /// <summary>
    /// Rifles and skins are never granted this way; a chest opens at once (one, whatever the amount);
    /// ammunition goes to the gear stock; everything else, unknown keys included, is added to the record.
    /// </summary>
    public void CollectItem(S_ItemAmount itemAmount, SourceType sourceType)
    {
        var key = itemAmount.Key;
        if (key is >= ItemKey.CASH and <= ItemKey.ShopGoldChest)
        {
            if (IsItemGun(key))
            {
                return;
            }

            if (IsItemChest(key))
            {
                GiveChest(key);
                return;
            }

            if (IsItemAmmo(key))
            {
                GiveAmmo(key, itemAmount.RoundedAmount);
                return;
            }

            if (key is ItemKey.CASH or ItemKey.GEM)
            {
                GiveItem(itemAmount, sourceType);
                return;
            }
        }

        AddToRecord(itemAmount);
    }

    /// <summary>Opens one chest of the kind the key stands for.</summary>
    public void GiveChest(ItemKey chestKey)
    {
        var gameManager = GameManager.Instance;
        if (!gameManager)
        {
            Logger.Error($"There is no game manager to open {chestKey} through.");
            return;
        }

        if (gameManager!.AllChests?.GetChestData(chestKey) is not { } chestData)
        {
            Logger.Error("Can't find chest data for item key: " + chestKey);
            return;
        }

        if (!gameManager.ChestManager)
        {
            Logger.Error($"There is no chest manager to open {chestKey}.");
            return;
        }

        gameManager.ChestManager!.OpenChest(chestData, null);
    }

    /// <summary>Adds to the record; a match's cash prize also counts for the weekly cash leaderboard.</summary>
    public void GiveItem(S_ItemAmount itemAmount, SourceType sourceType)
    {
        if (!AddToRecord(itemAmount))
        {
            return;
        }

        if (itemAmount.Key == ItemKey.CASH && sourceType == SourceType.EndGame)
        {
            // The league hears of the prize once the settlement holding it is on file, not before.
            var amount = itemAmount.RoundedAmount;
            PlayerDataBaseManager.Instance!.WhenWritten(() => NetworkRequestSenderAndReceiver.IncrementCashLeaderboard(amount));
        }
    }

    /// <summary>Adds units to the gear stock of the key's ammunition, saves, and reports the grant.</summary>
    public void GiveAmmo(ItemKey ammoKey, int amount)
    {
        if (ItemGrantHooks.AddAmmoToGearStock is not { } addAmmo)
        {
            Logger.Error(string.Create(CultureInfo.InvariantCulture, $"There is no gear stock to add {amount} {ammoKey} to."));
            return;
        }

        if (PlayerDataBaseManager.Instance is not { } record)
        {
            Logger.Error(string.Create(CultureInfo.InvariantCulture, $"There is no player record to add {amount} {ammoKey} to."));
            return;
        }

        if (addAmmo(ammoKey, amount) is not { } ammoName)
        {
            Logger.Error("Can't find ammo data for item key: " + ammoKey);
            return;
        }

        record.SaveDataToDatabase();
        ItemGrantHooks.AmmoAcquired?.Invoke(ammoName, amount);
    }

    /// <summary>Adds the key's gun (or cards of it) to the gear record and saves. Nothing grants guns this way today.</summary>
    public void GiveGun(ItemKey itemKey, int amount)
    {
        if (ItemGrantHooks.AddGunToGear is not { } addGun)
        {
            Logger.Error($"There is no gear record to add {itemKey} to.");
            return;
        }

        if (PlayerDataBaseManager.Instance is not { } record)
        {
            Logger.Error($"There is no player record to add {itemKey} to.");
            return;
        }

        if (!addGun(itemKey, amount))
        {
            Logger.Error("Can't find gun data for item key: " + itemKey);
            return;
        }

        record.SaveDataToDatabase();
    }

    private static bool IsItemAmmo(ItemKey key) => key is >= ItemKey.StarterAmmo and <= ItemKey.InfernoAmmo;

    private static bool AddToRecord(S_ItemAmount itemAmount)
    {
        if (PlayerDataBaseManager.Instance is not { } record)
        {
            Logger.Error(string.Create(CultureInfo.InvariantCulture, $"There is no player record to add {itemAmount.Amount} {itemAmount.Key} to."));
            return false;
        }

        record.AddItem(itemAmount, GrantReason);
        return true;
    }
}
