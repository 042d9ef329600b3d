using System.Numerics;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay;

/// <summary>
/// What the match start-up, the turn machine and the tutorial's pause ask of parts that plug into the
/// match scene later (aiming, the scope view, the camera, the gun model, the recorder, the display, the
/// settlement, the opponent's aim, the tutorial). Each part sets its hook when it comes up; an unset
/// hook is simply skipped.
/// </summary>
public static class GameplaySceneHooks
{
    static GameplaySceneHooks() => StaticState.Register(Clear);

    /// <summary>Aiming hooks up the aim input (press to aim, cancel, the opponent's virtual inputs).</summary>
    public static Action? HookAimInput { get; set; }

    /// <summary>Aiming unhooks the aim input.</summary>
    public static Action? UnhookAimInput { get; set; }

    public static Action? TerminateAimView { get; set; }

    public static Action? InitializeRecorder { get; set; }

    /// <summary>The display comes up (and makes the pre-hunt popup).</summary>
    public static Action? InitializeUi { get; set; }

    public static Action? InitializeEndGame { get; set; }

    public static Action? InitializeOpponentAim { get; set; }

    /// <summary>Starts the first gameplay tutorial if it applies; the result is not used.</summary>
    public static Func<bool>? TryStartFirstGameplayTutorial { get; set; }

    /// <summary>The human's turn is set up: aiming takes input again.</summary>
    public static Action? EnableAimInput { get; set; }

    /// <summary>A turn ends or the animal escaped: aiming stops taking input.</summary>
    public static Action? DisableAimInput { get; set; }

    /// <summary>After an escape: the aim goes back to observing and the zoom returns.</summary>
    public static Action? StopAimingAfterEscape { get; set; }

    /// <summary>The opponent's turn is set up: its aim starts working.</summary>
    public static Action? StartOpponentAim { get; set; }

    /// <summary>The camera's automatic rotation on or off.</summary>
    public static Action<bool>? SetCameraAutomaticRotation { get; set; }

    /// <summary>Points the camera from the hunter (first) toward a point (second).</summary>
    public static Action<Vector3, Vector3>? SetCameraLookDirection { get; set; }

    /// <summary>Makes a transform the camera's rotation target; true starts turning to it at once.</summary>
    public static Action<Transform, bool>? SetCameraRotationTarget { get; set; }

    /// <summary>The gun model's waiting pose at turn set-up (false) or its first-person pose when the turn plays (true).</summary>
    public static Action<bool>? SetGunModelPose { get; set; }

    public static Action? ShowNoAmmoBanner { get; set; }

    public static Action? ShowTimesUpBanner { get; set; }

    /// <summary>Shows the end-of-turn screen for the side that just played (true: the human); it raises the presentation-finished channel when it closes.</summary>
    public static Action<bool>? ShowEndRoundScreen { get; set; }

    /// <summary>Shows the hunting report; its continue button runs the settlement.</summary>
    public static Action? ShowHuntingReport { get; set; }

    /// <summary>Shows the end-of-match screen with the cash and chest rewards.</summary>
    public static Action<S_ItemAmount, ChestData?>? ShowEndGameScreen { get; set; }

    public static void Clear()
    {
        HookAimInput = null;
        UnhookAimInput = null;
        TerminateAimView = null;
        InitializeRecorder = null;
        InitializeUi = null;
        InitializeEndGame = null;
        InitializeOpponentAim = null;
        TryStartFirstGameplayTutorial = null;
        EnableAimInput = null;
        DisableAimInput = null;
        StopAimingAfterEscape = null;
        StartOpponentAim = null;
        SetCameraAutomaticRotation = null;
        SetCameraLookDirection = null;
        SetCameraRotationTarget = null;
        SetGunModelPose = null;
        ShowNoAmmoBanner = null;
        ShowTimesUpBanner = null;
        ShowEndRoundScreen = null;
        ShowHuntingReport = null;
        ShowEndGameScreen = null;
    }
}
