using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.General.Advertise;
using Scripts.Modules.Chests.Data;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Chests.AdChest;

/// <summary>
/// The main menu's Wood chest for a rewarded advertisement: available once an advertisement is ready
/// and the cooldown since the last collection (UTC) is over. Only the collection moment is saved.
/// </summary>
public class AdChestManager : Component, IInitializable
{
    public AdChestData? adChestData;

    /// <summary>Raised after every change of availability and after every advertisement result.</summary>
    public Action? OnUpdateAdChestAvailable;

    public bool CanOpenAdChest { get; private set; }

    public void Initialize()
    {
        CanOpenAdChest = false;
        OnUpdateAdChestAvailable?.Invoke();
    }

    public void UpdateChestAvailable()
    {
        var ads = GameManager.Instance?.advertiseManager;
        if (!ads || !ads!.IsAdReady(AdvertiseKeys.FreeChestKey) || GetTimeForNextChest() > ThisProjectHelperFunctionsUtility.UtcNow)
        {
            return;
        }

        CanOpenAdChest = true;
        OnUpdateAdChestAvailable?.Invoke();
    }

    public DateTime GetTimeForNextChest()
    {
        var last = PlayerDataBaseManager.Instance?.GetLastCollectedAdChestTime() ?? DateTime.MinValue;
        return last.AddSeconds(adChestData?.secondsToGetChest ?? 0);
    }

    public TimeSpan GetTimeLeftForNextChest() => GetTimeForNextChest() - ThisProjectHelperFunctionsUtility.UtcNow;

    public void WatchAdChest()
    {
        var service = GameManager.Instance?.AdvertiseService;
        if (!service)
        {
            Runtime.Log.Error("[Ad chest] There is no advertise service; no advertisement is shown.");
            return;
        }

        service!.ShowRewardedAd(AdvertiseKeys.FreeChestKey, OnAdSuccess, OnAdFail);
    }

    public void OnAdSuccess()
    {
        // The chest and the cooldown's start in one write: apart, a kill between them gave the chest again.
        using (PlayerDataBaseManager.Instance?.BeginChange())
        {
            OpenAdChest();
            CanOpenAdChest = false;
            PlayerDataBaseManager.Instance?.SetLastCollectedAdChest(ThisProjectHelperFunctionsUtility.UtcNow);
        }

        OnUpdateAdChestAvailable?.Invoke();
    }

    public void OpenAdChest()
    {
        var locator = GameManager.Instance;
        var chest = locator?.AllChests?.GetChestData(ChestRarity.Wood);
        if (chest is null || locator?.ChestManager is not { } chests || !chests)
        {
            Runtime.Log.Error("[Ad chest] The catalogue has no Wood chest; nothing is opened.");
            return;
        }

        chests.OpenChest(chest, null);
    }

    // The next frame checks availability again.
    public void OnAdFail()
    {
        CanOpenAdChest = false;
        OnUpdateAdChestAvailable?.Invoke();
    }

    protected override void Update()
    {
        if (!CanOpenAdChest)
        {
            UpdateChestAvailable();
        }
    }
}
