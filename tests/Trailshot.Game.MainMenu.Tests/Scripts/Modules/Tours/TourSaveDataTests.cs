/*
 * Checks that a new tour record starts with "Tour 1" unlocked, the last-unlocked reference being
 * that same list entry.
 */
using Scripts.Modules.Tours;

namespace Trailshot.Game.Tests.Tours;

public sealed class TourSaveDataTests
{
    [Fact]
    public void A_new_record_has_only_the_first_tour_unlocked_and_last()
    {
        var record = new TourSaveData();

        Assert.Equal(["Tour 1"], record.unlockedTours.Select(t => t.tourName));
        Assert.Same(record.unlockedTours[0], record.lastTourUnlocked);
    }
}
