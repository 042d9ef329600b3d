namespace Systems.QuestMissions.DailyAndWeeklyQuests;

/// <summary>assets/Quests/QuestPool.json: the rows the daily draw picks from.</summary>
public class QuestPoolAsset
{
    public List<C_DailyAndWeeklyQuestItemData> quests = [];
}
