namespace Systems.QuestMissions.Data;

/// <summary>assets/Quests/QuestDefinitions.json: each quest kind's id and the tracker kind that counts it.</summary>
public class QuestDefinitionsAsset
{
    public List<QuestDefinitionEntry> definitions = [];
}
