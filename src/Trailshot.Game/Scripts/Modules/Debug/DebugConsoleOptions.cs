/*
 * Holds editable values as properties and commands as parameterless methods, grouped by category
 * attributes for the in-game console. A command reads the current values, looks up the live
 * managers when it is called, and changes the saved record, the running match or the clipboard.
 * Commands that alter the record save it straight afterwards. The managers may be absent depending
 * on the scene, so a command either warns or does nothing when one is missing. The log commands
 * share Copy, which depends on the start index that InitializeSession must store before this run's
 * entries are added.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Text;
using HumanizedMultiplayer;
using KorvoPackage.Core;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.RuntimeDebugging.InGameConsole;
using Scripts.General;
using Scripts.General.Advertise.Sdk;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Test;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Debug;

/// <summary>
/// The developers' cheats and overrides in the in-game console: resources, gear, stats of a running
/// match, chests, the second tour, the ads SDK's debugging screen, the recorded opponent's precision,
/// copies of the log, and the test tools (a test registration, the animal speed logger).
/// </summary>
public sealed class DebugConsoleOptions
{
    private const string Resources = "1.Resources";
    private const string Stats = "2.Stats";
    private const string Chests = "3.Chests";
    private const string Tours = "4. Tours";
    /// <summary>
    /// Built with nameof so that the caption follows the class when it is renamed.
    /// </summary>
    private const string Advertising = "5." + nameof(RewardedAdsSdk);
    private const string TestTools = "7. Test Tools";
    private const string ConsoleCategory = "Console";
    private const string Opponent = "6. Humanized Multiplayer Stats";

    /// <summary>
    /// Number of log entries that existed before this run, and so the index of the run's first one.
    /// It is static because it is set before an options object exists.
    /// </summary>
    public static int sessionStartIndex;

    public int amountToAdd = 100;
    public TourType tour = TourType.Tour1;
    public ChestRarity chestType = ChestRarity.Wood;
    public int gearLevel = 1;
    /// <summary>
    /// Working copies of the stats: filled once by the constructor, edited through the properties,
    /// and put into a match when SetStatsInGameplay is called.
    /// </summary>
    public float gunDamage, gunPenetration, gunMuzzleVelocity, gunMagnification;
    public float hunterScoreBonus, hunterSlowMotion, hunterZoomTime;
    public float ammoDamage, ammoPenetration, ammoScoreBonus;
    public int ammoAmount;

    /// <summary>
    /// A static field keeps its value for the life of the process, so StaticState is given a
    /// callback that puts the index back to zero.
    /// </summary>
    static DebugConsoleOptions() => StaticState.Register(() => sessionStartIndex = 0);

    /// <summary>The stats start from the running match's human side, otherwise from the starting gear.</summary>
    public DebugConsoleOptions()
    {
        // The choice between match and starting gear is made on the match object alone. With a
        // match present, a missing gun, hunter or ammo entry gives zeros for its group and does
        // not fall back to the starting gear.
        var match = GameplaySceneManager.Instance?.playerGameStats;
        var gear = GameManager.Instance?.allGearData;
        // Without a match the gun's first level is used; an empty level list gives null and
        // therefore zeros.
        var gun = match is not null ? match.gunLevelData : gear?.initialGun?.levelsData.FirstOrDefault();
        var hunter = match is not null ? match.hunterLevelData : gear?.initialHunter?.levelsData.FirstOrDefault();
        var ammo = match is not null ? match.ammoStats : gear?.initialAmmo?.bulletData.bulletStats;
        (gunDamage, gunPenetration, gunMuzzleVelocity, gunMagnification) = gun is null ? default : (gun.damage, gun.penetration, gun.muzzleVelocity, gun.magnification);
        (hunterScoreBonus, hunterSlowMotion, hunterZoomTime) = hunter is null ? default : (hunter.scoreBonus, hunter.slowMotion, hunter.zoomTime);
        (ammoDamage, ammoPenetration, ammoScoreBonus, ammoAmount) = ammo is null ? default : (ammo.damage, ammo.penetration, ammo.scoreBonus, ammo.ammo);
    }

    /// <summary>
    /// The numbers count from zero while the names count from one, and AddTrohpiesOnTour relies on
    /// that offset, so a new member must continue the sequence.
    /// </summary>
    public enum TourType
    {
        Tour1 = 0,
        Tour2 = 1,
        Tour3 = 2,
        Tour4 = 3,
        Tour5 = 4,
        Tour6 = 5,
    }

    [Category(Resources)]
    public int AmountToAdd { get => amountToAdd; set => amountToAdd = value; }

    [Category(Resources)]
    public TourType TourToAdd { get => tour; set => tour = value; }

    [Category(Stats)]
    public int GearLevel { get => gearLevel; set => gearLevel = value; }

    /// <summary>
    /// The range is metadata for the code that shows the property; the setter itself stores what it
    /// is given.
    /// </summary>
    [Category("Gun Stats")]
    [Range(1f, 9999f)]
    public float GunDamage { get => gunDamage; set => gunDamage = value; }

    [Category("Gun Stats")]
    [Range(0f, 100f)]
    public float GunPenetrationPercentage { get => gunPenetration; set => gunPenetration = value; }

    [Category("Gun Stats")]
    [Range(0.1f, 100f)]
    public float GunMuzzleVelocityPercentage { get => gunMuzzleVelocity; set => gunMuzzleVelocity = value; }

    [Category("Gun Stats")]
    [Range(0.1f, 9f)]
    public float GunMagnificationMultiplier { get => gunMagnification; set => gunMagnification = value; }

    [Category("Hunter Stats")]
    [Range(0.1f, 100f)]
    public float HunterScoreBonusPercentage { get => hunterScoreBonus; set => hunterScoreBonus = value; }

    [Category("Hunter Stats")]
    [Range(1f, 9999f)]
    public float HunterSlowMotionMultiplier { get => hunterSlowMotion; set => hunterSlowMotion = value; }

    [Category("Hunter Stats")]
    [Range(0.1f, 9999f)]
    public float HunterZoomTime { get => hunterZoomTime; set => hunterZoomTime = value; }

    [Category("Ammo Stats")]
    [Range(1f, 9999f)]
    public float AmmoDamage { get => ammoDamage; set => ammoDamage = value; }

    [Category("Ammo Stats")]
    [Range(0f, 100f)]
    public float AmmoPenetrationPercentage { get => ammoPenetration; set => ammoPenetration = value; }

    [Category("Ammo Stats")]
    [Range(0f, 100f)]
    public float AmmoScoreBonusPercentage { get => ammoScoreBonus; set => ammoScoreBonus = value; }

    [Category(Chests)]
    public ChestRarity ChestType { get => chestType; set => chestType = value; }

    /// <summary>
    /// Asked for again at each read, unlike the stats, which are copies taken at construction.
    /// </summary>
    [Category(Opponent)]
    public float CurrentPrecisionToUseForAi => HM_HumanizedMultiplayerManager.GetAiRecordingPrecisionToUse(null);

    /// <summary>
    /// Looked up at each use rather than cached, so a record replaced during the run is picked up.
    /// Null turns the gear commands into no-ops.
    /// </summary>
    private static PlayerDataBaseManager? Record => PlayerDataBaseManager.Instance;

    /// <summary>Before the first scene: where this run's lines start in the console's log.</summary>
    public static void InitializeSession(DebugConsole? console) => sessionStartIndex = console?.Entries.Count ?? 0;

    [Category(Resources)]
    public void AddTrohpiesOnTour()
    {
        // Builds the tour's name from its number: Tour4 has the value 3, which gives "Tour 4". A
        // value outside the enum falls back to "Tour 1".
        var tourName = tour is >= TourType.Tour2 and <= TourType.Tour6 ? "Tour " + ((int)tour + 1).ToString(CultureInfo.InvariantCulture) : "Tour 1";
        GameManager.Instance?.trophiesManager?.AddTrophies(tourName, amountToAdd, out _);
    }

    [Category(Resources)]
    public void AddCash() => Collect(ItemKey.CASH);

    [Category(Resources)]
    public void AddGems() => Collect(ItemKey.GEM);

    [Category(Stats)]
    public void GetAllGear()
    {
        Record?.GearSaveData.GetAllGear();
        // Saving has to follow the change, otherwise the stored record would lack the new gear.
        Record?.SaveDataToDatabase();
    }

    [Category(Stats)]
    public void SetGearLevel()
    {
        // The console's level counts from one and the save data's from zero, so 1 is passed on as
        // 0.
        Record?.GearSaveData.SetAllGearLevel(gearLevel - 1);
        Record?.SaveDataToDatabase();
    }

    /// <summary>Overrides the human side's stats for the running match only; nothing is saved.</summary>
    [Category(Stats)]
    public void SetStatsInGameplay()
    {
        if (GameplaySceneManager.Instance?.playerGameStats is not { } human)
        {
            Logger.Warning("Not in gameplay");
            return;
        }

        // New objects replace the old ones instead of their fields being edited. The old objects
        // may be shared with the gear data, whose values must stay as they are.
        human.hunterLevelData = new HunterLevelData(hunterScoreBonus, hunterSlowMotion, hunterZoomTime);
        human.gunLevelData = new GunLevelData(0f, gunDamage, gunPenetration, gunMuzzleVelocity, gunMagnification);
        // The console edits damage as a float but the bullet takes an integer. Halves go to the
        // even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
        human.ammoStats = new BulletStats((int)MathF.Round(ammoDamage, MidpointRounding.ToEven), ammoPenetration, ammoScoreBonus, ammoAmount);
    }

    [Category(Chests)]
    public void AddChest()
    {
        // Adding is limited to the main menu, and elsewhere the record is left untouched.
        if (MainMenuSceneManager.Instance is null)
        {
            Logger.Warning("Not in main menu");
            return;
        }

        // Both the chest's data and the record must exist before anything changes; if either is
        // missing the command ends without a message.
        if (GameManager.Instance?.allChests?.GetChestData(chestType) is { } chest && Record is { } record)
        {
            record.ChestsSaveData.AddChest(chest, "Debug");
            record.SaveDataToDatabase();
        }
    }

    [Category(Chests)]
    public void OpenChest()
    {
        if (GameManager.Instance is { } services && services.allChests?.GetChestData(chestType) is { } chest)
        {
            // The save entry is made just for this call and is not added to the record here, so no
            // chest has to be owned first.
            services.chestManager?.OpenChest(chest, new ChestSaveData(chest, string.Empty));
        }
    }

    [Category(Chests)]
    public void TryOpenFreeChest()
    {
        if (MainMenuSceneManager.Instance is null)
        {
            Logger.Warning("Not in main menu");
            return;
        }

        // No manager means no chest state to report, so this ends silently, while a chest that
        // isn't ready is explained below.
        if (GameManager.Instance?.FreeChestManager is not { } free)
        {
            return;
        }

        if (free.CanOpenFreeChests())
        {
            free.OpenFreeChest();
            return;
        }

        // Read just for the warning; a missing record is shown as a stack of 0.
        var stack = Record?.FreeChestStack ?? 0;
        Logger.Warning(string.Format(CultureInfo.InvariantCulture, "Can't open free chest. Stack: {0}. Time For Next Chest: {1}", stack, free.GetTimeLeftForNextChest()));
    }

    [Category(Tours)]
    public void UnlockTour2()
    {
        // Tours are indexed from zero, so 1 is the second tour.
        if (GameManager.Instance?.allTours?.GetTourFromIndex(1) is { } second && Record is { } record)
        {
            record.TourSaveData.UnlockTour(second);
            /// <summary>
            /// The unlock is saved before the main menu is loaded, so the change is already stored
            /// when the scene switches.
            /// </summary>
            record.SaveDataToDatabase();
            ApplicationManager.LoadScene(ApplicationScene.MainMenu);
        }
    }

    [Category(Advertising)]
    public void ShowMediationDebugger() => RewardedAdsSdk.ShowMediationDebugger();

    /// <summary>Registers the device with the web service again through the tester that lives beside the console.</summary>
    [Category(TestTools)]
    [DisplayName(NetworkRequestTester.Command)]
    public void RegisterUser()
    {
        // The tester is searched for on the console's own object, which is where DebugTools adds
        // it.
        if (DebugConsole.Instance?.GetComponent<NetworkRequestTester>() is not { } tester)
        {
            Logger.Warning("No registration tester");
            return;
        }

        tester.RegisterUser();
    }

    /// <summary>Puts the speed logger on the animal of the running turn; the logger goes with the animal.</summary>
    [Category(TestTools)]
    public void LogAnimalSpeed()
    {
        if (GameplaySceneManager.Instance?.StageManager is not { } stage)
        {
            Logger.Warning("Not in gameplay");
            return;
        }

        // The stage can still hold a reference to an animal that has been destroyed, so being
        // non-null is not enough.
        if (stage.currentAnimalInstance is not { } animal || animal.IsDestroyed)
        {
            Logger.Warning("No animal on the hunting ground");
            return;
        }

        // Repeating the command on the same animal adds no second logger, which would log its
        // speed twice a frame.
        if (animal.GetComponent<Debug_AnimalSpeed>() is null)
        {
            animal.SceneObject.AddComponent<Debug_AnimalSpeed>().target = animal.Transform;
        }
    }

    /// <summary>Every line of the run, this session's and the ones before it.</summary>
    [Category(ConsoleCategory)]
    public void CopyAllLogs() => Copy(entries => entries);

    /// <summary>
    /// Plain messages and warnings are left out; asserts and exceptions count as errors.
    /// </summary>
    [Category(ConsoleCategory)]
    public void CopyAllLogErrors() => Copy(entries => entries.Where(e => e.Type is ConsoleLogType.Error or ConsoleLogType.Assert or ConsoleLogType.Exception));

    /// <summary>
    /// With a start index of 120 and 150 entries, the last 30 are copied. An index at or past the
    /// end selects nothing, and Copy then leaves the clipboard alone.
    /// </summary>
    [Category(ConsoleCategory)]
    public void CopyLastSessionLogs() => Copy(entries => entries.Skip(sessionStartIndex));

    /// <summary>One line per entry: its type and message, then where it was written from when that is known.</summary>
    public static string LogLines(IEnumerable<ConsoleLogEntry> entries)
    {
        var text = new StringBuilder();
        foreach (var entry in entries)
        {
            text.Append('[').Append(entry.Type).Append("] ").Append(entry.Message).Append('\n');
            // The trace is trimmed at its end so that its own trailing line break doesn't leave a
            // blank line before the next entry.
            if (!string.IsNullOrWhiteSpace(entry.StackTrace))
            {
                text.Append(entry.StackTrace.TrimEnd()).Append('\n');
            }
        }

        return text.ToString();
    }

    private static void Copy(Func<IReadOnlyList<ConsoleLogEntry>, IEnumerable<ConsoleLogEntry>> choose)
    {
        var entries = DebugConsole.Instance?.Entries;
        // HasCurrent is tested before Current is touched, so the command also ends quietly when no
        // runtime is active.
        var clipboard = Runtime.HasCurrent ? Runtime.Current.Services?.Clipboard : null;
        if (entries is null || entries.Count == 0 || clipboard is null)
        {
            return;
        }

        // The selection is a lazy query; listing it once makes the count and the copied text come
        // from the same entries.
        var chosen = choose(entries).ToList();
        if (chosen.Count > 0)
        {
            clipboard.Text = LogLines(chosen);
        }
    }

    /// <summary>
    /// Shared by cash and gems: the amount is whatever amountToAdd holds at the moment of the call,
    /// and a missing manager makes it a no-op.
    /// </summary>
    private void Collect(ItemKey key) =>
        GameManager.Instance?.ItemsManager?.ItemsGiverHelper.CollectItem(new S_ItemAmount(key, amountToAdd), SourceType.None);
}
