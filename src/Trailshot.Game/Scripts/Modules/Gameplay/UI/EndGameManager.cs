using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.General.Analytics;
using Scripts.General.PlayerStats;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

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
    public float delayToShowRoundResultScreen = 1.5f;
    public float delayToShowRoundResultScreenOnRunAway = 2.5f;
    public bool hasEndedGame;

    // The report's continue button may be pressed more than once before the report is gone.
    private bool hasSettled;

    // What this manager put into the start-up's hook, so that it takes back only its own.
    private Action? initializeHook;

    public bool HasEndedGame => hasEndedGame;

    public GameInfoManager? GameInfoManager => GameManager.Instance?.GameInfoManager;

    public StageManager? StageManager => GameplaySceneManager.Instance?.StageManager;

    /// <summary>Lets the match start-up initialise this manager, unless another part already took the hook.</summary>
    public static void PlugIn(EndGameManager manager)
    {
        if (GameplaySceneHooks.InitializeEndGame is null)
        {
            manager.initializeHook = manager.Initialize;
            GameplaySceneHooks.InitializeEndGame = manager.initializeHook;
        }
    }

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

    public void ShowEndRoundScreen() => GameplaySceneHooks.ShowEndRoundScreen?.Invoke(StageManager?.isHumanPlayerTurn ?? true);

    public void ShowHuntingReportScreen()
    {
        GameplaySceneHooks.ShowHuntingReport?.Invoke();
        hasEndedGame = true;
    }

    public void EndGame()
    {
        if (hasSettled)
        {
            return;
        }

        hasSettled = true;
        GiveEndGameRewards(out var cashReward, out var chestReward);
        RemoveUsedAmmo();
        ShowEndGameScreen(cashReward, chestReward);

        var won = StageManager?.HasPlayerWon() ?? true;
        PlayerDataBaseManager.Instance?.CompleteMatch();
        var player = GameplaySceneManager.Instance?.PlayerGameStats;
        PlayerStatsManager.Instance?.GameEndedUpdateStats(player?.GetPlayerPrecisionPercentageOfAllRounds() ?? 0f, won);
        AnalyticEventsManager.EndGame(won, player?.currentScore ?? 0, cashReward, chestReward);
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

        var trophies = GameManager.Instance?.TrophiesManager;
        if (!(StageManager?.HasPlayerWon() ?? true))
        {
            trophies?.RemoveTrophies(tour.tourName, tour.loseTrophies, out _);
            return;
        }

        trophies?.AddTrophies(tour.tourName, tour.winTrophies, out _);
        GameManager.Instance?.ItemsManager?.ItemsGiverHelper.CollectItem(new S_ItemAmount(ItemKey.CASH, tour.prize), SourceType.EndGame);
        record.SaveDataToDatabase();
        cashReward = new S_ItemAmount(ItemKey.CASH, tour.prize);

        chestReward = ChooseChest(record.ChestsSaveData, GameManager.Instance?.AllChests);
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
            PlayerDataBaseManager.Instance?.GearSaveData.RemoveAmmo(ammo, 1);
        }
    }

    protected override void OnDestroy()
    {
        if (initializeHook is not null && GameplaySceneHooks.InitializeEndGame == initializeHook)
        {
            GameplaySceneHooks.InitializeEndGame = null;
        }
    }

    public void ShowEndGameScreen(S_ItemAmount cashReward, ChestData? chestReward) =>
        GameplaySceneHooks.ShowEndGameScreen?.Invoke(cashReward, chestReward);
}
