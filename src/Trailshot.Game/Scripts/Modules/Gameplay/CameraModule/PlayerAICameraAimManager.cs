using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using HumanizedMultiplayer;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Scripts.Modules.Gameplay.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Routines;
using static HumanizedMultiplayer.HM_StructsAndData;

namespace Scripts.Modules.Gameplay.CameraModule;

using Scripts.Utils.ObserverModule;

/// <summary>
/// The opponent's hand: replays the recorded human's turn of the same round, or aims at random. It
/// never aims directly; it raises the synthetic pointer of <see cref="PlayerAiInputs"/>, which aiming
/// hears like the real pointer.
/// </summary>
public class PlayerAICameraAimManager : Component,
    IObserver<OnShotBulletListenerData>,
    IObserver<OnBulletFinishTravelListenerData>,
    IObserver<OnRoundFinishListenerData>,
    IObserver<OnRoundStartListenerData>
{
    private const float RandomAimWaitSeconds = 3f;
    private const float RandomAimDragSpeed = 0.5f;
    private const float MinimumSegmentSeconds = 0.000001f;

    public CameraAimManager? cameraAimManager;
    public bool DEBUG_useDebugJsonFileForAiRecording;

    /// <summary>The text of a recorded game to replay instead of the service's.</summary>
    public string? DEBUG_recordingJsonFile;
    public bool working;
    public bool pause;
    public bool hasInitialized;
    public GameRecordedData gameRecordedData;

    static PlayerAICameraAimManager() => StaticState.Register(() => PlaysPlayerTurns = false);

    /// <summary>A match without hands: the player's turns are aimed by the random aim as well.</summary>
    public static bool PlaysPlayerTurns { get; set; }

    public bool HasRecording => gameRecordedData.IsPresent;

    public bool IsWorking => working && (StageManager?.IsRoundGameplayRunning ?? false);

    /// <summary>Where the synthetic pointer last was, in screen pixels (y from the bottom).</summary>
    public Vector2 PointerPosition { get; private set; }

    private static StageManager? StageManager => GameplaySceneManager.Instance?.StageManager;

    /// <summary>
    /// Camera-normalised point of a recorded camera mapped to the playback camera, so that what was
    /// aimed at stays under the scope when the two differ in aspect or field of view.
    /// </summary>
    public static Vector2 RemapCam01(Vector2 point, float recordedAspect, float recordedFovY, float playbackAspect, float playbackFovY)
    {
        var r = MathF.Tan(recordedFovY * MathF.PI / 180f / 2f);
        var q = MathF.Tan(playbackFovY * MathF.PI / 180f / 2f);
        var x = ((((2f * point.X) - 1f) * recordedAspect * r / (playbackAspect * q)) + 1f) / 2f;
        var y = ((((2f * point.Y) - 1f) * r / q) + 1f) / 2f;
        return new Vector2(System.Math.Clamp(x, 0f, 1f), System.Math.Clamp(y, 0f, 1f));
    }

    /// <summary>The later of the last aim record and the last shot.</summary>
    public static float GetLastRecordingTime(List<UpdatedAimRecord> aimRecords, List<ShotRecord>? shotRecords)
    {
        var lastAim = aimRecords.Count > 0 ? aimRecords[^1].timeStamp : 0f;
        return shotRecords is { Count: > 0 } ? System.Math.Max(lastAim, shotRecords[^1].timeStamp) : lastAim;
    }

    /// <summary>
    /// The first recorded event strictly after the time: the earlier of the next aim record and the
    /// next shot, a shot winning a tie. False (time -1, point zero) when neither list has one.
    /// </summary>
    public static bool GetNextAimRecordInformation(
        List<UpdatedAimRecord> aimRecords,
        List<ShotRecord>? shotRecords,
        float time,
        out float nextTime,
        out Vector2 nextPoint,
        out bool isAiming,
        out bool isShot)
    {
        int aim = aimRecords.FindIndex(r => r.timeStamp > time);
        int shot = shotRecords?.FindIndex(r => r.timeStamp > time) ?? -1;
        if (shot >= 0 && (aim < 0 || shotRecords![shot].timeStamp <= aimRecords[aim].timeStamp))
        {
            var record = shotRecords![shot];
            (nextTime, nextPoint, isAiming, isShot) = (record.timeStamp, record.aimShotPosition, false, true);
            return true;
        }

        if (aim >= 0)
        {
            var record = aimRecords[aim];
            (nextTime, nextPoint, isAiming, isShot) = (record.timeStamp, record.aimViewLocalPosition, record.isAiming, false);
            return true;
        }

        (nextTime, nextPoint, isAiming, isShot) = (-1f, Vector2.Zero, false, false);
        return false;
    }

    /// <summary>Once per match: hears the turn's shots and its end, and takes the opponent's recording.</summary>
    public void Initialize()
    {
        if (hasInitialized)
        {
            return;
        }

        hasInitialized = true;
        cameraAimManager ??= GameplaySceneManager.Instance?.CameraAimManager;
        var listeners = GameplaySceneManager.Instance?.Listeners;
        listeners?.OnShotBulletListener.Subscribe(this);
        listeners?.OnBulletFinishTravelListener.Subscribe(this);
        listeners?.OnRoundFinishListener.Subscribe(this);
        listeners?.OnRoundStartListener.Subscribe(this);

        if (DEBUG_useDebugJsonFileForAiRecording)
        {
            DEBUG_LoadRecordingFromJsonFile();
        }
        else
        {
            gameRecordedData = HM_HumanizedMultiplayerManager.GetCurrentAIGameDataToUse();
        }
    }

    public void DEBUG_LoadRecordingFromJsonFile()
    {
        if (DEBUG_recordingJsonFile is null)
        {
            Logger.Error("[DEBUG] JSON file not assigned.");
            return;
        }

        try
        {
            gameRecordedData = HM_RecordingJson.Read(DEBUG_recordingJsonFile);
            Logger.Info("[DEBUG] Loaded GameRecordedData from file.");
        }
        catch (JsonException e)
        {
            Logger.Error("[DEBUG] Failed to parse JSON: " + e.Message);
        }
    }

    /// <summary>The opponent's turn starts: replay its recorded turn, or aim at random without one.</summary>
    public void StartWorking()
    {
        Initialize();
        working = true;
        StopAllRoutines();
        StartRoutine(HasRecording ? IE_ReplayRecordedGameData(gameRecordedData.DeepCopy()) : IE_NoRecording_RandomAim());
    }

    public void StopWorking() => working = false;

    /// <summary>Start and end of the random drag: the screen centre and a small random offset from it.</summary>
    public (Vector2 Start, Vector2 End) GetRandomPointerPoints()
    {
        var screen = Runtime.Renderer.ScreenSize;
        var start = new Vector2(screen.X / 2f, screen.Y / 2f);
        var offset = new Vector2(Uniform(0.05f * screen.X), Uniform(0.025f * screen.Y));
        return (start, start + offset);
    }

    public void ReceiveNotification(OnShotBulletListenerData? data)
    {
        if (working)
        {
            pause = true;
        }
    }

    public void ReceiveNotification(OnBulletFinishTravelListenerData? data)
    {
        if (working)
        {
            pause = false;
        }
    }

    public void ReceiveNotification(OnRoundFinishListenerData? data)
    {
        if (working)
        {
            working = false;
        }
    }

    public void ReceiveNotification(OnRoundStartListenerData? data)
    {
        // Without hands the player's turns play the random aim; a recording is only ever the opponent's.
        if (PlaysPlayerTurns && data is { IsPlayerTurn: true })
        {
            PlayPlayerTurn();
        }
    }

    private static float Uniform(float halfRange) => ((float)Random.Shared.NextDouble() * 2f * halfRange) - halfRange;

    /// <summary>The match's start-up has finished: set up, and without hands close the pre-hunt popup as a tap would.</summary>
    public virtual void OnMatchReady()
    {
        Initialize();
        if (!PlaysPlayerTurns)
        {
            return;
        }

        // The first turn started before this manager listened to turn starts.
        if (StageManager is { isHumanPlayerTurn: true, IsRoundRunning: true })
        {
            PlayPlayerTurn();
        }

        StartRoutine(IE_StartHuntWithoutHands());
    }

    private void PlayPlayerTurn()
    {
        working = true;
        StopAllRoutines();
        StartRoutine(IE_NoRecording_RandomAim());
    }

    private IEnumerator IE_StartHuntWithoutHands()
    {
        // The popup's entrance starts in the frame it is made; let it come up first.
        yield return null;
        if (Runtime.FindObjectOfType<PreHuntPopUp>() is { } popup)
        {
            popup.PressedButton();
        }
        else if (GameplaySceneManager.Instance is { hasInitializedGameplay: false } locator)
        {
            locator.InitializeGameplay();
        }
    }

    private IEnumerator IE_NoRecording_RandomAim()
    {
        yield return new WaitUntil(() => IsWorking);
        while (true)
        {
            yield return new WaitUntil(() => cameraAimManager is null || cameraAimManager.AimState is CameraAimState.None or CameraAimState.Observing);
            yield return new WaitForSeconds(RandomAimWaitSeconds);
            if (!IsWorking)
            {
                yield break;
            }

            if (cameraAimManager is null)
            {
                Logger.Error("[AI] The opponent has no aim manager to aim with.");
                yield break;
            }

            cameraAimManager.EnableAimInput(true);
            var (start, end) = GetRandomPointerPoints();
            Press(start);

            // Compensated time: slow motion does not slow the drag.
            var t = 0f;
            while (true)
            {
                t += Time.CompensatedDelta * RandomAimDragSpeed;
                Move(Vector2.Lerp(start, end, System.Math.Clamp(t, 0f, 1f)));
                if (t >= 1f)
                {
                    break;
                }

                yield return null;
            }

            Release(end, true);
            yield return new WaitUntil(() => !cameraAimManager.IsInState(CameraAimState.WaitingBullet));
            if (!IsWorking)
            {
                yield break;
            }
        }
    }

    private IEnumerator IE_ReplayRecordedGameData(GameRecordedData recording)
    {
        yield return new WaitUntil(() => IsWorking);
        var rounds = recording.recordData?.roundRecords;
        if (rounds is not { Count: > 0 })
        {
            Logger.Warning("[Replay] No recorded data available. Switching to random AI.");
            StartRoutine(IE_NoRecording_RandomAim());
            yield break;
        }

        var index = StageManager?.currentRoundIndex ?? -1;
        var round = index >= 0 && index < rounds.Count ? rounds[index] : null;
        if (round?.updatedAimRecords is not { Count: > 0 } aims)
        {
            Logger.Warning(string.Format(CultureInfo.InvariantCulture, "[Replay] Not enough aim data for round {0}. Switching to random AI.", index));
            StartRoutine(IE_NoRecording_RandomAim());
            yield break;
        }

        var aim = cameraAimManager;
        if (aim is null)
        {
            Logger.Error("[AI] The opponent has no aim manager to replay with.");
            yield break;
        }

        var shots = round.shotsRecord ?? [];
        var camera = GameplaySceneManager.Instance?.GameplayCamera;
        var playbackAspect = camera is { PixelHeight: > 0 } ? camera.PixelWidth / (float)camera.PixelHeight : 1f;
        var playbackFov = camera?.FieldOfView ?? 60f;

        // A recording that lacks its camera is replayed as if it had been seen through this one.
        var recordedAspect = round.recordedCameraAspect > 0f && float.IsFinite(round.recordedCameraAspect) ? round.recordedCameraAspect : playbackAspect;
        var recordedFov = round.recordedCameraFovY is > 0f and < 180f ? round.recordedCameraFovY : playbackFov;
        Vector2 ToScreen(Vector2 p) => aim.Cam01ToScreen(RemapCam01(p, recordedAspect, recordedFov, playbackAspect, playbackFov));

        var last = GetLastRecordingTime(aims, shots);
        if (!GetNextAimRecordInformation(aims, shots, 0f, out var nextTime, out var nextPoint, out var nextIsAiming, out _))
        {
            Logger.Warning("[Replay]COULD NOT FIND A SINGLE INFO ON THE RECORDING, Switching to random AI");
            StartRoutine(IE_NoRecording_RandomAim());
            yield break;
        }

        aim.EnableAimInput(true);
        var playhead = 0f;
        var segmentStartTime = 0f;
        var segmentStartPoint = nextPoint;
        var aiming = nextIsAiming;
        var releasePending = false;
        var pendingShot = false;
        if (aiming)
        {
            Press(ToScreen(segmentStartPoint));
        }

        // Real time: slow motion does not slow the replay.
        while (playhead < last && IsWorking)
        {
            playhead += Time.RealDelta;
            if (aiming)
            {
                var u = System.Math.Clamp((playhead - segmentStartTime) / System.Math.Max(nextTime - segmentStartTime, MinimumSegmentSeconds), 0f, 1f);
                Move(ToScreen(Vector2.Lerp(segmentStartPoint, nextPoint, u)));
            }

            while (playhead >= nextTime)
            {
                if (releasePending)
                {
                    Release(ToScreen(nextPoint), pendingShot);
                    (aiming, releasePending, pendingShot) = (false, false, false);
                }

                segmentStartTime = nextTime;
                segmentStartPoint = nextPoint;
                if (!GetNextAimRecordInformation(aims, shots, segmentStartTime, out var followingTime, out var followingPoint, out var followingIsAiming, out var followingIsShot))
                {
                    playhead = last;
                    break;
                }

                (nextTime, nextPoint) = (followingTime, followingPoint);
                if (followingIsAiming && !aiming)
                {
                    aim.EnableAimInput(true);
                    Press(ToScreen(segmentStartPoint));
                    aiming = true;
                }
                else if (aiming && !followingIsAiming)
                {
                    // A shot, or the marker of a later aim: the human released here.
                    (releasePending, pendingShot) = (true, followingIsShot);
                }
            }

            yield return null;
        }

        if (aiming)
        {
            Release(ToScreen(nextPoint), false);
        }

        yield return null;

        // The last shot's bullet decides whether the turn is over; only a turn still running after it is a short recording.
        yield return new WaitWhile(() => IsWorking && (pause || aim.IsInState(CameraAimState.WaitingBullet)));
        yield return null;
        if (IsWorking)
        {
            Logger.Warning("Warning: the recording with ID: " + recording.gameId + " was played untill the end but we havent finished the Round yet, THIS RECORDING IS PROBABLY BROKEN, we are just going to use Random AI for the missing shots of this round. ");
            StartRoutine(IE_NoRecording_RandomAim());
        }
    }

    private void Press(Vector2 point)
    {
        PointerPosition = point;
        PlayerAiInputs.PressToAimStarted(point);
    }

    private void Move(Vector2 point)
    {
        PointerPosition = point;
        PlayerAiInputs.PressToAimUpdated(point);
    }

    private void Release(Vector2 point, bool shooted)
    {
        PointerPosition = point;
        PlayerAiInputs.PressToAimCanceled(point, shooted);
    }
}
