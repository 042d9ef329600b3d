using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;

namespace Trailshot.Game.Tests.Support;

/// <summary>A headless host with the game registered, starting from cleared static state and clearing it again after.</summary>
public sealed class GameHost : IDisposable
{
    public GameHost()
    {
        StaticState.ResetAll();
        Host = new HeadlessHost();
        GameSetup.Register(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public void Load(string scene)
    {
        Host.Runtime.Scenes.LoadScene(scene);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
    }
}
