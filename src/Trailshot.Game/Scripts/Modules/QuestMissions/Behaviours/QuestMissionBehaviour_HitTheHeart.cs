/*
 * Adds one for each finished bullet flagged as a heart hit, once the base class has accepted match
 * and turn.
 */
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts the human side's heart hits.</summary>
public class QuestMissionBehaviour_HitTheHeart : BulletFinishedQuestBehaviour
{
    public void OnHitHeart() => UpdateAmount(1);

    /// <summary>
    /// The animal need not be dead.
    /// </summary>
    protected override bool Counts(OnBulletFinishTravelListenerData data, StageManager stage) => data.HasHitHeart;

    protected override void Count() => OnHitHeart();
}
