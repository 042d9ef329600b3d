/*
 * Notes the player's trophy total as a match initializes and, at its end, adds one to the quest if
 * the player won and that total was below the opponent's.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>Counts wins over an opponent who had more trophies than the player had when the match began.</summary>
public class QuestMissionBehaviour_WinGameAgainstOpponentWithMoreTrophies : MatchEndQuestBehaviour
{
    public int ourTrophiesAtStartOfGame;

    public void WonGameUpdateAmount() => UpdateAmount(1);

    protected override void OnInitializinGame()
    {
        base.OnInitializinGame();
        ourTrophiesAtStartOfGame = PlayerDataBaseManager.Instance?.GetPlayerTotalTrophies() ?? 0;
    }

    protected override void OnMatchEnded()
    {
        var opponentTrophies = GameManager.Instance?.GameInfoManager?.GameInfo?.opponentInfo?.opponentTrophies;
        // A missing opponent figure fails the pattern and counts nothing. The comparison is
        // strict: 500 against 500 does not count.
        if (PlayerWon && opponentTrophies is { } theirs && ourTrophiesAtStartOfGame < theirs)
        {
            WonGameUpdateAmount();
        }
    }
}
