using Scripts.Modules.AutomaticPopups.Save;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.MonthlyCard;
using Scripts.Modules.Offers.Save;
using Scripts.Modules.TrophiesModule;
using Scripts.Modules.Tours;
using Scripts.Modules.TutorialModule;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Engine.Logging;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// The whole saved state of one player. The 30 fields are the record file's keys, in this order.
/// A constructed record holds what a reader keeps for a key missing from a file; <see cref="Reset"/>
/// gives a new player's values.
/// </summary>
public class DatabaseDataClass
{
    /// <summary>A new player's one item.</summary>
    public const float NewPlayerCash = 200f;

    public string? playerName;
    public int MatchesCompleted;
    public int MatchesWon;

    /// <summary>The first start, UTC, as round-trip text; empty until set.</summary>
    public string? FirstSessionTime;
    public TrophiesSaveData TrophiesSaveData = new();

    /// <summary>Precision of the latest matches, oldest first.</summary>
    public List<float> lastXGamesPrecisions = [];

    /// <summary>Results of the latest matches, oldest first.</summary>
    public List<bool> lastXGamesWinResults = [];

    /// <summary>One entry per item key, in order of first use.</summary>
    public List<S_ItemAmount> Items = [];
    public ChestsSaveData? ChestsSaveData;
    public List<OfferSaveData> Offers = [];
    public MonthlyCardSaveData MonthlyCardSaveData = new();
    public GearSaveData? GearSaveData;
    public TutorialSaveData? tutorialSaveData;
    public TourSaveData? tourSaveData;
    public LeaderboardsSaveData? leaderboardsSaveData;
    public bool IsSoundActive = true;
    public int FreeChestsStack;
    public string? LastFreeChestGeneratedTime;

    /// <summary>False when constructed, so a file without the key reads as "a free chest was already added".</summary>
    public bool IsFirstFreeChest;
    public string? LastAdChestCollectedTime;
    public string? LastShopAdCollectedTime;

    /// <summary>Empty while the device is not registered with the web service.</summary>
    public string? userId;
    public string? userSecret;
    public List<AutomaticPopupSaveData> AutomaticPopupSaveDatas = [];
    public List<C_DailyAndWeeklyQuestItemData> allCurrentDailyAndWeeklyQuests = [];
    public bool hasUnlockedDailyAndWeeklyMissions = true;

    /// <summary>The next daily reset instant as "MM/dd/yyyy HH:mm:ss"; empty before the first.</summary>
    public string nextDailyQuestsReset = string.Empty;
    public string nextWeeklyQuestsReset = string.Empty;
    public List<int> dailyXpProgressCollectedRewards = [];
    public List<int> weeklyXpProgressCollectedRewards = [];

    /// <summary>A new player's record. An editing command; the first-run record is the data asset.</summary>
    public void Reset()
    {
        playerName = string.Empty;
        MatchesCompleted = 0;
        MatchesWon = 0;
        FirstSessionTime = string.Empty;
        TrophiesSaveData = new TrophiesSaveData();
        lastXGamesPrecisions = [];
        lastXGamesWinResults = [];
        Items = [new S_ItemAmount(ItemKey.CASH, NewPlayerCash)];
        ChestsSaveData = new ChestsSaveData();
        Offers = [];
        MonthlyCardSaveData = new MonthlyCardSaveData();
        GearSaveData = new GearSaveData();
        tutorialSaveData = new TutorialSaveData();
        tourSaveData = new TourSaveData();
        leaderboardsSaveData = new LeaderboardsSaveData();
        IsSoundActive = true;
        FreeChestsStack = 0;
        LastFreeChestGeneratedTime = string.Empty;
        IsFirstFreeChest = true;
        LastAdChestCollectedTime = string.Empty;
        LastShopAdCollectedTime = string.Empty;
        userId = string.Empty;
        userSecret = string.Empty;
        AutomaticPopupSaveDatas = [];
        allCurrentDailyAndWeeklyQuests = [];
        hasUnlockedDailyAndWeeklyMissions = true;
        nextDailyQuestsReset = string.Empty;
        nextWeeklyQuestsReset = string.Empty;
        dailyXpProgressCollectedRewards = [];
        weeklyXpProgressCollectedRewards = [];
        Logger.Info("Database Reset Successfuly!!");
    }

