using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay;

/// <summary>
/// What the match start-up and the tutorial's pause ask of parts that plug into the match scene later
/// (aiming, the scope view, the recorder, the display, the settlement, the opponent's aim, the tutorial).
/// Each part sets its hook when it comes up; an unset hook is simply skipped.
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
    }
}
