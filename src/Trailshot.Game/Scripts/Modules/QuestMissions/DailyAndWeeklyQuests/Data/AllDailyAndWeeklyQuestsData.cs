/*
 * Holds the pool rows, the quest definitions and the list of quests on display, and looks entries
 * up by id. A row's questId leads to its definition, while questUniqueId tells apart two drawn
 * quests that share a definition. Both lookups log an error and return null on a miss, so callers
 * must handle null.
 */
using KorvoPackage.HelperScripts;
using Systems.QuestMissions.Data;
using Trailshot.Engine.Logging;

namespace Systems.QuestMissions.DailyAndWeeklyQuests;

/// <summary>
/// The quest pool and the definitions its rows name. At run time <see cref="questsToDisplay"/> is the
/// player record's saved quest list itself, so what the screens show and change is what is saved.
/// </summary>
public class AllDailyAndWeeklyQuestsData
{
    public int amountOfDailyQuestsToDisplayOnMissionsScreen;
    public List<C_DailyAndWeeklyQuestItemData> questsToDisplay = [];
    public List<QuestMissionItemData> allQuests = [];
    public List<C_DailyAndWeeklyQuestItemData> allQuestsDataFromExcell = [];

    public int AmountOfDailyQuestsToDisplayOnMissionsScreen => amountOfDailyQuestsToDisplayOnMissionsScreen;

    public List<C_DailyAndWeeklyQuestItemData> QuestsToDisplay => questsToDisplay;

    public List<C_DailyAndWeeklyQuestItemData> AllQuestsDataFromExcell => allQuestsDataFromExcell;

    /// <summary>
    /// Keeps the given list itself, not a copy; later additions and removals by either holder are
    /// seen by both.
    /// </summary>
    public void SetQuestsToDisplay(List<C_DailyAndWeeklyQuestItemData> quests) => questsToDisplay = quests;

    public QuestMissionItemData? GetQuestWithId(string? questID)
    {
        // The first match wins if an id occurs twice. Entries must not be null, as each is read
        // without a check.
        var found = allQuests.Find(definition => definition.questId == questID);
        if (found is null)
        {
            Logger.Error("ERROR: couldnt find a quest with the id: " + questID + " please add that quest to the list");
        }

        return found;
    }

    public C_DailyAndWeeklyQuestItemData? GetInProgressQuestWithUniqueId(string? uniqueQuestId)
    {
        // Null entries are skipped here, since a saved list may contain them.
        var found = questsToDisplay.Find(quest => quest is not null && quest.questUniqueId == uniqueQuestId);
        if (found is null)
        {
            Logger.Error("ERROR: couldnt find a quest in progress with the unitque id: " + uniqueQuestId + " something is wrong, please check why theres no quest with this id");
        }

        return found;
    }

    /// <summary>
    /// The quest id stays readable as the prefix of the result.
    /// </summary>
    public string GetUniqueIdIdentifierForQuestWithId(string questID) => questID + HelperFunctionsUtility.GenerateUniqueID();
}
