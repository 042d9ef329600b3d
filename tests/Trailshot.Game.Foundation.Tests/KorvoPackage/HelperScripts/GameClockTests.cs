/*
 * Checks the game's reset times, which fall at 08:00 Los Angeles wall-clock time, and how the
 * helper finds its time zone and clock. The constructor installs a ManualClock in the helper's
 * static Clock property; a test then sets UtcNow and compares the helper's answer with a known
 * local time. Clock and FindTimeZone are static, so tests that replace them share state with other
 * code in the process that uses the helper, and must not overlap with it. The last tests swap
 * these two hooks to reach the fallbacks.
 */
using System.Globalization;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Services;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.HelperScripts;

public sealed class GameClockTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly ManualClock _clock = new(DateTimeOffset.UnixEpoch);

    public GameClockTests() => ThisProjectHelperFunctionsUtility.Clock = _clock;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// 15:59:59Z less 8 hours is 07:59:59, so the reset is the same day at 08:00. One second later
    /// it is exactly 08:00, and the reset moves to the next day: a reset that is due now no longer
    /// counts as next.
    /// </summary>
    [Theory]
    // Winter (UTC-8): a second before and at 08:00.
    [InlineData("2025-01-15T15:59:59Z", "01/15/2025 08:00:00")]
    [InlineData("2025-01-15T16:00:00Z", "01/16/2025 08:00:00")]
    // Late evening in Los Angeles is already the next day in UTC.
    [InlineData("2025-01-15T07:59:59Z", "01/15/2025 08:00:00")]
    // The spring change (9 March 2025): the day before, and on the day itself already at UTC-7.
    [InlineData("2025-03-08T16:00:00Z", "03/09/2025 08:00:00")]
    [InlineData("2025-03-09T14:59:59Z", "03/09/2025 08:00:00")]
    [InlineData("2025-03-09T15:00:00Z", "03/10/2025 08:00:00")]
    [InlineData("2025-03-09T15:30:00Z", "03/10/2025 08:00:00")]
    // The autumn change (2 November 2025): back at UTC-8 on the day itself.
    [InlineData("2025-11-02T14:30:00Z", "11/02/2025 08:00:00")]
    [InlineData("2025-11-02T15:59:59Z", "11/02/2025 08:00:00")]
    [InlineData("2025-11-02T16:00:00Z", "11/03/2025 08:00:00")]
    public void The_daily_reset_is_the_next_8_am_in_Los_Angeles(string utcNow, string expected)
    {
        _clock.UtcNow = DateTimeOffset.Parse(utcNow, CultureInfo.InvariantCulture);

        var reset = ThisProjectHelperFunctionsUtility.Get8AMNextDayLATime();

        Assert.Equal(expected, ThisProjectHelperFunctionsUtility.ConvertDateTimeToString(reset));
        // The day count starts at 1 for the next reset, so both methods must agree there.
        Assert.Equal(ThisProjectHelperFunctionsUtility.Get8AmNextXDays(1), reset);
    }

    /// <summary>
    /// With 7 days the result is the next daily reset plus six days. At 07:00 on Monday the 13th
    /// the next reset is that same day, giving the 19th; at 08:00 it is the 14th, giving the 20th.
    /// </summary>
    [Theory]
    // 13 January 2025 is a Monday.
    [InlineData("2025-01-13T15:00:00Z", 7, "01/19/2025 08:00:00")]
    [InlineData("2025-01-13T16:00:00Z", 7, "01/20/2025 08:00:00")]
    // Across the spring change the reset stays at 08:00 wall-clock time.
    [InlineData("2025-03-04T16:00:00Z", 7, "03/11/2025 08:00:00")]
    public void The_weekly_reset_is_six_days_after_the_daily_one(string utcNow, int days, string expected)
    {
        _clock.UtcNow = DateTimeOffset.Parse(utcNow, CultureInfo.InvariantCulture);

        Assert.Equal(expected, ThisProjectHelperFunctionsUtility.ConvertDateTimeToString(ThisProjectHelperFunctionsUtility.Get8AmNextXDays(days)));
    }

    /// <summary>
    /// The counterpart of the next reset: at exactly 08:00 the answer is that very moment, and a
    /// second earlier it is still the day before.
    /// </summary>
    [Theory]
    [InlineData("2025-01-15T15:59:59Z", "01/14/2025 08:00:00")]
    [InlineData("2025-01-15T16:00:00Z", "01/15/2025 08:00:00")]
    [InlineData("2025-03-09T15:00:00Z", "03/09/2025 08:00:00")]
    public void The_last_reset_is_the_latest_8_am_at_or_before_now(string utcNow, string expected)
    {
        _clock.UtcNow = DateTimeOffset.Parse(utcNow, CultureInfo.InvariantCulture);

        Assert.Equal(expected, ThisProjectHelperFunctionsUtility.ConvertDateTimeToString(ThisProjectHelperFunctionsUtility.GetLast8AMLATime()));
    }

    [Fact]
    public void The_game_clock_is_Los_Angeles_wall_clock_time_of_no_stated_zone()
    {
        _clock.UtcNow = new DateTimeOffset(2025, 7, 1, 12, 0, 0, TimeSpan.Zero);

        var now = ThisProjectHelperFunctionsUtility.GetLATime();

        // The kind is compared on its own because DateTime equality ignores it. In July the offset
        // is UTC-7, so 12:00 becomes 05:00.
        Assert.Equal((new DateTime(2025, 7, 1, 5, 0, 0), DateTimeKind.Unspecified), (now, now.Kind));
    }

    [Theory]
    [InlineData(typeof(TimeZoneNotFoundException))]
    [InlineData(typeof(InvalidTimeZoneException))]
    public void Without_the_zone_the_game_clock_runs_on_UTC_and_warns_once(Type failure)
    {
        // Throws for every id asked for, so no alternative name can succeed either and the helper
        // has to fall back to UTC.
        ThisProjectHelperFunctionsUtility.FindTimeZone = _ => throw (Exception)Activator.CreateInstance(failure)!;
        _clock.UtcNow = new DateTimeOffset(2025, 1, 15, 7, 30, 0, TimeSpan.Zero);

        var now = ThisProjectHelperFunctionsUtility.GetLATime();
        var reset = ThisProjectHelperFunctionsUtility.Get8AMNextDayLATime();

        Assert.Equal((new DateTime(2025, 1, 15, 7, 30, 0), DateTimeKind.Utc), (now, now.Kind));
        // At 07:30 UTC the next 08:00 is half an hour away on the same day. In Los Angeles it
        // would still be the evening of the 14th.
        Assert.Equal(new DateTime(2025, 1, 15, 8, 0, 0), reset);
        // Two helper calls were made above, yet only one warning may name the zone.
        Assert.Single(_game.Host.Logs.Messages(LogLevel.Warning), m => m.Contains("America/Los_Angeles", StringComparison.Ordinal));
    }

    [Fact]
    public void A_host_that_knows_the_zone_only_by_its_Windows_name_still_gets_Los_Angeles_time()
    {
        // Fetched before the lookup is replaced, so that the fake can hand out the real zone rules
        // under the Windows id alone.
        var zone = TimeZoneInfo.FindSystemTimeZoneById("America/Los_Angeles");
        ThisProjectHelperFunctionsUtility.FindTimeZone = id => id == "Pacific Standard Time" ? zone : throw new TimeZoneNotFoundException();
        _clock.UtcNow = new DateTimeOffset(2025, 1, 15, 16, 0, 0, TimeSpan.Zero);

        Assert.Equal(new DateTime(2025, 1, 15, 8, 0, 0), ThisProjectHelperFunctionsUtility.GetLATime());
        Assert.Empty(_game.Host.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Without_a_clock_of_its_own_the_game_clock_reads_the_running_games_clock()
    {
        // The services are created with a data directory, so the test gives them a temporary one
        // and removes it in the finally block even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("trailshot-clock-").FullName;
        try
        {
            var gameClock = new ManualClock(new DateTimeOffset(2025, 1, 15, 16, 0, 0, TimeSpan.Zero));
            _game.Host.Runtime.Services = EngineServices.Create(["--data-dir", folder], _ => null, _game.Host.Runtime.Log, gameClock, folder);
            // Takes away the clock that the constructor installed; with none set, the helper has
            // to read the one in the runtime's services.
            ThisProjectHelperFunctionsUtility.Clock = null;

            Assert.Equal(new DateTime(2025, 1, 15, 8, 0, 0), ThisProjectHelperFunctionsUtility.GetLATime());
            Assert.Equal(gameClock.UtcNow.UtcDateTime, ThisProjectHelperFunctionsUtility.UtcNow);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
