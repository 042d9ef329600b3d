using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.Listeners;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Chests.ChestSlots;

using Scripts.Utils.ObserverModule;

/// <summary>The home tab's four chest slots, redrawn from the record whenever the held chests change, and their chest popup.</summary>
public class ChestSlotsManager : Component, IInitializable, IObserver<OnChangedChestsListenerData>
{
    public Template<ChestPopUp>? chestPopUpTemplate;

    /// <summary>The slot views in slot order.</summary>
    public List<ChestSlot> chestSlots = [];

    public ChestPopUp? chestPopUp;

    /// <summary>Unlocks every chest whose moment has passed, then draws the slots.</summary>
    public void Initialize()
    {
        if (PlayerDataBaseManager.Instance is { } record)
        {
            record.ChestsSaveData.UpdateChests();
            record.SaveDataToDatabase();
        }

        UpdateChestSlots();
    }

    public void UpdateChestSlots()
    {
        var held = PlayerDataBaseManager.Instance?.ChestsSaveData.ChestSaveDataList;
        var catalogue = GameManager.Instance?.AllChests;
        for (var i = 0; i < chestSlots.Count; i++)
        {
            var chestSaveData = held is not null && held.Count > i ? held[i] : null;
            var chest = chestSaveData is null ? null : catalogue?.GetChestData(chestSaveData.chestId);
            if (chestSaveData is not null && chest is not null)
            {
                chestSlots[i].SetChest(chest, chestSaveData, this);
            }
            else
            {
                if (chestSaveData is not null)
                {
                    // The catalogue is checked when it loads; a record naming a kind it no longer has keeps the chest unshown rather than crashing.
                    Runtime.Log.Error($"[Chest slots] The catalogue has no chest \"{chestSaveData.chestId}\"; its slot shows empty.");
                }

                chestSlots[i].SetEmpty();
            }
        }
    }

    public void ReceiveNotification(OnChangedChestsListenerData? data) => UpdateChestSlots();

    public void SpawnChestPopUp(ChestData chestData, ChestSaveData chestSaveData)
    {
        DestroyPopUp();
        if (chestPopUpTemplate is null)
        {
            return;
        }

        chestPopUp = chestPopUpTemplate.Instantiate(MainMenuSceneManager.Instance?.Transform ?? Transform);
        chestPopUp.Initialize(chestData, chestSaveData, UpdateChestSlots);
    }

    protected override void OnEnable()
    {
        GameManager.Instance?.GlobalListeners?.OnChangedChestsListener.Subscribe(this);
        Initialize();
    }

    protected override void OnDisable() => GameManager.Instance?.GlobalListeners?.OnChangedChestsListener.Unsubscribe(this);

    private void DestroyPopUp()
    {
        if (chestPopUp && !chestPopUp!.SceneObject.IsDestroyed)
        {
            Runtime.Destroy(chestPopUp.SceneObject);
        }

        chestPopUp = null;
    }
}
