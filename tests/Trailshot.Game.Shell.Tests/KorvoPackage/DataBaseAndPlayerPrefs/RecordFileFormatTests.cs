/*
 * Pins down the record file's format: compact UTF-8 JSON with a fixed field order, encrypted with
 * AES under a key that can be configured. Some tests save through the manager or
 * AESDataClassesHelper and inspect the decrypted bytes; others put a prepared file in place before
 * StartManager and check what the manager then reports. FullRecord supplies a richly filled record
 * for the round trip and for comparing generated with reflection-based JSON code, and TryOpenSsl
 * builds a file with an outside tool. Files and key settings have to be prepared before the load
 * that is meant to see them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Database;
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.AutomaticPopups.Save;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.Leaderboards.Division;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.Save;
using Scripts.Modules.TrophiesModule;
using Scripts.Modules.Tours;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

public sealed class RecordFileFormatTests : IDisposable
{
    /// <summary>
    /// Names in the order they must appear in the file. The comparison is by sequence and exact
    /// case, so a field added, renamed or moved in the record needs the same change here.
    /// </summary>
    private static readonly string[] FieldOrder =
    [
        "playerName", "MatchesCompleted", "MatchesWon", "FirstSessionTime", "TrophiesSaveData", "lastXGamesPrecisions",
        "lastXGamesWinResults", "Items", "ChestsSaveData", "Offers", "MonthlyCardSaveData", "GearSaveData", "tutorialSaveData",
        "tourSaveData", "leaderboardsSaveData", "IsSoundActive", "FreeChestsStack", "LastFreeChestGeneratedTime", "IsFirstFreeChest",
        "LastAdChestCollectedTime", "LastShopAdCollectedTime", "userId", "userSecret", "AutomaticPopupSaveDatas",
        "allCurrentDailyAndWeeklyQuests", "hasUnlockedDailyAndWeeklyMissions", "nextDailyQuestsReset", "nextWeeklyQuestsReset",
        "dailyXpProgressCollectedRewards", "weeklyXpProgressCollectedRewards",
    ];

    // Written by hand as another program would: keys out of the record's order, some missing, one unknown.
    private const string HandWrittenRecord = """
        {"playerName":"Marta","MatchesCompleted":12,"MatchesWon":7,"unknownKey":{"nested":[1,2]},
         "Items":[{"Key":0,"Amount":1500},{"Key":1,"Amount":35.0},{"Key":3,"Amount":120}],
         "lastXGamesPrecisions":[87.5,62.25],"lastXGamesWinResults":[true,false],
         "TrophiesSaveData":{"trophiesPerTour":[{"tourName":"Tour 1","collectedTrophiesAmount":140}]},
         "tourSaveData":{"unlockedTours":[{"tourName":"Tour 1"},{"tourName":"Tour 2"}],"lastTourUnlocked":{"tourName":"Tour 2"}},
         "GearSaveData":{"currentGunName":4,"savedGunsData":[{"gunName":4,"gunLevel":2,"gunCards":9}]},
         "Offers":[{"endOfferTime":"2025-03-10T15:00:00.0000000Z","offerType":0,"hasBeenBought":false}],
         "userId":"u-42","userSecret":"s-42","IsSoundActive":false,"FreeChestsStack":2}
        """;

    private readonly PlayerRecordFixture _record = new();

    public void Dispose() => _record.Dispose();

    [Fact]
    public void A_saved_record_is_compact_UTF8_JSON_of_the_30_fields_in_order_encrypted_with_the_shipped_key()
    {
        var manager = _record.StartManager();

        manager.SaveDataToDatabase();

        var bytes = File.ReadAllBytes(_record.RecordPath);
        // AES works in 16-byte blocks and padding fills the last one, so a whole file's length is
        // a multiple of 16.
        Assert.Equal(0, bytes.Length % 16);
        var plainText = _record.ReadRecordPlainText();
        // 0xEF opens the UTF-8 byte order mark, which a saved file must not carry although a
        // loaded one may.
        Assert.NotEqual(0xEF, plainText[0]);
        var json = Encoding.UTF8.GetString(plainText);
        Assert.DoesNotContain('\n', json);
        Assert.DoesNotContain(": ", json);
        using var document = JsonDocument.Parse(json);
        Assert.Equal(FieldOrder, document.RootElement.EnumerateObject().Select(p => p.Name));
        // The amount is a float, yet a whole value is written as 200 without a decimal part.
        Assert.Equal("""[{"Key":0,"Amount":200}]""", document.RootElement.GetProperty("Items").GetRawText());
    }

    [Fact]
    public void Every_field_comes_back_after_a_save_and_a_load()
    {
        var source = new DatabaseData { databaseData = FullRecord() };
        AESDataClassesHelper.SaveDataToDataBase(source);

        var target = new DatabaseData();
        // Held before the load so that the check below can tell filling the existing object from
        // swapping in a new one; code that keeps a reference to it must see the loaded values.
        var liveObject = target.databaseData;
        Assert.True(AESDataClassesHelper.LoadDataFromDataBase(ref target));

        Assert.Same(liveObject, target.databaseData);
        // Comparing the JSON of both records covers the serialized fields at once; the literal
        // checks after it catch a value that the serializer would lose on both sides alike.
        Assert.Equal(Encoding.UTF8.GetString(RecordJson.Serialize(source.databaseData)), Encoding.UTF8.GetString(RecordJson.Serialize(target.databaseData)));
        var loaded = target.databaseData;
        Assert.Equal([0.1f, 99.99f, 1f], loaded.lastXGamesPrecisions);
        Assert.Equal([ItemKey.CASH, ItemKey.GEM, ItemKey.ShopGoldChest], loaded.Items.Select(i => i.Key));
        // 16,777,216 is 2 to the 24th, the end of the range in which a float holds every whole
        // number exactly.
        Assert.Equal(16_777_216f, loaded.Items[1].Amount);
        Assert.Equal("c1", loaded.ChestsSaveData!.chestSaveDataList[0].id);
        Assert.Equal(ChestPhase.Unlocking, loaded.ChestsSaveData.chestSaveDataList[0].chestPhase);
        Assert.Equal(DivisionTag.EXPERT2, loaded.leaderboardsSaveData!.currentDivision);
        // Larger than an int can hold (2,147,483,647), so the value has to stay a long all the way
        // through.
        Assert.Equal(4_102_444_800L, loaded.leaderboardsSaveData.endWeekLeaderboard);
        Assert.Equal("Row", loaded.leaderboardsSaveData.saved_weeklyLeaderboard.leaderboardSlots[1].playerName);
        // Tour 1 comes from TourSaveData's own start value and Tour 3 from FullRecord. Finding
        // each once shows that loading replaces the default list and does not append to it.
        Assert.Equal(["Tour 1", "Tour 3"], loaded.tourSaveData!.unlockedTours.Select(t => t.tourName));
        Assert.Equal(AmmoType.Inferno, loaded.GearSaveData!.savedAmmoData[1].ammoType);
        Assert.Equal([GunType.AWM_RoyalBlue], loaded.GearSaveData.newGuns);
        Assert.Equal([2.5f], loaded.allCurrentDailyAndWeeklyQuests[0].currentObjectiveAmountsProgress!);
        Assert.Equal("03/10/2025 08:00:00", loaded.nextDailyQuestsReset);
        Assert.Equal([100, 100, 250], loaded.dailyXpProgressCollectedRewards);
    }

    [Fact]
    public void Reals_are_written_in_the_invariant_form_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting uses a decimal comma: 87.5 would become 87,5, which a JSON array reads
        // as two numbers.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var manager = _record.StartManager();
            manager.AddPlayerLastXGamesPrecisions(87.5f);
            manager.SaveDataToDatabase();
        }
        finally
        {
            // Restored even when the save throws, so later code on this thread doesn't inherit the
            // German culture.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Contains("\"lastXGamesPrecisions\":[87.5]", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each tool runs with and without the mark. The openssl cases show that an independent
    /// implementation agrees on cipher, mode, padding and key; the aes cases need nothing
    /// installed.
    /// </summary>
    [Theory]
    [InlineData("openssl", false)]
    [InlineData("openssl", true)]
    [InlineData("aes", false)]
    [InlineData("aes", true)]
    public void A_file_made_by_another_tool_loads_with_or_without_a_byte_order_mark(string tool, bool byteOrderMark)
    {
        // GetPreamble returns the three mark bytes when the encoder was built with true and an
        // empty array with false, so one expression serves both cases.
        var plainText = new UTF8Encoding(byteOrderMark).GetPreamble().Concat(Encoding.UTF8.GetBytes(HandWrittenRecord)).ToArray();
        byte[] file;
        if (tool == "openssl")
        {
            if (!TryOpenSsl(plainText, out file))
            {
                return;
            }
        }
        else
        {
            file = PlayerRecordFixture.EncryptWithShippedKey(plainText);
        }

        File.WriteAllBytes(_record.RecordPath, file);

        var manager = _record.StartManager();

        Assert.Equal("Marta", manager.GetPlayerName());
        Assert.Equal(1500, manager.GetItemAmount(ItemKey.CASH));
        Assert.Equal(35, manager.GetItemAmount(ItemKey.GEM));
        Assert.Equal(140, manager.GetPlayerTotalTrophies());
        Assert.Equal([87.5f, 62.25f], manager.GetPlayerLastXGamesPrecisions());
        Assert.Equal(9, manager.GearSaveData.savedGunsData[0].gunCards);
        // The file gives the offer type only as 0, so this passes only if that number reads as
        // STARTER_SALE.
        Assert.True(manager.HasOfferRunning(OfferType.STARTER_SALE));
        Assert.Equal("u-42", manager.GetUserId);
        Assert.False(manager.IsSoundActive);
        // No copy set aside means the file counted as readable, with its unknown key and its
        // different key order.
        Assert.Empty(_record.SetAsideFiles());
    }

    [Fact]
    public void Keys_missing_from_a_file_keep_the_constructors_values_and_none_becomes_a_new_players_value()
    {
        // A valid file with a single key, so the other values checked below show what the loader
        // falls back on.
        _record.WriteRecordJson("""{"MatchesCompleted":3}""");

        var manager = _record.StartManager();
        var live = _record.Live(manager);

        // The constructor's values, not the new player's: no free chest pending, sound on, no cash.
        Assert.False(manager.IsFirstFreeChest);
        Assert.True(manager.IsSoundActive);
        Assert.Empty(manager.Items);
        Assert.True(manager.GetHasUnlockedDailyAndWeeklyMissions());
        Assert.Equal(3, manager.MatchesCompleted);

        // None in the constructor: a new player's sub-records and empty texts.
        Assert.Equal(string.Empty, manager.GetUserId);
        Assert.Equal(string.Empty, manager.GetUserSecret);
        Assert.Equal(string.Empty, live.FirstSessionTime);
        Assert.Equal(string.Empty, live.LastShopAdCollectedTime);
        Assert.NotNull(live.ChestsSaveData);
        Assert.NotNull(live.GearSaveData);
        Assert.NotNull(live.tutorialSaveData);
        Assert.Equal(["Tour 1"], live.tourSaveData!.unlockedTours.Select(t => t.tourName));
        Assert.Equal(-1, live.leaderboardsSaveData!.currentSeason);
    }

    [Fact]
    public void Explicit_nulls_in_a_file_read_like_missing_keys()
    {
        _record.WriteRecordJson("""{"playerName":null,"Items":null,"ChestsSaveData":null,"tourSaveData":null,"userId":null,"allCurrentDailyAndWeeklyQuests":null}""");

        var manager = _record.StartManager();

        Assert.Empty(manager.Items);
        Assert.Empty(manager.ChestsSaveData.chestSaveDataList);
        Assert.Equal(["Tour 1"], manager.TourSaveData.unlockedTours.Select(t => t.tourName));
        Assert.Equal(string.Empty, manager.GetUserId);
        Assert.Empty(manager.GetCurrentDailyAndWeeklyQuests());
        // Only the prefix is compared. A null name is replaced by a guest name, whereas a null
        // userId just becomes empty text.
        Assert.StartsWith("Guest_", manager.GetPlayerName(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The first valid source wins: the environment beats a valid key file, a malformed value falls
    /// through to the next source, and the shipped key is used when neither source gives a valid
    /// one. The line break in the second row shows that one at the end of the key file is ignored.
    /// </summary>
    [Theory]
    [InlineData("00112233445566778899aabbccddeeff", null, "00112233445566778899aabbccddeeff")]
    [InlineData(null, "ffeeddccbbaa99887766554433221100\n", "ffeeddccbbaa99887766554433221100")]
    [InlineData("00112233445566778899aabbccddeeff", "ffeeddccbbaa99887766554433221100", "00112233445566778899aabbccddeeff")]
    [InlineData("not a key", "ffeeddccbbaa99887766554433221100", "ffeeddccbbaa99887766554433221100")]
    [InlineData("0011", "zz", PlayerRecordFixture.ShippedKeyHex)]
    [InlineData(null, null, PlayerRecordFixture.ShippedKeyHex)]
    public void The_key_comes_from_the_environment_then_the_key_file_then_the_shipped_value(string? environment, string? keyFile, string expected)
    {
        if (environment is not null)
        {
            _record.Environment[RecordKeySetting.EnvironmentVariable] = environment;
        }

        if (keyFile is not null)
        {
            File.WriteAllText(Path.Combine(_record.Folder, RecordKeySetting.KeyFileName), keyFile);
        }

        Assert.Equal(Convert.FromHexString(expected), AESDataStorer.Key);
        // Key and initialization vector hold the same bytes but in separate arrays, so writing
        // into one cannot alter the other.
        Assert.Equal(AESDataStorer.Key, AESDataStorer.IV);
        Assert.NotSame(AESDataStorer.Key, AESDataStorer.IV);
        Assert.DoesNotContain(_record.Logs.Entries, entry => entry.Message.Contains(expected, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_malformed_key_setting_is_reported_without_its_value()
    {
        // 31 hex digits, one short of the 32 that make 16 bytes, so the value looks like a key but
        // is malformed.
        _record.Environment[RecordKeySetting.EnvironmentVariable] = "5c0e7a93d1f24b68a07e39c5d2b1f84";

        // Reading the property is what triggers the lookup and its warning; the fallback key it
        // returns doesn't matter here.
        _ = AESDataStorer.Key;

        Assert.True(_record.Logs.Contains(LogLevel.Warning, RecordKeySetting.EnvironmentVariable));
        // The first eight digits are enough to catch a shortened value in the log as well as the
        // full one.
        Assert.DoesNotContain(_record.Logs.Entries, entry => entry.Message.Contains("5c0e7a93", StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_written_under_a_configured_key_is_read_back_only_with_that_key()
    {
        _record.Environment[RecordKeySetting.EnvironmentVariable] = "00112233445566778899aabbccddeeff";
        var manager = _record.StartManager();
        manager.ChangePlayerName("Configured");

        // The fixture decrypts with the shipped key, which fails on this file; AESDataStorer.Load
        // below uses the configured key and succeeds.
        Assert.Throws<System.Security.Cryptography.CryptographicException>(() => _record.ReadRecordPlainText());
        Assert.Equal("Configured", AESDataStorer.Load<DatabaseDataClass>(_record.RecordPath)!.playerName);
    }

    [Fact]
    public void Neither_the_key_nor_the_plain_text_reaches_the_log()
    {
        // Decrypts well but holds text where a number belongs, so the load takes its failure path,
        // where an error message could quote the content.
        File.WriteAllBytes(_record.RecordPath, PlayerRecordFixture.EncryptWithShippedKey(Encoding.UTF8.GetBytes("""{"playerName":"SecretName","MatchesCompleted":"x"}""")));

        var manager = _record.StartManager();
        manager.ChangePlayerName("AnotherSecret");

        // Guards the next check, which would also pass on an empty log.
        Assert.NotEmpty(_record.Logs.Entries);
        Assert.DoesNotContain(_record.Logs.Entries, entry =>
            entry.Message.Contains("Secret", StringComparison.Ordinal) || entry.Message.Contains("5c0e7a93", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_shipped_first_run_record_is_a_new_players_record()
    {
        var asset = DatabaseData.LoadFirstRunRecord(new Trailshot.Engine.Assets.DataAssetRegistry(Trailshot.Engine.Assets.AssetsFolder.Find()));
        var newPlayer = PlayerRecordFixture.NewPlayerAsset();

        Assert.Equal(Encoding.UTF8.GetString(RecordJson.Serialize(newPlayer.databaseData)), Encoding.UTF8.GetString(RecordJson.Serialize(asset.databaseData)));
        // A fallback to the built-in record would have logged an error and still matched, so the
        // quiet log shows that the asset itself was read.
        Assert.DoesNotContain(_record.Logs.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_missing_first_run_asset_is_reported_and_gives_a_new_players_record()
    {
        var asset = DatabaseData.LoadFirstRunRecord(new Trailshot.Engine.Assets.DataAssetRegistry(_record.Folder));

        Assert.True(_record.Logs.Contains(LogLevel.Error, "DatabaseData.json"));
        Assert.True(asset.databaseData.IsFirstFreeChest);
        Assert.Equal([new S_ItemAmount(ItemKey.CASH, 200f)], asset.databaseData.Items);
    }

    [Fact]
    public void The_generated_record_code_writes_the_same_bytes_as_reflection_and_reads_them_back_equal()
    {
        // Same options as the record's own, with only the type information taken from reflection,
        // so a difference in the bytes comes from the generated code.
        var byReflection = RecordJson.OptionsOver(new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver());
        var full = FullRecord();
        var firstRun = PlayerRecordFixture.NewPlayerAsset();

        var reflected = JsonSerializer.SerializeToUtf8Bytes(full, byReflection);
        Assert.Equal(reflected, RecordJson.Serialize(full));
        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(firstRun, byReflection), RecordJson.Serialize(firstRun));

        // Both readers get the same bytes. Each result is written back by its own writer, then
        // both by the reflection writer, so an error in the generated reader can't be hidden by a
        // matching one in the generated writer.
        var readGenerated = RecordJson.Deserialize<DatabaseDataClass>(reflected);
        var readReflected = JsonSerializer.Deserialize<DatabaseDataClass>(reflected, byReflection);
        Assert.Equal(reflected, RecordJson.Serialize(readGenerated));
        Assert.Equal(reflected, JsonSerializer.SerializeToUtf8Bytes(readReflected, byReflection));
        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(readReflected, byReflection), JsonSerializer.SerializeToUtf8Bytes(readGenerated, byReflection));
        // Makes sure the generated context supplies the type; otherwise the comparisons above
        // would set reflection against itself.
        Assert.Same(RecordJsonContext.Default, RecordJson.Options.GetTypeInfo(typeof(DatabaseDataClass)).OriginatingResolver);
    }

    /// <summary>
    /// Fills the record with values that mostly differ from a new player's, so that a field dropped
    /// on save or load changes the result. The round-trip test repeats some of them literally, such
    /// as Tour 3, EXPERT2 and the doubled 100, so change both together.
    /// </summary>
    private static DatabaseDataClass FullRecord()
    {
        var trophies = new TrophiesSaveData();
        trophies.AddTrophies("Tour 1", 120);
        trophies.AddTrophies("Tour 2", 35);
        var chests = new ChestsSaveData { ftueChests = 2, openedChests = 5 };
        chests.chestSaveDataList.Add(new ChestSaveData
        {
            id = "c1",
            chestId = "gold",
            chestRarity = ChestRarity.Gold,
            chestPhase = ChestPhase.Unlocking,
            unlockTimeInSeconds = 3600,
            unlockingDate = "2025-03-09T17:00:00.0000000+01:00",
            fromTourName = "Tour 2",
        });
        var tours = new TourSaveData();
        tours.unlockedTours.Add(new TourSaveData.TourSaveInfo("Tour 3"));
        tours.lastTourUnlocked = new TourSaveData.TourSaveInfo("Tour 3");
        var leaderboard = new LeaderboardsSaveData
        {
            previousDivision = DivisionTag.EXPERT1,
            currentDivision = DivisionTag.EXPERT2,
            currentSeason = 17,
            startWeekLeaderboard = 4_101_840_000L,
            endWeekLeaderboard = 4_102_444_800L,
        };
        leaderboard.saved_weeklyLeaderboard.leaderboardSlots.Add(new LeaderboardSlotData("Me", true, 1, 900));
        leaderboard.saved_weeklyLeaderboard.leaderboardSlots.Add(new LeaderboardSlotData("Row", false, 2, 800));
        var tutorials = new Scripts.Modules.TutorialModule.TutorialSaveData();
        tutorials.CompletedTutorial("FirstGameplay");
        var offer = new OfferSaveData(OfferType.REWARD_OFFER) { endOfferTime = "2025-03-10T15:00:00.0000000Z", hasBeenBought = true };
        offer.OnBoughtOffer();
        var popup = new AutomaticPopupSaveData("StarterSalePopup");
        popup.SetLastTimeOpen("2025-03-09T15:00:00.0000000Z");
        var quest = new C_DailyAndWeeklyQuestItemData
        {
            title = "Hunt",
            description = "Hunt 3 deer",
            rewardsList = [new S_ItemAmount(ItemKey.dailyMissionsXp, 50f)],
            questType = E_QuesType.DailyQuest,
            questState = E_QuestState.Claimable,
            premium = true,
            hasBeenSeenOnQuestsScreen = true,
            slot = 2,
            objectiveAmount = [3f],
            currentObjectiveAmountsProgress = [2.5f],
            questId = "huntDeer",
            questUniqueId = "huntDeer-1",
        };
        var gear = new GearSaveData
        {
            currentGunName = GunType.SVD,
            currentHunterName = HunterType.Chase,
            currentAmmoName = AmmoType.Inferno,
            savedGunsData = [new GunSaveData { gunName = GunType.SVD, gunLevel = 3, gunCards = 7 }],
            savedHunterData = [new HunterSaveData { hunterName = HunterType.Chase, level = 1, exp = 4 }],
            savedAmmoData = [new AmmoSaveData { ammoType = AmmoType.Starter, ammoAmount = 100 }, new AmmoSaveData { ammoType = AmmoType.Inferno, ammoAmount = 3 }],
            lastAmmoTypeCompletelyUsed = AmmoType.Tracer,
            newGuns = [GunType.AWM_RoyalBlue],
        };
        var record = new DatabaseDataClass
        {
            playerName = "Marta",
            MatchesCompleted = 40,
            MatchesWon = 22,
            FirstSessionTime = "2025-01-01T10:00:00.0000000Z",
            TrophiesSaveData = trophies,
            lastXGamesPrecisions = [0.1f, 99.99f, 1f],
            lastXGamesWinResults = [true, false, true],
            Items = [new S_ItemAmount(ItemKey.CASH, 1234f), new S_ItemAmount(ItemKey.GEM, 16_777_216f), new S_ItemAmount(ItemKey.ShopGoldChest, 1f)],
            ChestsSaveData = chests,
            Offers = [offer],
            GearSaveData = gear,
            tutorialSaveData = tutorials,
            tourSaveData = tours,
            leaderboardsSaveData = leaderboard,
            IsSoundActive = false,
            FreeChestsStack = 3,
            LastFreeChestGeneratedTime = "2025-03-09T12:00:00.0000000Z",
            IsFirstFreeChest = false,
            LastAdChestCollectedTime = "2025-03-08T12:00:00.0000000Z",
            LastShopAdCollectedTime = "2025-03-07T12:00:00.0000000Z",
            userId = "u-1",
            userSecret = "s-1",
            AutomaticPopupSaveDatas = [popup],
            allCurrentDailyAndWeeklyQuests = [quest],
            hasUnlockedDailyAndWeeklyMissions = false,
            nextDailyQuestsReset = "03/10/2025 08:00:00",
            nextWeeklyQuestsReset = "03/15/2025 08:00:00",
            dailyXpProgressCollectedRewards = [100, 100, 250],
            weeklyXpProgressCollectedRewards = [500],
        };
        // MonthlyCardSaveData is absent from the initializer: the record already holds one once it
        // is constructed, and its date is set through its own method, so this has to follow.
        record.MonthlyCardSaveData.SetLastTimeCollectedDailyReward(new DateTime(2025, 3, 9, 9, 0, 0, DateTimeKind.Utc));
        return record;
    }

    /// <summary>
    /// Encrypts through the openssl command line. The result is false when the program can't be
    /// started; a run that ends with an error fails the test instead, so a wrong command is not
    /// mistaken for a missing tool.
    /// </summary>
    private static bool TryOpenSsl(byte[] plainText, out byte[] cipherText)
    {
        cipherText = [];
        // GetTempFileName creates the input file under a unique name; the output path is derived
        // from it, and openssl creates that file.
        var input = Path.GetTempFileName();
        var output = input + ".enc";
        try
        {
            File.WriteAllBytes(input, plainText);
            // ArgumentList passes each item as one argument, so paths with spaces need no quoting;
            // the same hex serves as key and initialization vector.
            var start = new ProcessStartInfo("openssl")
            {
                ArgumentList = { "enc", "-aes-128-cbc", "-K", PlayerRecordFixture.ShippedKeyHex, "-iv", PlayerRecordFixture.ShippedKeyHex, "-in", input, "-out", output },
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null)
            {
                return false;
            }

            // Read to the end before waiting: a child blocked on a full error pipe would never
            // exit.
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            // A failure here is not swallowed below, where only Win32Exception is caught, and the
            // temporary files are still deleted.
            Assert.True(process.ExitCode == 0, "openssl failed: " + errors);

            cipherText = File.ReadAllBytes(output);
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No openssl on this machine: the AES-built cases cover the format.
            return false;
        }
        finally
        {
            // File.Delete does nothing for a missing file, so this also works when openssl never
            // made an output.
            File.Delete(input);
            File.Delete(output);
        }
    }
}
