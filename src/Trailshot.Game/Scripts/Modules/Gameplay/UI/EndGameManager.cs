using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General.UI;
using Scripts.General;
using Scripts.General.Analytics;
using Scripts.General.PlayerStats;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Scripts.Modules.Gameplay.UI.Screens;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

using Scripts.Utils.ObserverModule;

/// <summary>
/// Shows the screens between and after the turns and settles the match in the player record:
/// trophies, the prize and a chest on a win, one unit of ammunition, the match counters and the recent form.
/// </summary>
public class EndGameManager : Component, IInitializable,
    IObserver<OnRoundFinishListenerData>,
    IObserver<OnStageFinishListenerData>
{
    // Above the display, under nothing: only used while the display has no screens container.
    private const int FallbackScreensSortingOrder = 30;

    public Template<EndRoundScreen>? endRoundScreenPrefab;
    public Template<HuntingReportScreen>? huntingReportScreen;
    public Template<EndGameScreen>? endGameScreenPrefab;
    public float delayToShowRoundResultScreen = 1.5f;
    public float delayToShowRoundResultScreenOnRunAway = 2.5f;
    public bool hasEndedGame;

    // The report's continue button may be pressed more than once before the report is gone.
    private bool hasSettled;

    private UIRect? fallbackScreensContainer;

    public bool HasEndedGame => hasEndedGame;

    /// <summary>
    /// The match has handed the player on to another one (the tutorial's last step opened the first
    /// real match): it is never settled, so it gives nothing and loads no scene of its own.
    /// </summary>
    public bool IsHandedOver { get; private set; }

    public void HandOver() => IsHandedOver = true;

    public GameInfoManager? GameInfoManager => GameManager.Instance?.GameInfoManager;

    public StageManager? StageManager => GameplaySceneManager.Instance?.StageManager;

    /// <summary>The display's parent of the screens.</summary>
    public UIRect? ScreensContainer => GameplaySceneManager.Instance?.UiManager?.ScreensContainer;

    public virtual void Initialize()
    {
        var listeners = GameplaySceneManager.Instance?.Listeners;
        listeners?.OnRoundFinishListener.Subscribe(this);
        listeners?.OnStageFinishListener.Subscribe(this);
    }

    public virtual void ReceiveNotification(OnRoundFinishListenerData? data)
    {
        // Compensated time: slow motion does not lengthen the wait.
        var delay = data is { IsFinishPath: true } ? delayToShowRoundResultScreenOnRunAway : delayToShowRoundResultScreen;
        StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSecondsUnscaled(ShowEndRoundScreen, delay));
    }

    public virtual void ReceiveNotification(OnStageFinishListenerData? data) => ShowHuntingReportScreen();

    public void ShowEndRoundScreen() => CreateEndRoundScreen(StageManager?.isHumanPlayerTurn ?? true);

    public void ShowHuntingReportScreen()
    {
        CreateHuntingReportScreen();
        hasEndedGame = true;
    }

    public void EndGame()
    {
        if (hasSettled || IsHandedOver)
        {
            return;
        }

        hasSettled = true;

        // The whole match in one write: saved step by step, a kill between two steps left trophies
        // without their prize, or a prize without the match counted, and no later start finished it.
        using (PlayerDataBaseManager.Instance!.BeginChange())
        {
            GiveEndGameRewards(out var cashReward, out var chestReward);
            RemoveUsedAmmo();
            ShowEndGameScreen(cashReward, chestReward);

            var won = StageManager?.HasPlayerWon() ?? true;
            PlayerDataBaseManager.Instance.CompleteMatch();
            var player = GameplaySceneManager.Instance?.PlayerGameStats;
            PlayerStatsManager.Instance!.GameEndedUpdateStats(player?.GetPlayerPrecisionPercentageOfAllRounds() ?? 0f, won);
            AnalyticEventsManager.EndGame(won, player?.currentScore ?? 0, cashReward, chestReward);
        }
    }

    public void GiveEndGameRewards(out S_ItemAmount cashReward, out ChestData? chestReward)
    {
        cashReward = new S_ItemAmount(ItemKey.CASH, -1);
        chestReward = null;

        var tour = GameInfoManager?.GameInfo?.tour;
        var record = PlayerDataBaseManager.Instance;
        if (tour is null || record is null)
        {
            Logger.Error("[Match] The match cannot be settled without its tour and the player record.");
            return;
        }

        var trophies = GameManager.Instance!.TrophiesManager!;
        if (!(StageManager?.HasPlayerWon() ?? true))
        {
            trophies.RemoveTrophies(tour.tourName, tour.loseTrophies, out _);
            return;
        }

        trophies.AddTrophies(tour.tourName, tour.winTrophies, out _);
        GameManager.Instance.ItemsManager!.ItemsGiverHelper.CollectItem(new S_ItemAmount(ItemKey.CASH, tour.prize), SourceType.EndGame);
        record.SaveDataToDatabase();
        cashReward = new S_ItemAmount(ItemKey.CASH, tour.prize);

        chestReward = ChooseChest(record.ChestsSaveData, GameManager.Instance.AllChests);
        if (chestReward is not null)
        {
            record.ChestsSaveData.AddChest(chestReward, tour.tourName);
            record.SaveDataToDatabase();
        }
    }

    /// <summary>
    /// A first-time chest while one is owed and a slot is free (used up only then); otherwise a drop
    /// chest, kept only when a slot is free.
    /// </summary>
    public static ChestData? ChooseChest(ChestsSaveData chests, AllChestData? catalogue)
    {
        if (chests.DoIGiveFTUEChest() && chests.CanAddChest())
        {
            return chests.GetFTUEChest();
        }

        var drop = catalogue?.GetRandomDropChest();
        return drop is not null && chests.CanAddChest() ? drop : null;
    }

    public void RemoveUsedAmmo()
    {
        if (GameplaySceneManager.Instance?.PlayerGameStats?.ammoData is { } ammo)
        {
            PlayerDataBaseManager.Instance!.GearSaveData.RemoveAmmo(ammo, 1);
        }
    }

    /// <summary>
    /// The end-of-turn screen of the side that just played, flying its total to that side's score. Without
    /// a template the turn still moves on, as if the screen had closed at once.
    /// </summary>
    public virtual void CreateEndRoundScreen(bool humanTurn)
    {
        if (endRoundScreenPrefab is null || ScreensParent() is not { } parent)
        {
            Logger.Error("[Match] There is no end-of-turn screen to show; the next turn starts at once.");
            GameplaySceneManager.Instance?.Listeners?.OnFinishEndRoundPresentationListener.Notify(null);
            return;
        }

        var ui = GameplaySceneManager.Instance?.UiManager;
        var panel = humanTurn ? ui?.MainPlayerGameStatsView : ui?.EnemyPlayerGameStatsView;
        endRoundScreenPrefab.Instantiate(parent.Transform).SetupScreen(panel?.TxtMyCurrentPoints);
    }

    public virtual void CreateHuntingReportScreen()
    {
        if (huntingReportScreen is null || ScreensParent() is not { } parent)
        {
            Logger.Error("[Match] There is no hunting report to show.");
            return;
        }

        huntingReportScreen.Instantiate(parent.Transform).SetupScreen();
    }

    public virtual void CreateEndGameScreen(S_ItemAmount cashReward, ChestData? chestReward)
    {
        if (endGameScreenPrefab is null || ScreensParent() is not { } parent)
        {
            Logger.Error("[Match] There is no end-of-match screen to show.");
            return;
        }

        endGameScreenPrefab.Instantiate(parent.Transform).SetupScreen(cashReward, chestReward);
    }

    // The display's container, or a canvas of this manager's own while the display has none.
    private UIRect? ScreensParent()
    {
        if (ScreensContainer is { } container && container)
        {
            return container;
        }

        if (fallbackScreensContainer is null || !fallbackScreensContainer)
        {
            var canvas = new SceneObject("ScreensCanvas", Transform);
            ScreenCanvas.Create(canvas, FallbackScreensSortingOrder);
            fallbackScreensContainer = UIBuilder.Element(canvas.Transform, "ScreensContainer").Stretch();
        }

        return fallbackScreensContainer;
    }

    public void ShowEndGameScreen(S_ItemAmount cashReward, ChestData? chestReward) => CreateEndGameScreen(cashReward, chestReward);
}
