/*
 * Exercises the static debug store through the JSON it leaves in the preferences and the typed
 * values it reads back. Each test opens a TuningStoreHost first, since that clears the statics and
 * supplies the preferences the store writes to. Tests about loading then call LaterRun, which
 * resets the statics and opens the same folder again, so the reads come from saved data and not
 * from memory.
 */
using Store = RuntimeDebug.RuntimeDebug;

namespace Trailshot.Game.Tests.KorvoPackage.RuntimeDebugging;

public sealed class RuntimeDebugStoreTests
{
    [Fact]
    public void Setting_a_key_again_keeps_one_entry_at_its_first_place_and_keys_differing_by_case_stay_apart()
    {
        using var host = new TuningStoreHost();
        Store.SetDebugKey("Deer.walkSpeed", 1.5f);
        Store.SetDebugKey("Deer.WalkSpeed", 7);
        // Replaces the value inside the first entry instead of appending, so the JSON below lists
        // 2.5 ahead of 7.
        Store.SetDebugKey("Deer.walkSpeed", 2.5f);

        Assert.Equal(
            """{"values":[{"key":"Deer.walkSpeed","value":"2.5","type":"System.Single"},{"key":"Deer.WalkSpeed","value":"7","type":"System.Int32"}]}""",
            host.Stored);
        Assert.True(Store.TryGetDebugKey<float>("Deer.walkSpeed", out var real));
        Assert.Equal(2.5f, real);
        Assert.True(Store.TryGetDebugKey<int>("Deer.WalkSpeed", out var whole));
        Assert.Equal(7, whole);
    }

    [Theory]
    [InlineData("en-US", "de-DE")]
    [InlineData("sv-SE", "en-US")]
    [InlineData("de-DE", "fa-IR")]
    public void Values_written_under_one_culture_read_back_the_same_under_another(string written, string read)
    {
        using var first = new TuningStoreHost(culture: written);
        // Negative numbers and a fraction bring in the culture's minus sign and decimal separator,
        // and -5,000,000,000 lies below the 32-bit range, so it has to travel as a long.
        Store.SetDebugKey("whole", -1234);
        Store.SetDebugKey("real", -0.75f);
        Store.SetDebugKey("large", -5_000_000_000L);

        // Disposal runs in reverse: this host puts back the written culture and leaves the folder,
        // then the first restores the earlier culture and deletes the folder it owns.
        using var later = first.LaterRun(read);
        Assert.True(Store.TryGetDebugKey<int>("whole", out var whole));
        Assert.Equal(-1234, whole);
        Assert.True(Store.TryGetDebugKey<float>("real", out var real));
        Assert.Equal(-0.75f, real);
        Assert.True(Store.TryGetDebugKey<long>("large", out var large));
        Assert.Equal(-5_000_000_000L, large);
    }

    /// <summary>
    /// One comma or one point is the decimal separator, and outer spaces and an exponent are
    /// accepted, so " -1e2 " gives -100. A text with both separators is refused, and a refused read
    /// leaves the out value at 0.
    /// </summary>
    [Theory]
    [InlineData("2,5", true, 2.5f)]
    [InlineData("2.5", true, 2.5f)]
    [InlineData(" -1e2 ", true, -100f)]
    [InlineData("1,000.5", false, 0f)]
    [InlineData("fast", false, 0f)]
    public void A_stored_real_reads_with_either_decimal_separator_whatever_the_culture(string text, bool reads, float expected)
    {
        foreach (var culture in new[] { "en-US", "de-DE" })
        {
            using var first = new TuningStoreHost(culture: culture);
            first.Preferences.SetString(Store.debugSaveKey, $$"""{"values":[{"key":"k","value":"{{text}}","type":"System.Single"}]}""");
            first.Preferences.Save();

            using var later = first.LaterRun(culture);
            Assert.Equal(reads, Store.TryGetDebugKey<float>("k", out var value));
            Assert.Equal(expected, value);
        }
    }

    [Fact]
    public void An_empty_store_writes_nothing_over_what_the_preferences_hold()
    {
        using var host = new TuningStoreHost();
        host.Preferences.SetString(Store.debugSaveKey, "kept");
        Store.SaveData();
        Assert.Equal("kept", host.Stored);
    }

    /// <summary>
    /// The cases are a sound value of another type, a text that is no number, a type the float read
    /// does not match, and a whole document that does not parse.
    /// </summary>
    [Theory]
    [InlineData("""{"values":[{"key":"k","value":"3","type":"System.Int32"}]}""")]
    [InlineData("""{"values":[{"key":"k","value":"three","type":"System.Single"}]}""")]
    [InlineData("""{"values":[{"key":"k","value":"3","type":"System.Decimal"}]}""")]
    [InlineData("not json")]
    public void A_value_of_another_type_or_one_that_did_not_decode_answers_false_until_set_again(string stored)
    {
        using var first = new TuningStoreHost();
        first.Preferences.SetString(Store.debugSaveKey, stored);
        first.Preferences.Save();

        using var later = first.LaterRun();
        Assert.False(Store.TryGetDebugKey<float>("k", out var value));
        Assert.Equal(0f, value);

        Store.SetDebugKey("k", 4.5f);
        Assert.True(Store.TryGetDebugKey<float>("k", out value));
        Assert.Equal(4.5f, value);
    }
}
