/*
 * Checks the match locator, GameplaySceneManager, from start-up and tour choice to turn-based
 * stats, input and pausing, together with its listener hub. Most tests load the match through
 * MatchSceneFixture, whose Calls list records start-up and aim-hook calls in the order they
 * happen. A test that cares only about later calls clears the list after LoadMatch, because
 * start-up has already filled it.
 */
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.Gameplay;

using Scripts.Utils.ObserverModule;

public sealed class GameplaySceneManagerTests : IDisposable
{
    private readonly MatchSceneFixture _match = new();

    public void Dispose() => _match.Dispose();

    [Fact]
    public void The_start_up_runs_in_order_and_ends_on_the_tours_scene()
    {
        // Picking the third tour keeps this result distinct from the fallback, which ends on the
        // first tour's scene.
        _match.GameInfo.CreateGameInfo(_match.Tours.allTours[2]);

        _match.LoadMatch();

        // The whole list is compared in order, so a missing, extra or swapped start-up call fails
        // the test.
        Assert.Equal(
            ["TerminateAimView", "InitializeRecorder", "InitializeUi", "InitializeEndGame", "InitializeOpponentAim", "TryStartFirstGameplayTutorial"],
            _match.Calls);
        Assert.Equal("Tour3-Gameplay", _match.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(_match.Locator.Listeners);
        Assert.NotNull(_match.Locator.PlayerGameStats);
        Assert.NotNull(_match.Locator.EnemyGameStats);
        Assert.NotNull(_match.Locator.SoundManager);
        // Loading alone does not initialize gameplay; that waits for InitializeGameplay, called
        // when the pre-hunt popup closes.
        Assert.False(_match.Locator.HasInitializedGameplay);
    }

    [Fact]
    public void Without_a_descriptor_the_match_plays_the_fallback_tour()
    {
        _match.LoadMatch();

        Assert.Equal("Tour 1", _match.GameInfo.GameInfo!.tour.tourName);
        Assert.Equal("Tour1-Gameplay", _match.Host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_match_started_after_slow_motion_starts_at_normal_speed()
    {
        _match.Host.Runtime.Time.TimeScale = 0.2f;

        _match.LoadMatch();

        Assert.Equal(1f, _match.Host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_second_locator_neither_registers_nor_starts_a_match()
    {
        _match.LoadMatch();
        var first = _match.Locator;
        _match.Calls.Clear();

        var second = new SceneObject("SecondLocator").AddComponent<GameplaySceneManager>();
        // Gives the second locator a frame in which it could start a match, so that the empty
        // Calls list below means something.
        _match.Host.Step();

        Assert.Same(first, GameplaySceneManager.Instance);
        Assert.Null(second.Listeners);
        Assert.Empty(_match.Calls);
    }

    [Fact]
    public void The_side_playing_follows_the_turn()
    {
        _match.LoadMatch();
        var locator = _match.Locator;

        locator.StageManager!.isHumanPlayerTurn = true;
        // The stats are looked up from the turn flag at each read, so flipping the flag is enough
        // to switch sides.
        Assert.Same(locator.PlayerGameStats, locator.PlayingPlayerStats);

        locator.StageManager.isHumanPlayerTurn = false;
        Assert.Same(locator.EnemyGameStats, locator.PlayingPlayerStats);
    }

    [Fact]
    public void The_match_input_map_is_on_while_the_locator_is_enabled()
    {
        _match.LoadMatch();
        // The action is held in a local, so re-enabling the locator has to switch on this same
        // action; a replacement would leave this one off.
        var aim = _match.Locator.GameplayControls!.Aim.PressToAim;
        Assert.True(aim.Enabled);

        _match.Locator.Enabled = false;
        Assert.False(aim.Enabled);

        _match.Locator.Enabled = true;
        Assert.True(aim.Enabled);
    }

    /// <summary>
    /// Closing the popup hooks aiming and sets the flag only when the match is not paused. Closed
    /// during a pause, it takes effect on resuming: "pause close unpause" gives Unhook, then
    /// nothing, then Hook with the flag turning true. Pausing unhooks even if aiming was never
    /// hooked, and resuming with the popup still up hooks nothing.
    /// </summary>
    [Theory]
    [InlineData("close", new[] { "HookAimInput" }, true)]
    [InlineData("close pause", new[] { "HookAimInput", "UnhookAimInput" }, true)]
    [InlineData("close pause unpause", new[] { "HookAimInput", "UnhookAimInput", "HookAimInput" }, true)]
    [InlineData("pause close", new[] { "UnhookAimInput" }, false)] // closed during the pause: aiming waits
    [InlineData("pause close unpause", new[] { "UnhookAimInput", "HookAimInput" }, true)]
    [InlineData("pause unpause close", new[] { "UnhookAimInput", "HookAimInput" }, true)]
    [InlineData("pause unpause", new[] { "UnhookAimInput" }, false)] // the popup is still up: nothing to give back
    public void Resuming_after_a_pause_gives_aiming_back_once_the_pre_hunt_popup_closed(string steps, string[] expectedCalls, bool initialized)
    {
        _match.LoadMatch();
        _match.Calls.Clear();
        var locator = _match.Locator;

        foreach (var step in steps.Split(' '))
        {
            Action act = step switch
            {
                "close" => locator.InitializeGameplay,
                "pause" => locator.PauseGameplay,
                _ => locator.UnpauseGameplay,
            };
            act();
        }

        Assert.Equal(expectedCalls, _match.Calls);
        Assert.Equal(initialized, locator.HasInitializedGameplay);
    }

    [Fact]
    public void The_hub_makes_each_channel_once_and_calls_observers_in_subscription_order()
    {
        var hub = new GameplaySceneListenerManager();
        var heard = new List<string>();
        hub.OnRoundStartListener.Subscribe(new Observer(heard, "first"));
        hub.OnRoundStartListener.Subscribe(new Observer(heard, "second"));

        hub.OnRoundStartListener.Notify(null);

        // A channel must be the same object at each read; if the property made a new one,
        // observers subscribed through an earlier read would never be notified.
        Assert.Same(hub.OnRoundStartListener, hub.OnRoundStartListener);
        Assert.Same(hub.OnTurnViewFinishListner, hub.OnTurnViewFinishListner);
        Assert.Equal(["first", "second"], heard);
    }

    [Fact]
    public void The_game_callbacks_outlive_the_match_scene_but_not_a_reset()
    {
        var calls = 0;
        // The callback is a static delegate, so it belongs to no scene and stays attached until
        // StaticState.ResetAll clears it.
        GameplaySceneListenerManager.OnStartedGame += () => calls++;
        _match.LoadMatch();
        _match.Host.Runtime.Scenes.LoadScene("01 - MainMenu");
        _match.Host.Step();

        // The null-conditional call does nothing on an empty delegate, so had leaving the scene
        // cleared it, the count would stop at 1 instead of throwing here.
        GameplaySceneListenerManager.OnStartedGame?.Invoke();
        StaticState.ResetAll();

        // Once when the stage started, once after the match scene was left.
        Assert.Equal(2, calls);
        Assert.Null(GameplaySceneListenerManager.OnStartedGame);
        Assert.Null(GameplaySceneManager.Instance);
    }

    private sealed class Observer(List<string> heard, string name) : IObserver<OnRoundStartListenerData>
    {
        public void ReceiveNotification(OnRoundStartListenerData? data) => heard.Add(name);
    }
}
