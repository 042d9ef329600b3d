/*
 * Shows one chest in a popup that works in two modes, chosen by which initializer runs. Initialize
 * takes a held chest and its saved state and wires the buttons that start an unlock, finish it for
 * gems or shorten it by an advertisement; InitializeBuy takes a shop deal and has no saved state.
 * Each change to a held chest goes through the player record, which is saved before
 * updateChestAction lets the caller redraw. While a chest is unlocking, a routine refreshes the
 * texts and closes the popup once the chest is unlocked or no longer held.
 */
using System.Collections;
using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using KorvoPackage.Popups;
using Scripts.General;
using Scripts.General.Advertise;
using Scripts.General.UI;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Purchase;
using Scripts.Modules.Shop;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.ChestSlots;

/// <summary>
/// What a chest holds and how long it takes: for a held chest it starts the unlock or, while it
/// unlocks, offers a quick unlock for gems and an advertisement speed-up; in buy mode it sells a shop
/// chest deal that opens at once.
/// </summary>
public class ChestPopUp : Component
{
    public PopUpAnimated? popUpAnimated;
    public UILabel? chestText;
    public UILabel? unlockCostText;
    public UILabel? totalTimeToUnlockText;
    public UILabel? randomCardAmountText;
    public UILabel? commonCardAmountText;
    public UILabel? rareCardAmountText;
    public UILabel? epicCardAmountText;
    public UILabel? timeLeftText;
    public UILabel? tourName;
    public UILabel? buyCostText;

    /// <summary>The picture of the buy price's currency.</summary>
    public UIImage? buyCostIcon;
    public UIImage? chestImage;
    public UIImage? chestBackgroundImage;
    public UIButton? unlockButton;
    public UIButton? exitButton;
    public UIButton? backgroundButton;
    public UIButton? speedUpAdButton;
    public UIButton? quickUnlockButton;
    public UIButton? buyButton;
    public SceneObject? unlockingButtonsContainer;
    public SceneObject? randomCardAmount;
    public SceneObject? commonCardAmount;
    public SceneObject? rareCardAmount;
    public SceneObject? epicCardAmount;

    /// <summary>
    /// Runs after the record has been changed and saved, so a caller that redraws from the record
    /// sees the new phase. ChestSlotsManager passes its UpdateChestSlots here.
    /// </summary>
    public Action? updateChestAction;
    public ChestData? chestData;
    /// <summary>
    /// Null in buy mode, which every held-chest action checks before it touches the record. The
    /// countdown and the speed-up replace it with the object the record returns, so later costs and
    /// times are read from that one.
    /// </summary>
    public ChestSaveData? chestSaveData;
    public Action? buyAction;
    public ShopDeal? shopDeal;

    private static PlayerDataBaseManager? Record => PlayerDataBaseManager.Instance;

    /// <summary>
    /// The pattern tests only the reference; the second test asks the component's own conversion to
    /// bool, so a manager that reports itself unusable also comes out as null.
    /// </summary>
    private static ChestManager? Chests => GameManager.Instance?.ChestManager is { } chests && chests ? chests : null;

    private bool IsShown => !IsDestroyed;

    /// <summary>
    /// All three button groups are hidden first and the phase then shows its own. A chest that is
    /// neither Locked nor Unlocking therefore gets no action button, only the ways to close.
    /// </summary>
    public void Initialize(ChestData chest, ChestSaveData saveData, Action? onChanged)
    {
        chestData = chest;
        chestSaveData = saveData;
        updateChestAction = onChanged;
        unlockButton?.SceneObject.SetActive(false);
        buyButton?.SceneObject.SetActive(false);
        unlockingButtonsContainer?.SetActive(false);
        exitButton.ReplaceListeners(Exit);
        backgroundButton.ReplaceListeners(Exit);
        unlockButton.ReplaceListeners(TryUnlock);
        quickUnlockButton.ReplaceListeners(TryQuickUnlocking);
        speedUpAdButton.ReplaceListeners(OnClickAdSpeedUpButton);
        SetVisual();
        if (saveData.chestPhase == ChestPhase.Unlocking)
        {
            SetUnlocking();
        }
        else if (saveData.chestPhase == ChestPhase.Locked)
        {
            SetLocked();
        }

        popUpAnimated?.BringInPopUp();
    }

    /// <summary>
    /// The chest kind comes from the deal's reward key, and a key the catalogue lacks closes the
    /// popup before any buy listener is attached. Clearing chestSaveData makes SetVisual fall back
    /// to the last unlocked tour's name, since a shop chest comes from no tour.
    /// </summary>
    public void InitializeBuy(ShopDeal deal, Action? onBought)
    {
        shopDeal = deal;
        buyAction = onBought;
        chestData = GetShopDealChestData(deal);
        chestSaveData = null;
        unlockingButtonsContainer?.SetActive(false);
        totalTimeToUnlockText?.SceneObject.SetActive(false);
        if (chestData is null)
        {
            Runtime.Log.Error($"[Chest popup] The catalogue has no chest for {deal.Reward.Key}; the deal cannot be bought here.");
            Terminate();
            return;
        }

        SetVisual();
        PriceTag.Show(deal.Cost, buyCostText, buyCostIcon);
        unlockButton?.SceneObject.SetActive(false);
        buyButton?.SceneObject.SetActive(true);
        buyButton.ReplaceListeners(TryBuyShopDeal);
        exitButton.ReplaceListeners(Terminate);
        backgroundButton.ReplaceListeners(Terminate);
        popUpAnimated?.BringInPopUp();
    }

