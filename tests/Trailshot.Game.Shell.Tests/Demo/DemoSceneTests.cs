/*
 * Opens the demo scene in a headless game and checks what it draws, how its button counts, that
 * its deer follows game time and that game scenes can replace it. The test framework builds a new
 * instance for each case, so counts and positions start afresh.
 */
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Spatial;
using Trailshot.Demo;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Demo;

public sealed class DemoSceneTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly HeadlessHost _host;

    public DemoSceneTests()
    {
        // The demo scenes must be registered before one can be loaded by name.
        DemoScenes.Register(_game.Host.Runtime.Scenes.Registry);
        _game.Load(DemoScene.Name);
        _host = _game.Host;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Shows_its_title_the_models_and_the_button()
    {
        Assert.Contains("TRAILSHOT", _host.Labels);
        Assert.Contains("FIRE", _host.Labels);
        Assert.Contains("Cube", _host.Renderer.MeshNames);
        Assert.Contains("SunBadge", _host.Renderer.SpriteNames);
    }

    [Fact]
    public void Clicking_the_button_counts_shots()
    {
        // Caption and object name reach the same button, so the two clicks add up to two shots.
        _host.Click("FIRE");
        _host.Click("FireButton");

        Assert.Contains("Shots: 2", _host.Labels);
    }

    [Fact]
    public void Deer_walks_on_game_time_and_stops_when_paused()
    {
        var deer = _host.Runtime.FindObjectOfType<DemoWalker>()!.Transform;
        var before = deer.Position;
        _host.Step(30);
        var moved = deer.Position;
        // With a time scale of 0 the frames still run, but the deer must stay where it is.
        _host.Runtime.Time.TimeScale = 0f;
        _host.Step(30);

        Assert.NotEqual(before, moved);
        Assert.Equal(moved, deer.Position);
    }

    [Theory]
    [InlineData("01 - MainMenu")]
    [InlineData("Tour6-Gameplay")]
    public void Every_game_scene_name_opens_in_place_of_the_demo(string scene)
    {
        _game.Load(scene);

        Assert.Equal(scene, _host.Runtime.Scenes.ActiveScene.Name);
        Assert.Null(_host.Runtime.FindObjectOfType<DemoWalker>());
    }
}
