using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Chests.FreeChests;

/// <summary>
/// Stacks free chests on a real-time (UTC) timer in every scene, up to the data's most, and opens
/// them one at a time. The first comes a set wait after the first start of the game, each later one a
/// period after the previous one fell due.
/// </summary>
public class FreeChestManager : Component, IInitializable
{
    public FreeChestsData? freeChestsData;

    private static PlayerDataBaseManager? Record => PlayerDataBaseManager.Instance;

    private int MaxStack => freeChestsData?.maxStack ?? 0;

    /// <summary>Nothing to set up: the stack and its moments live in the player record.</summary>
    public virtual void Initialize()
    {
    }

    public bool CanGenerateChest() => Record is { } record && record.FreeChestStack < MaxStack;

    public DateTime GetLastChestTime()
    {
        if (Record is not { } record)
        {
            return DateTime.MinValue;
        }

        return record.IsFirstFreeChest ? record.GetFirstSessionTime() : record.GetLastGeneratedFreeChestTime();
    }

    public float GetTimeSinceLastChest() => (float)(ThisProjectHelperFunctionsUtility.UtcNow - AsUtc(GetLastChestTime())).TotalSeconds;

    public float GetTimeNeededForChest()
    {
        if (freeChestsData is null)
        {
            return 0f;
        }

        return Record is { IsFirstFreeChest: true } ? freeChestsData.secondsToGetFirstChest : freeChestsData.secondsToGetChest;
    }

    /// <summary>Negative when the next chest is overdue.</summary>
    public float GetTimeLeftForNextChest() => GetTimeNeededForChest() - GetTimeSinceLastChest();

    public TimeSpan GetTimeForNextChest() => AsUtc(GetLastChestTime()).AddSeconds(GetTimeNeededForChest()) - ThisProjectHelperFunctionsUtility.UtcNow;

    public bool CanOpenFreeChests() => Record is { } record && record.FreeChestStack > 0;

    public void OpenFreeChest()
    {
        var locator = GameManager.Instance;
        var chest = locator?.AllChests?.GetChestData(ChestRarity.Free);
        if (chest is null || locator?.ChestManager is not { } chests || !chests)
        {
            Runtime.Log.Error("[Free chest] The catalogue has no free chest; nothing is opened.");
            return;
        }

        chests.OpenChest(chest, null);
    }

    /// <summary>
    /// Takes one chest off the stack. The opening screen calls it when it grants a free chest's
    /// rewards rather than when it closes: quitting, or opening another chest, before the screen
    /// closes must not leave a chest on the stack whose rewards were given already.
    /// </summary>
    public void OnFinishOpenningFreeChest()
    {
        if (Record is not { } record)
        {
            return;
        }

        // A chest taken off a full stack restarts the timer from now; one taken off a stack that is
        // not full leaves it running.
        var wasFull = record.FreeChestStack == MaxStack;
        record.RemoveFreeChestStack();
        if (wasFull)
        {
            record.SetLastGeneratedFreeChest(ThisProjectHelperFunctionsUtility.UtcNow);
        }

        NotifyStackChanged();
    }

    protected override void Update() => UpdateChestStack();

    // After a long absence the stack refills one chest a frame until it is full.
    private void UpdateChestStack()
    {
        if (!CanGenerateChest())
        {
            return;
        }

        var since = GetTimeSinceLastChest();
        var needed = GetTimeNeededForChest();
        if (needed - since > 0f)
        {
            return;
        }

        // The moment the chest fell due (now plus the negative time left is the last moment plus the
        // period), so the next period counts from there and not from this frame.
        var due = AsUtc(GetLastChestTime()).AddSeconds(needed);
        Record!.AddFreeChestStack();
        Record.SetLastGeneratedFreeChest(due);
        NotifyStackChanged();
    }

    private static void NotifyStackChanged() => GameManager.Instance?.GlobalListeners?.OnUpdateFreeChestStackListener.Notify(null);

    private static DateTime AsUtc(DateTime moment) => moment.Kind == DateTimeKind.Local ? moment.ToUniversalTime() : DateTime.SpecifyKind(moment, DateTimeKind.Utc);
}
