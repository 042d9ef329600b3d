/*
 * Runs the real start-up into a match scene, then checks that the services and data assets
 * reachable from the two locators are set. The field lists hold member names as text, which IsSet
 * looks up by reflection on the live locator; a short extra list reads singletons and nested data
 * assets directly. The expected and actual tables are built from the same lists in the same order,
 * so they can differ only in a flag, and the failing row names the service.
 */
using System.Reflection;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Audio;
using Scripts.General;
using Scripts.General.Initialization;
using Scripts.General.PlayerStats;
using Scripts.Modules.Gameplay;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.StartUp;

public sealed class StartUpServicesTests : IDisposable
{
    private readonly GameHost _game = new();
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the folder is never shared
    /// between runs.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-services-").FullName;

    public void Dispose()
    {
        // The host shuts down before its folder is deleted, because a file still open there would
        // make the delete fail on Windows.
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Every service and data asset of the service locator and of the match locator, and whether the
    /// start-up sets it today. The absent ones belong to parts not built yet.
    /// </summary>
    public static readonly (string Field, bool Present)[] GameManagerFields =
    [
        ("allTours", true),
        ("allGearData", true),
        ("allChests", true),
        ("opponentProfilePictureGenerator", true),
        ("cardViewData", true),
        ("allQuestsMissionsData", true),
        ("allDailyAndWeeklyQuestsData", true),
        ("allDailyAndWeeklyCurrentSeasonData", true),
        ("allGameVisualSettingsData", true),
        ("shopData", true),
        ("leaderboardInfoData", true),
        ("globalListeners", true),
        ("gameInfoManager", true),
        ("itemsManager", true),
        ("tutorialManager", true),
        ("tutorialSpawner", true),
        ("animalsSettings", true),
        ("matchmakingSpawner", true),
        ("chestManager", true),
        ("purchasePopUpManager", true),
        ("freeChestManager", true),
        ("loadingManager", true),
        ("questMissionsManager", true),
        ("debugManager", true),
        ("trophiesManager", true),
        ("advertiseManager", true),
        ("advertiseService", true),
        ("leaderboardManagers", true),
        ("monthlyCardManager", true),
        ("globalControls", true),
    ];

    /// <summary>
    /// These rows carry no flag, as the test expects all of them to be set. The lookup is
    /// case-sensitive, so "Listeners" and "SoundManager" must keep their capitals.
    /// </summary>
    public static readonly string[] MatchLocatorFields =
    [
        "gameplayData", "slowMotionManager", "cameraAimManager", "cameraRotateTargetManager", "cameraZoomManager",
        "gameplayCamera", "stageManager", "scoreManager", "endGameManager", "uiManager", "thirdPersonFollowCamera",
        "virtualCamera", "recorderManager", "playerAICameraAimManager", "debugTimeRecorder", "gameplayControls",
        "playerGameStats", "enemyGameStats", "Listeners", "SoundManager",
    ];

    [Fact]
    public void The_start_up_and_the_match_scene_set_every_service_that_exists()
    {
        // Set before the run, so the choice is in place when the start-up picks its first scene;
        // the rows below need a live match locator.
        StartUpRoute.MatchOnFirstTour = true;
        RealStartUp.Run(_game.Host.Runtime, _folder);

        // The ! only quiets the compiler. If either locator were missing, the reads below would
        // throw before the tables are compared.
        var game = GameManager.Instance!;
        var match = GameplaySceneManager.Instance!;
        // The singletons beside the locators and the data assets inside their services, all expected.
        (string Name, bool Set)[] others =
        [
            ("PlayerDataBaseManager.Instance", PlayerDataBaseManager.Instance is not null),
            ("PlayerStatsManager.Instance", PlayerStatsManager.Instance is not null),
            ("AudioManager.Instance", AudioManager.Instance is not null),
            ("tutorialSpawner.firstGameplayTutorialData", game.tutorialSpawner?.firstGameplayTutorialData is not null),
            ("FilteredTagRaycastManager.Instance", TutorialPackage.Scripts.Raycast.FilteredTagRaycastManager.Instance is not null),
            ("scoreManager.scoreData", match.scoreManager?.scoreData is not null),
            ("slowMotionManager.slowMotionData", match.slowMotionManager?.slowMotionData is not null),
        ];
        // Select is lazy, so the reflection reads happen while Assert.Equal walks the table,
        // whereas the flags in the extra list were already taken above.
        var table = GameManagerFields.Select(row => ($"GameManager.{row.Field}", IsSet(game, row.Field)))
            .Concat(MatchLocatorFields.Select(field => ($"GameplaySceneManager.{field}", IsSet(match, field))))
            .Concat(others);
        // The flag is compared, not just required to be true: a row marked false would fail as
        // soon as the start-up began to set that field.
        var expected = GameManagerFields.Select(row => ($"GameManager.{row.Field}", row.Present))
            .Concat(MatchLocatorFields.Select(field => ($"GameplaySceneManager.{field}", true)))
            .Concat(others.Select(other => (other.Name, true)));

        Assert.Equal(expected, table);
    }

    // A field or property holding a live object; a destroyed component counts as unset.
    private static bool IsSet(object owner, string name)
    {
        // Only public instance members are found; a private or static one ends in the exception
        // below.
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var type = owner.GetType();
        object? value;
        // A field is tried first and a property second. A renamed or misspelled member throws
        // instead of passing for an unset service.
        if (type.GetField(name, flags) is { } field)
        {
            value = field.GetValue(owner);
        }
        else
        {
            value = (type.GetProperty(name, flags) ?? throw new InvalidOperationException($"{type.Name} has no {name}.")).GetValue(owner);
        }

        // A destroyed engine object can still be a non-null reference, so a null test alone would
        // report it as set.
        return value is EngineObject engineObject ? engineObject.IsAlive : value is not null;
    }
}
