using KorvoPackage.Core;
using Scripts.General.InternetConnection;
using Scripts.Modules.Loading;
using Trailshot.Engine.Core;

namespace Trailshot.Demo;

/// <summary>Brings up the demo's loading screen (as for a match, so the bar fills) and, offline, the blocker.</summary>
public sealed class LoadingDemo : Component
{
    public LoadingManager? loadingManager;
    public NoInternetBlockerManager? blocker;

    protected override void Start()
    {
        loadingManager?.SpawnLoadingScreen(ApplicationScene.Gameplay);
        blocker?.Initialize();
    }
}
