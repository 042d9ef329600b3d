/*
 * Turns a press, a drag and a release into a shot through the scope, then presents the bullet's
 * result. The real pointer and the opponent's synthetic one enter through separate handlers with
 * their own gates and meet in StartAiming and StopAiming. AimState carries the progress:
 * Observing, AimingAnimation while the camera moves, Aiming once the scope is up, WaitingBullet
 * after a shot, then Observing again. ReceiveNotification takes the result: a miss hands control
 * back at once, a hit runs two timed waits first. InitializeGameplay hooks the input and the
 * bullet listener, and StopGameplay must run to unhook them.
 */
using System.Numerics;
using KorvoPackage.HelperScripts;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.HunterModule;
using Scripts.Modules.Gameplay.SlowMotionModule;
using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.Inputs;
using Trailshot.Engine.Core;
using Trailshot.Engine.Input;
using Trailshot.Engine.Input.Actions;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Physics;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.CameraModule;

using Scripts.Utils.ObserverModule;

/// <summary>The shooter's hand: press to bring the scope up, move it, release to shoot.</summary>
public class CameraAimManager : Component, IObserver<OnBulletFinishTravelListenerData>
{
    // The gun is hidden this long before the scope comes up, so the switch is not seen.
    private const float GunHideLead = 0.05f;
    /// <summary>
    /// Given to both the camera's turn and its zoom towards the hit, so the two moves last equally
    /// long.
    /// </summary>
    private const float HitTurnDuration = 0.05f;
    private const float HitVfxDelay = 0.05f;

    /// <summary>
    /// May be left null: the private AimData property then creates the defaults on first read and
    /// stores them here.
    /// </summary>
    public CameraAimData? aimData;
    public Canvas? aimCanvas;
    public UIRect? aimCanvasRect;
    public AimView? aimView;

    /// <summary>Kept with the scene; nothing reads it.</summary>
    public float shotDistanceFromCamera;

    /// <summary>A release whose last vertical pointer movement is at most this many pixels cancels.</summary>
    public float cancelSlideThreshold = -100f;
    /// <summary>
    /// Time spent in the current aim, the aim-in included, since Update counts in both aiming
    /// states. It is compared with the side's zoom time and goes back to zero whenever an aim ends.
    /// </summary>
    public float aimElapsedTime;
    /// <summary>
    /// Set by Shot and cleared when the result arrives. Until then StopAimingAfterEscape can use it
    /// to destroy a bullet in flight.
    /// </summary>
    public BulletBehaviour? bulletInstance;
    public TimedRoutine? moveToBodyCoroutine;
    /// <summary>
    /// Holds whichever of the two chained aim-in waits is pending: the second replaces the first
    /// here, so StopActivation can stop the aim-in at either step.
    /// </summary>
    public TimedRoutine? showCrossHairCoroutine;
    /// <summary>
    /// Measured in the local space of the part that was hit, so it has meaning only together with
    /// hasHitHeadOnLastBullet; the two are written side by side when a hit arrives.
    /// </summary>
    public Vector3 lastHitPointInLocalAnimal;
    /// <summary>
    /// The pointer sample before the newest one; HasSlideDown measures the release against it.
    /// </summary>
    public Vector2 aimLastPosition;
    public Vector2 aimCurrentPosition;
    public Vector2 pointerPosOfAIPlayer;
    public bool hasHitHeadOnLastBullet;

    // The two waits of the hit presentation: stopping its slow motion and handing control back.
    private TimedRoutine? stopHitSlowMotionCoroutine;
    /// <summary>
    /// Doubles as the sign that a hit is being presented: IsShotInProgress and
    /// StopAimingAfterEscape test it for null, so it must be cleared as soon as the wait ends or is
    /// stopped.
    /// </summary>
    private TimedRoutine? finishHitPresentationCoroutine;

    // A shot of this aim whose result has not come yet; only that result is this aim's to present.
    private bool isWaitingForBulletResult;
    private bool isInputHooked;
    /// <summary>
    /// The very action that was subscribed to, kept so that unhooking reaches the same object even
    /// if GameplayControls has become null or returns another one by then.
    /// </summary>
    private InputAction? hookedPressAction;
    private InputSystem? hookedInputSystem;

    public CameraAimState AimState { get; set; }