    public ChestData? GetShopDealChestData(ShopDeal deal) => GameManager.Instance?.AllChests?.GetChestData(deal.Reward.Key);

    public void SetVisual()
    {
        if (chestData is null)
        {
            return;
        }

        chestText.SetTextIfPresent(chestData.chestName);
        var visual = GameManager.Instance?.AllChests?.GetChestVisualData(chestData.rarity);
        if (chestImage)
        {
            chestImage!.Sprite = visual?.closedSprite;
        }

        if (chestBackgroundImage)
        {
            chestBackgroundImage!.Sprite = visual?.chestPopUpBackgroundSprite;
        }

        // The counts come from ChestData's getters, which add the division's bonus, and for random
        // cards the tour bonus, so they can be higher than the authored amounts.
        SetCardRow(randomCardAmount, randomCardAmountText, "X{0} random cards", chestData.GetRandomCards());
        SetCardRow(commonCardAmount, commonCardAmountText, "X{0} common cards", chestData.GetGuaranteedCommonGuns());
        SetCardRow(rareCardAmount, rareCardAmountText, "X{0} rare cards", chestData.GetGuaranteedRareGuns());
        SetCardRow(epicCardAmount, epicCardAmountText, "X{0} epic cards", chestData.GetGuaranteedEpicGuns());
        var fromTour = chestSaveData?.fromTourName;
        // An empty saved tour name is treated like a missing one; with no last unlocked tour
        // either, the label is cleared rather than left with old text.
        tourName.SetTextIfPresent(!string.IsNullOrEmpty(fromTour) ? fromTour : Record?.TourSaveData.lastTourUnlocked?.tourName ?? string.Empty);
    }

    /// <summary>The base time, also while the monthly card would shorten it.</summary>
    public void SetLocked()
    {
        unlockButton?.SceneObject.SetActive(true);
        unlockingButtonsContainer?.SetActive(false);
        totalTimeToUnlockText.SetTextIfPresent(HelperFunctionsUtility.FormatDuration(chestData?.unlockTimeInSeconds ?? 0));
    }

    public void SetUnlocking()
    {
        unlockButton?.SceneObject.SetActive(false);
        unlockingButtonsContainer?.SetActive(true);
        // The total gives way to the time-left label, which the routine started below fills in on
        // its first step.
        totalTimeToUnlockText?.SceneObject.SetActive(false);
        SetUnlockCost();
        StartRoutine(IE_UpdateChest());
    }

    public void TryUnlock() => Unlock();

    public void Unlock()
    {
        // The full-list check is repeated here, although ChestSlot makes it before opening this
        // popup, because the record may have changed while the popup was open.
        if (Record is not { } record || chestSaveData is null || record.ChestsSaveData.IsChestUnlockListFull())
        {
            return;
        }

        // The order matters: the record changes first, is then saved, and only then does the
        // callback redraw the slots from it.
        record.ChestsSaveData.StartUnlockingChest(chestSaveData.id);
        record.SaveDataToDatabase();
        updateChestAction?.Invoke();
        // This compares the enum's numeric order, so reordering ChestRarity changes which chests
        // lead to the monthly card offer.
        if (chestSaveData.chestRarity >= ChestRarity.Bronze)
        {
            var monthlyCard = GameManager.Instance?.MonthlyCardManager;
            if (monthlyCard)
            {
                monthlyCard!.TryShowMonthlyCardPopup();
            }
        }

        Exit();
    }

    /// <summary>
    /// Without a held chest or a chest manager the price falls back to one gem, so the label and
    /// the purchase still get a usable amount.
    /// </summary>
    public S_ItemAmount GetQuickUnlockCost() => chestSaveData is not null && Chests is { } chests ? chests.GetGemCost(chestSaveData) : new S_ItemAmount(ItemKey.GEM, 1);

    public void TryQuickUnlocking()
    {
        if (Record is not { } record || chestSaveData is null)
        {
            return;
        }

        // A chest whose moment has passed is brought up to date first, so it unlocks for nothing
        // instead of being charged the one-gem least price.
        if (record.ChestsSaveData.UpdateChest(chestSaveData) is { chestPhase: ChestPhase.Unlocked })
        {
            record.SaveDataToDatabase();
            updateChestAction?.Invoke();
            Exit();
            return;
        }

        // The price is worked out again at the click rather than read from the label, which can be
        // up to a second old. QuickUnlock is handed over as the callback that does the actual
        // unlocking.
        PurchaseManager.TryPurchase(GetQuickUnlockCost(), QuickUnlock, null, true);
    }

