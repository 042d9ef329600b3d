using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Shop;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Purchase;

/// <summary>
/// Every spending of cash or gems: either the whole price is taken and the caller's purchased action
/// runs, or nothing is taken, the not-purchased action runs and, for cash or gems, a popup offers to
/// cover the shortfall. A shortfall is not an error and is not logged.
/// </summary>
public static class PurchaseManager
{
    public const string PurchaseReason = "Purchase";

    /// <param name="allowGemsPopup">Whether a gem shortfall opens the "Not Enough Gems" popup.</param>
    public static void TryPurchase(S_ItemAmount cost, Action? purchaseAction, Action? didNotPurchaseAction, bool allowGemsPopup)
    {
        if (PlayerDataBaseManager.Instance is not { } record)
        {
            Logger.Error("[Purchase] There is no player record to pay from; nothing was bought.");
            return;
        }

        var have = record.GetItemAmount(cost.Key);
        if (have >= cost.Amount)
        {
            // The price and what it buys in one write: a kill between them must not keep the one without the other.
            using (record.BeginChange())
            {
                record.RemoveItem(cost, PurchaseReason);
                purchaseAction?.Invoke();
            }

            return;
        }

        didNotPurchaseAction?.Invoke();
        var shortfall = cost.RoundedAmount - have;
        if (cost.Key == ItemKey.CASH)
        {
            Popups?.ShowBuyCashPopUp(shortfall);
        }
        else if (cost.Key == ItemKey.GEM && allowGemsPopup)
        {
            Popups?.ShowBuyGemsPopUp(shortfall);
        }
    }

    /// <summary>
    /// All or nothing over several prices; a shortfall runs the not-purchased action and opens no popup.
    /// Entries naming one key are added up before the check: compared one by one, two prices of 60
    /// against 100 held would pass, and the second removal would stop at 0.
    /// </summary>
    /// <param name="allowGemsPopup">Not used: a list never opens a popup.</param>
    public static void TryPurchase(List<S_ItemAmount> costs, Action? purchaseAction, Action? didNotPurchaseAction, bool allowGemsPopup)
    {
        if (PlayerDataBaseManager.Instance is not { } record)
        {
            Logger.Error("[Purchase] There is no player record to pay from; nothing was bought.");
            return;
        }

        var totals = new Dictionary<ItemKey, float>();
        foreach (var cost in costs)
        {
            totals[cost.Key] = totals.GetValueOrDefault(cost.Key) + cost.Amount;
        }

        foreach (var (key, amount) in totals)
        {
            if (amount > record.GetItemAmount(key))
            {
                didNotPurchaseAction?.Invoke();
                return;
            }
        }

        using (record.BeginChange())
        {
            foreach (var cost in costs)
            {
                record.RemoveItem(cost, PurchaseReason);
            }

            purchaseAction?.Invoke();
        }
    }

    /// <summary>Buys a deal at its price; a price in real money is granted without payment.</summary>
    public static void TryPurchaseShopDeal(ShopDeal shopDeal, Action? purchaseAction, Action? didNotPurchaseAction)
    {
        if (shopDeal.Cost.Key == ItemKey.REALMONEY)
        {
            // Nothing is paid, but a deal may grant several items: they are written together.
            using (PlayerDataBaseManager.Instance?.BeginChange())
            {
                purchaseAction?.Invoke();
            }

            return;
        }

        // Unlike a plain price, a deal always offers gems for a gem shortfall.
        TryPurchase(shopDeal.Cost, purchaseAction, didNotPurchaseAction, allowGemsPopup: true);
    }

    private static PurchasePopUpManager? Popups
    {
        get
        {
            var popups = GameManager.Instance?.PurchasePopUpManager;
            if (!popups)
            {
                Logger.Warning("[Purchase] There is no purchase popup service to offer the shortfall.");
                return null;
            }

            return popups;
        }
    }
}
