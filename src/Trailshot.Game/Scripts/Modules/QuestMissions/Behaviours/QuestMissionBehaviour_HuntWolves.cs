using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts wolves of either kind killed by the human side; offered once a tour with wolves is open.</summary>
public class QuestMissionBehaviour_HuntWolves : BulletFinishedQuestBehaviour
{
    private static readonly AnimalType[] Wolves = [AnimalType.Wolf, AnimalType.Wolf_2];

    public void OnHuntedAWolf() => UpdateAmount(1);

    public override bool IsMissionUnlocked() => AnUnlockedTourHas(Wolves);

    protected override bool Counts(OnBulletFinishTravelListenerData data, StageManager stage) => IsDeadAnimalOf(stage, Wolves);

    protected override void Count() => OnHuntedAWolf();
}
