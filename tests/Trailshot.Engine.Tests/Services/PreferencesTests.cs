/*
 * Exercises Preferences through its file: values are set on one instance and read back through a
 * second one built on the same path, so that only what reached the disk counts. The remaining
 * tests prepare the path first, with damaged text, with nothing or with a folder in the way, and
 * check what the instance does then. The captured warnings separate normal starts from failures,
 * so the sink is attached in the constructor, before a Preferences exists.
 */
using System.Globalization;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Services;

namespace Trailshot.Engine.Tests.Services;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempDirectory _temp = new();
    private readonly CapturingLogSink _sink = new();
    private readonly Log _log = new();

    public PreferencesTests() => _log.AddSink(_sink);

    private string FilePath => _temp.Combine(Preferences.FileName);

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Values_keep_their_types_across_a_reload()
    {
        var first = new Preferences(FilePath, _log);
        first.SetInt("kills", 12);
        first.SetFloat("volume", 1f); // written as 1, must not come back as an int
        first.SetString("name", "Ränger \"Joe\"\n");
        first.SetBool("tutorialSeen", true);
        // The same key is set with two types; the later call must replace both the value and its
        // type.
        first.SetInt("switched", 5);
        first.SetString("switched", "now text");
        Assert.True(first.Save());

        var reloaded = new Preferences(FilePath, _log);

        Assert.Equal(12, reloaded.GetInt("kills"));
        Assert.Equal(1f, reloaded.GetFloat("volume"));
        // Asking for an int under a key that holds a float yields the default, so the result is 0
        // and not the stored 1.
        Assert.Equal(0, reloaded.GetInt("volume", defaultValue: 0));
        Assert.Equal("Ränger \"Joe\"\n", reloaded.GetString("name"));
        Assert.True(reloaded.GetBool("tutorialSeen"));
        Assert.Equal("now text", reloaded.GetString("switched"));
        // The default comes back because the key now holds text; a result of 5 would mean that the
        // earlier int had survived.
        Assert.Equal(-1, reloaded.GetInt("switched", -1));
        Assert.Empty(_sink.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-1234.5678f)]
    [InlineData(1e-8f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_round_trip_exactly_even_under_a_comma_decimal_culture(float value)
    {
        var previous = CultureInfo.CurrentCulture;
        // German formatting writes 0.1 as 0,1, so formatting or parsing with the current culture
        // would break the round trip.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var first = new Preferences(FilePath, _log);
            first.SetFloat("sensitivity", value);
            first.Save();

            // The comparison has no tolerance. NaN passes as well, because xUnit compares with
            // Equals, under which NaN equals itself.
            Assert.Equal(value, new Preferences(FilePath, _log).GetFloat("sensitivity"));
            // Single also demands that exactly one line holds the value. Only that line is
            // searched for a comma, since commas elsewhere can be part of the JSON.
            Assert.DoesNotContain(",", File.ReadAllText(FilePath).Split('\n').Single(line => line.Contains("\"value\"", StringComparison.Ordinal)), StringComparison.Ordinal);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Every_change_reaches_the_disk_at_once_without_a_save()
    {
        var prefs = new Preferences(FilePath, _log);
        prefs.SetInt("a", 1);
        prefs.SetString("b", "two");
        // Nothing has called Save so far, so a new instance sees these values only if the setters
        // wrote them.
        var reloaded = new Preferences(FilePath, _log);
        Assert.Equal((1, "two"), (reloaded.GetInt("a"), reloaded.GetString("b")));

        prefs.DeleteKey("a");
        reloaded = new Preferences(FilePath, _log);
        Assert.False(reloaded.HasKey("a"));
        Assert.Equal("two", reloaded.GetString("b"));

        prefs.DeleteAll();
        Assert.False(new Preferences(FilePath, _log).HasKey("b"));
        // After DeleteAll the file itself still exists, and the writes have left nothing else in
        // the folder.
        Assert.Equal([Preferences.FileName], Directory.GetFiles(_temp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Changes_from_several_threads_all_end_up_in_the_file()
    {
        var prefs = new Preferences(FilePath, _log);

        // Every iteration changes the shared instance and thereby writes the file, so an older
        // snapshot landing last would lose keys.
        Parallel.For(0, 40, i => prefs.SetInt($"key{i}", i));

        var reloaded = new Preferences(FilePath, _log);
        // The default of -1 tells a missing key0 apart from its stored value, 0.
        Assert.All(Enumerable.Range(0, 40), i => Assert.Equal(i, reloaded.GetInt($"key{i}", -1)));
        Assert.Empty(_sink.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The cases cover broken JSON, a root that is not an object, an entry without type and value,
    /// a value that contradicts its type, and an unknown type name.
    /// </summary>
    [Theory]
    [InlineData("{ \"kills\": { \"type\": \"int\", \"value\": ")] // cut off mid-write
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"kills\": 12 }")]
    [InlineData("{ \"kills\": { \"type\": \"int\", \"value\": \"twelve\" } }")]
    [InlineData("{ \"kills\": { \"type\": \"decimal\", \"value\": 1 } }")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_starts_empty_warns_and_is_kept_aside(string contents)
    {
        File.WriteAllText(FilePath, contents);

        var prefs = new Preferences(FilePath, _log);

        Assert.False(prefs.HasKey("kills"));
        Assert.Contains(_sink.Messages(LogLevel.Warning), m => m.Contains(FilePath, StringComparison.Ordinal));
        // The copy must hold the same text as before, so it has to be set aside before a later
        // write replaces the file.
        Assert.Equal(contents, File.ReadAllText(FilePath + ".damaged"));

        // The damaged file must not block saving afresh.
        prefs.SetInt("kills", 3);
        Assert.True(prefs.Save());
        Assert.Equal(3, new Preferences(FilePath, _log).GetInt("kills"));
    }

    [Fact]
    public void A_missing_file_starts_empty_without_a_warning()
    {
        var prefs = new Preferences(FilePath, _log);

        Assert.False(prefs.HasKey("anything"));
        Assert.Equal(7, prefs.GetInt("anything", 7));
        Assert.Empty(_sink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Saving_replaces_the_file_and_leaves_no_temporary_files()
    {
        var prefs = new Preferences(FilePath, _log);
        for (var i = 0; i < 3; i++)
        {
            prefs.SetInt("round", i);
            Assert.True(prefs.Save());
        }

        // Three saves to the same path must leave one file, so a save has to be able to overwrite
        // an existing target.
        Assert.Equal([Preferences.FileName], Directory.GetFiles(_temp.Path).Select(Path.GetFileName));
        Assert.Equal(2, new Preferences(FilePath, _log).GetInt("round"));
    }

    [Fact]
    public void A_save_the_disk_refuses_returns_false_with_a_warning_and_keeps_the_values()
    {
        // A folder where the file should be makes the final move fail on every platform.
        Directory.CreateDirectory(FilePath);
        var prefs = new Preferences(FilePath, _log);
        prefs.SetInt("kills", 4);

        Assert.False(prefs.Save());

        Assert.Contains(_sink.Messages(LogLevel.Warning), m => m.Contains("could not be saved", StringComparison.Ordinal));
        // A failed save must not roll back memory; the value stays readable from the instance.
        Assert.Equal(4, prefs.GetInt("kills"));
        // Folders are listed too, so the single entry is the blocking folder, and the failed write
        // has left no temporary file beside it.
        Assert.Single(Directory.GetFileSystemEntries(_temp.Path));
    }
}
