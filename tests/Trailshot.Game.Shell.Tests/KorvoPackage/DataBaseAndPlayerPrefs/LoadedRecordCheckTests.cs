/*
 * Feeds hand-written record JSON to a starting manager and checks which values it keeps, replaces
 * or drops, and what it logs about them. The JSON has to be written before StartManager, because
 * the manager reads the file as it comes up. After that a test reads the result through the
 * manager, the live record, the logs or the file written back. xUnit builds the class anew for
 * each case, so no record is shared between them.
 */
using System.Text.Json;
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>Values in a record file that no play could have made, as the game finds them after loading it.</summary>
public sealed class LoadedRecordCheckTests : IDisposable
{
    private readonly PlayerRecordFixture _record = new();

    public void Dispose() => _record.Dispose();

    [Theory]
    [InlineData("1e39", 200f)]
    [InlineData("-1e39", 200f)]
    [InlineData("-5", 200f)]
    [InlineData("\"NaN\"", 200f)]
    [InlineData("\"Infinity\"", 200f)]
    [InlineData("0", 0f)]
    [InlineData("3.4028235E+38", 3.4028235E+38f)]
    public void A_cash_amount_that_is_not_finite_or_is_negative_is_refused_with_the_new_players_amount(string amount, float expected)
    {
        // The amount goes in unquoted, so 1e39 arrives as a number beyond a float's largest, about
        // 3.4e38, while the NaN and Infinity rows bring their own quotes and arrive as JSON
        // strings. Key 0 is cash and key 1 is gems.
        _record.WriteRecordJson($$"""{"Items":[{"Key":0,"Amount":{{amount}}},{"Key":1,"Amount":{{amount}}}]}""");

        var manager = _record.StartManager();

        Assert.Equal(expected, manager.Items[0].Amount);
        // An expected 200 doubles as the sign of a refusal: cash then falls back to 200 but gems
        // to 0, and a warning is logged. An accepted amount, 0 or the largest float, is the same
        // for both keys and logs nothing.
        Assert.Equal(expected == 200f ? 0f : expected, manager.Items[1].Amount);
        Assert.Equal(expected == 200f, _record.Logs.Contains(LogLevel.Warning, "which no play can give"));
    }

    [Fact]
    public void A_real_that_runs_past_the_real_range_is_still_written_as_a_JSON_number()
    {
        var manager = _record.StartManager();
        manager.AddItem(new S_ItemAmount(ItemKey.GEM, float.MaxValue), "Test");
        // The second add takes the sum past float.MaxValue, which in float arithmetic gives
        // infinity, a value JSON has no number for. The entry is expected to hold at
        // float.MaxValue instead, and the NaN precision below to be written as 0.
        manager.AddItem(new S_ItemAmount(ItemKey.GEM, float.MaxValue), "Test");
        manager.AddPlayerLastXGamesPrecisions(float.NaN);
        manager.SaveDataToDatabase();

        var json = _record.ReadRecordJson();
        Assert.DoesNotContain("Infinity", json, StringComparison.Ordinal);
        Assert.DoesNotContain("NaN", json, StringComparison.Ordinal);
        using var document = JsonDocument.Parse(json);
        Assert.Equal(float.MaxValue, document.RootElement.GetProperty("Items")[1].GetProperty("Amount").GetSingle());
        Assert.Equal(0f, document.RootElement.GetProperty("lastXGamesPrecisions")[0].GetSingle());
    }

    [Fact]
    public void Recent_precisions_that_are_not_numbers_are_dropped()
    {
        _record.WriteRecordJson("""{"lastXGamesPrecisions":[80,"NaN",70,"-Infinity"]}""");

        var manager = _record.StartManager();

        Assert.Equal([80f, 70f], manager.GetPlayerLastXGamesPrecisions());
    }