    /// <summary>Answers whether the in-game debug console's panel is shown; aiming refuses while it is.</summary>
    public Func<bool>? IsDebugPanelShown { get; set; }

    /// <summary>The opponent's synthetic pointer also plays the player's turns (a match that plays itself).</summary>
    public bool AiPlaysPlayerTurns { get; set; }

    public bool HasAmmo => (PlayingSide?.currentAmmoAmount ?? 0) > 0;

    /// <summary>
    /// Without a match or stage manager this is false, which makes the turn count as AI-driven and
    /// PointerPos return the synthetic pointer.
    /// </summary>
    public bool IsHumanPlayerTurn => GameplaySceneManager.Instance?.StageManager?.isHumanPlayerTurn ?? false;

    public CameraZoomManager? ZoomManager => GameplaySceneManager.Instance?.CameraZoomManager;

    public CameraRotateTargetManager? RotateManager => GameplaySceneManager.Instance?.CameraRotateTargetManager;

    public SlowMotionManager? SlowMotionManager => GameplaySceneManager.Instance?.SlowMotionManager;

    public Camera? GameplayCamera => GameplaySceneManager.Instance?.GameplayCamera;

    public GameplayControls? GameplayControls => GameplaySceneManager.Instance?.GameplayControls;

    public BulletData? SelectedBullet => PlayingSide?.SelectedBullet;

    public AmmoData? SelectedAmmoData => PlayingSide?.AmmoData;

    public BulletStats? SelectedBulletStats => PlayingSide?.AmmoStats;

    /// <summary>
    /// A reference that is set but fails the animal's own bool conversion is also returned as null,
    /// so callers need a single null check.
    /// </summary>
    public AnimalBehaviour? CurrentAnimal => GameplaySceneManager.Instance?.StageManager?.currentAnimalInstance is { } animal && animal ? animal : null;

    public float AimAnimationDuration => AimData.aimAnimationDuration;

    public float AnimateToBodyDuration => AimData.animateToBodyDuration;

    /// <summary>The pointer aiming follows: the opponent's synthetic one on its turns, the real one on the player's.</summary>
    public Vector2 PointerPos => IsAiDrivenTurn ? pointerPosOfAIPlayer : Runtime.Feature<PointerDevice>().ScreenPosition;

    private CameraAimData AimData => aimData ??= new CameraAimData();

    private PlayerStats.PlayerGameStats? PlayingSide => GameplaySceneManager.Instance?.PlayingPlayerStats;

    private bool IsAiDrivenTurn => !IsHumanPlayerTurn || AiPlaysPlayerTurns;

    private bool IsTurnRunning => GameplaySceneManager.Instance?.StageManager?.IsRoundRunning ?? true;

    private bool IsDebugPanelVisible => IsDebugPanelShown?.Invoke() ?? false;

    /// <summary>
    /// Covers the flight and the hit's presentation without a gap: on a hit, the flag is lowered
    /// and the finishing wait started within the same notification.
    /// </summary>
    private bool IsShotInProgress => isWaitingForBulletResult || finishHitPresentationCoroutine is not null;

    private GameplayUiManager? UiManager => GameplaySceneManager.Instance?.UiManager;

    private HunterBehaviour? CurrentHunter => GameplaySceneManager.Instance?.StageManager?.CurrentHunterInstance is { } hunter && hunter ? hunter : null;

    private Canvas? AimCanvas => aimCanvas ??= UiManager?.AimCanvas;

    private UIRect? AimCanvasRect => aimCanvasRect ??= AimCanvas?.RootRect;

    /// <summary>Closes the scope view.</summary>
    public virtual void Initialize() => aimView?.Terminate();

    /// <summary>
    /// Unhooks first, so a second call replaces the subscriptions; otherwise one press would run
    /// the handlers twice.
    /// </summary>
    public virtual void InitializeGameplay()
    {
        StopGameplay();
        if (GameplayControls is { } controls)
        {
            hookedPressAction = controls.Aim.PressToAim;
            hookedPressAction.started += OnStartHold;
            hookedPressAction.canceled += OnStopHold;
        }

        PlayerAiInputs.OnPressToAimStarted += OnPlayerAIStartedAim;
        PlayerAiInputs.OnPressToAimUpdated += OnPlayerAIUpdatedAim;
        PlayerAiInputs.OnPressToAimCanceled += OnPlayerAICanceledAim;
        hookedInputSystem = Runtime.Feature<InputSystem>();
        hookedInputSystem.PointerPressed += OnFingerDown;
        GameplaySceneManager.Instance?.Listeners?.OnBulletFinishTravelListener.Subscribe(this);
        isInputHooked = true;
    }

