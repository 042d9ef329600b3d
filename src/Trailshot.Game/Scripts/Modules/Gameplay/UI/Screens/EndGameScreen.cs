using KorvoPackage.Core;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>The end of the match: winner and loser with their trophies, the rewards of a win, and the way back to the main menu.</summary>
public class EndGameScreen : Component
{
    public EndGamePlayerView? endGamePlayerView;
    public EndGameEnemyView? endGameEnemyView;
    public UIButton? continueButton;
    public UILabel? tourNameText;
    public UIImage? backgroundImage;
    public Sprite? playerWinBackground;
    public Sprite? playerLoseBackground;
    public bool hasPlayerWon;

    private bool isLeaving;

    /// <summary>The opponent's trophies after the match: the tour's loss taken off when the player won, its win added when the player lost.</summary>
    public static int OpponentTrophiesAfter(int opponentTrophies, int winTrophies, int loseTrophies, bool playerWon) =>
        playerWon ? opponentTrophies - loseTrophies : opponentTrophies + winTrophies;

    public void SetupScreen(S_ItemAmount cashReward, ChestData? chestReward)
    {
        var locator = GameplaySceneManager.Instance;
        hasPlayerWon = locator?.StageManager?.HasPlayerWon() ?? true;
        var info = GameManager.Instance?.GameInfoManager?.GameInfo;
        var tour = info?.tour;

        var trophies = GameManager.Instance?.TrophiesManager;
        var record = PlayerDataBaseManager.Instance;
        var name = record is { } r && r ? r.GetPlayerName() : string.Empty;
        endGamePlayerView?.SetPlayerInfo(name, trophies?.LastTrophiesAmount ?? 0, trophies?.GetTotalTrophiesAmount() ?? 0, hasPlayerWon, null);

        var opponentTrophies = info?.opponentInfo?.opponentTrophies ?? 0;
        endGameEnemyView?.SetPlayerInfo(
            info?.opponentInfo?.opponentName ?? string.Empty,
            opponentTrophies,
            OpponentTrophiesAfter(opponentTrophies, tour?.winTrophies ?? 0, tour?.loseTrophies ?? 0, hasPlayerWon),
            !hasPlayerWon,
            null);

        var sounds = locator?.SoundManager;
        if (hasPlayerWon)
        {
            sounds?.PlayWinSound();
        }
        else
        {
            sounds?.PlayLoseSound();
        }

        if (backgroundImage != null)
        {
            backgroundImage.Sprite = hasPlayerWon ? playerWinBackground : playerLoseBackground;
        }

        if (hasPlayerWon)
        {
            endGamePlayerView?.SetEndGameRewards(cashReward, chestReward);
        }

        continueButton?.OnClick.AddListener(GoToMainMenu);
        if (tourNameText != null)
        {
            tourNameText.Text = tour?.tourName ?? string.Empty;
        }
    }

    /// <summary>The continue button: the match music stops and the main menu loads.</summary>
    public void GoToMainMenu()
    {
        // One press is enough; more would queue more loads of the same scene.
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        GameplaySceneManager.Instance?.SoundManager?.StopMusic();
        ApplicationManager.LoadScene(ApplicationScene.MainMenu);
    }
}
