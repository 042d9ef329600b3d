using System.Globalization;
using Database;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Scenes;

namespace Trailshot.Demo;

/// <summary>
/// The main menu with chests in every phase: a record of its own, written afresh at each launch so the
/// moments count from now, holds a locked first-time chest of a won match, one unlocking with two hours left, one unlocked and
/// one more locked; two free chests wait on a stack of three and the advertisement chest is off its
/// cooldown. Then the real start-up runs and opens the main menu. "MainMenu/Chests/Waiting" has the
/// same chests, no free chest waiting and the advertisement chest half an hour into its cooldown.
/// </summary>
public static class ChestsDemoScene
{
    public const string Name = "MainMenu/Chests";
    public const int Gems = 60;
    public const int UnlockingSecondsLeft = (2 * 3600) + (5 * 60);

    public const string Waiting = Name + "/Waiting";

    public static void Register(SceneRegistry registry)
    {
        registry.Register(Name, context => Build(context, waiting: false));
        registry.Register(Waiting, context => Build(context, waiting: true));
    }

    private static void Build(SceneBuildContext context, bool waiting)
    {
        DemoRecordFolder.Use(context.Runtime, "chests-demo");
        AESDataClassesHelper.SaveDataToDataBase(Record(DateTime.UtcNow, waiting));
        context.CreateObject("ChestsPlayer").AddComponent<DemoStartUpLoader>();
    }

    public static DatabaseData Record(DateTime utcNow, bool waiting)
    {
        var data = DemoRecords.Returning(800, Gems);
        var record = data.databaseData;
        record.FirstSessionTime = utcNow.AddDays(-2).ToString("o", CultureInfo.InvariantCulture);
        record.IsFirstFreeChest = false;
        record.FreeChestsStack = waiting ? 0 : 2;
        record.LastFreeChestGeneratedTime = utcNow.AddHours(-1).ToString("o", CultureInfo.InvariantCulture);
        record.LastAdChestCollectedTime = waiting ? utcNow.AddMinutes(-30).ToString("o", CultureInfo.InvariantCulture) : string.Empty;
        record.ChestsSaveData = new ChestsSaveData
        {
            ftueChests = 4,
            chestSaveDataList =
            [
                Held("ftue_first", ChestRarity.FTUE, 5, ChestPhase.Locked, null),
                Held("silver", ChestRarity.Silver, 8 * 3600, ChestPhase.Unlocking, utcNow.ToLocalTime().AddSeconds(UnlockingSecondsLeft)),
                Held("wood", ChestRarity.Wood, 3600, ChestPhase.Unlocked, null),
                Held("gold", ChestRarity.Gold, 12 * 3600, ChestPhase.Locked, null),
            ],
        };
        return data;
    }

    private static ChestSaveData Held(string chestId, ChestRarity rarity, int seconds, ChestPhase phase, DateTime? unlocksAt) => new()
    {
        id = Guid.NewGuid().ToString("D"),
        chestId = chestId,
        chestRarity = rarity,
        chestPhase = phase,
        unlockTimeInSeconds = seconds,
        unlockingDate = unlocksAt?.ToString("o", CultureInfo.InvariantCulture) ?? string.Empty,
        fromTourName = "Tour 1",
    };
}
