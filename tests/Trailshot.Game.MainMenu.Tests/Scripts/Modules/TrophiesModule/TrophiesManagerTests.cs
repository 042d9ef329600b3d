/*
 * Checks how trophies are added, removed and counted per tour, using a real start-up and a record
 * file on disk. The constructor's order matters: the start-up provides the manager instances, the
 * test catalogue then replaces the tours, and the file's bytes are read last as a baseline. Tests
 * seed counts straight into TrophiesSaveData, which leaves the file alone, and then act through
 * TrophiesManager, so a changed file points to the manager's own save.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Tours;
using Scripts.Modules.TrophiesModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.TrophiesModule;

public sealed class TrophiesManagerTests : IDisposable
{
    private readonly PlayerRecordFixture _record = new();
    private readonly PlayerDataBaseManager _manager;
    private readonly TrophiesManager _trophies;
    private readonly byte[] _fileAfterStart;

    public TrophiesManagerTests()
    {
        RealStartUp.Run(_record.Runtime, _record.Folder);
        _manager = PlayerDataBaseManager.Instance!;
        _trophies = GameManager.Instance!.trophiesManager!;
        // The tours and their limits are the test's own catalogue.
        GameManager.Instance.allTours = new AllTours
        {
            allTours = [new Tour { tourName = "Tour 1", maxTrophies = 100 }, new Tour { tourName = "Tour 2", maxTrophies = 300 }],
        };

        // The start-up saves the record; what counts below is whether trophies are saved.
        _fileAfterStart = File.ReadAllBytes(_record.RecordPath);
    }

    public void Dispose() => _record.Dispose();

    /// <summary>
    /// Tour 1 holds at most 100: with 95 held, adding 10 gives 5. A count already above the limit,
    /// such as 120, is left as it is and not cut back.
    /// </summary>
    [Theory]
    [InlineData(95, 10, 5, 100)]
    [InlineData(100, 10, 0, 100)]
    [InlineData(120, 10, 0, 120)]
    [InlineData(40, 10, 10, 50)]
    [InlineData(40, 0, 0, 40)]
    [InlineData(40, -5, -5, 40)]
    public void Adding_never_goes_past_the_tours_maximum(int held, int amount, int added, int after)
    {
        _manager.TrophiesSaveData.AddTrophies("Tour 1", held);
        _manager.TrophiesSaveData.AddTrophies("Tour 2", 7);

        _trophies.AddTrophies("Tour 1", amount, out var addedTrophies);

        Assert.Equal(added, addedTrophies);
        Assert.Equal(after, _manager.GetPlayerTrophiesOnTour("Tour 1"));
        // The last amount is the total over the tours before the change. The 7 trophies on Tour 2
        // tell it apart from Tour 1's own count.
        Assert.Equal(held + 7, _trophies.LastTrophiesAmount);
        Assert.Equal(added > 0, Saved());
    }

    /// <summary>
    /// Asking for 10 when 3 are held removes 3 and reports 3, so the count stops at zero.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 3)]
    [InlineData(0, 10, 0)]
    [InlineData(50, 20, 20)]
    public void Removing_takes_at_most_what_the_tour_holds(int held, int amount, int removed)
    {
        _manager.TrophiesSaveData.AddTrophies("Tour 2", held);

        _trophies.RemoveTrophies("Tour 2", amount, out var removedTrophies);

        Assert.Equal(removed, removedTrophies);
        Assert.Equal(held - removed, _trophies.GetTrophiesPerTour("Tour 2"));
        Assert.Equal(held, _trophies.LastTrophiesAmount);
        Assert.Equal(removed > 0, Saved());
    }

    [Fact]
    public void A_tour_no_catalogue_entry_names_gets_nothing_and_reports_nothing_added()
    {
        _trophies.AddTrophies("Tour 9", 25, out var added);

        Assert.Equal(0, added);
        Assert.True(_record.Logs.Contains(LogLevel.Error, "Can't find any tour with name Tour 9"));
        Assert.Equal(0, _trophies.GetTotalTrophiesAmount());
        Assert.False(_trophies.CanAddTrophies("Tour 9"));
        Assert.False(Saved());
    }

    [Fact]
    public void The_total_counts_every_tour_and_the_checks_follow_the_counts()
    {
        _manager.TrophiesSaveData.AddTrophies("Tour 1", 100);
        // This name is not in the catalogue but still counts towards the total: 100 + 30 = 130.
        _manager.TrophiesSaveData.AddTrophies("Retired tour", 30);

        Assert.Equal(130, _trophies.GetTotalTrophiesAmount());
        Assert.False(_trophies.CanAddTrophies("Tour 1"));
        // Tour 2 holds none of its 300, so it can gain trophies but has none to lose.
        Assert.True(_trophies.CanAddTrophies("Tour 2"));
        Assert.True(_trophies.CanRemoveTrophies("Tour 1"));
        Assert.False(_trophies.CanRemoveTrophies("Tour 2"));
    }

    /// <summary>
    /// Compares whole contents, so a save that wrote identical bytes would read as no save.
    /// </summary>
    private bool Saved() => !File.ReadAllBytes(_record.RecordPath).SequenceEqual(_fileAfterStart);
}