    /// <summary>
    /// Fills what a file left as none: a field a constructed record leaves empty gets the new
    /// player's value (so no part of the game meets a missing sub-record, and a missing user id still
    /// means "not registered"); any other field gets the constructor's value back.
    /// </summary>
    public void FillMissingValues()
    {
        playerName ??= string.Empty;
        FirstSessionTime ??= string.Empty;
        TrophiesSaveData ??= new TrophiesSaveData();
        lastXGamesPrecisions ??= [];
        lastXGamesWinResults ??= [];
        Items ??= [];
        ChestsSaveData ??= new ChestsSaveData();
        Offers ??= [];
        MonthlyCardSaveData ??= new MonthlyCardSaveData();
        GearSaveData ??= new GearSaveData();
        tutorialSaveData ??= new TutorialSaveData();
        tourSaveData ??= new TourSaveData();
        leaderboardsSaveData ??= new LeaderboardsSaveData();
        LastFreeChestGeneratedTime ??= string.Empty;
        LastAdChestCollectedTime ??= string.Empty;
        LastShopAdCollectedTime ??= string.Empty;
        userId ??= string.Empty;
        userSecret ??= string.Empty;
        AutomaticPopupSaveDatas ??= [];
        allCurrentDailyAndWeeklyQuests ??= [];
        nextDailyQuestsReset ??= string.Empty;
        nextWeeklyQuestsReset ??= string.Empty;
        dailyXpProgressCollectedRewards ??= [];
        weeklyXpProgressCollectedRewards ??= [];
    }

    /// <summary>Copies the 30 field values into <paramref name="target"/>: sub-records and lists are shared, not copied.</summary>
    public void CopyFieldsTo(DatabaseDataClass target)
    {
        target.playerName = playerName;
        target.MatchesCompleted = MatchesCompleted;
        target.MatchesWon = MatchesWon;
        target.FirstSessionTime = FirstSessionTime;
        target.TrophiesSaveData = TrophiesSaveData;
        target.lastXGamesPrecisions = lastXGamesPrecisions;
        target.lastXGamesWinResults = lastXGamesWinResults;
        target.Items = Items;
        target.ChestsSaveData = ChestsSaveData;
        target.Offers = Offers;
        target.MonthlyCardSaveData = MonthlyCardSaveData;
        target.GearSaveData = GearSaveData;
        target.tutorialSaveData = tutorialSaveData;
        target.tourSaveData = tourSaveData;
        target.leaderboardsSaveData = leaderboardsSaveData;
        target.IsSoundActive = IsSoundActive;
        target.FreeChestsStack = FreeChestsStack;
        target.LastFreeChestGeneratedTime = LastFreeChestGeneratedTime;
        target.IsFirstFreeChest = IsFirstFreeChest;
        target.LastAdChestCollectedTime = LastAdChestCollectedTime;
        target.LastShopAdCollectedTime = LastShopAdCollectedTime;
        target.userId = userId;
        target.userSecret = userSecret;
        target.AutomaticPopupSaveDatas = AutomaticPopupSaveDatas;
        target.allCurrentDailyAndWeeklyQuests = allCurrentDailyAndWeeklyQuests;
        target.hasUnlockedDailyAndWeeklyMissions = hasUnlockedDailyAndWeeklyMissions;
        target.nextDailyQuestsReset = nextDailyQuestsReset;
        target.nextWeeklyQuestsReset = nextWeeklyQuestsReset;
        target.dailyXpProgressCollectedRewards = dailyXpProgressCollectedRewards;
        target.weeklyXpProgressCollectedRewards = weeklyXpProgressCollectedRewards;
    }
}
