/*
 * Drives a match by a chain of notifications rather than a loop. Initialize subscribes to the
 * match's channels and loads the tour scene, after which StartStage picks the combination and
 * starts the first turn. StartRound builds a turn afresh, the close of the turn banner sets the
 * animal walking, and a bullet result or an escape ends the turn through FinishRound. Nothing
 * follows until the end-of-turn screen closes, when TryStartNextTurn chooses the other side, the
 * next round or the end of the stage. IsRoundRunning, shotsInFlight and isAnimalWalking decide
 * which notifications count, so StartRound and FinishRound must keep them in step.
 */
using System.Collections;
using KorvoPackage.Core;
using Scripts.General;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.AnimalModule.Listeners;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.HunterModule;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Scripts.Modules.Gameplay.UI.Listeners;
using Scripts.Modules.Tours;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Routines;

namespace Scripts.Modules.Gameplay.StagesModule;

using Scripts.Utils.ObserverModule;

/// <summary>
/// Runs one stage, the whole match: loads the tour's scene, plays every round of the combination with
/// one turn per side (only the human's in single play), sets each turn up and decides when it ends.
/// </summary>
public class StageManager : Component,
    IObserver<OnFinishEndRoundPresentationListenerData>,
    IObserver<OnBulletFinishTravelListenerData>,
    IObserver<OnAnimalFinishPathListenerData>,
    IObserver<OnTurnViewFinishListenerData>,
    IObserver<OnShotBulletListenerData>
{
    public SceneObject? stageContainer;
    public StagesSettings? stagesSettings;
    public Template<RoundPathObject>? roundPathObjectPrefab;

    /// <summary>The tour played when the match starts without a descriptor.</summary>
    public Tour? overrideTour;
    public Template<HunterBehaviour>? hunterPrefab;
    /// <summary>
    /// Raised by StartNextTurn, or by TryStartNextTurn in single play, which skips that method.
    /// </summary>
    public int currentTurnIndex;

    /// <summary>Zero-based index of the current round; -1 before the first.</summary>
    public int currentRoundIndex = -1;
    public RoundsCombinationData? selectedCombination;
    public RoundPathObject? currentRoundPathInstance;
    public AnimalData? currentAnimalData;
    public AnimalBehaviour? currentAnimalInstance;
    public HunterBehaviour? currentHunterInstance;
    /// <summary>
    /// Set to 0 by StartRound; it goes on counting behind the end-of-turn screen until the next
    /// turn resets it.
    /// </summary>
    public float roundElapsedTime;
    public bool isHumanPlayerTurn;
    /// <summary>
    /// StartStage has this tossed once and SetCurrentPlayer reuses it for later rounds, so the
    /// opening side does not alternate.
    /// </summary>
    public bool isHumanPlayerFirstTurn;

    /// <summary>A tutorial match: escapes are ignored.</summary>
    public bool isTutorial;

    private TimedRoutine? loading;

    // A bullet result counts only for a shot fired during this turn, and an escape only once this
    // turn's animal walks: what is still under way from an earlier turn must not end the new one.
    private int shotsInFlight;
    private bool isAnimalWalking;
    private bool hasFinishedStage;

    /// <summary>
    /// True from StartRound to FinishRound; only while it is false may a closing end-of-turn screen
    /// move the match on.
    /// </summary>
    public bool IsRoundRunning { get; set; }

    /// <summary>
    /// Turns true when the second turn begins, not when it ends: it tells TryStartNextTurn that the
    /// round is over after this turn.
    /// </summary>
    public bool HasPlayedBothTurns { get; set; }

    /// <summary>
    /// Holds the latest bullet that counted in this turn, misses included; null from the start of a
    /// turn until one lands.
    /// </summary>
    public OnBulletFinishTravelListenerData? LastHitBulletData { get; set; }

    /// <summary>
    /// The match descriptor's tour comes first; overrideTour only fills in when there is none.
    /// </summary>
    public StageData? SelectedStage => (GameInfoManager?.GameInfo?.tour ?? overrideTour)?.stageData;

    /// <summary>
    /// Null before the first round, when the index is -1, and while no combination is selected.
    /// </summary>
    public RoundData? CurrentRound =>
        selectedCombination is { } c && currentRoundIndex >= 0 && currentRoundIndex < c.rounds.Count ? c.rounds[currentRoundIndex] : null;

    public int CurrentRoundIndex => currentRoundIndex;

    public int CurrentTurnIndex => currentTurnIndex;

    public GameplaySceneListenerManager? Listeners => GameplaySceneManager.Instance?.Listeners;

    // A turn only runs inside a started match, whose locator checked its parts before it started.
    private static GameplaySceneManager Locator => GameplaySceneManager.Instance!;

    public bool IsSinglePlay => GameManager.Instance?.isSinglePlay ?? true;

    public AnimalData? CurrentAnimalData => currentAnimalData;

    public AnimalBehaviour? CurrentAnimalInstance => currentAnimalInstance;

    public HunterBehaviour? CurrentHunterInstance => currentHunterInstance;

    public bool IsHumanPlayerTurn => isHumanPlayerTurn;

    public float RoundElapsedTime => roundElapsedTime;

    public Template<RoundPathObject>? RoundPathObjectPrefab => roundPathObjectPrefab;

    public SceneObject? StageContainer => stageContainer;

    public bool IsRoundGameplayRunning => IsRoundRunning && (GameplaySceneManager.Instance?.hasInitializedGameplay ?? false);

    private static GameInfo.GameInfoManager? GameInfoManager => GameManager.Instance?.GameInfoManager;

    public AnimalData? GetCurrentAnimalData() =>
        CurrentRound is { } round ? GameManager.Instance?.animalsSettings?.GetAnimalData(round.animalType) : null;

    /// <summary>A tie counts as a win.</summary>
    public bool HasPlayerWon()
    {
        // Without a match scene the answer is true, and a side without stats counts as 0, so 0
        // against 0 is a win too.
        var locator = GameplaySceneManager.Instance;
        return locator is null || (locator.PlayerGameStats?.Score ?? 0) >= (locator.EnemyGameStats?.Score ?? 0);
    }

    public float GetRoundMaxDuration() => CurrentRound?.GetRoundDuration() ?? 0f;

    /// <summary>
    /// Held at 0 once the time is over: a 25-second round with 30 seconds elapsed gives 0, not -5.
    /// </summary>
    public float GetRoundTimeLeft() => System.Math.Max(0f, GetRoundMaxDuration() - roundElapsedTime);

    public void SetAsTutorial(bool isTutorial) => this.isTutorial = isTutorial;

    public void Initialize(Action? onFinishInitialize)
    {
        var infoManager = GameInfoManager;
        // An existing descriptor is kept, because StartStage takes the tour and the round
        // combination from it.
        if (infoManager is not null && !infoManager.HasGameInfo() && overrideTour is not null)
        {
            infoManager.CreateGameInfo(overrideTour);
        }

        // Subscribed before the scene loads, so the channels are already connected when StartStage
        // sets up the first turn.
        var listeners = Listeners;
        listeners?.OnFinishEndRoundPresentationListener.Subscribe(this);
        listeners?.OnBulletFinishTravelListener.Subscribe(this);
        listeners?.OnAnimalFinishPathListener.Subscribe(this);
        listeners?.OnTurnViewFinishListner.Subscribe(this);
        listeners?.OnShotBulletListener.Subscribe(this);

        var tour = infoManager?.GameInfo?.tour ?? overrideTour;
        if (tour is null)
        {
            Logger.Error("[Match] There is no tour to play: no match descriptor and no fallback tour.");
            return;
        }

        var operation = ApplicationManager.LoadSceneAdditiveAsync(tour.tourScene);
        if (operation is null)
        {
            Logger.Error($"[Match] The scene of the tour '{tour.tourName}' could not be loaded.");
            return;
        }

        // An earlier wait still running would also call StartStage once its scene was loaded, so
        // it is stopped first.
        StopRoutine(loading);
        loading = StartRoutine(WaitForTourScene(operation, tour, onFinishInitialize));
    }

    /// <summary>
    /// Next(2) gives 0 or 1, an even toss; in single play SetCurrentPlayer overrides it.
    /// </summary>
    public void SetupStageFirstPlayer() => isHumanPlayerFirstTurn = Random.Shared.Next(2) == 0;

    /// <summary>
    /// Runs at the start of a round, before StartRound reads whose turn it is; clearing
    /// HasPlayedBothTurns is what gives the new round its second turn.
    /// </summary>
    public void SetCurrentPlayer()
    {
        if (IsSinglePlay)
        {
            isHumanPlayerFirstTurn = true;
        }

        isHumanPlayerTurn = isHumanPlayerFirstTurn;
        HasPlayedBothTurns = false;
    }

    /// <summary>
    /// Hands the same round to the other side: the round index stays, so StartRound builds the same
    /// path and animal type again.
    /// </summary>
    public void StartNextTurn()
    {
        HasPlayedBothTurns = true;
        currentTurnIndex += 1;
        isHumanPlayerTurn = !isHumanPlayerTurn;
    }

    public void IncreaseRoundIndex() => currentRoundIndex += 1;

    public void UpdateRoundElapsedTime() => roundElapsedTime += Time.GameDelta;

    public void ReceiveNotification(OnShotBulletListenerData? data)
    {
        if (IsRoundRunning)
        {
            shotsInFlight += 1;
        }
    }

    public void ReceiveNotification(OnTurnViewFinishListenerData? data)
    {
        // A shot may land while the banner is still up: a dead animal stays where it fell.
        if (currentAnimalInstance is null || currentAnimalInstance.isDead)
        {
            return;
        }

        // From here an escape counts. It is set before StartMoveAI so that an arrival reported
        // during that call would not be dropped.
        isAnimalWalking = true;
        currentAnimalInstance.StartMoveAI();
        Locator.CameraRotateTargetManager!.SetRotationTargetOfTurn(currentAnimalInstance.Transform, false);
        currentHunterInstance?.GunModelManager?.AnimateToFirstPersonDefaultPosition();
    }

    public void ReceiveNotification(OnBulletFinishTravelListenerData? data)
    {
        // With two bullets in the air, a kill by the first clears IsRoundRunning, so the second
        // returns here and cannot end or score the turn again.
        if (!IsRoundRunning || shotsInFlight <= 0)
        {
            return;
        }

        shotsInFlight -= 1;
        LastHitBulletData = data;
        // The kill is tested before the magazine: a last cartridge that kills ends the turn as a
        // kill, without the no-ammo banner.
        if (currentAnimalInstance is { isDead: true })
        {
            if (data is not null)
            {
                GameplaySceneManager.Instance?.SoundManager?.PlayScoreSound(data.ScoreShotType);
            }

            FinishRound(data, true, false);
        }
        else if ((GameplaySceneManager.Instance?.PlayingPlayerStats?.currentAmmoAmount ?? 0) <= 0)
        {
            // The magazine is judged when the bullet lands, not when it is fired, since the last
            // bullet may still kill. Missing stats count as an empty magazine.
            FinishRound(data, true, false);
            Locator.UiManager!.ShowNoAmmoAnimated();
        }
    }

    public void ReceiveNotification(OnAnimalFinishPathListenerData? data)
    {
        if (isTutorial || !IsRoundRunning || !isAnimalWalking)
        {
            return;
        }

        var aim = Locator.CameraAimManager!;
        aim.DisableAimInput();
        aim.StopAimingAfterEscape();
        Locator.SlowMotionManager!.StopAllSlowCoroutines();
        // An escape can come in the middle of slow motion; its routines are stopped first and
        // normal speed is then set outright, so none of them has to restore it.
        Time.TimeScale = 1f;

        // Stays until the scene ends: the camera turns back to where the stage is watched from.
        var lookPoint = new SceneObject("EscapeLookPoint");
        lookPoint.Transform.Position = SelectedStage?.startLookPoint ?? default;
        Locator.CameraRotateTargetManager!.SetRotationTargetOfTurn(lookPoint.Transform, true);
        Locator.UiManager!.ShowTimesUpAnimated();
        // No bullet lies behind an escape, so the score update gets null; the last flag reaches
        // listeners as IsFinishPath.
        FinishRound(null, true, true);
    }

    public void ReceiveNotification(OnFinishEndRoundPresentationListenerData? data)
    {
        // Only an ended turn moves on; a stray close while a turn runs or after the stage is ignored.
        if (IsRoundRunning || hasFinishedStage || selectedCombination is null)
        {
            return;
        }

        TryStartNextTurn();
    }

    protected override void Update()
    {
        if (GameplaySceneManager.Instance is { hasInitializedGameplay: true })
        {
            // Time before the gameplay is initialized is left out, so the first turn's clock does
            // not run during start-up.
            UpdateRoundElapsedTime();
        }
    }

    /// <summary>
    /// Checks the load once a frame. StartStage runs before the callback, so when there are rounds
    /// to play the caller finds the first turn already set up.
    /// </summary>
    private IEnumerator WaitForTourScene(Trailshot.Engine.Scenes.SceneLoadOperation operation, Tour tour, Action? onFinishInitialize)
    {
        while (!operation.IsDone)
        {
            yield return null;
        }

        ApplicationManager.SetSceneAsActiveScene(tour.tourScene);
        StartStage();
        onFinishInitialize?.Invoke();
    }

    private void StartStage()
    {
        SetupStageFirstPlayer();
        GameplaySceneManager.Instance?.SoundManager?.PlayAmbientMusic();
        // The descriptor's combination comes first; otherwise the stage's first one is taken,
        // without a draw.
        selectedCombination = GameInfoManager?.GameInfo?.roundCombination
            ?? (SelectedStage?.possibleCombinations is { Count: > 0 } combinations ? combinations[0] : null);
        // A null combination and an empty list both stop here. StartRound uses CurrentRound
        // without a null check, so this test has to come before it.
        if (selectedCombination is not { rounds.Count: > 0 })
        {
            Logger.Error("[Match] The match has no rounds to play.");
            return;
        }

        StartNextRound();
        // StartNextRound has already notified the round start, so listeners hear of the first turn
        // before they hear of the stage.
        Listeners?.OnStageStartListener.Notify(null);
        GameplaySceneListenerManager.OnStartedGame?.Invoke();
    }

    /// <summary>
    /// The index must rise before StartRound, which reads CurrentRound: the first call takes it
    /// from -1 to 0.
    /// </summary>
    private void StartNextRound()
    {
        SetCurrentPlayer();
        IncreaseRoundIndex();
        StartRound();
    }

    private void StartRound()
    {
        // The old objects go first, while the fields still refer to them; the flags are then reset
        // before anything new is spawned.
        ClearPreviousTurn();
        IsRoundRunning = true;
        shotsInFlight = 0;
        isAnimalWalking = false;
        LastHitBulletData = null;

        var round = CurrentRound!;
        var path = roundPathObjectPrefab?.Instantiate(stageContainer?.Transform) ?? RoundPathObject.Create(stageContainer?.Transform);
        path.SetupRoundPath(round.roundPathInfo);
        currentRoundPathInstance = path;

        // Both spawns take their positions from the path, and the animal its waypoints as well, so
        // SetupRoundPath has to come earlier.
        SpawnAnimal(round, path);
        SpawnHunter(path);
        roundElapsedTime = 0f;
        var locator = Locator;
        locator.CameraRotateTargetManager!.SetAutomaticRotationActiveState(true);

        if (isHumanPlayerTurn)
        {
            locator.CameraAimManager!.EnableAimInput(false);
        }
        else
        {
            locator.PlayerAICameraAimManager!.StartWorking();
        }

        locator.ScoreManager!.OnStartRound();
        // Refilled for each turn and before the round-start notification below, on which AmmoView
        // redraws its icons from this number. A side without ammo stats gets 0.
        if (locator.PlayingPlayerStats is { } side)
        {
            side.currentAmmoAmount = side.ammoStats?.ammo ?? 0;
        }

        if (currentHunterInstance is { } hunter)
        {
            locator.CameraRotateTargetManager.SetLookDirection(hunter.Transform, SelectedStage?.startLookPoint ?? default);
            hunter.GunModelManager?.SetFirstPersonWaitingRoundAnimation();
        }

        Listeners?.OnRoundStartListener.Notify(new OnRoundStartListenerData(currentRoundIndex, isHumanPlayerTurn, round));
    }

    private void ClearPreviousTurn()
    {
        if (currentAnimalInstance is not null)
        {
            Runtime.Destroy(currentAnimalInstance.SceneObject);
        }

        // No field here refers to the ragdoll, so it is looked up by type.
        if (Runtime.FindObjectOfType<RagdollAnimal>() is { } ragdoll)
        {
            Runtime.Destroy(ragdoll.SceneObject);
        }

        if (currentRoundPathInstance is not null)
        {
            Runtime.Destroy(currentRoundPathInstance.SceneObject);
        }

        if (currentHunterInstance is not null)
        {
            currentHunterInstance.ClearGun();
            Runtime.Destroy(currentHunterInstance);
        }

        // Cleared because SpawnAnimal may return without setting a new animal, and a reference to
        // the destroyed one must not remain.
        currentAnimalInstance = null;
        currentRoundPathInstance = null;
        currentHunterInstance = null;
    }

    private void SpawnAnimal(RoundData round, RoundPathObject path)
    {
        currentAnimalData = GetCurrentAnimalData();
        if (currentAnimalData?.animalBehaviour is not { } template)
        {
            // The turn goes on without an animal: the instance stays null, so the banner's close
            // starts no walk and no escape can count. The message numbers rounds from 1, so index
            // 0 reads as round 1.
            Logger.Error($"[Match] The animal '{round.animalType}' of round {currentRoundIndex + 1} is not in the animals catalogue.");
            return;
        }

        var animal = template.Instantiate();
        animal.Transform.Position = path.AnimalStartPosition?.Position ?? default;
        animal.Initialize(currentAnimalData.animalStats, path.Waypoints, path.FinishRoundWaypoint);
        currentAnimalInstance = animal;
    }

    private void SpawnHunter(RoundPathObject path)
    {
        var hunter = (hunterPrefab ?? HunterBehaviour.DefaultTemplate).Instantiate(path.HunterPosition ?? path.Transform);
        // The loadout is that of the side whose turn it is; if its hunter or gun data is missing,
        // the hunter is placed without being initialized.
        var side = isHumanPlayerTurn ? GameplaySceneManager.Instance?.PlayerGameStats : GameplaySceneManager.Instance?.EnemyGameStats;
        if (side?.hunterData is { } hunterData && side.gunData is { } gunData)
        {
            hunter.Initialize(hunterData, gunData);
        }

        hunter.Transform.Position = path.HunterPosition?.Position ?? default;
        currentHunterInstance = hunter;
    }

    /// <summary>
    /// The common end of a turn. The score is updated and IsRoundRunning cleared before listeners
    /// are notified, so they find the turn closed and its score settled.
    /// </summary>
    private void FinishRound(OnBulletFinishTravelListenerData? bulletData, bool canNotify, bool isFinishPath)
    {
        Locator.CameraAimManager!.DisableAimInput();
        Locator.ScoreManager!.UpdateScore(bulletData);
        Locator.CameraRotateTargetManager!.SetAutomaticRotationActiveState(false);
        IsRoundRunning = false;
        isAnimalWalking = false;
        if (canNotify && CurrentRound is { } round)
        {
            Listeners?.OnRoundFinishListener.Notify(new OnRoundFinishListenerData(round, isFinishPath));
        }
    }

    /// <summary>
    /// With two rounds and two sides the order is round 0 twice, round 1 twice, then FinishStage,
    /// as 1 + 1 &gt;= 2. Single play goes from round 0 straight to round 1.
    /// </summary>
    private void TryStartNextTurn()
    {
        if (IsSinglePlay || HasPlayedBothTurns)
        {
            if (currentRoundIndex + 1 >= selectedCombination!.rounds.Count)
            {
                FinishStage();
                return;
            }

            if (IsSinglePlay)
            {
                currentTurnIndex += 1;
            }

            StartNextRound();
            return;
        }

        StartNextTurn();
        StartRound();
    }

    private void FinishStage()
    {
        Locator.CameraAimManager!.DisableAimInput();

        // A second close of the last screen finds nothing more to play.
        hasFinishedStage = true;
        // The flag is already set, so a screen closed by one of these listeners cannot start
        // another turn.
        Listeners?.OnStageFinishListener.Notify(null);
        GameplaySceneListenerManager.OnEndedGame?.Invoke();
    }
}
