/*
 * Loads records holding broken values and checks that each is mended with a warning, and that
 * values made by play pass through unchanged. Every row of Mends pairs a JSON text with a check:
 * Rows hands the names to xUnit, and the theory looks the row up, writes its JSON, starts the
 * manager and runs the check on the live record. The expected moments depend on the fixture's
 * fixed clock, which Now and NowSeconds repeat. A new kind of mend needs only a new row.
 */
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Leaderboards;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>
/// Missing list entries, moments that cannot be read or lie past any the game could have written, and
/// counts out of their range, as the game finds them after loading a record; and the values play
/// does make, which are left as they are.
/// </summary>
public sealed class LoadedRecordMendTests : IDisposable
{
    // The fixture's clock: 2025-03-09 15:00 UTC, 08:00 in Los Angeles.
    private const string Now = "2025-03-09T15:00:00.0000000Z";
    /// <summary>
    /// The same instant as Now in Unix seconds, the unit of the leaderboard weeks: 1,741,478,400 is
    /// midnight UTC on 9 March, and 15 hours add 54,000. Change the two together.
    /// </summary>
    private const long NowSeconds = 1_741_532_400;
    /// <summary>
    /// The last moment a DateTime can hold. It parses without error, so it tests the horizon and
    /// not the handling of unreadable text.
    /// </summary>
    private const string FarFuture = "9999-12-31T23:59:59.9999999Z";

