using System.Globalization;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.QuestMissionsBehaviours;
using Trailshot.Engine.Assets;

namespace Systems.QuestMissions.Data;

/// <summary>
/// Reads and checks the quest content at start-up: the definitions, the pool and the two experience
/// tracks. A row or a track that would divide by zero or pay twice is refused with an error line.
/// </summary>
public static class QuestContentLoader
{
    public const string DefinitionsAsset = "Quests/QuestDefinitions";
    public const string PoolAsset = "Quests/QuestPool";
    public const string TracksAsset = "Quests/ExperienceTracks";

    /// <summary>The definitions, each with a tracker template of its kind; unknown kinds are refused.</summary>
    public static List<QuestMissionItemData> LoadDefinitions(DataAssetRegistry? assets, List<string> problems)
    {
        var definitions = new List<QuestMissionItemData>();
        if (Load<QuestDefinitionsAsset>(assets, DefinitionsAsset, problems) is not { } asset)
        {
            return definitions;
        }

        foreach (var entry in asset.definitions)
        {
            if (QuestMissionBehaviourKinds.Create(entry.tracker) is not { } template)
            {
                problems.Add($"{DefinitionsAsset}: quest '{entry.questId}' names the tracker kind '{entry.tracker}', which does not exist");
                continue;
            }

            definitions.Add(new QuestMissionItemData { questId = entry.questId, questBehaviourTemplate = template });
        }

        return definitions;
    }

    /// <summary>The pool rows that have one target above 0 and a progress value to count into.</summary>
    public static List<C_DailyAndWeeklyQuestItemData> LoadPool(DataAssetRegistry? assets, List<string> problems)
    {
        var rows = new List<C_DailyAndWeeklyQuestItemData>();
        if (Load<QuestPoolAsset>(assets, PoolAsset, problems) is not { } asset)
        {
            return rows;
        }

        for (var i = 0; i < asset.quests.Count; i++)
        {
            var row = asset.quests[i];
            if (row is null)
            {
                continue;
            }

            if (row.objectiveAmount is not { Count: > 0 } target || !(target[0] > 0f))
            {
                problems.Add($"{PoolAsset}: quests[{i}] ('{row.questId}'): its target must be above 0");
                continue;
            }

            if (row.currentObjectiveAmountsProgress is not { Count: > 0 })
            {
                problems.Add($"{PoolAsset}: quests[{i}] ('{row.questId}'): it needs a progress value to count into");
                continue;
            }

            rows.Add(row);
        }

        return rows;
    }

    /// <summary>Both tracks, or none when either has no length or pays one threshold twice.</summary>
    public static AllDailyAndWeeklyCurrentSeasonData? LoadTracks(DataAssetRegistry? assets, List<string> problems)
    {
        if (Load<ExperienceTracksAsset>(assets, TracksAsset, problems) is not { } tracks)
        {
            return null;
        }

        var before = problems.Count;
        CheckTrack(tracks.dailyProgressSeasonData, "dailyProgressSeasonData", problems);
        CheckTrack(tracks.weeklyProgressSeasonData, "weeklyProgressSeasonData", problems);
        return problems.Count == before
            ? new AllDailyAndWeeklyCurrentSeasonData { dailyProgressSeasonData = tracks.dailyProgressSeasonData!, weeklyProgressSeasonData = tracks.weeklyProgressSeasonData! }
            : null;
    }

    private static void CheckTrack(C_DailyAndWeeklyProgressSeasonData? track, string name, List<string> problems)
    {
        if (track is null)
        {
            problems.Add($"{TracksAsset}: {name}: missing");
            return;
        }

        if (track.totalXp <= 0)
        {
            problems.Add($"{TracksAsset}: {name}.totalXp: must be above 0");
        }

        // A threshold is the reward's identity in the collected list: two at one threshold would be collected together.
        foreach (var twice in track.allRewardsAndSections.GroupBy(reward => reward.xpForThisReward).Where(group => group.Count() > 1))
        {
            problems.Add($"{TracksAsset}: {name}: two rewards at the threshold {twice.Key.ToString(CultureInfo.InvariantCulture)}");
        }
    }

    private static T? Load<T>(DataAssetRegistry? assets, string name, List<string> problems)
        where T : class
    {
        if (assets is null)
        {
            return null;
        }

        try
        {
            return assets.Load<T>(name);
        }
        catch (DataAssetException e)
        {
            problems.AddRange(e.Problems);
            return null;
        }
        catch (InvalidOperationException e)
        {
            problems.Add($"{name}: {e.Message}");
            return null;
        }
    }
}
