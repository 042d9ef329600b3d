/*
 * Turns live play into a recording. Initialize subscribes the component to five scene listeners;
 * the first round start, or failing that the stage end, creates the game record, and each human
 * turn adds a fresh round record to it. Between round start and round finish, Update appends aim
 * records on every frame the scope is up, and shot notifications append shots on the same turn
 * clock. The stage end fills in the totals, stores a deep copy in the static multiplayer manager
 * and asks it to send. Without game info there is no record, and the round start and stage end
 * handlers return early.
 */
using Scripts.General;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Trailshot.Engine.Core;
using static HumanizedMultiplayer.HM_StructsAndData;

namespace HumanizedMultiplayer;

using Scripts.Utils.ObserverModule;

/// <summary>
/// Records the human player's turns: the scope's position every aiming frame and every shot, as
/// camera-normalised points with times from the turn's start; hands the recorded game to the
/// recorded-opponent service at the end of the stage.
/// </summary>
public class HM_RecorderManager : Component,
    IObserver<OnRoundStartListenerData>,
    IObserver<OnRoundFinishListenerData>,
    IObserver<OnShotBulletListenerData>,
    IObserver<OnStageStartListenerData>,
    IObserver<OnStageFinishListenerData>
{
    public float updateInfoInSeconds = 0.2f;
    public GameRecordedData currentGameRecordedData;
    /// <summary>
    /// Once a human turn has started, this same object sits in the game record's round list, so
    /// what is added here needs no copying back.
    /// </summary>
    public RoundRecordData currentRoundRecord = new();
    public bool isRecordingRound;
    public bool isAiming;
    /// <summary>
    /// Guards the setup: a second run would replace the game record and lose the turns already in
    /// it.
    /// </summary>
    public bool hasInitializedRecording;
    public float lastAimUpdatedTime;
    public float remainingTimeSinceAimUpdate;
    public float roundElapsedTime;
    /// <summary>
    /// Sums the recorded time of the human's turns and is not reset between them: turns of 8 and 12
    /// seconds give a duration of 20.
    /// </summary>
    public float totalElapsedTime;

    // Where the aim being recorded starts in the turn's aim records: a shot may drop only this aim's last record.
    private int currentAimMarkerIndex = -1;

    public PlayerGameStats? PlayerStats => GameplaySceneManager.Instance?.PlayerGameStats;

    public bool IsPlayerTurn => GameplaySceneManager.Instance?.StageManager?.isHumanPlayerTurn ?? false;

    /// <summary>
    /// Evaluated afresh for each frame and shot. The turn check matters in itself: a round that
    /// finishes outside the human's turn leaves isRecordingRound as it was.
    /// </summary>
    public bool ShouldRecord => IsPlayerTurn && isRecordingRound && (GameplaySceneManager.Instance?.hasInitializedGameplay ?? false);

    public virtual void Initialize()
    {
        // Needs the scene manager to exist already: with none, the null-conditional calls
        // subscribe nothing and no turn is recorded.
        var listeners = GameplaySceneManager.Instance?.Listeners;
        listeners?.OnRoundStartListener.Subscribe(this);
        listeners?.OnRoundFinishListener.Subscribe(this);
        listeners?.OnShotBulletListener.Subscribe(this);
        listeners?.OnStageStartListener.Subscribe(this);
        listeners?.OnStageFinishListener.Subscribe(this);
    }

    public void InitializeGameRecorderData()
    {
        var info = GameManager.Instance?.GameInfoManager?.GameInfo;
        // Leaves hasInitializedRecording false, so the next round start or the stage end tries
        // again.
        if (info is null)
        {
            return;
        }

        currentGameRecordedData = new GameRecordedData
        {
            gameId = HM_HumanizedMultiplayerManager.gameID,
            opponentGameId = HM_HumanizedMultiplayerManager.GetCurrentAiGameOpponentId(),
            tour = info.tour?.tourName,
            combination = info.roundCombination?.roundCombinationName,
            combinationVersion = info.roundCombination?.version ?? 0,
            result = string.Empty,
            recordData = new RecordData([]),
        };
        currentRoundRecord = new RoundRecordData();
        hasInitializedRecording = true;
    }

    public void UpdateRoundRecord()
    {
        if (!ShouldRecord)
        {
            return;
        }

        // Real time: slow motion does not stretch a recorded turn.
        totalElapsedTime += Time.RealDelta;
        // Runs on while the scope is down too, so the timestamps keep the pauses between aims.
        roundElapsedTime += Time.RealDelta;
        var aim = GameplaySceneManager.Instance?.CameraAimManager;
        if (aim is null || !aim.IsAiming())
        {
            lastAimUpdatedTime = roundElapsedTime;
            isAiming = false;
            return;
        }

        remainingTimeSinceAimUpdate = roundElapsedTime - lastAimUpdatedTime + remainingTimeSinceAimUpdate - updateInfoInSeconds;
        lastAimUpdatedTime = roundElapsedTime;
        var records = currentRoundRecord.updatedAimRecords ??= [];
        var point = aim.GetCurrentAimCam01();
        // First frame of an aim: the marker and the first true record share one point and one
        // time. With 5 records already there, the marker goes in at index 5 and the true record at
        // 6.
        if (!isAiming)
        {
            currentAimMarkerIndex = records.Count;
            records.Add(new UpdatedAimRecord(point, roundElapsedTime, false));
        }

        isAiming = true;
        records.Add(new UpdatedAimRecord(point, roundElapsedTime, true));
    }

    /// <summary>A shot of the player: the frame of the release is replaced by the shot itself.</summary>
    public void SetShotInfo(System.Numerics.Vector2 pointerPosition)
    {
        if (!ShouldRecord)
        {
            return;
        }

        var records = currentRoundRecord.updatedAimRecords ??= [];

        // Only a record of the aim that fired: an aim that recorded nothing leaves the earlier aims whole.
        if (records.Count > 1 && isAiming && records.Count - 1 > currentAimMarkerIndex)
        {
            // With the marker at index 5 and 9 records, index 8 goes. With 6 records only the
            // marker is left of this aim and nothing is removed, so repeated shots stop there.
            records.RemoveAt(records.Count - 1);
        }

        var aim = GameplaySceneManager.Instance?.CameraAimManager;
        var point = aim?.ScreenToCam01(pointerPosition) ?? pointerPosition;
        (currentRoundRecord.shotsRecord ??= []).Add(new ShotRecord(point, roundElapsedTime));
    }

    public void SetGearsInfo()
    {
        var side = PlayerStats;
        currentGameRecordedData.SetGears(
            side?.hunterData?.hunterType ?? default,
            side?.hunterSaveData?.level ?? 0,
            side?.gunData?.gunType ?? default,
            side?.gunSaveData?.gunLevel ?? 0,
            side?.ammoData?.ammoType ?? default);
    }

    public void SetFinalData()
    {
        // Written whatever the outcome: nothing in the game reads it back, and the web service has always received this text.
        currentGameRecordedData.result = "Victory";
        currentGameRecordedData.score = PlayerStats?.currentScore ?? 0;
        // Truncated toward zero, so 66.9 is stored as 66.
        currentGameRecordedData.precision = (int)MathF.Truncate(PlayerStats?.GetPlayerPrecisionPercentageOfAllRounds() ?? 0f);
    }

    public void ReceiveNotification(OnRoundStartListenerData? data)
    {
        if (!hasInitializedRecording)
        {
            InitializeGameRecorderData();
        }

        // The record is still null when the game info was missing; the turn then goes unrecorded.
        if (!IsPlayerTurn || currentGameRecordedData.recordData is not { } recordData)
        {
            return;
        }

        lastAimUpdatedTime = 0f;
        roundElapsedTime = 0f;
        isAiming = false;
        currentAimMarkerIndex = -1;
        var camera = GameplaySceneManager.Instance?.GameplayCamera;
        // A new object for each turn, so earlier turns in the list stay as they are. A 1920 by
        // 1080 camera gives an aspect of about 1.78; no camera, or a height of 0, gives 0.
        currentRoundRecord = new RoundRecordData
        {
            recordedCameraAspect = camera is { PixelHeight: > 0 } ? camera.PixelWidth / (float)camera.PixelHeight : 0f,
            recordedCameraFovY = camera?.FieldOfView ?? 0f,
        };
        (recordData.roundRecords ??= []).Add(currentRoundRecord);
        isRecordingRound = true;
    }

    public void ReceiveNotification(OnRoundFinishListenerData? data)
    {
        if (!IsPlayerTurn)
        {
            return;
        }

        isRecordingRound = false;
        roundElapsedTime = 0f;
        lastAimUpdatedTime = 0f;
    }

    public void ReceiveNotification(OnShotBulletListenerData? data)
    {
        if (data is not null)
        {
            SetShotInfo(data.PointerPosition);
        }
    }

    public void ReceiveNotification(OnStageStartListenerData? data) => SetGearsInfo();

    public void ReceiveNotification(OnStageFinishListenerData? data)
    {
        if (!hasInitializedRecording)
        {
            InitializeGameRecorderData();
        }

        if (currentGameRecordedData.recordData is null)
        {
            return;
        }

        currentGameRecordedData.duration = totalElapsedTime;
        SetFinalData();
        // The deep copy shares no list with this component, so later changes here do not reach it.
        // It is stored before the send, which is passed nothing.
        HM_HumanizedMultiplayerManager.ourCurrentGameDataRecorded = currentGameRecordedData.DeepCopy();
        HM_HumanizedMultiplayerManager.SendRecordingAndEndGameInformationToServer();
    }

    protected override void Update() => UpdateRoundRecord();

    protected override void OnDestroy()
    {
        // The match scene is gone: what the service kept for this match must not reach the next one.
        HM_HumanizedMultiplayerManager.ClearFinishedMatch();
    }
}
