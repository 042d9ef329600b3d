/*
 * Checks which tour is offered, which one the carousel starts at and what the save keeps of
 * unlocked tours. The constructor runs the real start-up on a temporary folder, then puts a
 * catalogue of three tours in place of the game's own. Trophies, cash and unlocks go into the
 * start-up's record, and AllTours answers from that record together with the catalogue. Tour 1
 * counts as unlocked from the start.
 */
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Tours;
using Scripts.Modules.TrophiesModule;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.Tours;

public sealed class AllToursTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly string _folder;
    private readonly PlayerDataBaseManager _record;
    /// <summary>
    /// The thresholds are 0, 100 and 50, so trophies reach Tour 3 before Tour 2. The fees of 0, 50
    /// and 200 rise in catalogue order.
    /// </summary>
    private readonly AllTours _tours;

    public AllToursTests()
    {
        _folder = Directory.CreateTempSubdirectory("trailshot-tours-").FullName;
        RealStartUp.Run(_game.Host.Runtime, _folder);
        _record = PlayerDataBaseManager.Instance!;

        // The tours are the test's own catalogue; the trophies are the start-up's.
        _tours = new AllTours { allTours = [Tour("Tour 1", 0, 0), Tour("Tour 2", 100, 50), Tour("Tour 3", 50, 200)] };
        GameManager.Instance!.allTours = _tours;
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_later_tour_with_a_lower_threshold_is_offered_before_an_earlier_one()
    {
        // 60 trophies pass Tour 3's threshold of 50 but not Tour 2's of 100. Tour 1 is not
        // offered, being unlocked already.
        AddTrophies(60);

        Assert.True(_tours.CanUnlockANewTour(out var tour));
        Assert.Equal("Tour 3", tour!.tourName);
    }

    [Fact]
    public void An_unavailable_or_unlocked_tour_is_never_offered()
    {
        // 500 trophies pass every threshold, so only the availability flag and the unlock can hold
        // a tour back.
        AddTrophies(500);
        _tours.allTours[1].isAvailableToPlayer = false;
        _record.TourSaveData.UnlockTour(_tours.allTours[2]);

        Assert.False(_tours.CanUnlockANewTour(out var tour));
        Assert.Null(tour);
    }

    /// <summary>
    /// A cash of 250 covers the fee of 200 and gives index 2; 100 covers 50 but not 200 and gives
    /// index 1; 10 covers only Tour 1, which is free.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { "Tour 1", "Tour 3" }, 0)] // cash below every fee
    [InlineData(60, new[] { "Tour 1", "Tour 3" }, 0)] // tour 2 is locked: tour 3 is not considered
    [InlineData(250, new[] { "Tour 1", "Tour 2", "Tour 3" }, 2)]
    [InlineData(100, new[] { "Tour 1", "Tour 2", "Tour 3" }, 1)] // the last affordable of the run
    public void The_carousel_starts_at_the_last_affordable_tour_of_the_unlocked_run(int cash, string[] unlocked, int expected)
    {
        foreach (var name in unlocked)
        {
            _record.TourSaveData.UnlockTour(_tours.GetTour(name)!);
        }

        // Cleared first, so that cash from the start-up does not add to the row's amount.
        _record.ResetItem(ItemKey.CASH);
        _record.AddItem(new S_ItemAmount(ItemKey.CASH, cash), "test");

        Assert.Equal(expected, _tours.GetTourIndexOfHighestTourICanPlay());
    }

    [Fact]
    public void Unlocked_tours_come_in_catalogue_order()
    {
        _record.TourSaveData.UnlockTour(_tours.allTours[2]);
        // "Gone" is saved as unlocked but is not in the catalogue, so it must be left out of the
        // list.
        _record.TourSaveData.UnlockTour(new Tour { tourName = "Gone" });

        Assert.Equal(["Tour 1", "Tour 3"], _tours.GetAllUnlockedTours().Select(t => t.tourName));
    }

    /// <summary>
    /// The catalogue has indexes 0 to 2: -5 becomes 0, and 3, one past the end, becomes 2.
    /// </summary>
    [Theory]
    [InlineData(-5, "Tour 1")]
    [InlineData(1, "Tour 2")]
    [InlineData(3, "Tour 3")]
    public void An_index_outside_the_catalogue_is_clamped(int index, string expected)
    {
        Assert.Equal(expected, _tours.GetTourFromIndex(index)!.tourName);
        // Lookup by name is exact, case included, and gives null instead of a nearest match.
        Assert.Null(_tours.GetTour("tour 1"));
    }

    [Fact]
    public void A_tour_has_an_animal_only_through_its_stage()
    {
        var tour = Tour("Tour 9", 0, 0);
        Assert.False(tour.DoesTourHaveAnimal(AnimalType.Elk));

        // The elk is only in the second combination, so a search that stops at the first would
        // miss it.
        tour.stageData = new StageData { possibleCombinations = [new() { rounds = [new() { animalType = AnimalType.RedFox }] }, new() { rounds = [new() { animalType = AnimalType.Elk }] }] };

        Assert.True(tour.DoesTourHaveAnimal(AnimalType.Elk));
        Assert.False(tour.DoesTourHaveAnimal(AnimalType.Bear));
        // The other tour shares nothing but the name, which is enough to be the same tour.
        Assert.True(tour.IsSameTour(new Tour { tourName = "Tour 9" }));
    }

    [Fact]
    public void Unlocking_twice_changes_nothing_and_the_last_entry_is_its_own()
    {
        var record = new TourSaveData();
        Assert.Equal(0, record.GetNumberOfToursUnlocked());

        record.UnlockTour(_tours.allTours[1]);
        var last = record.GetLastTourUnlocked();
        record.UnlockTour(_tours.allTours[1]);

        Assert.Equal(1, record.GetNumberOfToursUnlocked());
        Assert.Same(last, record.lastTourUnlocked);
        Assert.Equal("Tour 2", last.tourName);
        // The last entry is an object apart from the list, so a change to one does not show in the
        // other.
        Assert.DoesNotContain(last, record.unlockedTours);
        Assert.Null(record.GetTourSaveInfo(_tours.allTours[2]));
    }

    /// <summary>
    /// The cap of 1000 is above the largest amount added here, 500, so it does not cut the trophies
    /// short.
    /// </summary>
    private static Tour Tour(string name, int trophies, int fee) => new() { tourName = name, trophiesNeededToUnlock = trophies, fee = fee, maxTrophies = 1000 };

    private void AddTrophies(int amount) => _record.AddTrophies("Tour 1", amount);
}
