using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts wolves killed by the human side; offered once a tour with wolves is open.</summary>
public class QuestMissionBehaviour_HuntWolves : BulletFinishedQuestBehaviour
{
    public void OnHuntedAWolf() => UpdateAmount(1);

    public override bool IsMissionUnlocked() => AnUnlockedTourHas(AnimalType.Wolf);

    protected override bool Counts(OnBulletFinishTravelListenerData data, StageManager stage) => IsDeadAnimalOf(stage, AnimalType.Wolf, AnimalType.Wolf_2);

    protected override void Count() => OnHuntedAWolf();
}