    /// <summary>
    /// Does nothing unless hooked, so InitializeGameplay and OnDestroy can call it at any time. The
    /// PlayerAiInputs events are static and would go on calling this component, and keep it in
    /// memory, if it stayed subscribed.
    /// </summary>
    public virtual void StopGameplay()
    {
        if (!isInputHooked)
        {
            return;
        }

        if (hookedPressAction is not null)
        {
            hookedPressAction.started -= OnStartHold;
            hookedPressAction.canceled -= OnStopHold;
            hookedPressAction = null;
        }

        PlayerAiInputs.OnPressToAimStarted -= OnPlayerAIStartedAim;
        PlayerAiInputs.OnPressToAimUpdated -= OnPlayerAIUpdatedAim;
        PlayerAiInputs.OnPressToAimCanceled -= OnPlayerAICanceledAim;
        if (hookedInputSystem is not null)
        {
            hookedInputSystem.PointerPressed -= OnFingerDown;
            hookedInputSystem = null;
        }

        GameplaySceneManager.Instance?.Listeners?.OnBulletFinishTravelListener.Unsubscribe(this);
        isInputHooked = false;
    }

    /// <summary>
    /// Passing true leaves the player's controls as they are, but the timer, the state and the zoom
    /// are reset in either case.
    /// </summary>
    public void EnableAimInput(bool forceToNotEnablePlayerControls)
    {
        if (!forceToNotEnablePlayerControls)
        {
            GameplayControls?.Aim.Enable();
        }

        aimElapsedTime = 0f;
        AimState = CameraAimState.Observing;
        ZoomManager?.UpdateZoomInstant();
    }

    /// <summary>
    /// AimState is left untouched. After a hit it therefore stays WaitingBullet, which keeps both
    /// pointers' presses refused until the presentation ends.
    /// </summary>
    public void DisableAimInput()
    {
        aimElapsedTime = 0f;
        GameplayControls?.Aim.Disable();
    }

    public void SetState(CameraAimState state) => AimState = state;

    /// <summary>
    /// The aim-in counts as aiming, so time already runs and the synthetic pointer's release is
    /// accepted before the scope is up.
    /// </summary>
    public bool IsAiming() => AimState is CameraAimState.AimingAnimation or CameraAimState.Aiming;

    public bool IsInState(CameraAimState state) => AimState == state;

    /// <summary>
    /// The animal escaped: the aim ends entirely. Nothing of it may come up after the turn, so the
    /// pending scope activation, the hit presentation's waits and a bullet still in flight all go.
    /// </summary>
    public void StopAimingAfterEscape()
    {
        // Both facts are read before anything is stopped, because StopHitPresentation clears the
        // routine that the second one tests and the state is reset further down.
        var wasInAimIn = AimState == CameraAimState.AimingAnimation;
        var wasPresentingHit = finishHitPresentationCoroutine is not null;
        StopActivation();
        StopHitPresentation();
        if (wasInAimIn)
        {
            RotateManager?.CancelAnimateCameraToScope();
        }

        if (wasPresentingHit)
        {
            RotateManager?.SetTargetOnHitPoint(false);
        }

        if (bulletInstance != null)
        {
            Runtime.Destroy(bulletInstance.SceneObject);
        }

        bulletInstance = null;
        // With the flag lowered, ReceiveNotification drops a result that still arrives for this
        // bullet, so no hit presentation can start after the escape.
        isWaitingForBulletResult = false;
        GameplaySceneManager.Instance?.SoundManager?.StopHeartBeatLoop();
        aimView?.Terminate();
        CurrentHunter?.hunterModelManager?.HunterModel?.Animator?.SetTrigger(HunterPoseAnimator.ToIdle);
        CurrentAnimal?.SetOrgansRenderEnableState(false, false);
        aimElapsedTime = 0f;
        SetState(CameraAimState.Observing);
        ZoomManager?.UpdateZoomWithAnimation();
    }