    /// <summary>
    /// Keyed by the sentence that names the case, so a failing row says in the test output what was
    /// not mended.
    /// </summary>
    private static readonly Dictionary<string, Mend> Mends = new()
    {
        ["missing tutorials, tours and board rows are dropped, and the first and last tours come back"] = new(
            """
            {"tutorialSaveData":{"tutorialsCompleted":[null,"FirstGameplay"]},
             "tourSaveData":{"unlockedTours":[null,{"tourName":"Tour 2"}],"lastTourUnlocked":null},
             "leaderboardsSaveData":{"saved_weeklyLeaderboard":{"leaderboardSlots":[null,{"playerName":null,"isPlayer":true,"position":3,"score":7}]}}}
            """,
            record =>
            {
                Assert.Equal(["FirstGameplay"], record.tutorialSaveData!.tutorialsCompleted);
                // The file holds only Tour 2, so Tour 1 must be added in front of it, and the null
                // last tour is filled with Tour 2, the last one in the list.
                Assert.Equal(["Tour 1", "Tour 2"], record.tourSaveData!.unlockedTours.Select(tour => tour.tourName));
                Assert.Equal("Tour 2", record.tourSaveData.lastTourUnlocked.tourName);
                var row = Assert.Single(record.leaderboardsSaveData!.saved_weeklyLeaderboard.leaderboardSlots);
                // A null row is dropped, but a row that merely lacks its name stays, with an empty
                // name and its position intact.
                Assert.Equal((string.Empty, 3), (row.playerName, row.position));
            }),
        ["moments of what happened: unreadable ones are never, ones past the horizon are now"] = new(
            $$"""
            {"FirstSessionTime":"{{FarFuture}}","LastFreeChestGeneratedTime":"yesterday","LastAdChestCollectedTime":"{{FarFuture}}",
             "LastShopAdCollectedTime":"31/31/2025","MonthlyCardSaveData":{"lastTimeCollectedDailyReward":"{{FarFuture}}"},
             "AutomaticPopupSaveDatas":[{"popupKey":null,"lastAutomaticOpenTime":"soon"}]}
            """,
            record =>
            {
                // Two different mends: text that is no date becomes empty, which means it never
                // happened, while a readable date too far ahead is pulled back to the clock's
                // present.
                Assert.Equal((Now, string.Empty, Now, string.Empty), (record.FirstSessionTime, record.LastFreeChestGeneratedTime, record.LastAdChestCollectedTime, record.LastShopAdCollectedTime));
                Assert.Equal(Now, record.MonthlyCardSaveData.lastTimeCollectedDailyReward);
                Assert.Equal((string.Empty, string.Empty), (record.AutomaticPopupSaveDatas[0].popupKey, record.AutomaticPopupSaveDatas[0].lastAutomaticOpenTime));
            }),
        ["an offer's end that cannot be read or lies past the horizon is over now"] = new(
            $$"""{"Offers":[{"endOfferTime":"never","offerType":0},{"endOfferTime":"{{FarFuture}}","offerBoughtTime":"{{FarFuture}}","offerType":1,"hasBeenBought":true}]}""",
            record =>
            {
                // Unlike the moments of past events, an unreadable end becomes now and not empty,
                // so both offers are over as soon as the record is loaded.
                Assert.Equal([Now, Now], record.Offers.Select(offer => offer.endOfferTime));
                Assert.Equal(Now, record.Offers[1].offerBoughtTime);
            }),
        ["reset instants that cannot be read or lie past the horizon are dropped, so the reset comes at once"] = new(
            """{"nextDailyQuestsReset":"12/31/9999 08:00:00","nextWeeklyQuestsReset":"the 8th"}""",
            record => Assert.Equal((string.Empty, string.Empty), (record.nextDailyQuestsReset, record.nextWeeklyQuestsReset))),
        ["an unlocking chest far past its whole time unlocks its whole time from now"] = new(
            $$$"""{"ChestsSaveData":{"chestSaveDataList":[{"id":"c-1","chestPhase":1,"unlockTimeInSeconds":3600,"unlockingDate":"{{{FarFuture}}}"}]}}""",
            record => Assert.Equal(3600, record.ChestsSaveData!.chestSaveDataList[0].GetSecondsToUnlock(), precision: 3)),
        ["week moments no date holds: no week is held, and no ended week is owed again"] = new(
            """
            {"leaderboardsSaveData":{"startWeekLeaderboard":-99999999999,"endWeekLeaderboard":9223372036854775807,"settledWeekEnd":9223372036854775807,
             "owedWeekEnd":{"weekEnd":9223372036854775807,"finalBoard":{"leaderboardSlots":null}}}}
            """,
            record =>
            {
                var league = record.leaderboardsSaveData!;
                // The start lies thousands of years before year 1 and the end is the largest long,
                // so neither converts to a date. Both bounds fall back to NoWeekBound together.
                Assert.Equal((LeaderboardsSaveData.NoWeekBound, LeaderboardsSaveData.NoWeekBound), (league.startWeekLeaderboard, league.endWeekLeaderboard));
                // Both ends are pulled back to the same second. The owed week then ends no later
                // than the settled one, so it is not owed again.
                Assert.Equal((NowSeconds, NowSeconds), (league.settledWeekEnd, league.owedWeekEnd!.weekEnd));
                Assert.Empty(league.owedWeekEnd.finalBoard.leaderboardSlots);
            }),
        ["counts below 0 are 0"] = new(
            """
            {"TrophiesSaveData":{"trophiesPerTour":[{"tourName":"Tour 1","collectedTrophiesAmount":-4}]},
             "ChestsSaveData":{"chestSaveDataList":[{"id":"c-1","unlockTimeInSeconds":-60}],"ftueChests":-1,"openedChests":-2},
             "GearSaveData":{"savedGunsData":[{"gunName":1,"gunLevel":-3,"gunCards":-7}],"savedHunterData":[{"hunterName":1,"level":-1,"exp":-2}]}}
            """,
            record =>
            {
                Assert.Equal(0, record.TrophiesSaveData.trophiesPerTour[0].collectedTrophiesAmount);
                var chests = record.ChestsSaveData!;
                // Negative counts are raised to 0 one by one, in the chest totals as well as
                // inside each chest, and the entries holding them are kept.
                Assert.Equal((0, 0, 0), (chests.ftueChests, chests.openedChests, chests.chestSaveDataList[0].unlockTimeInSeconds));
                var gear = record.GearSaveData!;
                Assert.Equal((0, 0, 0, 0), (gear.savedGunsData[0].gunLevel, gear.savedGunsData[0].gunCards, gear.savedHunterData[0].level, gear.savedHunterData[0].exp));
            }),
    };

    private readonly PlayerRecordFixture _record = new();

