/*
 * Checks the helpers that turn dates, durations and identifiers into text and that read dates
 * back. Dates have two forms: a fixed one read by ConvertStringToDateTime, and the round-trip "o"
 * form read by ToDateTime. In the cases here, unreadable text gives DateTime.MinValue instead of
 * an exception, with an error logged by the first reader and a warning by the second. The tests
 * read those logs from a game host, and Dispose restores the culture that some of them change.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.HelperScripts;

public sealed class DateTextTests : IDisposable
{
    private readonly GameHost _game = new();
    /// <summary>
    /// Captured while the instance is built, before a test body can change the culture.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        // Without this, a changed culture could carry over to other tests that run on the same
        // thread.
        CultureInfo.CurrentCulture = _culture;
        _game.Dispose();
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    public void The_fixed_form_is_the_same_in_every_culture_and_reads_back(string culture)
    {
        // ar-SA and fa-IR default to calendars other than the Gregorian one, and de-DE separates
        // dates with dots, so formatting in the current culture would give different text.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        var moment = new DateTime(2025, 3, 9, 8, 0, 0);

        var text = ThisProjectHelperFunctionsUtility.ConvertDateTimeToString(moment);

        Assert.Equal("03/09/2025 08:00:00", text);
        Assert.Equal(moment, ThisProjectHelperFunctionsUtility.ConvertStringToDateTime(text));
    }

    [Theory]
    [InlineData("12/31/2024 23:59:59", "2024-12-31T23:59:59", null)]
    // Other forms are read in the device's culture, to the second.
    [InlineData("2025-03-09T08:00:00.1234567", "2025-03-09T08:00:00", null)]
    [InlineData("3/9/2025 8:00:00 AM", "2025-03-09T08:00:00", null)]
    [InlineData("", "0001-01-01T00:00:00", "ERROR: Your asking to convert a null timeString to DateTime. ERROR MESSAGE: ")]
    [InlineData(null, "0001-01-01T00:00:00", "ERROR: Your asking to convert a null timeString to DateTime. ERROR MESSAGE: ")]
    [InlineData("not a date", "0001-01-01T00:00:00", "ERROR: Failed to convert legacy date string: not a date. Error: ")]
    [InlineData("13/45/2025 08:00:00", "0001-01-01T00:00:00", "ERROR: Failed to convert legacy date string: 13/45/2025 08:00:00. Error: ")]
    public void Reading_the_fixed_form_falls_back_to_a_lenient_read_and_then_to_the_minimum_date(string? text, string expected, string? error)
    {
        // Pins the lenient read, so that "3/9/2025" means March 9 whatever the machine's own
        // culture is.
        CultureInfo.CurrentCulture = new CultureInfo("en-US");

        var value = ThisProjectHelperFunctionsUtility.ConvertStringToDateTime(text);

        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), value);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Unspecified, value.Kind);
        var errors = _game.Host.Logs.Messages(LogLevel.Error).ToList();
        if (error is null)
        {
            Assert.Empty(errors);
        }
        else
        {
            // Only the start is compared, which leaves open the detail after the last colon.
            // Assert.Single also requires that one failure logs one error.
            Assert.StartsWith(error, Assert.Single(errors), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("2025-03-09T15:00:00.0000000Z", DateTimeKind.Utc, "2025-03-09T15:00:00")]
    [InlineData("2025-03-09T15:00:00.0000000", DateTimeKind.Unspecified, "2025-03-09T15:00:00")]
    // An offset gives the same instant as the device's local time.
    [InlineData("2025-03-09T15:00:00.0000000-07:00", DateTimeKind.Local, "2025-03-09T22:00:00")]
    public void Round_trip_texts_keep_their_kind(string text, DateTimeKind kind, string expected)
    {
        var value = HelperFunctionsUtility.ToDateTime(text);

        Assert.Equal(kind, value.Kind);
        // 15:00 at -07:00 is 22:00 in UTC. The local result depends on the machine's time zone, so
        // it is converted to UTC before comparing; the other kinds are compared as they stand.
        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), kind == DateTimeKind.Local ? value.ToUniversalTime() : value);
        Assert.Empty(_game.Host.Logs.Entries);
    }

    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Unspecified)]
    public void A_moment_written_in_the_round_trip_form_reads_back_unchanged(DateTimeKind kind)
    {
        // 1234567 ticks of 100 ns are 0.1234567 s, which uses all seven decimals of the "o" form,
        // so any loss of precision would show.
        var moment = new DateTime(2025, 3, 9, 15, 4, 5, kind).AddTicks(1234567);

        var back = HelperFunctionsUtility.ToDateTime(moment.ToString("o", CultureInfo.InvariantCulture));

        Assert.Equal((moment, kind), (back, back.Kind));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("03/09/2025 08:00:00", true)]
    [InlineData("yesterday", true)]
    public void Round_trip_texts_that_are_missing_or_unreadable_read_as_never(string? text, bool warns)
    {
        Assert.Equal(DateTime.MinValue, HelperFunctionsUtility.ToDateTime(text));
        // Missing text is an ordinary "never" and stays silent, while text that is present but not
        // in the round-trip form warns. That includes the fixed form "03/09/2025 08:00:00", so the
        // two readers cannot be swapped.
        Assert.Equal(warns, _game.Host.Logs.Messages(LogLevel.Warning).Any());
        Assert.Empty(_game.Host.Logs.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Values are cut, not rounded: 119 s shows 1M, and 3719 s shows 1H 1M with 59 s dropped. Zero
    /// minutes are left out after an hour, so 7200 s is 2H. Hours do not roll over into days: 90000
    /// s reads 25H.
    /// </summary>
    [Theory]
    [InlineData(0, "0S")]
    [InlineData(59, "59S")]
    [InlineData(60, "1M")]
    [InlineData(119, "1M")]
    [InlineData(3599, "59M")]
    [InlineData(3600, "1H")]
    [InlineData(3660, "1H 1M")]
    [InlineData(3719, "1H 1M")]
    [InlineData(7200, "2H")]
    [InlineData(86399, "23H 59M")]
    [InlineData(90000, "25H")]
    public void Durations_show_the_largest_unit_and_from_an_hour_the_minutes_left(int seconds, string expected) =>
        Assert.Equal(expected, HelperFunctionsUtility.FormatDuration(seconds));

    /// <summary>
    /// Seconds are padded to two digits and minutes are not: 125 = 2 * 60 + 5 gives 2:05.
    /// </summary>
    [Theory]
    [InlineData(125, "2:05")]
    [InlineData(59, "0:59")]
    [InlineData(600, "10:00")]
    public void Seconds_read_as_minutes_and_two_digit_seconds(int seconds, string expected) =>
        Assert.Equal(expected, HelperFunctionsUtility.SecondsToMinutesAndSeconds(seconds));

    /// <summary>
    /// The largest unit that is not zero picks the pair, and the next one is shown even at zero: 3
    /// days, 59 min and 59 s give "3d 0h". Below a minute only seconds remain. The flag chooses
    /// between "min" and "m" as the label for minutes.
    /// </summary>
    [Theory]
    [InlineData(1, 21, 5, 0, true, "1d 21h")]
    [InlineData(0, 2, 5, 0, true, "2h 5min")]
    [InlineData(0, 2, 5, 0, false, "2h 5m")]
    [InlineData(0, 0, 1, 0, true, "1min 0s")]
    [InlineData(0, 0, 3, 7, false, "3m 7s")]
    [InlineData(0, 0, 0, 59, true, "59s")]
    [InlineData(0, 0, 0, 0, true, "0s")]
    [InlineData(3, 0, 59, 59, true, "3d 0h")]
    public void Remaining_times_show_their_two_largest_units(int days, int hours, int minutes, int seconds, bool useMin, string expected) =>
        Assert.Equal(expected, ThisProjectHelperFunctionsUtility.ConvertTimeSpanToCorrectStringToDisplay(new TimeSpan(days, hours, minutes, seconds), useMin));

    [Fact]
    public void Unique_ids_start_with_the_clock_in_milliseconds_and_differ_in_their_random_parts()
    {
        // A manual clock stands still between the two calls, so both ids must begin with the same
        // milliseconds.
        var clock = new ManualClock(new DateTimeOffset(2025, 3, 9, 15, 0, 0, 123, TimeSpan.Zero));
        ThisProjectHelperFunctionsUtility.Clock = clock;

        var first = HelperFunctionsUtility.GenerateUniqueID().Split('-');
        var second = HelperFunctionsUtility.GenerateUniqueID().Split('-');

        Assert.Equal(clock.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture), first[0]);
        Assert.Equal(first[0], second[0]);
        Assert.All([first, second], parts =>
        {
            Assert.Equal(3, parts.Length);
            Assert.InRange(int.Parse(parts[1], CultureInfo.InvariantCulture), 100000, 999998);
            Assert.Matches("^[0-9a-f]{8}$", parts[2]);
        });
        // The hex parts are compared because they have 16^8, about 4.3 billion, values. The middle
        // number has just 899,999, so two ids would share it far more often.
        Assert.NotEqual(first[2], second[2]);
    }

    [Fact]
    public void Random_identifiers_and_guest_names_have_their_forms()
    {
        var id = HelperFunctionsUtility.GetRandomIdentifier();
        var name = HelperFunctionsUtility.GetRandomName();

        Assert.True(Guid.TryParseExact(id, "D", out _));
        // The "D" form of a GUID is 32 hex digits and 4 hyphens, 36 characters.
        Assert.Equal(36, id.Length);
        Assert.Matches(new Regex("^Guest_[0-9]{6}$"), name);
        // The pattern alone would accept any six digits; this limits the number to 100000 through
        // 999998, both included.
        Assert.InRange(int.Parse(name["Guest_".Length..], CultureInfo.InvariantCulture), 100000, 999998);
    }
}
