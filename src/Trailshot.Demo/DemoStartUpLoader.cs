using Trailshot.Engine.Core;
using Trailshot.Game;

namespace Trailshot.Demo;

/// <summary>Opens the game's real start-up once the demo scene that wrote its record is up; the start-up is a scene of its own.</summary>
public sealed class DemoStartUpLoader : Component
{
    protected override void Start() => Runtime.Scenes.LoadScene(GameSetup.FirstScene);
}
