using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts bears of either kind killed by the human side; offered once a tour with bears is open.</summary>
public class QuestMissionBehaviour_HuntBears : BulletFinishedQuestBehaviour
{
    private static readonly AnimalType[] Bears = [AnimalType.Bear, AnimalType.Bear_2];

    public void OnHuntedABear() => UpdateAmount(1);

    public override bool IsMissionUnlocked() => AnUnlockedTourHas(Bears);

    protected override bool Counts(OnBulletFinishTravelListenerData data, StageManager stage) => IsDeadAnimalOf(stage, Bears);

    protected override void Count() => OnHuntedABear();
}
