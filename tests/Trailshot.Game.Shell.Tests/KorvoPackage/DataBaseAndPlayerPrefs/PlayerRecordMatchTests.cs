/*
 * Checks what a match leaves in the record: completed and won counts, recent results and
 * precisions, and trophies per tour. The calls differ in whether they save: completing a match and
 * changing trophies write the file, while adding results or switching the sound only changes
 * memory until SaveDataToDatabase or another save. A caller that adds results must therefore save
 * afterwards. The tests tell the two apart by whether the record file exists.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

public sealed class PlayerRecordMatchTests : IDisposable
{
    private readonly PlayerRecordFixture _record = new();
    private readonly PlayerDataBaseManager _manager;

    public PlayerRecordMatchTests() => _manager = _record.StartManager();

    public void Dispose() => _record.Dispose();

    [Fact]
    public void A_completed_match_is_counted_and_saved()
    {
        _manager.CompleteMatch();
        _manager.CompleteMatch();

        Assert.Equal(2, _manager.MatchesCompleted);
        Assert.Contains("\"MatchesCompleted\":2", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_eleventh_result_drops_the_oldest_and_nothing_is_saved_until_the_caller_saves()
    {
        for (var i = 0; i < 11; i++)
        {
            // Only the first of the eleven is a loss, and its precision is 0. Once the oldest is
            // dropped, ten wins and the precisions 1 to 10 remain.
            _manager.AddPlayerLastXGamesWinResults(i != 0);
            _manager.AddPlayerLastXGamesPrecisions(i);
        }

        Assert.Equal(Enumerable.Repeat(true, 10), _manager.GetPlayerLastXGamesWinResults());
        Assert.Equal(Enumerable.Range(1, 10).Select(i => (float)i), _manager.GetPlayerLastXGamesPrecisions());
        // The count of wins is kept apart from the list and goes up only on a win, so the eleven
        // results give 10.
        Assert.Equal(10, _manager.MatchesWon);
        Assert.False(File.Exists(_record.RecordPath));

        _manager.SaveDataToDatabase();

        Assert.Contains("\"MatchesWon\":10", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_list_over_the_limit_from_an_older_file_loses_only_one_entry_per_append()
    {
        // Set on the live record, because appending through the manager stops at ten entries.
        _record.Live(_manager).lastXGamesPrecisions = [.. Enumerable.Range(0, 12).Select(i => (float)i)];

        _manager.AddPlayerLastXGamesPrecisions(99f);

        // Twelve and the new one make thirteen, and a single removal leaves twelve: the 0 is gone
        // and 1 is now the oldest. The list is not cut down to ten.
        Assert.Equal(12, _manager.GetPlayerLastXGamesPrecisions().Count);
        Assert.Equal(1f, _manager.GetPlayerLastXGamesPrecisions()[0]);
        Assert.Equal(99f, _manager.GetPlayerLastXGamesPrecisions()[^1]);
    }

    [Fact]
    public void Trophies_are_added_without_a_cap_and_removed_down_to_zero_and_each_change_is_saved()
    {
        _manager.AddTrophies("Tour 1", 500);
        _manager.AddTrophies("Tour 2", 30);
        _manager.RemoveTrophies("Tour 2", 45);

        Assert.Equal(500, _manager.GetPlayerTrophiesOnTour("Tour 1"));
        // Taking 45 from 30 stops at 0, so the total below stays 500 and is not lowered to 485.
        Assert.Equal(0, _manager.GetPlayerTrophiesOnTour("Tour 2"));
        Assert.Equal(500, _manager.GetPlayerTotalTrophies());
        Assert.Contains("""{"trophiesPerTour":[{"tourName":"Tour 1","collectedTrophiesAmount":500},{"tourName":"Tour 2","collectedTrophiesAmount":0}]}""", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void Reading_a_tour_without_trophies_adds_its_entry_but_saves_nothing()
    {
        Assert.Equal(0, _manager.GetPlayerTrophiesOnTour("Tour 4"));

        // The read itself adds the tour at 0 trophies, so a getter changes the live record here,
        // though not the file.
        Assert.Single(_manager.TrophiesSaveData.trophiesPerTour);
        Assert.False(File.Exists(_record.RecordPath));
    }

    [Fact]
    public void The_sound_switch_is_not_saved_by_itself()
    {
        // The switch takes effect in memory at once; whoever changes it has to save for it to
        // last.
        _manager.SetSound(false);

        Assert.False(_manager.IsSoundActive);
        Assert.False(File.Exists(_record.RecordPath));
    }
}
