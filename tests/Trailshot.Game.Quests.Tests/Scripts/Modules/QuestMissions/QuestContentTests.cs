/*
 * Checks the loader for quest definitions, the quest pool and the progress tracks, both with small
 * faulty JSON files and with the shipped content. The loader reports faults by adding to a list of
 * problems instead of throwing, so tests compare that list as well as the result. A faulty pool
 * row is dropped alone, whereas a faulty track makes the whole load return null. The last test
 * takes a quest's card through the saved record.
 */
using Scripts.General;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.DailyAndWeeklyQuests.Cards;
using Systems.QuestMissions.Data;
using Trailshot.Engine.Assets;
using Trailshot.Game.Tests.QuestMissions.Support;

namespace Trailshot.Game.Tests.QuestMissions;

public sealed class QuestContentTests : IDisposable
{
    /// <summary>
    /// Each test gets an empty asset folder of its own, so a registry built on it sees only what
    /// Write put there.
    /// </summary>
    private readonly string _assets = Directory.CreateTempSubdirectory("trailshot-quest-content-").FullName;

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    /// <summary>
    /// The first row of each pool is faulty: a target of 0, no target at all, or no progress value.
    /// The second row is valid and must load regardless.
    /// </summary>
    [Theory]
    [InlineData("""{ "quests": [ { "questId": "playHunts", "objectiveAmount": [0], "currentObjectiveAmountsProgress": [0] }, { "questId": "winMatches", "objectiveAmount": [2], "currentObjectiveAmountsProgress": [0] } ] }""", "quests[0] ('playHunts'): its target must be above 0")]
    [InlineData("""{ "quests": [ { "questId": "playHunts", "currentObjectiveAmountsProgress": [0] }, { "questId": "winMatches", "objectiveAmount": [2], "currentObjectiveAmountsProgress": [0] } ] }""", "quests[0] ('playHunts'): its target must be above 0")]
    [InlineData("""{ "quests": [ { "questId": "playHunts", "objectiveAmount": [3] }, { "questId": "winMatches", "objectiveAmount": [2], "currentObjectiveAmountsProgress": [0] } ] }""", "quests[0] ('playHunts'): it needs a progress value to count into")]
    public void A_pool_row_that_could_never_be_counted_is_refused_and_the_others_load(string pool, string problem)
    {
        Write(QuestContentLoader.PoolAsset, pool);
        var problems = new List<string>();

        var rows = QuestContentLoader.LoadPool(new DataAssetRegistry(_assets), problems);

        // The refused row is left out and exactly one problem is reported, prefixed with the
        // asset's name so that the faulty file can be found.
        Assert.Equal(["winMatches"], rows.Select(r => r.questId!));
        Assert.Equal([QuestContentLoader.PoolAsset + ": " + problem], problems);
    }

    /// <summary>
    /// The first case has two distinct thresholds, 25 and 50, so only the zero length is at fault;
    /// the second has a valid length of 100 but puts both rewards at 50.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 50, "dailyProgressSeasonData.totalXp: must be above 0")]
    [InlineData(100, 50, 50, "dailyProgressSeasonData: two rewards at the threshold 50")]
    public void A_track_without_length_or_with_one_threshold_twice_is_refused(int totalXp, int first, int second, string problem)
    {
        // With two dollar signs only doubled braces insert a value, so the single braces stay
        // plain JSON. The weekly track is valid, which shows that one bad track is enough to
        // refuse both.
        Write(QuestContentLoader.TracksAsset, $$"""
            {
              "dailyProgressSeasonData": { "totalXp": {{totalXp}}, "allRewardsAndSections": [ { "reward": { "Key": "GEM", "Amount": 5 }, "xpForThisReward": {{first}} }, { "reward": { "Key": "CASH", "Amount": 50 }, "xpForThisReward": {{second}} } ] },
              "weeklyProgressSeasonData": { "totalXp": 500, "allRewardsAndSections": [] }
            }
            """);
        var problems = new List<string>();

        var tracks = QuestContentLoader.LoadTracks(new DataAssetRegistry(_assets), problems);

        Assert.Null(tracks);
        Assert.Equal([QuestContentLoader.TracksAsset + ": " + problem], problems);
    }

    [Fact]
    public void The_shipped_content_defines_every_pool_quest_and_loads_without_a_problem()
    {
        var assets = new DataAssetRegistry(AssetsFolder.Find());
        var problems = new List<string>();

        var definitions = QuestContentLoader.LoadDefinitions(assets, problems);
        var pool = QuestContentLoader.LoadPool(assets, problems);
        var tracks = QuestContentLoader.LoadTracks(assets, problems);

        Assert.Empty(problems);
        Assert.NotNull(tracks);
        // Counts distinct tracker types and not definitions, so several quests may share a type;
        // the number must change when a type is added to or dropped from the shipped content.
        Assert.Equal(13, definitions.Select(d => d.questBehaviourTemplate!.GetType()).Distinct().Count());
        // A pool quest without a definition would have no template to make its tracker from.
        Assert.All(pool, row => Assert.Contains(definitions, d => d.questId == row.questId));
        Assert.Single(pool, row => row.questId == "watchAds");
    }

    [Fact]
    public void A_saved_watch_advertisement_quest_keeps_its_card_in_a_later_run()
    {
        using var quests = new QuestsFixture();
        var watch = GameManager.Instance!.AllDailyAndWeeklyQuestsData!.allQuestsDataFromExcell.Single(row => row.questId == "watchAds");
        Assert.Same(QuestCardTemplates.WatchAd, watch.overrideQuestItemCard);
        var quest = QuestsFixture.Quest("watchAds", 3f);
        quest.overrideQuestItemCard = QuestCardTemplates.WatchAd;
        quests.UseQuests(quest);

        // Reads the record again as a later run would, so the card must come back as the very same
        // template object and not as a lookalike.
        quests.Record.LoadDataFromDatabase();

        Assert.Same(QuestCardTemplates.WatchAd, Assert.Single(quests.Saved).overrideQuestItemCard);
    }

    /// <summary>
    /// Replaces any earlier file of that asset. The folder is created first because an asset name
    /// may contain subfolders.
    /// </summary>
    private void Write(string asset, string json)
    {
        var path = Path.Combine(_assets, asset + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }
}
