/*
 * Checks the exact texts that gameplay, item, chest and league events leave in the analytics file.
 * The constructor builds one known state, a player record with gear and three completed matches
 * and a game manager holding a tour, and each test calls the event manager and reads the file back
 * through AnalyticsFile. Events whose data is missing must leave an error in the log and nothing
 * in the file. Expected texts therefore depend on the constructor's values as well as on each
 * test's arguments.
 */
using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General.Analytics;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Leaderboards.Division;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.Tours;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.WebService;
using static Scripts.General.Analytics.AnalyticEventsManager;

namespace Trailshot.Game.Tests.Analytics;

public sealed class AnalyticEventsTests : IDisposable
{
    private readonly OnlineFixture _fixture = new();
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly PlayerDataBaseManager _record;
    private readonly GameManager _game;

    /// <summary>
    /// The order matters: the culture is set before any event text is made, and the record exists
    /// before its gear is filled in. The game manager comes last and receives the tour that the
    /// hunt events name.
    /// </summary>
    public AnalyticEventsTests()
    {
        // A culture with a decimal comma, to show event texts do not follow the player's culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        _record = _fixture.StartRecord();
        var gear = _record.GearSaveData;
        (gear.currentGunName, gear.currentAmmoName, gear.currentHunterName) = (GunType.Rem700, AmmoType.Starter, HunterType.Chase);
        // Three completed matches are the source of the "3" in the hunt texts below.
        for (var i = 0; i < 3; i++)
        {
            _record.CompleteMatch();
        }

        var game = _game = _fixture.StartGameManager(new LeaderboardsManager());
        game.gameInfoManager = game.SceneObject.AddComponent<GameInfoManager>();
        // The tour name has a space and the fee is 50, so the events must show "Tour1_50": the
        // space removed and the fee joined on.
        game.gameInfoManager.gameInfo = new GameInfo(new Tour { tourName = "Tour 1", fee = 50 }, new RoundsCombinationData());
    }

    public void Dispose()
    {
        // The current culture belongs to the thread and not to the fixture, so it is put back by
        // hand for whatever runs next.
        CultureInfo.CurrentCulture = _culture;
        _fixture.Dispose();
    }

    [Fact]
    public void A_hunt_start_names_the_tour_with_its_fee_the_gear_and_the_completed_matches()
    {
        AnalyticEventsManager.StartGame();

        var events = AnalyticsFile.Events(_fixture.Folder);
        Assert.Equal(2, events.Count);
        // One call makes two events in a fixed order, progression first and design second. In the
        // start event the match count has the third part to itself, while the end event appends it
        // to the gear.
        Assert.Equal(("Start", "Tour1_50", "Rem700_Starter_Chase", "3"), AnalyticsFile.Progression(events[0]));
        Assert.Equal("hunt_start:Tour1:Rem700:Starter:3", AnalyticsFile.Design(events[1]));
        Assert.True(_fixture.Logs.Contains(LogLevel.Info, "hunt_start:Tour1:Rem700:Starter:3"));
    }

    /// <summary>
    /// The outcome text joins result, game id, cash, chest and score. A null or empty game id is
    /// written as "null", and a null chest drops its part altogether, so the first case gives
    /// "lose_game-0042_Cash_-1_120". The 2.5 case would read "2,5" if the German culture set in the
    /// constructor leaked into the text.
    /// </summary>
    [Theory]
    [InlineData(false, "game-0042", -1f, null, "Fail", "lose_game-0042_Cash_-1_120", "hunt_end:Tour1:lose:game-0042:120")]
    [InlineData(false, null, -1f, null, "Fail", "lose_null_Cash_-1_120", "hunt_end:Tour1:lose:null:120")]
    [InlineData(true, "", 250f, "Gold Chest", "Complete", "win_null_Cash_250_GoldChest_120", "hunt_end:Tour1:win:null:120")]
    [InlineData(true, "g", 2.5f, null, "Complete", "win_g_Cash_2.5_120", "hunt_end:Tour1:win:g:120")]
    public void A_hunt_end_names_the_result_the_game_the_rewards_and_the_score(bool win, string? gameId, float cash, string? chest, string status, string outcome, string design)
    {
        // The game id reaches the event through a static field and not as an argument, so it has
        // to be set before EndGame is called.
        HumanizedMultiplayer.HM_HumanizedMultiplayerManager.gameID = gameId;
        var chestReward = chest is null ? null : new ChestData { chestName = chest };

        AnalyticEventsManager.EndGame(win, 120, new S_ItemAmount(ItemKey.CASH, cash), chestReward);

        var events = AnalyticsFile.Events(_fixture.Folder);
        // The match count 3 is the tail of the second part here, because the third part is taken
        // by the outcome.
        Assert.Equal((status, "Tour1_50", "Rem700_Starter_Chase_3", outcome), AnalyticsFile.Progression(events[0]));
        Assert.Equal(design, AnalyticsFile.Design(events[1]));
    }

