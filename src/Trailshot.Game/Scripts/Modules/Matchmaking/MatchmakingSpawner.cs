using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Matchmaking;

/// <summary>
/// Opens the matchmaking screen as its own child, so the screen outlives the main menu while the
/// match loads. Held by the service locator.
/// </summary>
public class MatchmakingSpawner : Component
{
    public Template<MatchmakingManager>? matchmakingManager;
    public MatchmakingManager? spawnedMatchmakingManager;

    /// <summary>A screen is up and has not been destroyed.</summary>
    public bool IsShowing => spawnedMatchmakingManager is { } shown && shown;

    public void StartMatchmaking(Action? cancelAction, Action? goToMatchAction, bool async, bool canCancel)
    {
        var services = GameManager.Instance;
        if (services?.GameInfoManager is { } infos && !infos.HasGameInfo() && services.AllTours?.GetFirstTour() is { } first)
        {
            infos.CreateGameInfo(first);
        }

        // A screen still up is ended through its own cancel, so a fee it holds is given back rather than lost.
        if (IsShowing)
        {
            spawnedMatchmakingManager!.CancelMatchmaking();
            spawnedMatchmakingManager.Terminate();
        }

        if (matchmakingManager is null)
        {
            Runtime.Log.Error("[Matchmaking] There is no matchmaking screen to show.");
            return;
        }

        spawnedMatchmakingManager = matchmakingManager.Instantiate(Transform);
        spawnedMatchmakingManager.Initialize(cancelAction, goToMatchAction, async, canCancel);
    }
}
