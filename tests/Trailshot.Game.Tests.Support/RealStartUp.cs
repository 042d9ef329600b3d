using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Services;
using Trailshot.Engine.Timing;

namespace Trailshot.Game.Tests.Support;

/// <summary>
/// Launches the game as the program does, from the first scene, over a data folder and a clock of the
/// test's own, with a returning player's record already on disk (registered, so no request is sent).
/// Everything the start-up creates is then there for the test; the test replaces only what it controls.
/// </summary>
public static class RealStartUp
{
    public const string FirstTutorialKey = "FirstGameplay";
    public const string UserId = "returning-player";

    /// <summary>The moment the test clock stands at unless a test sets it.</summary>
    public static readonly DateTimeOffset Now = new(2026, 3, 14, 9, 30, 0, TimeSpan.Zero);

    /// <summary>
    /// Runs the start-up until it has left the first scene for the main menu. A test that wants a
    /// player without a finished tutorial gets the record's tutorials cleared afterwards, so the
    /// start-up does not take it into the tutorial match.
    /// </summary>
    public static ManualClock Run(Runtime runtime, string folder, bool completedTutorial = true, bool debugBuild = true)
    {
        var clock = new ManualClock(Now, TimeZoneInfo.Utc);
        var services = EngineServices.Create(["--data-dir", folder], _ => null, runtime.Log, clock, AssetsFolder.Find());
        // A release build is the same program with the build flag off.
        runtime.Services = debugBuild ? services : new EngineServices(
            services.Clock, services.DataFolder, services.Preferences, services.BuildInfo with { IsDebugBuild = false }, services.Device, services.Assets);
        runtime.Services.Device.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        RecordStorageSettings.DataFolderPath = folder;
        WriteReturningRecord();

        runtime.Scenes.LoadScene(GameSetup.FirstScene);
        // Until the first scene is left and the loading screen over the main menu has gone.
        for (var frame = 0; frame < 1200 && !HasFinished(runtime); frame++)
        {
            runtime.Step(HeadlessHost.DefaultFrameTime);
        }

        if (!HasFinished(runtime))
        {
            throw new InvalidOperationException("The start-up did not finish.");
        }

        runtime.Step(HeadlessHost.DefaultFrameTime);
        if (!completedTutorial)
        {
            PlayerDataBaseManager.Instance!.TutorialSaveData.tutorialsCompleted.Clear();
            PlayerDataBaseManager.Instance.SaveDataToDatabase();
        }

        return clock;
    }

    /// <summary>
    /// Leaves the main menu the start-up reached for an empty scene of the given name: the
    /// program-wide services stay, and the test builds the screens it controls there.
    /// </summary>
    public static void LeaveForEmptyScene(Runtime runtime, string sceneName)
    {
        if (!runtime.Scenes.Registry.Contains(sceneName))
        {
            runtime.Scenes.Registry.Register(sceneName, _ => { });
        }

        runtime.Scenes.LoadScene(sceneName);
    }

    private static bool HasFinished(Runtime runtime) =>
        runtime.Scenes.ActiveScene.Name != GameSetup.FirstScene && GameManager.Instance?.loadingManager is { IsLoading: false };

    /// <summary>
    /// Writes the record a player has after the first match (registered, the first tutorial finished)
    /// into <see cref="RecordStorageSettings.DataFolderPath"/>, as the store writes it.
    /// </summary>
    public static void WriteReturningRecord()
    {
        var record = NewPlayerRecord.Start();
        record.SetUserId(UserId);
        record.SetUserSecret("secret");
        record.TutorialSaveData.CompletedTutorial(FirstTutorialKey);

        record.SaveDataToDatabase();
        Runtime.Current.DestroyImmediate(record.SceneObject);
    }
}
