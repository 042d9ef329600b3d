/*
 * Listens on the global chest channel rather than a match channel, so chests count outside
 * matches, from initialisation until the component is destroyed.
 */
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.Listeners;
using Scripts.Utils.ObserverModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

using Scripts.Utils.ObserverModule;

/// <summary>Counts opened chests of bronze, silver or gold; wood and free chests do not count.</summary>
public class QuestMissionBehaviour_OpenSilverChests : QuestMissionBehaviourParent, IObserver<OnOpenedChestListenerData>
{
    public override void InitializeBehaviour(Data.QuestMissionItemData mySo, DailyAndWeeklyQuests.C_DailyAndWeeklyQuestItemData myQuestInformation)
    {
        // The base stores the quest record first, which UpdateAmount needs. A chest opened before
        // Start has run is not counted, because acting is still false.
        base.InitializeBehaviour(mySo, myQuestInformation);
        GameManager.Instance?.GlobalListeners?.OnOpenedChest.Subscribe(this);
    }

    public void ReceiveNotification(OnOpenedChestListenerData? data)
    {
        // A missing notification or chest matches no rarity and is ignored.
        if (data?.Chest?.rarity is ChestRarity.Bronze or ChestRarity.Silver or ChestRarity.Gold)
        {
            UpdateAmount(1);
        }
    }

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        GameManager.Instance?.GlobalListeners?.OnOpenedChest.Unsubscribe(this);
    }
}
