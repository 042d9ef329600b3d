namespace KorvoPackage.Juice.HapticFeedback;

/// <summary>The platform's haptic feedback constant and the view that performs it.</summary>
public sealed class HapticFeedbackManager
{
    /// <summary>The value of "VIRTUAL_KEY" among the platform's haptic feedback constants.</summary>
    public const int VirtualKey = 1;

    public int HapticFeedbackConstantsKey { get; } = VirtualKey;

    /// <summary>True when the feedback was played. This build has no activity view to play it on.</summary>
    public bool PerformHapticFeedback() => false;
}
