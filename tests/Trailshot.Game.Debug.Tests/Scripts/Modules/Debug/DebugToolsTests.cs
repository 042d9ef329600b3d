/*
 * Checks the debug aids of the running game: the debug play with its turn time recorder, the
 * confirmation dialog, the frame rate overlay and the animal speed logger. Tests that need the
 * menu or a match start the game through StartUpHost and RealStartUp.Run, and those that wait for
 * a scene do so with Until, which steps frames until a condition holds. The tests of measured
 * rates use the lighter TuningStoreHost, where they set the time scale and the length of each
 * frame themselves.
 */
using KorvoPackage.Core;
using KorvoPackage.Tools;
using Scripts.General;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Loading;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.KorvoPackage.RuntimeDebugging;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Debug;

public sealed class DebugToolsTests
{
    [DebugOnlyFact]
    public void The_debug_play_turns_the_turn_time_recorder_on_for_its_match_and_a_normal_play_after_it_does_not()
    {
        using var game = new StartUpHost("trailshot-debugtools-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);

        // The debug play is a single play: the human has the first turn, and the recorder is on for it.
        game.Host.Click("DebugPlayButton");
        Assert.True(Until(game, () => Recorder() is { isRecording: true }), "the debug play's match never recorded the human's turn");
        Assert.True(Recorder()!.ShouldRecord);

        ApplicationManager.LoadScene(ApplicationScene.MainMenu);
        // The menu can exist while the loading view is still in the scene, so both conditions are
        // awaited before the play button is clicked.
        Assert.True(Until(game, () => MainMenuSceneManager.Instance is not null && game.Host.Runtime.FindObjectOfType<LoadingView>() is null), "the main menu never came back");
        game.Host.StepSeconds(0.3f);
        game.Host.Click("PlayButton");
        Assert.True(Until(game, () => GameplaySceneManager.Instance?.StageManager?.currentAnimalInstance is not null), "the normal play's match never set up a turn");

        // The forcing flag belongs to one match. If it outlived the debug play, ShouldRecord would
        // stay true in the normal match set up here.
        Assert.False(GameManager.Instance!.DebugManager!.ForceRecordingMode);
        Assert.False(Recorder()!.ShouldRecord);
        Assert.False(Recorder()!.isRecording);
    }

    [Fact]
    public void A_release_build_has_no_debug_play_button()
    {
        using var game = new StartUpHost("trailshot-debugtools-");
        RealStartUp.Run(game.Host.Runtime, game.Folder, debugBuild: false);

        // Finding the normal button first proves that the menu is up, so the missing debug button
        // is not just a matter of timing.
        Assert.NotNull(game.Host.FindButton("PlayButton"));
        Assert.Null(game.Host.FindButton("DebugPlayButton"));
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
        // The button is found by its caption and runs the first action alone; answering also
        // destroys the dialog, which is why the next request needs a new one.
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

        // Four frames make 0.4 seconds, still short of the refresh time. The fifth brings it to
        // 0.5, and 5 frames / 0.5 seconds gives 10. With a time scale of 0 game time stands still,
        // so the count must use real time.
        host.Host.Step(4, 0.1f);
        Assert.Contains("FPS: 0.0", host.Host.Labels);

        host.Host.Step(1, 0.1f);
        Assert.Equal(10f, overlay.fps, 3);
        host.Host.Step();
        Assert.Contains("FPS: 10.0", host.Host.Labels);
    }

    [DebugOnlyFact]
    public void A_second_frame_rate_overlay_removes_itself_so_the_corner_shows_one_rate()
    {
        using var game = new StartUpHost("trailshot-debugtools-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);

        new SceneObject("AnotherOverlay").AddComponent<RuntimeFPSDisplay>();
        game.Host.Step(2);

        // Inactive objects are searched too, so the extra overlay has to be gone and not merely
        // hidden.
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
        // Lets the logger take the origin as its starting position before the animal is moved.
        host.Host.Step(1, 0.1f);

        // The move is 5 units long, the 3-4-5 triangle, and 5 / 0.1 seconds gives 50. Scaled time
        // at 0.25 would give 200 instead.
        animal.Transform.Position = new System.Numerics.Vector3(3f, 0f, 4f);
        host.Host.Step(1, 0.1f);

        Assert.True(host.Host.Logs.Contains(Trailshot.Engine.Logging.LogLevel.Info, "[Debug_AnimalSpeed] Velocidade real: 50.00 unidades/segundo"));
    }

    /// <summary>
    /// Null outside a match, which the property pattern in the waiting condition treats as not
    /// recording.
    /// </summary>
    private static Scripts.Modules.Gameplay.TimeRecorder.TimeRecorderManager? Recorder() => GameplaySceneManager.Instance?.debugTimeRecorder;

    // Offline, matchmaking and the match's loading run on game time alone: frames are enough.
    private static bool Until(StartUpHost game, Func<bool> condition, int frames = 3600)
    {
        // Steps before testing, so at least one frame runs even if the condition already holds.
        // Running out of frames returns false, and the caller's assertion supplies the message.
        for (var frame = 0; frame < frames; frame++)
        {
            game.Host.Step();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }
}
