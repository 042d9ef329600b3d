/*
 * Times the encoding of a record, the durable write of its bytes and the two together, all against
 * one record and one path that Setup prepares. Setup encrypts the record once and keeps the bytes,
 * so DurableWrite carries no encoding cost, and it writes the file once before anything is
 * measured. The benchmarks only read the shared fields, so they can run in any order. Cleanup
 * deletes the temporary folder and resets the static state again.
 */
using BenchmarkDotNet.Attributes;
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Engine.Core;

namespace Trailshot.Bench;

/// <summary>
/// One write-through save of a well-filled player record (every gun, hunter and ammunition type owned,
/// ten quests), split into its two halves: turning the record into file bytes, and the durable write
/// (temporary file flushed to the disk, backup, rename). The first should stay well under a
/// millisecond, leaving the disk flush as the whole cost of a save.
/// </summary>
[MemoryDiagnoser]
public class PlayerRecordSaveBenchmarks
{
    private DatabaseDataClass _record = null!;
    private byte[] _fileBytes = null!;
    private string _folder = null!;
    private string _path = null!;

    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        // Answers null for every variable name, so settings on the machine running the benchmark
        // cannot change what is measured.
        RecordStorageSettings.ReadEnvironment = _ => null;
        _folder = Directory.CreateTempSubdirectory("trailshot-bench-record-").FullName;
        _path = _folder + PlayerKeysData.DataBase.databaseFileName;
        _record = FilledRecord();
        _fileBytes = AESDataStorer.Encrypt(_record);
        // Puts a file at the path beforehand, so that the first measured write already replaces
        // one, as the later ones do.
        DurableRecordWriter.Write(_path, _fileBytes);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_folder, recursive: true);
        StaticState.ResetAll();
    }

    /// <summary>
    /// Returning the array hands the result to BenchmarkDotNet, which keeps the work from being
    /// optimised away.
    /// </summary>
    [Benchmark]
    public byte[] SerialiseAndEncrypt() => AESDataStorer.Encrypt(_record);

    [Benchmark]
    public void DurableWrite() => DurableRecordWriter.Write(_path, _fileBytes);

    [Benchmark]
    public void WholeSave() => AESDataStorer.Save(_record, _path);

    private static DatabaseDataClass FilledRecord()
    {
        var record = new DatabaseDataClass();
        // Reset comes before the assignments so that the values set below are the ones that stay.
        record.Reset();
        record.playerName = "Guest_4821";
        record.FirstSessionTime = "2025-01-01T10:00:00.0000000Z";
        // The amount is 1000 plus the key's numeric value, so a key of value 3 holds 1003.
        record.Items = [.. Enum.GetValues<ItemKey>().Select(key => new S_ItemAmount(key, 1000f + (int)key))];
        // Ten values rising by 5.5, from 40 to 89.5.
        record.lastXGamesPrecisions = [.. Enumerable.Range(0, 10).Select(i => 40f + (i * 5.5f))];
        // Games 0, 3, 6 and 9 are false and the other six true.
        record.lastXGamesWinResults = [.. Enumerable.Range(0, 10).Select(i => i % 3 != 0)];
        // Skip(1) leaves out the lowest value of the gun and ammunition enums. Levels and cards
        // come from the numeric value: a gun of value 12 gets level 2 and 36 cards, an ammunition
        // type of value 4 gets 100 rounds.
        record.GearSaveData = new GearSaveData
        {
            currentGunName = GunType.AWM,
            currentHunterName = HunterType.Chase,
            currentAmmoName = AmmoType.Inferno,
            savedGunsData = [.. Enum.GetValues<GunType>().Skip(1).Select(gun => new GunSaveData { gunName = gun, gunLevel = (int)gun % 10, gunCards = 3 * (int)gun })],
            savedHunterData = [new HunterSaveData { hunterName = HunterType.Chase, level = 4, exp = 12 }],
            savedAmmoData = [.. Enum.GetValues<AmmoType>().Skip(1).Select(ammo => new AmmoSaveData { ammoType = ammo, ammoAmount = 25 * (int)ammo })],
            newGuns = [GunType.AWM_Tech, GunType.M107_Carnage],
        };
        // Quests 0 to 6 are daily and 7 to 9 weekly, with states cycling through 0, 1 and 2.
        // Progress is i % 5, so it stays below the objective of 5. The unique id differs from run
        // to run but always has 40 characters, which keeps the text length the same.
        record.allCurrentDailyAndWeeklyQuests = [.. Enumerable.Range(0, 10).Select(i => new C_DailyAndWeeklyQuestItemData
        {
            title = "Hunt deer " + i,
            description = "Hunt 5 deer with a perfect shot on any tour",
            rewardsList = [new S_ItemAmount(ItemKey.dailyMissionsXp, 50f), new S_ItemAmount(ItemKey.CASH, 250f)],
            questType = i < 7 ? E_QuesType.DailyQuest : E_QuesType.WeeklyQuest,
            questState = (E_QuestState)(i % 3),
            slot = i,
            objectiveAmount = [5f],
            currentObjectiveAmountsProgress = [i % 5],
            questId = "huntDeer",
            questUniqueId = "huntDeer" + Guid.NewGuid().ToString("N"),
        })];
        for (var tour = 1; tour <= 6; tour++)
        {
            record.TrophiesSaveData.AddTrophies("Tour " + tour, 100 * tour);
        }

        return record;
    }
}
