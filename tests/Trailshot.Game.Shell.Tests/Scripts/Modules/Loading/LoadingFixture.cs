using KorvoPackage.Core;
using Scripts.Modules.Loading;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Scenes;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Loading;

/// <summary>A loading manager on a persistent object, with the game's scenes registered.</summary>
public sealed class LoadingFixture : IDisposable
{
    /// <summary>A power of two, so waits in whole seconds land exactly on frame ends.</summary>
    public const float Frame = 1f / 32f;

    private readonly GameHost _game = new();

    public LoadingFixture(float minimumSeconds = 3f, params string[] tips)
    {
        Host.Runtime.MakeCurrent();
        var holder = new SceneObject("GameManager");
        Host.Runtime.DontDestroyOnLoad(holder);
        Manager = holder.AddComponent<LoadingManager>();
        Manager.loadingViewPrefab = LoadingViewTemplate.Create(tips.Length > 0 ? tips : ["Aim small, miss small."]);
        Manager.timeToWaitAfterLoadingSceneFinished = minimumSeconds;
    }

    public HeadlessHost Host => _game.Host;

    public LoadingManager Manager { get; }

    public LoadingView View => Manager.loadingView ?? throw new InvalidOperationException("No loading screen is shown.");

    /// <summary>Seconds of game time since the host started.</summary>
    public double Now => Host.Runtime.Time.GameTime;

    public int ViewCount => Host.Runtime.FindObjectsOfType<LoadingView>().Count;

    public SceneLoadOperation Load(ApplicationScene scene) => ApplicationManager.GetLoadSceneAscyncOperation(scene)!;

    public void Step(int frames = 1) => Host.Step(frames, Frame);

    /// <summary>Steps until <paramref name="done"/> holds, at most a minute of frames; returns the game time it held at.</summary>
    public double StepUntil(Func<bool> done)
    {
        for (var i = 0; i < 60 * 32 && !done(); i++)
        {
            Step();
        }

        Assert.True(done(), "the condition never held");
        return Now;
    }

    public void Dispose() => _game.Dispose();
}