    /// <summary>
    /// Only the names are passed to xUnit, as the rows hold delegates, which it cannot serialize to
    /// list the cases one by one.
    /// </summary>
    public static TheoryData<string> Rows() => [.. Mends.Keys];

    public void Dispose() => _record.Dispose();

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_is_mended_with_a_warning(string row)
    {
        var mend = Mends[row];
        _record.WriteRecordJson(mend.Json);

        var manager = _record.StartManager();

        // The check looks at the live record, where the raw stored fields can be seen, instead of
        // going through the manager's getters.
        mend.Check(_record.Live(manager));
        Assert.True(_record.Logs.Contains(LogLevel.Warning, "[Record] "), "no mend was told");
    }

    [Fact]
    public void Values_play_makes_are_left_as_they_are()
    {
        // Values that look odd but are legitimate. The free chest moment is an hour ahead of the
        // clock, and the unlocking date is 15:30 UTC written with an offset, half an hour ahead.
        // An offer may have an empty end or the default date as its bought time, and the reset
        // instants are month-first with no zone.
        const string Json = """
            {"playerName":"P","FirstSessionTime":"2024-03-09T15:00:00.0000000Z","LastFreeChestGeneratedTime":"2025-03-09T16:00:00.0000000Z",
             "Offers":[{"endOfferTime":"2025-03-12T15:00:00.0000000Z","offerType":0},{"endOfferTime":"","offerBoughtTime":"0001-01-01T00:00:00.0000000","offerType":2}],
             "ChestsSaveData":{"chestSaveDataList":[{"id":"c-1","chestPhase":1,"unlockTimeInSeconds":3600,"unlockingDate":"2025-03-09T16:30:00.0000000+01:00"}],"ftueChests":2},
             "nextDailyQuestsReset":"03/10/2025 08:00:00","nextWeeklyQuestsReset":"03/15/2025 08:00:00",
             "leaderboardsSaveData":{"startWeekLeaderboard":2147483647,"endWeekLeaderboard":2147483647,"settledWeekEnd":1741478400,
              "owedWeekEnd":{"weekEnd":1741478400,"finalBoard":{"leaderboardSlots":[]}}}}
            """;
        _record.WriteRecordJson(Json);

        var live = _record.Live(_record.StartManager());

        // The theory above looks for this same prefix, so a mend of any value here would show up
        // as a warning.
        Assert.DoesNotContain(_record.Logs.Messages(LogLevel.Warning), message => message.StartsWith("[Record] ", StringComparison.Ordinal));
        Assert.Equal("2025-03-09T16:00:00.0000000Z", live.LastFreeChestGeneratedTime);
        // The text is compared exactly: a valid date must keep its own offset and not be rewritten
        // in UTC.
        Assert.Equal("2025-03-09T16:30:00.0000000+01:00", live.ChestsSaveData!.chestSaveDataList[0].unlockingDate);
        Assert.Equal(ChestPhase.Unlocking, live.ChestsSaveData.chestSaveDataList[0].chestPhase);
        Assert.Equal(("03/10/2025 08:00:00", "03/15/2025 08:00:00"), (live.nextDailyQuestsReset, live.nextWeeklyQuestsReset));
        Assert.Equal(1_741_478_400, live.leaderboardsSaveData!.owedWeekEnd!.weekEnd);
    }

    [Fact]
    public void Trophies_far_past_any_tours_most_add_up_to_the_largest_count_rather_than_a_negative_one()
    {
        // Each amount fits an int, so neither is out of range by itself, but their sum of
        // 4,000,000,000 would wrap to -294,967,296.
        _record.WriteRecordJson("""{"TrophiesSaveData":{"trophiesPerTour":[{"tourName":"Tour 1","collectedTrophiesAmount":2000000000},{"tourName":"Tour 2","collectedTrophiesAmount":2000000000}]}}""");

        Assert.Equal(int.MaxValue, _record.StartManager().GetPlayerTotalTrophies());
    }

    /// <summary>A record holding values to mend, and what shows them mended.</summary>
    private sealed record Mend(string Json, Action<DatabaseDataClass> Check);
}
