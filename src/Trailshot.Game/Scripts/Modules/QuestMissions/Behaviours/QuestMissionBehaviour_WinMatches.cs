namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts the matches the player wins; a tie is a win.</summary>
public class QuestMissionBehaviour_WinMatches : MatchEndQuestBehaviour
{
    public void WonGameUpdateAmount() => UpdateAmount(1);

    protected override void OnMatchEnded()
    {
        if (PlayerWon)
        {
            WonGameUpdateAmount();
        }
    }
}
