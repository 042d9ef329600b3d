using Scripts.General.Analytics.Sdk;
using Trailshot.Engine.Core;

namespace Scripts.General.Analytics;

/// <summary>Brings the social-platform SDK up as it comes up; while the SDK hides the game, the game is paused.</summary>
public sealed class SocialSdkInitialize : Component
{
    protected override void Awake()
    {
        if (SocialSdk.IsInitialized)
        {
            SocialSdk.ActivateApp();
            return;
        }

        SocialSdk.Initialize(OnInitComplete, OnHideGame);
    }

    private void OnInitComplete()
    {
        if (SocialSdk.IsInitialized)
        {
            SocialSdk.ActivateApp();
            Runtime.Log.Info("[Social] The social SDK is initialised.");
        }
        else
        {
            Runtime.Log.Error("[Social] The social SDK failed to initialise.");
        }
    }

    private void OnHideGame(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;
}