    public void QuickUnlock()
    {
        // Checked again because this runs as a purchase callback, separately from the checks in
        // TryQuickUnlocking.
        if (Record is not { } record || chestSaveData is null)
        {
            return;
        }

        record.ChestsSaveData.UnlockChest(chestSaveData.id);
        record.SaveDataToDatabase();
        updateChestAction?.Invoke();
        Exit();
    }

    public void OnClickAdSpeedUpButton()
    {
        var service = GameManager.Instance?.AdvertiseService;
        if (!service)
        {
            Runtime.Log.Error("[Chest popup] There is no advertise service; no speed-up is shown.");
            return;
        }

        service!.ShowRewardedAd(AdvertiseKeys.ChestSpeedUpKey, OnAdSuccess, OnAdFail);
    }

    /// <summary>
    /// The advertisement may reward after this popup has closed (its chest unlocked or opened
    /// meanwhile), so the cut applies only to a chest still held and still unlocking.
    /// </summary>
    public void OnAdSuccess()
    {
        var record = Record;
        var cut = GameManager.Instance?.AllChests?.SecondsRemovedOnAdSpeedUp ?? 0;
        // The chest is looked up by id in the record's current list, because this popup's own
        // reference may describe a chest that has since been opened and removed.
        var held = chestSaveData is null ? null : record?.ChestsSaveData.ChestSaveDataList.FirstOrDefault(c => c.id == chestSaveData.id);
        if (record is null || held is null || held.chestPhase != ChestPhase.Unlocking)
        {
            Logger.Warning("[Chest popup] The speed-up came for a chest no longer unlocking; nothing is changed.");
            return;
        }

        // If the record returns nothing, the held entry is kept so the texts below still have a
        // chest to read.
        chestSaveData = record.ChestsSaveData.DecreaseUnlockTime(held, cut) ?? held;
        record.SaveDataToDatabase();
        // The cut is already saved at this point, so a player who closed the popup still gets it;
        // only the labels depend on the popup being there.
        if (IsShown)
        {
            SetTimerText();
            SetUnlockCost();
        }
    }

    public void OnAdFail()
    {
    }

    public void SetTimerText()
    {
        if (chestSaveData is not null)
        {
            timeLeftText.SetTextIfPresent("TIME LEFT: " + chestSaveData.GetTimeSpanToUnlockString(true));
        }
    }

    public void SetUnlockCost() => unlockCostText.SetTextIfPresent(GetQuickUnlockCost().RoundedAmount.ToString(CultureInfo.InvariantCulture));

    public void TryBuyShopDeal()
    {
        if (shopDeal is not null)
        {
            PurchaseManager.TryPurchaseShopDeal(shopDeal, CollectShopDeal, null);
        }
    }

    /// <summary>
    /// Passed to the purchase as its callback. The buyer's callback runs before the reward is
    /// given, and the popup closes last.
    /// </summary>
    public void CollectShopDeal()
    {
        buyAction?.Invoke();
        if (shopDeal is not null)
        {
            // A chest key opens that chest at once, through the chest service.
            PurchaseRewards.Give(shopDeal.Reward);
        }

        Terminate();
    }

    public void Exit() => Close();

    public void Terminate() => Close();

    /// <summary>
    /// A count of zero hides the whole row, so a chest without epic cards shows no "X0 epic cards";
    /// a count of 3 gives "X3 epic cards".
    /// </summary>
    private static void SetCardRow(SceneObject? row, UILabel? label, string format, int count)
    {
        row?.SetActive(count > 0);
        label.SetTextIfPresent(string.Format(CultureInfo.InvariantCulture, format, count));
    }

    /// <summary>
    /// Closing can be asked for more than once, for instance by a button and by the countdown, so a
    /// popup already destroyed is left alone.
    /// </summary>
    private void Close()
    {
        if (IsShown)
        {
            Runtime.Destroy(SceneObject);
        }
    }

    // Once a second: refresh the texts, bring the chest up to date, and close once it has unlocked.
    private IEnumerator IE_UpdateChest()
    {
        // The texts are set before the first wait, so the popup never opens with a blank second.
        while (true)
        {
            SetTimerText();
            SetUnlockCost();
            yield return new WaitForSeconds(1f);
            if (Record is not { } record || chestSaveData is null)
            {
                yield break;
            }

            var updated = record.ChestsSaveData.UpdateChest(chestSaveData);
            record.SaveDataToDatabase();
            // Null means the record no longer holds the chest. Both cases end the routine, as
            // there is no time left to show.
            if (updated is null || updated.chestPhase == ChestPhase.Unlocked)
            {
                Exit();
                yield break;
            }

            chestSaveData = updated;
        }
    }
}
