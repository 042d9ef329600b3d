using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts deer killed by the human side; offered once a tour with hornless deer is open.</summary>
public class QuestMissionBehaviour_HuntDeer : BulletFinishedQuestBehaviour
{
    public void OnHuntedADeer() => UpdateAmount(1);

    public override bool IsMissionUnlocked() => AnUnlockedTourHas(AnimalType.DeerNonHorn);

    protected override bool Counts(OnBulletFinishTravelListenerData data, StageManager stage) => IsDeadAnimalOf(stage, AnimalType.Deer, AnimalType.DeerNonHorn);

    protected override void Count() => OnHuntedADeer();
}
