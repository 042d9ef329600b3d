/*
 * Registers two scenes that share one build: the loading screen alone, and the same with the
 * no-internet blocker added. Build only wires the managers and their templates together;
 * LoadingDemo spawns the screen and initializes the blocker when its own Start runs, so its fields
 * have to be filled here first.
 */
using Scripts.General.InternetConnection;
using Scripts.Modules.Loading;
using Trailshot.Engine.Scenes;

namespace Trailshot.Demo;

/// <summary>Shows the loading screen filling, and the no-internet blocker over it, until start-up shows them for real.</summary>
public static class LoadingDemoScene
{
    public const string LoadingName = "LoadingScreen";
    public const string NoInternetName = "NoInternet";

    public static void Register(SceneRegistry registry)
    {
        registry.Register(LoadingName, context => Build(context, offline: false));
        registry.Register(NoInternetName, context => Build(context, offline: true));
    }

    private static void Build(SceneBuildContext context, bool offline)
    {
        var holder = context.CreateObject("Loading");
        var manager = holder.AddComponent<LoadingManager>();
        manager.loadingViewPrefab = LoadingViewTemplate.FromAssets(context.Runtime.Services?.Assets);
        var demo = holder.AddComponent<LoadingDemo>();
        demo.loadingManager = manager;

        if (offline)
        {
            var connection = context.CreateObject("Internet").AddComponent<InternetConnectionManager>();
            // The offline state is simulated by replacing the reachability source, so the demo
            // gives the same result on a machine that is connected.
            connection.reachabilitySource = () => InternetReachability.NotReachable;
            var blocker = context.CreateObject("NoInternetBlocker").AddComponent<NoInternetBlockerManager>();
            blocker.noInternetConnectionPrefab = NoInternetBlockerUITemplate.Create();
            demo.blocker = blocker;
        }
    }
}
