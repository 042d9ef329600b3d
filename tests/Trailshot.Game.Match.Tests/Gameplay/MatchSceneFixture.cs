/*
 * Boots the game headlessly against a temporary data folder and prepares a match scene whose
 * collaborators only log that they were called. The constructor does the start-up and registers
 * the scene with a callback that swaps the locator's fields. `LoadMatch` then opens the scene, and
 * from that point `Locator` can be used. The recording parts all write to the one `Calls` list, so
 * a test can check the order of calls across different managers as well as their presence.
 */
using HumanizedMultiplayer;
using KorvoPackage.DatabaseAndData;
using Scripts.General;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.Tours;
using Scripts.Modules.TutorialModule;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay;

/// <summary>
/// The real match scene after the real start-up, with the parts the match start-up calls replaced in
/// the locator's fields by ones that write what they are asked into <see cref="Calls"/>.
/// </summary>
public sealed class MatchSceneFixture : IDisposable
{
    private readonly GameHost _game = new();

    public MatchSceneFixture()
    {
        Folder = Directory.CreateTempSubdirectory("trailshot-match-").FullName;
        // The data folder is set before the start-up runs, so that whatever the start-up reads or
        // writes through this setting lands in the temporary folder.
        RecordStorageSettings.DataFolderPath = Folder;
        RealStartUp.Run(Host.Runtime, Folder);

        var game = GameManager.Instance!;
        Tours = game.allTours!;
        GameInfo = game.gameInfoManager!;
        // Clears any match chosen so far, so a test starts with no game info and sets its own.
        GameInfo.gameInfo = null;
        game.tutorialSpawner = game.SceneObject.AddComponent(new RecordingTutorial(Calls));

        // The callback runs when the scene is built, not here. It receives the locator with its
        // real parts in place and overwrites them, so code that reads the locator later reaches
        // the recorders.
        GameplayScene.Register(Host.Runtime.Scenes.Registry, (context, locator) =>
        {
            var parts = context.CreateObject("RecordingParts", locator.Transform);
            var aim = parts.AddComponent(new RecordingAim(Calls));
            // The real aim manager's data is taken over before the field is overwritten on the
            // next line; after that the locator no longer leads to it.
            aim.aimData = locator.cameraAimManager!.aimData;
            locator.cameraAimManager = aim;
            locator.recorderManager = parts.AddComponent(new RecordingRecorder(Calls));
            locator.uiManager = parts.AddComponent(new RecordingDisplay(Calls));
            locator.endGameManager = parts.AddComponent(new RecordingSettlement(Calls));
            var opponent = parts.AddComponent(new RecordingOpponentAim(Calls));
            // The opponent's aim holds its own reference to the aim manager, so it is pointed at
            // the recorder as well as the locator's field.
            opponent.cameraAimManager = aim;
            locator.playerAICameraAimManager = opponent;
        });
        Host.Step();
    }

    public string Folder { get; }

    public HeadlessHost Host => _game.Host;

    public AllTours Tours { get; }

    public GameInfoManager GameInfo { get; }

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Throws before `LoadMatch`, when no locator exists, so a test that forgot to load fails with
    /// a clear message and not with a null reference.
    /// </summary>
    public GameplaySceneManager Locator => GameplaySceneManager.Instance ?? throw new InvalidOperationException("No match is running.");

    /// <summary>Opens the match scene and lets the tour scene load on top of it.</summary>
    public void LoadMatch()
    {
        Host.Runtime.Scenes.LoadScene(GameplayScene.SceneName);
        Host.Step(4);
    }

    public void Dispose()
    {
        // The game is shut down before its folder is deleted, so it is no longer running on files
        // that are being removed.
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private sealed class RecordingAim(List<string> calls) : CameraAimManager
    {
        /// <summary>
        /// The recorded words differ from the method names: `Initialize` is logged as
        /// `TerminateAimView`. Tests must compare with the logged text.
        /// </summary>
        public override void Initialize() => calls.Add("TerminateAimView");

        public override void InitializeGameplay() => calls.Add("HookAimInput");

        public override void StopGameplay() => calls.Add("UnhookAimInput");
    }

    private sealed class RecordingRecorder(List<string> calls) : HM_RecorderManager
    {
        public override void Initialize() => calls.Add("InitializeRecorder");
    }

    private sealed class RecordingDisplay(List<string> calls) : GameplayUiManager
    {
        public override void Initialize() => calls.Add("InitializeUi");
    }

    private sealed class RecordingSettlement(List<string> calls) : EndGameManager
    {
        public override void Initialize() => calls.Add("InitializeEndGame");
    }

    private sealed class RecordingOpponentAim(List<string> calls) : PlayerAICameraAimManager
    {
        public override void OnMatchReady() => calls.Add("InitializeOpponentAim");
    }

    private sealed class RecordingTutorial(List<string> calls) : TutorialSpawner
    {
        public override bool TryStartFirstGameplayTutorial()
        {
            calls.Add("TryStartFirstGameplayTutorial");
            // False reports that no tutorial began, so the caller carries on as in a match without
            // one.
            return false;
        }
    }
}
