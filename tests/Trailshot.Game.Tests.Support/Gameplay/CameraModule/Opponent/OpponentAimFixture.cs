using System.Numerics;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Spatial;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.CameraModule.Opponent;

/// <summary>
/// A match locator with a turn running and the opponent's aim on it, without a tour: what the AI
/// raises on its synthetic pointer is written into <see cref="Inputs"/> with the real time it came.
/// </summary>
public sealed class OpponentAimFixture : IDisposable
{
    private readonly GameHost _game = new();
    private float _elapsed;

    /// <param name="startUp">Runs on the fixture's host before the match is built (the real start-up, for a test that needs the program-wide services).</param>
    public OpponentAimFixture(Action<HeadlessHost>? startUp = null)
    {
        startUp?.Invoke(_game.Host);
        var holder = new SceneObject("Match");
        Camera = new SceneObject("GameplayCamera", holder.Transform).AddComponent<Camera>();
        Camera.FieldOfView = 50f;
        Stage = new SceneObject("StageManager", holder.Transform).AddComponent<StageManager>();
        Aim = new SceneObject("CameraAimManager", holder.Transform).AddComponent<CameraAimManager>();
        Ai = new SceneObject("PlayerAICameraAimManager", holder.Transform).AddComponent<PlayerAICameraAimManager>();
        Ai.cameraAimManager = Aim;

        Locator = holder.AddComponent<GameplaySceneManager>();
        Locator.stageManager = Stage;
        Locator.gameplayCamera = Camera;
        Locator.cameraAimManager = Aim;
        Locator.playerAICameraAimManager = Ai;
        Locator.hasInitializedGameplay = true;
        Stage.IsRoundRunning = true;
        Stage.currentRoundIndex = 0;
        Stage.isHumanPlayerTurn = false;

        PlayerAiInputs.OnPressToAimStarted += p => Inputs.Add(new AiInput("press", p, false, _elapsed));
        PlayerAiInputs.OnPressToAimUpdated += p => Inputs.Add(new AiInput("move", p, false, _elapsed));
        PlayerAiInputs.OnPressToAimCanceled += (p, shot) =>
        {
            Inputs.Add(new AiInput("release", p, shot, _elapsed));

            // What aiming does with a release that fires.
            if (shot)
            {
                Locator.Listeners!.OnShotBulletListener.Notify(new OnShotBulletListenerData(new BulletStats(), p));
            }
        };
    }

    public HeadlessHost Host => _game.Host;

    public Camera Camera { get; }

    public StageManager Stage { get; }

    public CameraAimManager Aim { get; }

    public PlayerAICameraAimManager Ai { get; }

    public GameplaySceneManager Locator { get; }

    public List<AiInput> Inputs { get; } = [];

    public IEnumerable<AiInput> PressesAndReleases => Inputs.Where(i => i.Kind != "move");

    public Vector2 ScreenSize => Host.Runtime.Renderer.ScreenSize;

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            _elapsed += HeadlessHost.DefaultFrameTime;
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / HeadlessHost.DefaultFrameTime));

    /// <summary>The turn ends as the turn machine ends it.</summary>
    public void FinishTurn()
    {
        Stage.IsRoundRunning = false;
        Locator.Listeners!.OnRoundFinishListener.Notify(new OnRoundFinishListenerData(new RoundData(), false));
    }

    public Vector2 Screen(Vector2 cam01) => Aim.Cam01ToScreen(cam01);

    public void Dispose() => _game.Dispose();

    public sealed record AiInput(string Kind, Vector2 Point, bool Shot, float Time);
}