    /// <summary>
    /// Shifts the newest sample into aimLastPosition before taking a new one; the other order would
    /// make both equal and the slide zero.
    /// </summary>
    public void UpdateAimDeltaPosition()
    {
        aimLastPosition = aimCurrentPosition;
        aimCurrentPosition = PointerPos;
    }

    /// <summary>
    /// Compares the pointer now with the sample before the newest. With the default threshold of
    /// -100, going from Y 600 to 480 gives -120 and cancels the shot, while 600 to 550 gives -50
    /// and lets it go.
    /// </summary>
    public bool HasSlideDown() => PointerPos.Y - aimLastPosition.Y <= cancelSlideThreshold;

    /// <summary>The last hit point in the world, following the part of the animal that was hit.</summary>
    public Vector3 GetCurrentHitPoint()
    {
        // Zero here means that there is no animal, not a hit at the world's origin.
        if (CurrentAnimal is not { } animal)
        {
            return Vector3.Zero;
        }

        // The stored point belongs to the head's or the body's space, so the matching part must
        // transform it; the animal's own transform stands in when that view is missing.
        var part = (hasHitHeadOnLastBullet ? animal.HeadView : animal.AnimalView)?.Transform ?? animal.Transform;
        return part.TransformPoint(lastHitPointInLocalAnimal);
    }

    /// <summary>Screen pixels (y up) as fractions of the match camera's rectangle, not clamped.</summary>
    public Vector2 ScreenToCam01(Vector2 screen)
    {
        var rect = CameraRect;
        // With a rectangle starting at X 100 and 800 wide, pixel 500 becomes 0.5 and pixel 1000
        // becomes 1.125. An empty side gives 0 instead of dividing by zero.
        return new Vector2(
            rect.Width > 0f ? (screen.X - rect.X) / rect.Width : 0f,
            rect.Height > 0f ? (screen.Y - rect.Y) / rect.Height : 0f);
    }

    /// <summary>Fractions of the match camera's rectangle, each clamped to 0..1, as screen pixels (y up).</summary>
    public Vector2 Cam01ToScreen(Vector2 point)
    {
        var rect = CameraRect;
        // The clamp keeps the result on the rectangle: with X 100 and width 800, a fraction of 1.2
        // is taken as 1 and gives pixel 900. Points outside therefore do not survive a round trip
        // through ScreenToCam01.
        return rect.Min + (Vector2.Clamp(point, Vector2.Zero, Vector2.One) * rect.Size);
    }

    /// <summary>The point of the aim canvas under a screen point, from the canvas' pivot, in canvas units.</summary>
    public Vector2 ScreenToUiLocal(Vector2 screen)
    {
        // Without a canvas the point passes through unchanged. UiLocalToScreen does the same, so
        // the two remain inverses of one another.
        if (AimCanvasRect is not { } rect)
        {
            return screen;
        }

        return rect.ScreenToLocal(screen) - PivotPoint(rect);
    }

    /// <summary>The screen point (y up) of a point of the aim canvas measured from its pivot.</summary>
    public Vector2 UiLocalToScreen(Vector2 local)
    {
        if (AimCanvasRect is not { } rect)
        {
            return local;
        }

        // The canvas maps screen to local by a scale and an offset per axis; undo it from two samples.
        var origin = rect.ScreenToLocal(Vector2.Zero);
        // If pixel 0 maps to -400 and pixel 1 to -399.5, a pixel is worth 0.5 units, and local 0
        // comes back as (0 + 400) / 0.5 = pixel 800.
        var perPixel = rect.ScreenToLocal(Vector2.One) - origin;
        var p = local + PivotPoint(rect);
        return new Vector2(
            perPixel.X != 0f ? (p.X - origin.X) / perPixel.X : 0f,
            perPixel.Y != 0f ? (p.Y - origin.Y) / perPixel.Y : 0f);
    }

    /// <summary>Where the scope sits: under the pointer, beside the finger on the player's turns.</summary>
    public Vector2 GetCurrentAimUiPosition()
    {
        var position = ScreenToUiLocal(PointerPos);
        return IsAiDrivenTurn ? position : position + AimData.aimViewPositionOffset;
    }

