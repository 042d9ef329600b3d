/*
 * Adds one for each finished bullet flagged as a brain hit, once the base class has accepted match
 * and turn.
 */
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts the human side's brain hits.</summary>
public class QuestMissionBehaviour_HitTheBrain : BulletFinishedQuestBehaviour
{
    public void OnHitBrain() => UpdateAmount(1);

    /// <summary>
    /// The animal need not be dead.
    /// </summary>
    protected override bool Counts(OnBulletFinishTravelListenerData data, StageManager stage) => data.HasHitBrain;

    protected override void Count() => OnHitBrain();
}
