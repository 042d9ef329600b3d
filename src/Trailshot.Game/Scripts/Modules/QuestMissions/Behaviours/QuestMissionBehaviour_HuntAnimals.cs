using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts the animals the human side kills, of any kind.</summary>
public class QuestMissionBehaviour_HuntAnimals : BulletFinishedQuestBehaviour
{
    public void OnHuntedAAnimal() => UpdateAmount(1);

    protected override bool Counts(OnBulletFinishTravelListenerData data, StageManager stage) => IsDead(stage);

    protected override void Count() => OnHuntedAAnimal();
}
