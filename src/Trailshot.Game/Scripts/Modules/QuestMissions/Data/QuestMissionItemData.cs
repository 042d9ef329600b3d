using Systems.QuestMissions.QuestMissionsBehaviours;

namespace Systems.QuestMissions.Data;

/// <summary>A quest definition: the quest kind's id and the tracker template that counts it.</summary>
public class QuestMissionItemData
{
    public QuestMissionBehaviourParent? questBehaviourTemplate;
    public string? questId;
}
