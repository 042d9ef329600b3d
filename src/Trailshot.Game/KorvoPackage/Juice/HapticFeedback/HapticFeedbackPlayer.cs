using System.Collections;
using KorvoPackage.Juice.HapticFeedback;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;

namespace Gameplay;

/// <summary>
/// Plays a short haptic tap on button presses and a few game moments, at most one per
/// <see cref="timeToWaitBetweenFeedbacks"/> of game time, so a burst of presses does not buzz
/// continuously. Lives for the whole run.
/// </summary>
public sealed class HapticFeedbackPlayer : Component
{
    public static HapticFeedbackPlayer? instance;

    public float timeToWaitBetweenFeedbacks = 0.3f;
    public bool canPlayFeedback = true;

    static HapticFeedbackPlayer() => StaticState.Register(() => instance = null);

    /// <summary>One tap, unless one played too recently. Every caller passes 0 (a light tap).</summary>
    public void PlayHapticFeedback(int impact)
    {
        if (!canPlayFeedback)
        {
            return;
        }

        StartRoutine(IE_WaitBetweenFeedbacks());
        if (OperatingSystem.IsAndroid())
        {
            HapticFeedback.HapticFeedbackAndroid();
        }

        // Elsewhere there is nothing to play the tap on: desktops have no haptics.
    }

    protected override void Awake()
    {
        // A scene that brings a second player frees the first one's throttle and leaves it in charge.
        if (instance != null && !ReferenceEquals(instance, this))
        {
            instance.canPlayFeedback = true;
            Runtime.DestroyImmediate(this);
            return;
        }

        instance = this;
        Runtime.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    // The countdown loses each frame's game time at its end, so a paused game plays no further taps.
    private IEnumerator IE_WaitBetweenFeedbacks()
    {
        canPlayFeedback = false;
        var remaining = timeToWaitBetweenFeedbacks;
        while (remaining > 0f)
        {
            yield return WaitForEndOfFrame.Instance;
            remaining -= Time.GameDelta;
        }

        canPlayFeedback = true;
    }
}
