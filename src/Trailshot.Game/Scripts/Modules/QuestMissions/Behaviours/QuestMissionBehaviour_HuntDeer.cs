using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts deer (with and without horns) killed by the human side; offered once a tour with deer is open.</summary>
public class QuestMissionBehaviour_HuntDeer : BulletFinishedQuestBehaviour
{
    private static readonly AnimalType[] Deer = [AnimalType.Deer, AnimalType.DeerNonHorn];

    public void OnHuntedADeer() => UpdateAmount(1);

    public override bool IsMissionUnlocked() => AnUnlockedTourHas(Deer);

    protected override bool Counts(OnBulletFinishTravelListenerData data, StageManager stage) => IsDeadAnimalOf(stage, Deer);

    protected override void Count() => OnHuntedADeer();
}
