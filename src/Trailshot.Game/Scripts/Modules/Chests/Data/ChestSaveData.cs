using System.Globalization;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Chests.Data;

/// <summary>
/// One chest held in a chest slot, as saved in the player record: locked, unlocking towards a moment
/// on the player's own clock, or unlocked. Nothing here saves; the caller saves the record.
/// </summary>
public class ChestSaveData
{
    private const string MomentFormat = "o";

    public string id = string.Empty;
    public string chestId = string.Empty;
    public ChestRarity chestRarity;
    public ChestPhase chestPhase = ChestPhase.Locked;
    public int unlockTimeInSeconds;

    /// <summary>Empty unless unlocking; then the local moment it unlocks, as round-trip text.</summary>
    public string unlockingDate = string.Empty;
    public string fromTourName = string.Empty;

    /// <summary>For the record file.</summary>
    public ChestSaveData()
    {
    }

    /// <summary>A newly won chest: locked, with its own id.</summary>
    public ChestSaveData(ChestData chestData, string fromTourName)
    {
        id = Guid.NewGuid().ToString("D");
        chestId = chestData.chestID;
        chestRarity = chestData.rarity;
        chestPhase = ChestPhase.Locked;
        unlockTimeInSeconds = chestData.unlockTimeInSeconds;
        unlockingDate = string.Empty;
        this.fromTourName = fromTourName;
    }

    public string Id => id;

    public string ChestID => chestId;

    public ChestRarity ChestRarity => chestRarity;

    public ChestPhase ChestPhase => chestPhase;

    public int UnlockTimeInSeconds => unlockTimeInSeconds;

    public string FromTourName => fromTourName;

    /// <summary>Starts the timer of a locked chest; a chest already unlocking keeps its moment.</summary>
    public void StartUnlocking()
    {
        if (chestPhase != ChestPhase.Locked)
        {
            return;
        }

        var seconds = GameManager.Instance?.ChestManager is { } chests ? chests.GetChestUnlockTime(unlockTimeInSeconds) : unlockTimeInSeconds;
        unlockingDate = Write(ThisProjectHelperFunctionsUtility.LocalNow.AddSeconds(seconds));
        chestPhase = ChestPhase.Unlocking;
    }

    public void Unlock()
    {
        if (chestPhase != ChestPhase.Unlocking)
        {
            return;
        }

        unlockingDate = string.Empty;
        chestPhase = ChestPhase.Unlocked;
    }

    /// <summary>Unlocks the chest once its moment has come.</summary>
    public void UpdateChest()
    {
        // Now is read once: a moment that reads as now (empty, or not readable) is due, where a second
        // reading of a running clock would always lie a little after the first and never be reached.
        var now = ThisProjectHelperFunctionsUtility.LocalNow;
        if (chestPhase == ChestPhase.Unlocking && now >= UnlockMoment(now))
        {
            Unlock();
        }
    }

    /// <summary>Seconds until the moment while unlocking (negative once it has passed); the full time otherwise.</summary>
    public double GetSecondsToUnlock()
    {
        var now = ThisProjectHelperFunctionsUtility.LocalNow;
        return chestPhase == ChestPhase.Unlocking ? (UnlockMoment(now) - now).TotalSeconds : unlockTimeInSeconds;
    }

    /// <summary>
    /// Moves the unlock moment earlier. Only an unlocking chest has a moment: a speed-up that arrives
    /// after the chest unlocked must not write one into it.
    /// </summary>
    public void DecreaseUnlockingTime(int seconds)
    {
        if (chestPhase != ChestPhase.Unlocking)
        {
            Logger.Warning($"[Chests] The chest {id} is not unlocking; its unlock time is not shortened.");
            return;
        }

        unlockingDate = Write(UnlockMoment(ThisProjectHelperFunctionsUtility.LocalNow).AddSeconds(-seconds));
    }

    /// <summary>The countdown shown on the slot and the popup; empty unless unlocking.</summary>
    public string GetTimeSpanToUnlockString(bool useHours)
    {
        if (chestPhase != ChestPhase.Unlocking)
        {
            return string.Empty;
        }

        // A moment just passed shows zero until the next update unlocks the chest, never a negative time.
        var now = ThisProjectHelperFunctionsUtility.LocalNow;
        var span = UnlockMoment(now) - now;
        if (span < TimeSpan.Zero)
        {
            span = TimeSpan.Zero;
        }

        var culture = CultureInfo.InvariantCulture;
        if (span.TotalDays >= 1)
        {
            return useHours
                ? string.Format(culture, "{0}D {1}H {2}M", span.Days, span.Hours, span.Minutes)
                : string.Format(culture, "{0}D {1}M", span.Days, span.Minutes);
        }

        return useHours && span.Hours > 0
            ? string.Format(culture, "{0}H {1}M", span.Hours, span.Minutes)
            : string.Format(culture, "{0}M {1}S", span.Minutes, span.Seconds);
    }

    /// <summary>An unlock moment as <see cref="unlockingDate"/> holds it.</summary>
    internal static string Write(DateTimeOffset moment) => moment.ToString(MomentFormat, CultureInfo.InvariantCulture);

    // An empty moment is now. A moment that is not in the round-trip form (a record edited by hand)
    // also counts as now, so the chest unlocks instead of breaking every slot that shows it.
    private DateTimeOffset UnlockMoment(DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(unlockingDate))
        {
            return now;
        }

        if (DateTimeOffset.TryParseExact(unlockingDate, MomentFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment))
        {
            return moment.ToOffset(now.Offset);
        }

        Logger.Error($"[Chests] The chest {id} has an unreadable unlock moment '{unlockingDate}'; it counts as due now.");
        return now;
    }
}