    /// <summary>The scope centre as fractions of the gameplay camera's pixel rectangle (y from the bottom).</summary>
    public Vector2 GetCurrentAimCam01() => ScreenToCam01(UiLocalToScreen(GetCurrentAimUiPosition()));

    public void OnStartHold(CallbackContext context)
    {
        if (UiManager?.MainCanvas is { } mainCanvas && ThisProjectHelperFunctionsUtility.IsPointerOverUI(context, mainCanvas))
        {
            return;
        }

        // AimingAnimation is not refused here: a new press during the aim-in starts it over, and
        // AnimateActivateAim drops the wait that was pending.
        if (IsDebugPanelVisible || !IsHumanPlayerTurn || !IsTurnRunning
            || AimState is CameraAimState.Aiming or CameraAimState.WaitingBullet || !HasAmmo)
        {
            return;
        }

        StartAiming(PointerPos);
    }

    public void OnStopHold(CallbackContext context)
    {
        // An aim that ran out of zoom time is already back in Observing, so letting go of the
        // finger afterwards fires nothing.
        if (!IsHumanPlayerTurn || !HasAmmo || AimState is CameraAimState.Observing or CameraAimState.WaitingBullet)
        {
            return;
        }

        StopAiming(false);
    }

    public void OnFingerDown(Vector2 screenPoint)
    {
        if (!IsHumanPlayerTurn)
        {
            UiManager?.ShowEnemyRoundWarning();
        }
    }

    // The opponent's pointer passes the same gates as the player's: a turn of its own that runs,
    // ammunition, and no scope already up, bullet in flight or hit being presented.
    public void OnPlayerAIStartedAim(Vector2 point)
    {
        // Stored before the gates, so PointerPos is up to date even when the press itself is
        // refused.
        pointerPosOfAIPlayer = point;
        if (!IsAiDrivenTurn || !IsTurnRunning || !HasAmmo || IsShotInProgress
            || AimState is CameraAimState.Aiming or CameraAimState.WaitingBullet)
        {
            return;
        }

        StartAiming(point);
    }

    public void OnPlayerAIUpdatedAim(Vector2 point) => pointerPosOfAIPlayer = point;

    /// <summary>
    /// When shooted is false the shot is cancelled outright. When it is true the slide test still
    /// applies, which is why the pointer is stored before StopAiming reads it.
    /// </summary>
    public void OnPlayerAICanceledAim(Vector2 point, bool shooted)
    {
        pointerPosOfAIPlayer = point;
        if (!IsAiDrivenTurn || !HasAmmo || !IsAiming())
        {
            return;
        }

        StopAiming(!shooted);
    }

    public void ReceiveNotification(OnBulletFinishTravelListenerData? data)
    {
        // Results can come for bullets that this aim did not fire, or that an escape has written
        // off; the flag lets through just the one being waited for.
        if (!isWaitingForBulletResult || data is null)
        {
            return;
        }

        isWaitingForBulletResult = false;
        bulletInstance = null;
        aimView?.Terminate();
        if (!data.HasHitAnimal)
        {
            hasHitHeadOnLastBullet = false;
            AimState = CameraAimState.Observing;
            SlowMotionManager?.StopSlowMotionInstant();
            // Undoes the camera freeze that Shot applied; a miss has nothing to present, so
            // control returns within this call.
            if (RotateManager is { } rotate)
            {
                rotate.IsRotationActive = true;
                rotate.SetThirdPersonActive(true);
            }

            ZoomManager?.UpdateZoomWithAnimation();
            EnableAimInput(false);
            CurrentAnimal?.SetOrgansRenderEnableState(false, false);
            return;
        }

        OnBulletHitAnimal(data);
    }

    protected override void Update()
    {
        if (!HasAmmo || !IsAiming())
        {
            return;
        }

        if (aimView?.rectTransformOfView is { } scope)
        {
            // The shift converts from the canvas' pivot to the scope's anchor. On a canvas 800
            // wide with pivot 0.5 and a scope anchored at 0 it is 400, so a point at the canvas'
            // centre gets anchored X 400.
            scope.AnchoredPosition = GetCurrentAimUiPosition() + AnchorShift(scope);
        }

        aimElapsedTime += Time.CompensatedDelta;
        var zoomTime = PlayingSide?.GetZoomTime() ?? 0f;
        aimView?.UpdateAimTimeLeft(aimElapsedTime, zoomTime);
        // Running out of time closes the scope without a shot; an elapsed time exactly equal to
        // the zoom time still counts as aiming.
        if (zoomTime < aimElapsedTime || IsDebugPanelVisible)
        {
            DeactivateAim(false);
            return;
        }

        UpdateAimDeltaPosition();
    }

