/*
 * Adds one for each finished bullet scored as Perfect, after the base class has checked the match
 * and the turn.
 */
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.StagesModule;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts the human side's perfect shots.</summary>
public class QuestMissionBehaviour_GetPerfectKills : BulletFinishedQuestBehaviour
{
    public void OnDidAPerfectKill() => UpdateAmount(1);

    /// <summary>
    /// Goes by the score type alone; whether the animal died is not asked here.
    /// </summary>
    protected override bool Counts(OnBulletFinishTravelListenerData data, StageManager stage) => data.ScoreShotType == ScoreShotType.Perfect;

    protected override void Count() => OnDidAPerfectKill();
}
