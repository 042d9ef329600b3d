/*
 * Draws one chest slot and keeps it current while its chest unlocks. ChestSlotsManager calls
 * SetEmpty or SetChest on each redraw, and SetChest picks one of three button groups by the saved
 * phase. Only the unlocking phase runs a routine, which asks the player record once a second to
 * update the chest and switches the slot to its open button when the time is up. The locked and
 * unlocking buttons both ask the manager for a popup, while the open button goes straight to the
 * chest manager.
 */
using System.Collections;
using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.General.UI;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.ChestSlots;

/// <summary>One chest slot: empty, or its chest locked, unlocking with a countdown and gem price, or unlocked with an open button.</summary>
public class ChestSlot : Component
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    public const string AlreadyUnlockingText = "Already Unlocking Another Chest";

    public SceneObject? emptyParent;
    public SceneObject? notEmptyParent;
    public UILabel? chestNameText;
    public UILabel? chestTourText;
    public UIImage? chestImage;
    public UIButton? unlockButton;
    public UIButton? speedUpButton;
    public UIButton? openButton;
    public SceneObject? lockedParent;
    public LerpedText? lerpedText;
    public SceneObject? unlockingParent;
    public UILabel? unlockingTimerText;
    public UILabel? speedUnlockGemCostText;
    public SceneObject? unlockedParent;

    public ChestData? chest;
    public ChestSaveData? chestSaveData;
    public ChestSlotsManager? chestSlotsManager;
    /// <summary>
    /// The handle of the running countdown, or null when there is none. A slot must have at most
    /// one, so each change of phase stops the old one through StopUpdate.
    /// </summary>
    public TimedRoutine? updateChestRoutine;

    public void SetEmpty()
    {
        // The countdown is stopped first; otherwise it would go on updating the previous chest
        // behind an empty slot.
        StopUpdate();
        emptyParent?.SetActive(true);
        notEmptyParent?.SetActive(false);
    }

    public void SetChest(ChestData chestData, ChestSaveData saveData, ChestSlotsManager manager)
    {
        // The fields are stored before the phase is drawn, because the cost, the timer and the
        // button handlers read them instead of taking parameters.
        chest = chestData;
        chestSaveData = saveData;
        chestSlotsManager = manager;
        emptyParent?.SetActive(false);
        notEmptyParent?.SetActive(true);
        chestNameText.SetTextIfPresent(chestData.chestName);
        chestTourText.SetTextIfPresent(saveData.fromTourName);
        if (chestImage)
        {
            chestImage!.Sprite = GameManager.Instance?.AllChests?.GetChestVisualData(chestData.rarity)?.closedSprite;
        }

        // Each phase method only switches its own group on, so a slot that is reused must have the
        // previous chest's group switched off here.
        HideGroups();
        switch (saveData.chestPhase)
        {
            case ChestPhase.Unlocked:
                SetChestUnlocked();
                break;
            case ChestPhase.Unlocking:
                SetChestUnlocking();
                break;
            // Locked, and any other phase without a case of its own, is drawn as locked.
            default:
                SetChestLocked();
                break;
        }
    }

    public void SetChestLocked()
    {
        StopUpdate();
        lockedParent?.SetActive(true);
        unlockButton.ReplaceListeners(TryStartUnlocking);
    }

    public void SetChestUnlocking()
    {
        unlockingParent?.SetActive(true);
        SetUnlockingCost();
        speedUpButton.ReplaceListeners(TrySpeedUpUnlocking);
        // SetChest runs again whenever the held chests change, so without this stop each redraw
        // would add another countdown to the same slot.
        StopUpdate();
        updateChestRoutine = StartRoutine(IE_UpdateChest());
    }

    public void SetChestUnlocked()
    {
        StopUpdate();
        unlockedParent?.SetActive(true);
        openButton.ReplaceListeners(OpenChest);
    }

    public void TryStartUnlocking()
    {
        if (chest is null || chestSaveData is null)
        {
            return;
        }

        // With no player record the list counts as not full and the popup still opens; its own
        // Unlock then does nothing without a record.
        if (PlayerDataBaseManager.Instance?.ChestsSaveData.IsChestUnlockListFull() ?? false)
        {
            lerpedText?.Initialize(AlreadyUnlockingText);
            return;
        }

        chestSlotsManager?.SpawnChestPopUp(chest, chestSaveData);
    }

    public void TrySpeedUpUnlocking()
    {
        if (chest is not null && chestSaveData is not null)
        {
            // This is the same popup as for a locked chest; the Unlocking phase in the saved data
            // makes it show the gem and advertisement buttons.
            chestSlotsManager?.SpawnChestPopUp(chest, chestSaveData);
        }
    }

    public void OpenChest()
    {
        var chests = GameManager.Instance?.ChestManager;
        if (chest is not null && chests)
        {
            chests!.OpenChest(chest, chestSaveData);
        }
    }

    public void SetUnlockingTimer()
    {
        if (chestSaveData is not null)
        {
            unlockingTimerText.SetTextIfPresent(chestSaveData.GetTimeSpanToUnlockString(true));
        }
    }

    public void SetUnlockingCost()
    {
        var chests = GameManager.Instance?.ChestManager;
        if (chestSaveData is not null && chests)
        {
            speedUnlockGemCostText.SetTextIfPresent(chests!.GetGemCost(chestSaveData).RoundedAmount.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnDisable() => updateChestRoutine = null;

    private void HideGroups()
    {
        lockedParent?.SetActive(false);
        unlockingParent?.SetActive(false);
        unlockedParent?.SetActive(false);
    }

    /// <summary>
    /// Clearing the handle along with the stop keeps a finished routine from being stopped a second
    /// time later.
    /// </summary>
    private void StopUpdate()
    {
        StopRoutine(updateChestRoutine);
        updateChestRoutine = null;
    }

    // Once a second: refresh the texts, then let the record unlock the chest when its moment has come.
    private IEnumerator IE_UpdateChest()
    {
        while (true)
        {
            SetUnlockingTimer();
            SetUnlockingCost();
            yield return OneSecond;
            if (PlayerDataBaseManager.Instance is not { } record || chestSaveData is null)
            {
                yield break;
            }

            // A chest no longer held (opened meanwhile) has nothing left to count down.
            chestSaveData = record.ChestsSaveData.UpdateChest(chestSaveData);
            // Saved on every pass, whether or not the phase changed, so an unlock is stored before
            // the slot shows its open button.
            record.SaveDataToDatabase();
            if (chestSaveData is null)
            {
                updateChestRoutine = null;
                yield break;
            }

            if (chestSaveData.chestPhase == ChestPhase.Unlocked)
            {
                HideGroups();
                // The handle must be cleared before SetChestUnlocked, which calls StopUpdate and
                // would otherwise stop the very routine that is running this line.
                updateChestRoutine = null;
                SetChestUnlocked();
                yield break;
            }
        }
    }
}