    protected override void OnDestroy()
    {
        StopGameplay();
    }

    /// <summary>
    /// Falls back to the whole screen when there is no match camera, so the fraction conversions
    /// still have a rectangle to work with.
    /// </summary>
    private PixelRect CameraRect => GameplayCamera is { } camera ? camera.PixelRect : new PixelRect(0f, 0f, Runtime.Renderer.ScreenSize.X, Runtime.Renderer.ScreenSize.Y);

    /// <summary>
    /// Pivot as a point in the rectangle's own coordinates: a minimum of -400, a size of 800 and a
    /// pivot of 0.5 give 0.
    /// </summary>
    private static Vector2 PivotPoint(UIRect rect) => rect.Rect.Min + (rect.Rect.Size * rect.Pivot);

    // Aim-canvas points are measured from the canvas' pivot, the scope's anchored position from its own
    // anchor; this is the step between the two, so the scope may be anchored anywhere on the canvas.
    private Vector2 AnchorShift(UIRect scope) =>
        AimCanvasRect is { } canvas ? canvas.Rect.Size * (canvas.Pivot - scope.AnchorMin) : Vector2.Zero;

    private void StartAiming(Vector2 position)
    {
        // Both samples start at the press, so a release that comes before the first Update is not
        // measured against the pointer of an earlier aim.
        aimCurrentPosition = position;
        aimLastPosition = position;
        AnimateActivateAim();
        GameplaySceneManager.Instance?.Listeners?.OnStartedAiming.Notify(null);
    }

