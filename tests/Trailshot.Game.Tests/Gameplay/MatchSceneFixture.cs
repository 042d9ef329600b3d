/*
 * Prepares all that the match scene needs before it loads: a temporary data folder, a new record,
 * the tours, an active service locator and recording hooks. A test constructs it, calls LoadMatch,
 * then reads Locator, GameInfo or Calls. The data folder path and the scene hooks are static, so
 * two fixtures alive at once would overwrite each other's.
 */
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Tours;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay;

/// <summary>
/// The real match scene over a new player's record and a service locator holding the shipped tours,
/// with the start-up's hooks writing what they are asked into <see cref="Calls"/>.
/// </summary>
public sealed class MatchSceneFixture : IDisposable
{
    /// <summary>
    /// Created by a field initialiser, which runs before the constructor body, so the host exists
    /// before the first scene object is made.
    /// </summary>
    private readonly GameHost _game = new();

    public MatchSceneFixture()
    {
        Folder = Directory.CreateTempSubdirectory("trailshot-match-").FullName;
        // The path goes in before the record is started, so storage already points at the
        // temporary folder.
        RecordStorageSettings.DataFolderPath = Folder;

        var record = NewPlayerRecord.Start();

        // The tours load with null for animals and gear; if no catalogue comes back, the fixture
        // stops with the loader's problems, one per line.
        Tours = TourCatalogueLoader.Load(new DataAssetRegistry(AssetsFolder.Find()), null, null, out var problems)
            ?? throw new InvalidOperationException(string.Join(Environment.NewLine, problems));
        var locatorHolder = new SceneObject("GameManager");
        // Held inactive while components and fields are filled in, so the locator becomes active
        // only once its tours and game info are in place.
        locatorHolder.SetActive(false);
        var locator = locatorHolder.AddComponent<GameManager>();
        locator.allTours = Tours;
        GameInfo = locatorHolder.AddComponent<GameInfoManager>();
        locator.gameInfoManager = GameInfo;
        locatorHolder.SetActive(true);

        GameplaySceneHooks.TerminateAimView = () => Calls.Add("TerminateAimView");
        GameplaySceneHooks.InitializeRecorder = () => Calls.Add("InitializeRecorder");
        GameplaySceneHooks.InitializeUi = () => Calls.Add("InitializeUi");
        GameplaySceneHooks.InitializeEndGame = () => Calls.Add("InitializeEndGame");
        GameplaySceneHooks.InitializeOpponentAim = () => Calls.Add("InitializeOpponentAim");
        GameplaySceneHooks.TryStartFirstGameplayTutorial = () =>
        {
            Calls.Add("TryStartFirstGameplayTutorial");
            // False tells the caller that no tutorial took over, so the match goes on by itself.
            return false;
        };
        GameplaySceneHooks.HookAimInput = () => Calls.Add("HookAimInput");
        GameplaySceneHooks.UnhookAimInput = () => Calls.Add("UnhookAimInput");
        Host.Step();
    }

    public string Folder { get; }

    public HeadlessHost Host => _game.Host;

    public AllTours Tours { get; }

    public GameInfoManager GameInfo { get; }

    public List<string> Calls { get; } = [];

    public GameplaySceneManager Locator => GameplaySceneManager.Instance ?? throw new InvalidOperationException("No match is running.");

    /// <summary>Opens the match scene and lets the tour scene load on top of it.</summary>
    public void LoadMatch()
    {
        Host.Runtime.Scenes.LoadScene(GameplayScene.SceneName);
        Host.Step(4);
    }

    public void Dispose()
    {
        // The game goes first, so that it is no longer running when its data folder is deleted.
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