    [Theory]
    [InlineData("MatchesCompleted")]
    [InlineData("MatchesWon")]
    [InlineData("FreeChestsStack")]
    public void Counters_stop_at_their_maximum_and_a_negative_one_reads_as_0(string counter)
    {
        _record.WriteRecordJson($$"""{"playerName":"P","{{counter}}":-3}""");
        var manager = _record.StartManager();
        Assert.Equal(0, Counter(counter));

        // Each counter is put at its limit on the live record, since one more plain increment
        // would wrap to -2147483648. AddFreeChestStack comes last because it saves; adding a win
        // result does not, so an earlier save would miss what that call did to MatchesWon.
        _record.Live(manager).MatchesCompleted = int.MaxValue;
        _record.Live(manager).MatchesWon = int.MaxValue;
        _record.Live(manager).FreeChestsStack = int.MaxValue;
        manager.CompleteMatch();
        manager.AddPlayerLastXGamesWinResults(true);
        manager.AddFreeChestStack();

        Assert.Equal(int.MaxValue, Counter(counter));
        Assert.Contains($"\"{counter}\":{int.MaxValue}", _record.ReadRecordJson(), StringComparison.Ordinal);

        int Counter(string name) => name switch
        {
            "MatchesCompleted" => manager.MatchesCompleted,
            "MatchesWon" => manager.MatchesWon,
            _ => manager.FreeChestStack,
        };
    }

    [Fact]
    public void Missing_entries_in_the_gear_lists_are_dropped_and_the_current_gear_keeps_its_records()
    {
        // The current gun 4, hunter 2 and ammo 3 have no entry in the saved lists, so each choice
        // must move to something the player holds. The gun goes to the one saved gun, the ammo to
        // the first saved type, and the hunter to None because its list ends up empty.
        _record.WriteRecordJson("""
            {"GearSaveData":{"currentGunName":4,"currentHunterName":2,"currentAmmoName":3,
             "savedGunsData":[null,{"gunName":5,"gunLevel":1,"gunCards":2},null],
             "savedHunterData":[null],
             "savedAmmoData":[null,{"ammoType":1,"ammoAmount":100},{"ammoType":2,"ammoAmount":-4}],
             "newGuns":null},
             "Offers":[null],"AutomaticPopupSaveDatas":[null],"allCurrentDailyAndWeeklyQuests":[null]}
            """);

        var manager = _record.StartManager();
        var gear = manager.GearSaveData;

        Assert.Equal([GunType.Win70_Pixel], gear.savedGunsData.Select(gun => gun.gunName));
        Assert.Empty(gear.savedHunterData);
        // An entry with a bad amount is kept and its -4 becomes 0; only null entries are dropped.
        Assert.Equal([(AmmoType.Starter, 100), (AmmoType.Ripper, 0)], gear.savedAmmoData.Select(ammo => (ammo.ammoType, ammo.ammoAmount)));
        Assert.Empty(gear.newGuns);
        Assert.Equal(GunType.Win70_Pixel, gear.currentGunName);
        Assert.Equal(HunterType.None, gear.currentHunterName);
        Assert.Equal(AmmoType.Starter, gear.currentAmmoName);
        Assert.Empty(manager.Offers);
        Assert.Empty(manager.AutomaticPopupSaves);
        Assert.Empty(manager.GetCurrentDailyAndWeeklyQuests());
        Assert.True(_record.Logs.Contains(LogLevel.Warning, "missing entries"));
    }

    [Theory]
    [InlineData("""{"playerName":"P","userId":"u-1"}""")]
    [InlineData("""{"playerName":"P","userId":"u-1","userSecret":""}""")]
    [InlineData("""{"playerName":"P","userSecret":"s-1"}""")]
    public void An_id_without_its_secret_or_a_secret_without_its_id_is_not_an_identity(string json)
    {
        _record.WriteRecordJson(json);

        var manager = _record.StartManager();

        Assert.False(manager.HasUserIdentity);
        Assert.Equal((string.Empty, string.Empty), (manager.GetUserId, manager.GetUserSecret));
        // A refused secret must not leak into the log. Only the last row carries s-1, so that is
        // the row this line tests.
        Assert.DoesNotContain(_record.Logs.Entries, entry => entry.Message.Contains("s-1", StringComparison.Ordinal));
    }
}