    private void AnimateActivateAim()
    {
        AimState = CameraAimState.AimingAnimation;
        GameplaySceneManager.Instance?.SoundManager?.PlayStartAimingSound();
        RotateManager?.SetThirdPersonActive(false);
        RotateManager?.AnimateCameraToScope();
        CurrentHunter?.HunterFadeoutModels?.FadeIn();
        if (aimView != null)
        {
            aimView.Transform.LocalScale = Vector3.One;
        }

        // Must come before the new wait is stored, or an earlier aim-in's wait would lose its
        // handle and still bring the scope up.
        StopActivation();
        // With the default 0.35 seconds the gun is hidden after 0.30 and the scope comes up 0.05
        // later, just as the camera's move ends. The waits are unscaled, so slow motion does not
        // stretch them.
        showCrossHairCoroutine = StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSecondsUnscaled(
            () =>
            {
                CurrentHunter?.GunModelManager?.SetModelEnable(false);
                showCrossHairCoroutine = StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSecondsUnscaled(
                    () =>
                    {
                        showCrossHairCoroutine = null;
                        ActivateAim();
                    },
                    GunHideLead));
            },
            AnimateToBodyDuration - GunHideLead));
    }

    private void ActivateAim()
    {
        AimState = CameraAimState.Aiming;
        GameplaySceneManager.Instance?.SoundManager?.PlayHeartBeatLoop();
        ZoomManager?.UpdateZoomWithAnimation();
        aimView?.Initialize(PlayingSide?.GetMagnification() ?? 1);
        SlowMotionManager?.StartAimingSlowMotion();
    }

    /// <summary>
    /// Shot has to run before DeactivateAim: it reads AimState to tell an aim-in from an open
    /// scope, and DeactivateAim overwrites that with WaitingBullet. Listeners are told that aiming
    /// stopped whether or not a bullet went.
    /// </summary>
    private void StopAiming(bool forceCancelShot)
    {
        var hasShoot = !HasSlideDown() && !forceCancelShot;
        if (hasShoot)
        {
            Shot();
        }

        DeactivateAim(hasShoot);
        GameplaySceneManager.Instance?.Listeners?.OnStoppedAiming.Notify(null);
    }

    private void DeactivateAim(bool hasShoot)
    {
        GameplaySceneManager.Instance?.SoundManager?.StopHeartBeatLoop();
        aimElapsedTime = 0f;
        // After a shot, just the scope and the heartbeat end here. Slow motion, camera and zoom
        // are left for the bullet's result to settle.
        if (hasShoot)
        {
            AimState = CameraAimState.WaitingBullet;
            aimView?.FadeOut(() => aimView?.Terminate());
            return;
        }

        // Tested before the state is overwritten, since only an unfinished aim-in has a pending
        // wait and a camera move to cancel.
        if (AimState == CameraAimState.AimingAnimation)
        {
            StopActivation();
            RotateManager?.CancelAnimateCameraToScope();
        }

        AimState = CameraAimState.Observing;
        aimView?.Terminate();
        SlowMotionManager?.StopAimSlowMotion();
        RotateManager?.SetThirdPersonActive(true);
        ZoomManager?.UpdateZoomWithAnimation();
    }

    // The release came before the scope: the aim-in is undone, but the bullet still goes.
    private void CancelAimOnAnimation()
    {
        // Observing lasts just for the rest of the shot; DeactivateAim sets WaitingBullet right
        // after Shot returns.
        AimState = CameraAimState.Observing;
        StopActivation();
        aimView?.Terminate();
        RotateManager?.CancelAnimateCameraToScope();
        ZoomManager?.UpdateZoomWithAnimation();
    }

    private void Shot()
    {
        if (AimState == CameraAimState.AimingAnimation)
        {
            CancelAimOnAnimation();
        }
        else
        {
            SlowMotionManager?.StartShotSlowMotion();
            aimView?.PunchScale();
            aimView?.ShotGlow();
        }

        var side = PlayingSide;
        var camera = GameplayCamera;
        if (side is null || camera is null)
        {
            Runtime.Log.Error("[Aim] There is no shooter or no match camera; the shot is not fired.");
            return;
        }

        // Aims from where the scope is drawn rather than from the pointer, taking off the anchor
        // shift that Update added. This keeps the shot under the crosshair, finger offset
        // included.
        var scopeOnScreen = UiLocalToScreen(aimView?.rectTransformOfView is { } scope ? scope.AnchoredPosition - AnchorShift(scope) : GetCurrentAimUiPosition());
        var ray = camera.ScreenPointToRay(scopeOnScreen);
        var template = SelectedBullet?.bulletPrefab ?? BulletBehaviour.DefaultTemplate;
        var bullet = template.Instantiate();
        // Starts the bullet on the ray, a little past the near plane and at least 0.2 out: a near
        // clip of 0.1 gives 0.2, one of 0.3 gives 0.35.
        bullet.Transform.Position = ray.Origin + (ray.Direction * System.Math.Max(camera.NearClip + 0.05f, 0.2f));
        bulletInstance = bullet;

        var animal = CurrentAnimal;
        var distanceToAnimal = animal is null ? 0f : Vector3.Distance(camera.Transform.Position, animal.Transform.Position);
        Vector3 direction;
        if (Runtime.Feature<PhysicsWorld>().Raycast(ray, out var hit, float.PositiveInfinity, AimData.hittableLayerMask))
        {
            var toHit = hit.Point - bullet.Transform.Position;
            // A hit point practically at the bullet's start has no usable direction, and
            // normalizing a zero vector would give NaN; zero is kept instead and the look rotation
            // is skipped.
            direction = toHit.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(toHit);
            if (direction != Vector3.Zero)
            {
                bullet.Transform.Rotation = Rotations.LookRotation(direction);
            }
        }
        else
        {
            direction = ray.Direction;
        }

        // Multiplied on the right, so the quarter turn is about the bullet's own X axis; it has to
        // follow the look rotation, which would overwrite it.
        bullet.Transform.Rotation = bullet.Transform.Rotation * Rotations.Euler(90f, 0f, 0f);
        // Raised before the bullet is started, because a result that arrives while it is false is
        // dropped.
        isWaitingForBulletResult = true;
        bullet.Initialize(SelectedAmmoData, SelectedBulletStats ?? new BulletStats(), side.GetMuzzleVelocity(), direction, side.GetAmmoUsed(), animal?.numberOfShotsOnTheAnimal ?? 0, distanceToAnimal);

        GameplaySceneManager.Instance?.SoundManager?.PlayShootSound();
        animal?.SetOrgansRenderEnableState(true, false);
        // Comes after Initialize, so the bullet receives the muzzle velocity and ammunition
        // figures as they stood before the side's own OnShot ran.
        side.OnShot();
        GameplaySceneManager.Instance?.Listeners?.OnShotBulletListener.Notify(new OnShotBulletListenerData(side.AmmoStats ?? new BulletStats(), scopeOnScreen));
        if (RotateManager is { } rotate)
        {
            rotate.IsRotationActive = false;
            rotate.SetThirdPersonActive(false);
            rotate.rotateCameraToTarget = false;
        }
    }

    private void OnBulletHitAnimal(OnBulletFinishTravelListenerData data)
    {
        // Picks the timings from the animal's state at this moment, so the damage must already be
        // applied when the notification arrives. By default a kill is presented for 1.6 + 0.8 =
        // 2.4 seconds, a wound for 0.9 + 0.3 = 1.2.
        var killed = CurrentAnimal?.isDead ?? false;
        var duration = killed ? AimData.hitSlowMotionDurationOnKill : AimData.hitSlowMotionDurationDidntKill;
        var extra = killed ? AimData.hitSlowMotionExtraTimeAfterKill : AimData.hitSlowMotionExtraTimeAfterDidntKill;

        DisableAimInput();
        hasHitHeadOnLastBullet = data.HasHitHead;
        lastHitPointInLocalAnimal = data.HitPointInAnimalLocalPosition;
        UiManager?.HitVfxView?.AnimateVfx(data.DamageDealt, duration, data.ScoreShotType, HitVfxDelay, data.HitPointInAnimalLocalPosition);
        SlowMotionManager?.StartHitSlowMotion();
        if (RotateManager is { } rotate)
        {
            rotate.IsRotationActive = false;
            rotate.SetThirdPersonActive(false);
            rotate.RotateHeadToPoint(data.HitPoint, HitTurnDuration);
            rotate.SetTargetOnHitPoint(true);
        }

        ZoomManager?.ZoomOnAnimalHit(data.HitPoint, HitTurnDuration);
        // Waits left from an earlier hit would otherwise end this one's slow motion or hand
        // control back in the middle of it.
        StopHitPresentation();
        stopHitSlowMotionCoroutine = StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSecondsUnscaled(
            () =>
            {
                stopHitSlowMotionCoroutine = null;
                SlowMotionManager?.StopHitSlowMotion();
            },
            duration));
        // Both waits start now, so this one includes the first one's duration: after a default
        // kill slow motion stops at 1.6 seconds and this runs at 2.4.
        finishHitPresentationCoroutine = StartRoutine(HelperFunctionsUtility.IE_CallFunctionAfterSecondsUnscaled(
            () =>
            {
                finishHitPresentationCoroutine = null;
                OnFinishShotHitSlowMotion();
            },
            duration + extra));
    }

    private void OnFinishShotHitSlowMotion()
    {
        AimState = CameraAimState.Observing;
        CurrentAnimal?.SetOrgansRenderEnableState(false, false);
        SlowMotionManager?.StopSlowMotionInstant();
        RotateManager?.SetTargetOnHitPoint(false);
        // A dead or missing animal ends the method here, with camera rotation and aim input still
        // off; a surviving one gets both back below.
        if (CurrentAnimal?.isDead ?? true)
        {
            ZoomManager?.UpdateZoomInstant();
            return;
        }

        if (RotateManager is { } rotate)
        {
            rotate.IsRotationActive = true;
            rotate.SetThirdPersonActive(true);
        }

        ZoomManager?.UpdateZoomWithAnimation();
        EnableAimInput(false);
    }

    private void StopActivation()
    {
        StopRoutine(showCrossHairCoroutine);
        showCrossHairCoroutine = null;
        StopRoutine(moveToBodyCoroutine);
        moveToBodyCoroutine = null;
    }

    /// <summary>
    /// Clearing the handles matters as much as stopping the routines, since a leftover finishing
    /// handle would keep IsShotInProgress true and refuse the opponent's next aim.
    /// </summary>
    private void StopHitPresentation()
    {
        StopRoutine(stopHitSlowMotionCoroutine);
        stopHitSlowMotionCoroutine = null;
        StopRoutine(finishHitPresentationCoroutine);
        finishHitPresentationCoroutine = null;
    }
}
