/*
 * Keeps the quest definitions in a list and finds one by a linear search on its id, logging an
 * error and returning null when none matches.
 */
using Trailshot.Engine.Logging;

namespace Systems.QuestMissions.Data;

/// <summary>The quest definitions the quest manager makes trackers from.</summary>
public class AllQuestMissionsData
{
    public List<QuestMissionItemData> allQuestMissions = [];

    public QuestMissionItemData? GetQuestWithId(string? questId)
    {
        // If two definitions share an id, the first in list order wins.
        var found = allQuestMissions.Find(definition => definition.questId == questId);
        if (found is null)
        {
            Logger.Error("ERROR: Couldnt find mission with id: " + questId + " in the all quest missions list, please add the quest with the id to the list");
        }

        return found;
    }
}
