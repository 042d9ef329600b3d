using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts bears killed by the human side; offered once a tour with bears is open.</summary>
public class QuestMissionBehaviour_HuntBears : BulletFinishedQuestBehaviour
{
    public void OnHuntedABear() => UpdateAmount(1);

    public override bool IsMissionUnlocked() => AnUnlockedTourHas(AnimalType.Bear);

    protected override bool Counts(OnBulletFinishTravelListenerData data, StageManager stage) => IsDeadAnimalOf(stage, AnimalType.Bear, AnimalType.Bear_2);

    protected override void Count() => OnHuntedABear();
}
