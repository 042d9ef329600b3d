using KorvoPackage.Tools;
using Scripts.General;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.KorvoPackage.RuntimeDebugging;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Debug;

public sealed class DebugToolsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tour_cards_debug_play_button_forces_recording_in_debug_builds_only(bool debugBuild)
    {
        using var game = new StartUpHost("trailshot-debugtools-");
        RealStartUp.Run(game.Host.Runtime, game.Folder, debugBuild: debugBuild);
        var services = GameManager.Instance!;
        Assert.False(services.DebugManager!.ForceRecordingMode);

        var button = game.Host.FindButton("DebugPlayButton");
        Assert.Equal(debugBuild, button is not null);
        if (button is not null)
        {
            game.Host.Click("DebugPlayButton");
            game.Host.Step();
            Assert.True(services.DebugManager.ForceRecordingMode);
            Assert.True(services.isSinglePlay);
            Assert.True(services.MatchmakingSpawner!.IsShowing);
        }
    }

    [Fact]
    public void The_debug_manager_hands_out_a_fresh_confirmation_dialog_each_time()
    {
        using var game = new StartUpHost("trailshot-debugtools-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);
        var debug = GameManager.Instance!.DebugManager!;

        var first = debug.SpawnAndReturnConfirmationPopup()!;
        var answers = new List<string>();
        first.InitializeConfirmationPopup(() => answers.Add("yes"), () => answers.Add("no"), "Reset the record?", "Reset", "Keep");
        game.Host.Step();
        Assert.Contains("Reset the record?", game.Host.Labels);
        game.Host.Click("Reset");
        game.Host.Step(2);
        Assert.Equal(["yes"], answers);
        Assert.False(first.IsAlive);

        var second = debug.SpawnAndReturnConfirmationPopup()!;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_frame_rate_shows_nothing_measured_until_its_refresh_time_of_real_time_whatever_the_time_scale(float timeScale)
    {
        using var host = new TuningStoreHost();
        host.Host.Runtime.Time.TimeScale = timeScale;
        var overlay = new SceneObject("Overlay").AddComponent<RuntimeFPSDisplay>();

        host.Host.Step(4, 0.1f);
        Assert.Contains("FPS: 0.0", host.Host.Labels);

        host.Host.Step(1, 0.1f);
        Assert.Equal(10f, overlay.fps, 3);
        host.Host.Step();
        Assert.Contains("FPS: 10.0", host.Host.Labels);
    }

    [Fact]
    public void A_second_frame_rate_overlay_removes_itself_so_the_corner_shows_one_rate()
    {
        using var game = new StartUpHost("trailshot-debugtools-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);

        new SceneObject("AnotherOverlay").AddComponent<RuntimeFPSDisplay>();
        game.Host.Step(2);

        Assert.Single(game.Host.Runtime.FindObjectsOfType<RuntimeFPSDisplay>(includeInactive: true));
        Assert.Single(game.Host.Labels, text => text.StartsWith("FPS: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void The_animal_speed_logger_measures_real_time_whatever_the_time_scale(float timeScale)
    {
        using var host = new TuningStoreHost();
        host.Host.Runtime.Time.TimeScale = timeScale;
        var animal = new SceneObject("Animal");
        animal.AddComponent<Scripts.Modules.Debug.Debug_AnimalSpeed>();
        host.Host.Step(1, 0.1f);

        animal.Transform.Position = new System.Numerics.Vector3(3f, 0f, 4f);
        host.Host.Step(1, 0.1f);

        Assert.True(host.Host.Logs.Contains(Trailshot.Engine.Logging.LogLevel.Info, "[Debug_AnimalSpeed] Velocidade real: 50.00 unidades/segundo"));
    }
}