    [Fact]
    public void A_reward_in_another_currency_leaves_the_cash_part_empty()
    {
        AnalyticEventsManager.EndGame(true, 7, new S_ItemAmount(ItemKey.GEM, 3f), new ChestData { chestName = "Wood Chest" });

        // The cash part stays in place but empty, hence two underscores in a row: "win_null_",
        // nothing, then "_WoodChest_7". A missing chest behaves differently and leaves no gap.
        Assert.Equal("win_null__WoodChest_7", AnalyticsFile.Progression(AnalyticsFile.Events(_fixture.Folder)[0]).Part3);
    }

    [Fact]
    public void A_match_event_without_a_match_descriptor_is_logged_and_not_sent()
    {
        // Only the match descriptor is taken away; the manager and the record stay, so the error
        // can come from nothing else the constructor prepared.
        Scripts.General.GameManager.Instance!.gameInfoManager!.gameInfo = null;

        AnalyticEventsManager.StartGame();

        Assert.Empty(AnalyticsFile.Events(_fixture.Folder));
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "hunt_start is not sent"));
    }

    [Fact]
    public void Item_chest_and_tutorial_events_have_their_texts()
    {
        AnalyticEventsManager.TutorialStepComplete("step_3");
        AnalyticEventsManager.ItemAcquired(ItemType.AMMO, "Ripper", ItemSource.SHOP, 5);
        AnalyticEventsManager.ItemUpgraded(ItemType.GUN, "Rem700", 3, 4, 1500);
        AnalyticEventsManager.ChestEarned(new ChestData { chestID = "chest_gold" }, ItemSource.ENDGAME, "Tour 1");
        AnalyticEventsManager.ChestOpened(new ChestData { chestName = "Gold Chest" }, 3600);
        // No division catalogue has been set up in this class's constructor, so this sixth call
        // must end in the error log, and only five events are expected below.
        AnalyticEventsManager.LeagueResult(3, true, DivisionTag.BEGINNERS);

        var events = AnalyticsFile.Events(_fixture.Folder);
        // Of the upgrade from level 3 to 4 only the new level and the price 1500 are written. The
        // tour and chest names keep their spaces in these texts, unlike in the hunt events.
        Assert.Equal(
            ["tutorial_step_complete:step_3", "item_acquired:Ammo:Ripper:Shop", "item_upgraded:Gun:Rem700:4:1500", "chest_earned:chest_gold:end_game:Tour 1", "chest_opened:Gold Chest:3600"],
            events.Select(AnalyticsFile.Design));
        // The amount acquired travels as the event's numeric value and is not part of its text.
        Assert.Equal(5.0, (double?)events[1]["value"]);
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "league_result is not sent"));
    }

    /// <summary>
    /// The last case casts numbers to the enums to stand for values without a name; they must give
    /// "Other" just as NONE does, and not the bare number.
    /// </summary>
    [Theory]
    [InlineData(ItemType.GUN, ItemSource.CHEST, "item_acquired:Gun:Win70:Chest")]
    [InlineData(ItemType.HUNTER, ItemSource.ENDGAME, "item_acquired:Hunter:Win70:end_game")]
    [InlineData(ItemType.NONE, ItemSource.NONE, "item_acquired:Other:Win70:Other")]
    [InlineData((ItemType)9, (ItemSource)7, "item_acquired:Other:Win70:Other")]
    public void Item_types_and_sources_outside_their_names_are_written_as_other(ItemType type, ItemSource source, string text)
    {
        AnalyticEventsManager.ItemAcquired(type, "Win70", source, 1);

        Assert.Equal(text, AnalyticsFile.Design(Assert.Single(AnalyticsFile.Events(_fixture.Folder))));
    }

    /// <summary>
    /// The text holds the season, the change and the new score: 400 - 250 = 150. A player missing
    /// from the earlier board counts as -1, so a first score of 30 gives a change of 31. Equal
    /// scores send nothing.
    /// </summary>
    [Theory]
    [InlineData(250, 400, "league_progress:12:150:400")]
    [InlineData(-1, 30, "league_progress:12:31:30")]
    [InlineData(400, 400, null)]
    public void League_progress_is_sent_only_when_the_score_changed(int before, int now, string? text)
    {
        _record.LeaderboardSaveData.currentSeason = 12;
        var leagues = _game.LeaderboardsManager!;
        (leagues.previousWeeklyLeaderboard, leagues.weeklyLeaderboard) = (BoardWithThePlayerAt(before), BoardWithThePlayerAt(now));

        AnalyticEventsManager.LeagueProgress();

        Assert.Equal(text is null ? [] : [text], AnalyticsFile.Events(_fixture.Folder).Select(AnalyticsFile.Design));
    }

    /// <summary>
    /// Every space goes, including doubled and trailing ones: "Master  Elite " becomes
    /// "MasterElite".
    /// </summary>
    [Theory]
    [InlineData(1, true, "Gold League", "league_result:1:True:GoldLeague")]
    [InlineData(17, false, "Master  Elite ", "league_result:17:False:MasterElite")]
    public void A_league_result_names_the_position_the_change_and_the_new_division(int position, bool changed, string divisionName, string text)
    {
        // The wrong division stands first, so the test fails if the name is taken by place in the
        // list instead of by its tag.
        _game.leaderboardInfoData = new LeaderboardInfoData
        {
            divisionsData =
            [
                new DivisionData { division = DivisionTag.ROOKIE1, divisionName = "Not this one" },
                new DivisionData { division = DivisionTag.BEGINNERS, divisionName = divisionName },
            ],
        };

        AnalyticEventsManager.LeagueResult(position, changed, DivisionTag.BEGINNERS);

        Assert.Equal(text, AnalyticsFile.Design(Assert.Single(AnalyticsFile.Events(_fixture.Folder))));
    }

    [Fact]
    public void League_events_are_not_sent_while_the_league_boards_or_the_division_catalogue_are_missing()
    {
        (_game.LeaderboardsManager!.previousWeeklyLeaderboard, _game.LeaderboardsManager.weeklyLeaderboard) = (null, BoardWithThePlayerAt(400));

        AnalyticEventsManager.LeagueProgress();
        AnalyticEventsManager.LeagueResult(1, true, DivisionTag.BEGINNERS);

        Assert.Empty(AnalyticsFile.Events(_fixture.Folder));
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "[Analytics] league_progress is not sent"));
        // The tag is in the message, so this passes only if the call got as far as looking for the
        // division.
        Assert.True(_fixture.Logs.Contains(LogLevel.Error, "[Analytics] league_result is not sent: there is no division BEGINNERS."));
    }

    // A board where the player's row has this score; -1 leaves the player off the board.
    private static LeaderboardData BoardWithThePlayerAt(int score)
    {
        // The rival holds the first row with a far higher score, so a reader that takes the first
        // row instead of the player's own would report 9000.
        var board = new LeaderboardData { leaderboardSlots = [new LeaderboardSlotData("Rival", false, 1, 9000)] };
        if (score >= 0)
        {
            board.leaderboardSlots.Add(new LeaderboardSlotData("Me", true, 2, score));
        }

        return board;
    }
}
