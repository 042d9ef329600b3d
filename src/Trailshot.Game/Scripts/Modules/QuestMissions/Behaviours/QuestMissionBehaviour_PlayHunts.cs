namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts every match played to its end.</summary>
public class QuestMissionBehaviour_PlayHunts : MatchEndQuestBehaviour
{
    public void OnPlayedGame() => UpdateAmount(1);

    protected override void OnMatchEnded() => OnPlayedGame();
}
