/*
 * Checks the life of the game manager: what it sets and starts on coming up, how it copes with a
 * missing record or service, how a duplicate gives way, and what it releases when destroyed. The
 * fixture supplies the clock, the scene runtime and a journal in which service doubles note their
 * calls. Most tests start a record first, because the manager stamps the first session into it as
 * it comes up.
 */
using Scripts.General;
using Scripts.Modules.AutomaticPopups;
using Scripts.Modules.Inputs;
using Trailshot.Engine.Input.Actions;
using Trailshot.Engine.Logging;

namespace Trailshot.Game.Tests.ServiceLocator;

public sealed class GameManagerTests : IDisposable
{
    private readonly LocatorFixture _locator = new();

    public void Dispose() => _locator.Dispose();

    [Fact]
    public void Coming_up_it_sets_the_frame_rate_stamps_the_first_start_and_starts_its_services()
    {
        var record = _locator.StartRecord();
        // A value other than 60 beforehand proves that the manager sets the rate itself.
        _locator.Runtime.Time.TargetFrameRate = 30;

        var gameManager = _locator.StartGameManager();

        Assert.Same(gameManager, GameManager.Instance);
        Assert.Equal(60, _locator.Runtime.Time.TargetFrameRate);
        Assert.Equal(_locator.Clock.UtcNow.UtcDateTime, record.GetFirstSessionTime());
        Assert.NotNull(gameManager.GlobalListeners);
        Assert.True(gameManager.GlobalControls!.GlobalActions.enabled);
        // The journal keeps call order, so this also fixes the free chests before the
        // leaderboards. The monthly card is missing because no frame has run yet.
        Assert.Equal(["FreeChestManager.Initialize", "LeaderboardsManager.Initialize"], _locator.Journal.Entries);
        Assert.True(gameManager.IsSinglePlay);
        Assert.True(gameManager.IsThirdPerson);
        Assert.Empty(gameManager.ShowedPopupsInThisSession);
    }

    [Fact]
    public void The_monthly_card_starts_at_the_first_frame_not_before()
    {
        _locator.StartRecord();
        _locator.StartGameManager();
        // The count is taken before stepping, since the journal grows with the frames: two entries
        // now, and exactly one more after two frames, which also shows that the card is not
        // started again on the second.
        var beforeFirstFrame = _locator.Journal.Entries.Count;

        _locator.Host.Step(2);

        Assert.Equal(2, beforeFirstFrame);
        Assert.Equal("MonthlyCardManager.Initialize", Assert.Single(_locator.Journal.Entries.Skip(2)));
    }

    [Fact]
    public void A_later_start_keeps_the_first_start_moment()
    {
        var record = _locator.StartRecord();
        record.SetFirstSession();
        var first = record.GetFirstSessionTime();
        // Three days pass, so a second stamp would differ from the first and be noticed.
        _locator.Clock.Advance(TimeSpan.FromDays(3));

        _locator.StartGameManager();

        Assert.Equal(first, record.GetFirstSessionTime());
    }

    [Fact]
    public void A_second_locator_removes_itself_and_the_first_keeps_its_hub()
    {
        _locator.StartRecord();
        var first = _locator.StartGameManager();
        var hub = first.GlobalListeners;
        // Emptied so that the final check sees only calls caused by the second manager, which must
        // start no service.
        _locator.Journal.Entries.Clear();

        var second = _locator.StartGameManager();

        Assert.True(second.IsDestroyed);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, GameManager.Instance);
        Assert.Same(hub, first.GlobalListeners);
        Assert.Empty(_locator.Journal.Entries);
    }

    [Fact]
    public void Without_a_record_manager_it_logs_and_still_makes_its_hub_and_input_map()
    {
        // StartRecord is left out on purpose here: the missing record costs only the stamp, and
        // the hub and input map still have to be made.
        var gameManager = _locator.StartGameManager();

        Assert.True(_locator.Host.Logs.Contains(LogLevel.Error, "There is no player record to stamp the first start into"));
        Assert.NotNull(gameManager.GlobalListeners);
        Assert.True(gameManager.GlobalControls!.GlobalActions.enabled);
    }

    [Fact]
    public void Missing_services_are_logged_and_skipped()
    {
        _locator.StartRecord();

        // Only the leaderboards are removed, so the free chest entry shows that one missing
        // service does not stop the others.
        _locator.StartGameManager(g => g.leaderboardManagers = null);

        Assert.Equal(["FreeChestManager.Initialize"], _locator.Journal.Entries);
        Assert.True(_locator.Host.Logs.Contains(LogLevel.Warning, "no leaderboardManagers to initialise"));
    }

    [Fact]
    public void An_automatic_popup_is_listed_once_but_its_opening_is_stored_every_time()
    {
        var record = _locator.StartRecord();
        var gameManager = _locator.StartGameManager();
        var popup = new TestAutomaticPopup { name = "MonthlyCardPopup" };

        gameManager.OnShowAutomaticPopup(popup);
        // The five hours separate the two openings; the stored time must be the later one,
        // although the session list still holds the popup once.
        _locator.Clock.Advance(TimeSpan.FromHours(5));
        gameManager.OnShowAutomaticPopup(popup);

        Assert.Same(popup, Assert.Single(gameManager.ShowedPopupsInThisSession));
        Assert.Equal(_locator.Clock.UtcNow.UtcDateTime, record.GetPopupLastTimeOpen("MonthlyCardPopup"));
    }

    [Fact]
    public void The_global_click_hears_a_press_anywhere_in_its_three_phases()
    {
        _locator.StartRecord();
        var gameManager = _locator.StartGameManager();
        var clicks = new ClickRecorder();
        gameManager.GlobalControls!.GlobalActions.AddCallbacks(clicks);

        // The press gives Started and Performed and the release gives Canceled. Each is followed
        // by a frame because input is handled as frames run.
        _locator.Host.Press();
        _locator.Host.Step();
        _locator.Host.Release();
        _locator.Host.Step();

        Assert.Equal([InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Canceled], clicks.Phases);
    }

    [Fact]
    public void Going_away_it_releases_the_global_input_map()
    {
        _locator.StartRecord();
        var gameManager = _locator.StartGameManager();
        // The reference is taken before the destruction, so that the input map can still be
        // examined once the manager is gone.
        var controls = gameManager.GlobalControls!;

        _locator.Runtime.DestroyImmediate(gameManager.SceneObject);

        Assert.Null(GameManager.Instance);
        Assert.False(controls.GlobalActions.enabled);
        Assert.True(controls.asset.IsDisposed);
    }
}
