namespace Systems.QuestMissions.Data;

/// <summary>One quest kind: its id, named by pool rows, and its tracker kind.</summary>
public class QuestDefinitionEntry
{
    public string questId = string.Empty;
    public string tracker = string.Empty;
}
