using Trailshot.Engine.Core;

namespace KorvoPackage.Juice.HapticFeedback;

/// <summary>The Android side of the haptics: asks the activity's main view for the "VIRTUAL_KEY" feedback.</summary>
public sealed class HapticFeedback : Component
{
    public static HapticFeedback? instance;

    private static HapticFeedbackManager? mHapticFeedbackManager;

    static HapticFeedback() => StaticState.Register(() =>
    {
        instance = null;
        mHapticFeedbackManager = null;
    });

    /// <summary>Plays the key-press feedback; true when the view played it.</summary>
    public static bool HapticFeedbackAndroid()
    {
        mHapticFeedbackManager ??= new HapticFeedbackManager();
        return mHapticFeedbackManager.PerformHapticFeedback();
    }

    protected override void Awake()
    {
        if (instance != null && !ReferenceEquals(instance, this))
        {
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
}
