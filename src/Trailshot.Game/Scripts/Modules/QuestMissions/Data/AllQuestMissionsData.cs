namespace Systems.QuestMissions.Data;

/// <summary>The quest definitions. Held by the service locator; the quests subsystem fills it.</summary>
public class AllQuestMissionsData
{
}
