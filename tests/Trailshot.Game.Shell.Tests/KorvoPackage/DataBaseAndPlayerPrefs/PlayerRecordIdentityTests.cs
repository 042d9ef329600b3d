/*
 * Checks who the player is in the record: how the manager loads as the one instance, and how the
 * name, the registration identity and the first session are stored. Tests that need stored data
 * write the file before StartManager, since loading happens as the manager comes up. The rest
 * change values through the manager and read the file back, because a change that stays in memory
 * would be lost at the next start. Event handlers and the writer's step hook are used to check
 * when a save happens and how often.
 */
using System.Globalization;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

public sealed class PlayerRecordIdentityTests : IDisposable
{
    private readonly PlayerRecordFixture _record = new();

    public void Dispose() => _record.Dispose();

    [Fact]
    public void The_manager_loads_the_record_file_as_it_comes_up_and_survives_scene_loads()
    {
        _record.WriteRecordJson("""{"playerName":"Stored"}""");

        var manager = _record.StartManager();

        Assert.Same(manager, PlayerDataBaseManager.Instance);
        Assert.Equal("Stored", manager.GetPlayerName());
        // An object in the persistent scene is not unloaded with the others, which is how the
        // manager outlives scene changes.
        Assert.Same(_record.Runtime.Scenes.Persistent, manager.SceneObject.Scene);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_leaves_the_first_record_untouched()
    {
        var first = _record.StartManager();
        first.ChangePlayerName("First");

        var second = _record.StartManager();

        Assert.Same(first, PlayerDataBaseManager.Instance);
        // The variable still holds a reference, so this relies on the component's conversion to
        // bool, which gives false once it has been removed.
        Assert.False(second);
        Assert.Equal("First", first.GetPlayerName());
    }

    [Fact]
    public void A_manager_without_an_asset_takes_the_first_run_record()
    {
        // Built directly and not through the fixture, so no database asset is assigned and the
        // manager has to provide its own.
        var manager = new SceneObject("PlayerDataBaseManager").AddComponent<PlayerDataBaseManager>();

        Assert.NotNull(manager.SO_database);
        Assert.Equal(string.Empty, manager.GetUserId);
    }

    [Fact]
    public void A_player_without_a_name_gets_a_guest_name_once_and_it_is_saved()
    {
        var manager = _record.StartManager();
        var raised = 0;
        PlayerDataBaseManager.OnChangedPlayerName += () => raised++;

        var name = manager.GetPlayerName();

        Assert.Matches("^Guest_[0-9]{4}$", name);
        // The pattern above also accepts 0000 and 9999; the number itself must lie from 1000 to
        // 9998, both included.
        Assert.InRange(int.Parse(name["Guest_".Length..], CultureInfo.InvariantCulture), 1000, 9998);
        Assert.Contains($"\"playerName\":\"{name}\"", _record.ReadRecordJson(), StringComparison.Ordinal);
        // A second read must return the saved name and not draw a new one. Naming a guest also
        // raises no rename event, so listeners are not told of it.
        Assert.Equal(name, manager.GetPlayerName());
        Assert.Equal(0, raised);
    }

    [Fact]
    public void A_rename_is_stored_as_given_and_saved_before_the_event()
    {
        var manager = _record.StartManager();
        string? fileWhenRaised = null;
        // Reading the file inside the handler proves the order: had the event come first, the new
        // name would be missing from the text.
        PlayerDataBaseManager.OnChangedPlayerName += () => fileWhenRaised = _record.ReadRecordJson();

        manager.ChangePlayerName("  Ana  ");

        // The spaces at both ends are kept; the manager does not trim.
        Assert.Equal("  Ana  ", manager.GetPlayerName());
        Assert.Contains("\"playerName\":\"  Ana  \"", fileWhenRaised, StringComparison.Ordinal);
    }

    [Fact]
    public void The_identity_from_registration_is_saved()
    {
        var manager = _record.StartManager();

        manager.SetUserId("user-1");
        manager.SetUserSecret("secret-1");

        Assert.Equal("user-1", manager.GetUserId);
        Assert.Equal("secret-1", manager.GetUserSecret);
        Assert.Contains("\"userId\":\"user-1\",\"userSecret\":\"secret-1\"", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_identity_from_registration_is_stored_whole_in_one_save()
    {
        var manager = _record.StartManager();
        var saves = 0;
        // The hook runs after the steps of a record write, and a write replaces the file once, so
        // counting that one step counts saves.
        DurableRecordWriter.AfterStep = (step, _) => saves += step == RecordWriteStep.Replaced ? 1 : 0;

        manager.SetUserIdentity("user-1", "secret-1");

        // With two saves, a stop in between would leave an id without its secret, which loading
        // does not accept as an identity.
        Assert.Equal(1, saves);
        Assert.True(manager.HasUserIdentity);
        Assert.Contains("\"userId\":\"user-1\",\"userSecret\":\"secret-1\"", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_start_is_stamped_once_in_UTC()
    {
        var manager = _record.StartManager();
        Assert.True(manager.IsFirstSession());
        Assert.Equal(DateTime.MinValue, manager.GetFirstSessionTime());

        manager.SetFirstSession();
        // Three days pass before the second call, so a repeated stamp would show as 12 March
        // instead of 9 March.
        _record.Clock.Advance(TimeSpan.FromDays(3));
        manager.SetFirstSession();

        Assert.False(manager.IsFirstSession());
        Assert.Equal(new DateTime(2025, 3, 9, 15, 0, 0, DateTimeKind.Utc), manager.GetFirstSessionTime());
        Assert.Equal(DateTimeKind.Utc, manager.GetFirstSessionTime().Kind);
        Assert.Contains("\"FirstSessionTime\":\"2025-03-09T15:00:00.0000000Z\"", _record.ReadRecordJson(), StringComparison.Ordinal);
    }
}
