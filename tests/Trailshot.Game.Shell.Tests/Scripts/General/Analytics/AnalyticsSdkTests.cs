/*
 * Checks the analytics SDK at the level of its file, and the components that bring it and the
 * social SDK up. Tests add an initialiser to a scene object or call the SDK directly, then read
 * the lines and the log through the shared fixture.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General.Analytics;
using Scripts.General.Analytics.Sdk;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.Analytics;

public sealed class AnalyticsSdkTests : IDisposable
{
    private readonly OnlineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_initialiser_starts_the_sdk_and_routes_the_records_currency_changes_unlogged()
    {
        var record = _fixture.StartRecord();
        new SceneObject("Analytics").AddComponent<AnalyticsSdkInitialize>();
        // The frame is run before any currency moves, so that the component has started by the
        // time the record changes.
        _fixture.Host.Step();

        record.AddItem(new S_ItemAmount(ItemKey.CASH, 200f), "EndGame");
        record.RemoveItem(new S_ItemAmount(ItemKey.GEM, 30f), "Purchase");

        Assert.True(AnalyticsSdk.IsInitialized);
        var events = AnalyticsFile.Events(_fixture.Folder);
        // The direction is carried by the flow alone: removing 30 gems is a "Sink" with a positive
        // amount of 30.
        Assert.Equal(
            [("Source", "CASH", 200.0, "currency", "EndGame"), ("Sink", "GEM", 30.0, "currency", "Purchase")],
            events.Select(e => ((string)e["flow"]!, (string)e["currency"]!, (double)e["amount"]!, (string)e["itemType"]!, (string)e["itemId"]!)));
        Assert.All(events, e => Assert.Equal("resource", (string?)e["category"]));
        Assert.DoesNotContain(_fixture.Logs.Messages(LogLevel.Info), m => m.Contains("CASH", StringComparison.Ordinal));
    }

    [Fact]
    public void Shop_ammunition_is_reported_as_acquired_once_the_initialiser_is_up()
    {
        new SceneObject("Analytics").AddComponent<AnalyticsSdkInitialize>();

        // No frame is run first, so adding the component must be enough to set this hook; if it
        // were still null, the call would throw.
        ItemGrantHooks.AmmoAcquired!("Tracer", 20);

        var entry = Assert.Single(AnalyticsFile.Events(_fixture.Folder));
        Assert.Equal("item_acquired:Ammo:Tracer:Shop", AnalyticsFile.Design(entry));
        Assert.Equal(20.0, (double?)entry["value"]);
    }

    [Fact]
    public void Every_event_is_one_line_and_lines_are_appended()
    {
        AnalyticsSdk.AddDesignEvent("a:1");
        AnalyticsSdk.AddDesignEvent("b:\"quoted\"\nline", 2.5f);
        AnalyticsSdk.AddProgressionEvent(ProgressionStatus.Complete, "x", "y", "z");

        // Counts raw lines: a line break inside the second event's text that was not escaped would
        // make four. Take(2) below leaves out the progression event, which Design would reject by
        // its category.
        Assert.Equal(3, File.ReadAllLines(Path.Combine(_fixture.Folder, AnalyticsSdk.FileName)).Length);
        Assert.Equal(["a:1", "b:\"quoted\"\nline"], AnalyticsFile.Events(_fixture.Folder).Take(2).Select(AnalyticsFile.Design));
    }

    [Fact]
    public void Without_a_data_folder_events_are_dropped_quietly()
    {
        // Without services there is no data folder to write to, so the file path is null. The
        // event must vanish without even a warning.
        _fixture.Runtime.Services = null;

        AnalyticEventsManager.TutorialStepComplete("step_1");

        Assert.Null(AnalyticsSdk.EventFilePath);
        Assert.False(File.Exists(Path.Combine(_fixture.Folder, AnalyticsSdk.FileName)));
        Assert.Empty(_fixture.Logs.Messages(LogLevel.Warning));
        Assert.Empty(_fixture.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_social_sdk_comes_up_with_the_initialiser_and_leaves_the_game_running()
    {
        new SceneObject("Social").AddComponent<SocialSdkInitialize>();
        // A second initialiser must find the SDK already up, so the message below appears once and
        // not twice.
        new SceneObject("SocialAgain").AddComponent<SocialSdkInitialize>();

        Assert.True(SocialSdk.IsInitialized);
        Assert.Single(_fixture.Logs.Messages(LogLevel.Info), m => m == "[Social] The social SDK is initialised.");
        Assert.Equal(1f, _fixture.Runtime.Time.TimeScale);
    }
}
