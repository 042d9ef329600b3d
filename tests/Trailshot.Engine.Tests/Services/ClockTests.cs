using Trailshot.Engine.Timing;

namespace Trailshot.Engine.Tests.Services;

public sealed class ClockTests
{
    private static readonly TimeZoneInfo LosAngeles = TimeZoneInfo.FindSystemTimeZoneById("America/Los_Angeles");

    [Theory]
    [InlineData(1, 20, 12, -8)] // winter: standard time
    [InlineData(7, 20, 13, -7)] // summer: daylight saving
    public void Local_time_is_derived_from_utc_and_the_zone(int month, int utcHour, int localHour, int offsetHours)
    {
        var clock = new ManualClock(new DateTimeOffset(2025, month, 15, utcHour, 0, 0, TimeSpan.Zero), LosAngeles);

        // DateTimeOffset equality ignores the offset, so the wall-clock time and the offset are checked apart.
        Assert.Equal(new DateTime(2025, month, 15, localHour, 0, 0), clock.LocalNow.DateTime);
        Assert.Equal(TimeSpan.FromHours(offsetHours), clock.LocalNow.Offset);
    }

    [Fact]
    public void Changing_the_zone_moves_local_time_but_not_the_instant()
    {
        var clock = new ManualClock(new DateTimeOffset(2025, 3, 1, 6, 30, 0, TimeSpan.Zero));
        Assert.Equal(new DateTime(2025, 3, 1, 6, 30, 0), clock.LocalNow.DateTime);

        clock.LocalTimeZone = LosAngeles;

        // 06:30 UTC is still the evening before on the US west coast: a "new day" check must see that.
        Assert.Equal(new DateTime(2025, 2, 28, 22, 30, 0), clock.LocalNow.DateTime);
        Assert.Equal(new DateTimeOffset(2025, 3, 1, 6, 30, 0, TimeSpan.Zero), clock.UtcNow);
    }

    [Fact]
    public void Advancing_across_a_daylight_saving_change_keeps_local_time_consistent()
    {
        // 2025-03-09 at 02:00 local, Los Angeles springs forward to 03:00.
        var clock = new ManualClock(new DateTimeOffset(2025, 3, 9, 9, 30, 0, TimeSpan.Zero), LosAngeles);
        Assert.Equal(new DateTime(2025, 3, 9, 1, 30, 0), clock.LocalNow.DateTime);

        clock.Advance(TimeSpan.FromHours(1));

        Assert.Equal(new DateTime(2025, 3, 9, 3, 30, 0), clock.LocalNow.DateTime);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(TimeSpan.FromSeconds(-1)));
    }

    [Fact]
    public void Setting_utc_now_with_an_offset_stores_the_same_instant_in_utc()
    {
        var clock = new ManualClock(DateTimeOffset.UnixEpoch)
        {
            UtcNow = new DateTimeOffset(2025, 6, 1, 12, 0, 0, TimeSpan.FromHours(2)),
        };

        Assert.Equal(TimeSpan.Zero, clock.UtcNow.Offset);
        Assert.Equal(new DateTime(2025, 6, 1, 10, 0, 0), clock.UtcNow.DateTime);
    }
}
