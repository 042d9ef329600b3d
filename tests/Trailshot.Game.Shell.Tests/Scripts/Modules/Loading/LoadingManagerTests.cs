/*
 * Checks how long the loading screen stays up, what its bar and tip show, and how it goes away. A
 * test drives a LoadingFixture frame by frame and reads the fixture's game time, so durations are
 * exact to within a frame or two. Screens are started through SpawnLoadingScreen, the AsyncLoading
 * routine or a full scene change, then stepped until a condition holds. Tests that need another
 * minimum time or other tips dispose the default fixture and put their own in its place.
 */
using KorvoPackage.Core;
using Scripts.Modules.Loading;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Scenes;

namespace Trailshot.Game.Tests.Loading;

public sealed class LoadingManagerTests : IDisposable
{
    /// <summary>
    /// Seconds the screen takes to fade out, added to the expected waits below.
    /// </summary>
    private const double Fade = 0.2;
    private const double Frame = LoadingFixture.Frame;

    /// <summary>
    /// Not readonly, because some tests swap it. Dispose ends whichever fixture is current, so the
    /// replaced one must be disposed at the swap.
    /// </summary>
    private LoadingFixture _loading = new();

    public void Dispose() => _loading.Dispose();

    [Theory]
    // Start-up took 2 s of a 3 s minimum: 1 s more after the load.
    [InlineData(2f, 1.0)]
    // Start-up already took longer than the minimum: no wait.
    [InlineData(4f, 0.0)]
    // A later scene change reports nothing spent: the full minimum.
    [InlineData(0f, 3.0)]
    public void The_screen_stays_up_the_minimum_time_less_what_was_already_spent(float spent, double wait)
    {
        _loading.Manager.SpawnLoadingScreen(ApplicationScene.MainMenu);
        var operation = _loading.Load(ApplicationScene.MainMenu);
        double? loaded = null;
        // The wait counts from the end of the load, not from the spawn, so that moment is noted
        // here.
        operation.Completed += _ => loaded = _loading.Now;
        var calls = 0;
        _loading.Manager.StartRoutine(_loading.Manager.AsyncLoading(operation, () => calls++, spent));

        var hidden = _loading.StepUntil(() => calls > 0);

        // With 2 s spent of 3 s, the screen should go 1 + 0.2 = 1.2 s after the load. Two frames
        // of slack cover steps that are noticed at the next frame end.
        Assert.InRange(hidden - loaded!.Value, wait + Fade - 1e-6, wait + Fade + (2 * Frame) + 1e-6);
        _loading.Step();
        Assert.False(_loading.Manager.IsLoading);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_quick_gameplay_load_still_fills_the_bar_for_two_seconds_before_it_goes()
    {
        _loading.Dispose();
        // A minimum of zero leaves just the two-second fill and the fade to measure.
        _loading = new LoadingFixture(minimumSeconds: 0f);
        var start = _loading.Now;
        var hidden = false;

        _loading.Manager.SpawnLoadingScreen(ApplicationScene.Gameplay, _loading.Load(ApplicationScene.Gameplay), () => hidden = true);
        Assert.Equal("0%", _loading.View.loadProgressText!.Text);

        // Thirty-two frames of 1/32 s make one second, half of the two-second fill, where the bar
        // stands at 0.45.
        _loading.Step(32);
        Assert.True(_loading.View.IsFakeLoading);
        Assert.Equal("45%", _loading.View.loadProgressText!.Text);
        Assert.Equal(0.45f, _loading.View.loadProgressImage!.FillAmount, 4);

        var filled = _loading.StepUntil(() => !_loading.View.IsFakeLoading);
        Assert.InRange(filled - start, 2.0 - 1e-6, 2.0 + Frame + 1e-6);

        var gone = _loading.StepUntil(() => hidden);
        Assert.InRange(gone - filled, Fade - 1e-6, Fade + (2 * Frame) + 1e-6);
    }

    [Fact]
    public void The_percentage_reads_90_at_once_for_the_main_menu_and_100_while_fading()
    {
        _loading.Manager.SpawnLoadingScreen(ApplicationScene.MainMenu, _loading.Load(ApplicationScene.MainMenu), null);
        var view = _loading.View;
        Assert.Equal("90%", view.loadProgressText!.Text);
        Assert.False(view.IsFakeLoading);

        // An alpha below 1 catches the view in mid-fade, while it still exists and can be read.
        _loading.StepUntil(() => view.loadingCanvasGroup!.Alpha < 1f);

        Assert.Equal("100%", view.loadProgressText.Text);
        Assert.Equal(1f, view.loadProgressImage!.FillAmount);
        Assert.True(_loading.Manager.IsLoading);
    }

    [Fact]
    public void A_second_screen_replaces_the_first_and_the_first_wait_ends_with_it()
    {
        var first = 0;
        var second = 0;
        _loading.Manager.SpawnLoadingScreen(ApplicationScene.Gameplay, _loading.Load(ApplicationScene.Gameplay), () => first++);
        var firstView = _loading.View;
        _loading.Step(5);

        _loading.Manager.SpawnLoadingScreen(ApplicationScene.MainMenu, _loading.Load(ApplicationScene.MainMenu), () => second++);
        Assert.True(firstView.SceneObject.IsDestroyed);
        Assert.Equal(1, _loading.ViewCount);

        _loading.StepUntil(() => !_loading.Manager.IsLoading);
        // Another 200 frames are 6.25 s, longer than the fill, minimum wait and fade together (5.2
        // s), so a first wait that was still running would have called back by now.
        _loading.Step(200);

        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.Equal(0, _loading.ViewCount);
    }

    [Fact]
    public void A_full_scene_change_goes_behind_the_loading_screen()
    {
        ApplicationManager.LoadScene(ApplicationScene.MainMenu);

        // The screen is up as soon as LoadScene returns, but its labels can be read after the
        // frame that Labels steps.
        Assert.True(_loading.Manager.IsLoading);
        Assert.Contains("TRAILSHOT", Labels());

        _loading.StepUntil(() => !_loading.Manager.IsLoading);
        Assert.Equal("01 - MainMenu", _loading.Host.Runtime.Scenes.ActiveScene.Name);
        _loading.Step();
        Assert.DoesNotContain("TRAILSHOT", _loading.Host.Labels);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_screen_still_goes_away()
    {
        _loading.Manager.timeToWaitAfterLoadingSceneFinished = 0f;
        _loading.Manager.SpawnLoadingScreen(ApplicationScene.MainMenu, _loading.Load(ApplicationScene.MainMenu), () => throw new InvalidOperationException("boom"));

        // An exception that stopped the routine would leave IsLoading true, and StepUntil would
        // fail after a minute of frames.
        _loading.StepUntil(() => !_loading.Manager.IsLoading);

        Assert.Contains(_loading.Host.Logs.Messages(LogLevel.Error), m => m.Contains("boom", StringComparison.Ordinal));
        Assert.Equal(0, _loading.ViewCount);
    }

    [Fact]
    public void The_screen_does_not_hang_while_the_game_time_is_stopped()
    {
        _loading.Dispose();
        _loading = new LoadingFixture(minimumSeconds: 1f);
        // Game time stands still from here, so a wait that counted scaled time would never end.
        _loading.Host.Runtime.Time.TimeScale = 0f;

        _loading.Manager.SpawnLoadingScreen(ApplicationScene.Gameplay, _loading.Load(ApplicationScene.Gameplay), null);

        // Fill, minimum and fade take 3.2 s, which is 102.4 frames. The cast gives 102, and 4
        // spare frames make 106.
        _loading.Step((int)((2.0 + 1.0 + Fade) / Frame) + 4);
        Assert.False(_loading.Manager.IsLoading);
    }

    [Fact]
    public void The_tip_is_one_of_the_list_and_an_empty_list_shows_none()
    {
        _loading.Dispose();
        _loading = new LoadingFixture(3f, "First tip", "Second tip");
        _loading.Manager.SpawnLoadingScreen(ApplicationScene.MainMenu);
        Assert.Contains(_loading.View.tipText!.Text, new[] { "First tip", "Second tip" });

        // The new template takes effect at the next spawn, which replaces the screen already
        // shown.
        _loading.Manager.loadingViewPrefab = LoadingViewTemplate.Create([]);
        _loading.Manager.SpawnLoadingScreen(ApplicationScene.MainMenu);

        Assert.Equal(string.Empty, _loading.View.tipText!.Text);
        Assert.Empty(_loading.Host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_shipped_tips_are_shown_and_an_asset_without_tips_is_refused()
    {
        var assets = new DataAssetRegistry(AssetsFolder.Find());
        var tips = assets.Load<LoadingTips>(LoadingTips.AssetName).tips;
        _loading.Manager.loadingViewPrefab = LoadingViewTemplate.FromAssets(assets);

        _loading.Manager.SpawnLoadingScreen(ApplicationScene.MainMenu);

        Assert.Contains(_loading.View.tipText!.Text, tips);
        // A new LoadingTips has no tips, and validation reports that as its one error.
        Assert.Equal(["tips: needs at least one tip"], new LoadingTips().Validate());
    }

    private List<string> Labels()
    {
        _loading.Step();
        return [.. _loading.Host.Labels];
    }
}
