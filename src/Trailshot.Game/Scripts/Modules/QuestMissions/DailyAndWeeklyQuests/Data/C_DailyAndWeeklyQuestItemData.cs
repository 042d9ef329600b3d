using System.Text.Json.Serialization;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Systems.QuestMissions.Data;

namespace Systems.QuestMissions.DailyAndWeeklyQuests;

/// <summary>
/// A quest: a row of the quest pool, a saved quest of the player record and a tracker's own copy.
/// A new record has every field empty, lists included (none).
/// </summary>
public class C_DailyAndWeeklyQuestItemData
{
    public string? title;
    public string? description;
    public List<S_ItemAmount>? rewardsList;
    public E_QuesType questType;
    public E_QuestState questState;
    public bool premium;
    public bool hasBeenSeenOnQuestsScreen;
    public int slot;

    /// <summary>The card to show instead of the standard one; none for the standard card.</summary>
    [JsonConverter(typeof(QuestCardTemplateReferenceJsonConverter))]
    public object? overrideQuestItemCard;

    /// <summary>Targets; only the first is used.</summary>
    public List<float>? objectiveAmount;

    /// <summary>Progress; only the first is used.</summary>
    public List<float>? currentObjectiveAmountsProgress;
    public string? questId;

    /// <summary>The identity of one drawn quest: <see cref="questId"/> followed by a unique text.</summary>
    public string? questUniqueId;

    // The definition, looked up once it is found; never saved, never copied.
    private QuestMissionItemData? item;

    /// <summary>The record's definition from the quest pool's definitions; none while it is not found.</summary>
    [JsonIgnore]
    public QuestMissionItemData? Item => item ??= GameManager.Instance?.AllDailyAndWeeklyQuestsData?.GetQuestWithId(questId);

    /// <summary>A copy that shares no list with this record; a missing list stays missing.</summary>
    public C_DailyAndWeeklyQuestItemData DeepCopy() => new()
    {
        title = title,
        description = description,
        rewardsList = rewardsList is null ? null : [.. rewardsList],
        questType = questType,
        questState = questState,
        premium = premium,
        hasBeenSeenOnQuestsScreen = hasBeenSeenOnQuestsScreen,
        slot = slot,
        overrideQuestItemCard = overrideQuestItemCard,
        objectiveAmount = objectiveAmount is null ? null : [.. objectiveAmount],
        currentObjectiveAmountsProgress = currentObjectiveAmountsProgress is null ? null : [.. currentObjectiveAmountsProgress],
        questId = questId,
        questUniqueId = questUniqueId,
    };
}
