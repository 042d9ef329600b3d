using System.Numerics;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>
/// The opponent's synthetic pointer, in screen pixels. The opponent never calls aiming directly; it
/// raises these, and aiming listens to them as it listens to the real pointer.
/// </summary>
public static class PlayerAiInputs
{
    static PlayerAiInputs() => StaticState.Register(Clear);

    public static event Action<Vector2>? OnPressToAimStarted;

    public static event Action<Vector2>? OnPressToAimUpdated;

    /// <summary>Release at the point; true fires, false cancels.</summary>
    public static event Action<Vector2, bool>? OnPressToAimCanceled;

    public static void PressToAimStarted(Vector2 point) => OnPressToAimStarted?.Invoke(point);

    public static void PressToAimUpdated(Vector2 point) => OnPressToAimUpdated?.Invoke(point);

    public static void PressToAimCanceled(Vector2 point, bool shooted) => OnPressToAimCanceled?.Invoke(point, shooted);

    public static void Clear()
    {
        OnPressToAimStarted = null;
        OnPressToAimUpdated = null;
        OnPressToAimCanceled = null;
    }
}
