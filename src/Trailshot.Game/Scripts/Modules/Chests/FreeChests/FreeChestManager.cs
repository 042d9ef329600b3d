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

    // Chests opened from the stack whose screens have yet to close; each left the stack at its grant.
    private int _takenOffBeforeScreenClosed;

    private static PlayerDataBaseManager? Record => PlayerDataBaseManager.Instance;

    private int MaxStack => freeChestsData?.maxStack ?? 0;

    /// <summary>
    /// The stack and its moments live in the player record; a stack the record holds above the most
    /// (edited by hand) is brought down to it, or no chest would come again and more would be opened
    /// than the stack can hold.
    /// </summary>
    public virtual void Initialize()
    {
        if (Record is { } record && freeChestsData is not null)
        {
            record.HoldFreeChestStackAtMost(MaxStack);
        }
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

    /// <summary>
    /// Opens the top chest of the stack. Its rewards are granted inside <see cref="ChestManager.OpenChest"/>,
    /// so the chest leaves the stack right then: quitting, or opening another chest, before its screen
    /// closes can no longer leave a chest on the stack whose rewards were already given.
    /// </summary>
    public void OpenFreeChest()
    {
        var locator = GameManager.Instance;
        var chest = locator?.AllChests?.GetChestData(ChestRarity.Free);
        if (chest is null || locator?.ChestManager is not { } chests || !chests)
        {
            Runtime.Log.Error("[Free chest] The catalogue has no free chest; nothing is opened.");
            return;
        }

        // The chest's rewards and its leaving the stack in one write: apart, a kill between them left it to be opened again.
        using (Record?.BeginChange())
        {
            chests.OpenChest(chest, null);
            TakeChestOffStack();
        }

        _takenOffBeforeScreenClosed++;
    }

    /// <summary>
    /// The opening screen of a free chest has closed or given way to the next. A chest opened from the stack has left it already
    /// when its rewards were granted; any other free chest leaves it now.
    /// </summary>
    public void OnFinishOpenningFreeChest()
    {
        if (_takenOffBeforeScreenClosed > 0)
        {
            _takenOffBeforeScreenClosed--;
            NotifyStackChanged();
            return;
        }

        TakeChestOffStack();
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

        // The chest and the moment it fell due in one write: apart, a kill between them stacked it twice.
        using (Record!.BeginChange())
        {
            Record.AddFreeChestStack();
            Record.SetLastGeneratedFreeChest(due);
        }

        NotifyStackChanged();
    }

    // A chest taken off a full stack restarts the timer from now; one taken off a stack that is not
    // full leaves it running.
    private void TakeChestOffStack()
    {
        if (Record is not { } record)
        {
            return;
        }

        var wasFull = record.FreeChestStack == MaxStack;
        using (record.BeginChange())
        {
            record.RemoveFreeChestStack();
            if (wasFull)
            {
                record.SetLastGeneratedFreeChest(ThisProjectHelperFunctionsUtility.UtcNow);
            }
        }

        NotifyStackChanged();
    }

    private static void NotifyStackChanged() => GameManager.Instance?.GlobalListeners?.OnUpdateFreeChestStackListener.Notify(null);

    private static DateTime AsUtc(DateTime moment) => moment.Kind == DateTimeKind.Local ? moment.ToUniversalTime() : DateTime.SpecifyKind(moment, DateTimeKind.Utc);
}
