using Trailshot.Engine.Core;

namespace Scripts.General.Analytics.Sdk;

/// <summary>
/// The social-platform SDK of the desktop game: there is no social platform here, so initialising
/// succeeds at once and nothing else happens; the game is never hidden by it.
/// </summary>
public static class SocialSdk
{
    static SocialSdk() => StaticState.Register(() => IsInitialized = false);

    public static bool IsInitialized { get; private set; }

    /// <summary>Initialises and reports completion at once. <paramref name="onHideGame"/> would hear the game being hidden (false) and shown again (true); it never is.</summary>
    public static void Initialize(Action onInitComplete, Action<bool> onHideGame)
    {
        IsInitialized = true;
        onInitComplete();
    }

    /// <summary>Tells the platform the app is in use; nothing to tell on a desktop.</summary>
    public static void ActivateApp()
    {
    }
}
