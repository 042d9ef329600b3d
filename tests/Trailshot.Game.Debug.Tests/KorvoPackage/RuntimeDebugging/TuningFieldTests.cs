/*
 * Drives the tuning rows by changing their text, slider or selected option, then checks the change
 * event, the store and the shown controls against each other. A row is instantiated from its
 * template on a TuningStoreHost and given its key and value by Initialize; handlers are attached
 * before that call, because it already reports the value. The vector test builds a whole panel
 * over an asset instead, since its edit must reach the asset's field as well as the store.
 */
using System.Numerics;
using RuntimeDebug;
using Store = RuntimeDebug.RuntimeDebug;

namespace Trailshot.Game.Tests.KorvoPackage.RuntimeDebugging;

public sealed class TuningFieldTests
{
    /// <summary>
    /// An underscore turns into a space and the next letter is capitalized, which is why a leading
    /// underscore leaves a leading space. A capital after a lower-case letter starts a new word,
    /// while a run of capitals such as "HP" stays whole.
    /// </summary>
    [Theory]
    [InlineData("walkSpeed", "Walk Speed")]
    [InlineData("max_speed", "Max Speed")]
    [InlineData("HP", "HP")]
    [InlineData("_trot_rotation", " Trot Rotation")]
    [InlineData("", "")]
    public void Field_names_become_row_labels(string name, string label) =>
        Assert.Equal(label, FieldInt.ConvertName(name));

    /// <summary>
    /// The bounds 0.5 and 10.7 are cut to 0 and 10, so 12 is stored as 10 and -3 as 0. Text that is
    /// no number leaves the initial 4 in place.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10.7f, "12", 10L)]
    [InlineData(0.5f, 10.7f, "-3", 0L)]
    [InlineData(0.5f, 10.7f, "7", 7L)]
    [InlineData(0f, 10f, "seven", 4L)]
    public void A_typed_whole_number_is_kept_inside_the_whole_numbers_of_its_range(float min, float max, string typed, long stored)
    {
        using var host = new TuningStoreHost();
        var field = Row(TuningRowTemplates.Int(), host);
        long? reported = null;
        field.OnChangeValue += value => reported = value;
        field.Initialize("Deer.health", 4, "health", new ValueRange(min, max));

        field.field!.Text = typed;

        Assert.Equal(stored, reported);
        Assert.True(Store.TryGetDebugKey<int>("Deer.health", out var kept));
        Assert.Equal(stored, kept);
        // The slider is placed against the uncut range and clamped: 7 gives 6.5 / 10.2, about
        // 0.637, while 0 would fall below the minimum and is held at 0.
        Assert.Equal(System.Math.Clamp((stored - min) / (max - min), 0f, 1f), field.range!.NormalizedValue, 4);
    }

    [Fact]
    public void Moving_the_slider_of_a_whole_number_truncates_rewrites_the_text_and_snaps_the_slider()
    {
        using var host = new TuningStoreHost();
        var field = Row(TuningRowTemplates.Int(), host);
        field.Initialize("Deer.health", 0, "health", new ValueRange(0f, 10f));

        // 0.35 of the range 0 to 10 is 3.5, which truncates to 3; the slider then moves to 3 / 10
        // so that it agrees with the text.
        field.range!.NormalizedValue = 0.35f;

        Assert.True(Store.TryGetDebugKey<int>("Deer.health", out var kept));
        Assert.Equal(3, kept);
        Assert.Equal("3", field.field!.Text);
        Assert.Equal(0.3f, field.range.NormalizedValue, 4);
    }

    [Fact]
    public void A_real_typed_with_a_comma_is_taken_and_a_slider_move_rewrites_it_with_a_point()
    {
        using var host = new TuningStoreHost(culture: "de-DE");
        var field = Row(TuningRowTemplates.Float(), host);
        field.Initialize("Deer.walkSpeed", 1f, "walkSpeed", new ValueRange(0f, 10f));

        field.field!.Text = "2,5";
        Assert.True(Store.TryGetDebugKey<float>("Deer.walkSpeed", out var typed));
        Assert.Equal(2.5f, typed);
        // Typed text stays as entered, comma included. The later slider move writes 0.75 * 10 with
        // a point although the culture is de-DE.
        Assert.Equal("2,5", field.field.Text);

        field.range!.NormalizedValue = 0.75f;
        Assert.Equal("7.5", field.field.Text);
    }

    [Fact]
    public void An_enumeration_with_gaps_selects_and_writes_by_value()
    {
        using var host = new TuningStoreHost();
        var field = Row(TuningRowTemplates.Enum(), host);
        var written = new List<int>();
        field.OnChangeValue += written.Add;
        field.Initialize("kind", GappedKind.Twentieth, "kind");

        // Options are ordered by value and not by declaration, so Twentieth, declared first, sits
        // at index 2.
        Assert.Equal(["First", "Tenth", "Twentieth"], field.field!.Options);
        Assert.Equal(2, field.field.Value);

        // The control's Value is an index, so 1 selects Tenth, and 10 is what gets reported and
        // stored. The 20 ahead of it in the list came from Initialize.
        field.field.Value = 1;
        Assert.Equal([20, 10], written);
        Assert.True(Store.TryGetDebugKey<int>("kind", out var kept));
        Assert.Equal((int)GappedKind.Tenth, kept);
    }

    [Theory]
    [InlineData(5_000_000_000L)]
    [InlineData(long.MinValue)]
    public void A_64_bit_value_outside_32_bits_is_shown_and_written_back_unchanged(long value)
    {
        using var first = new TuningStoreHost();
        var field = Row(TuningRowTemplates.Int(), first);
        var written = new List<long>();
        field.OnChangeValue += written.Add;
        field.Initialize("big", value, "big");
        Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), field.field!.Text);
        Assert.Equal([value], written);

        field.field.Text = "6000000000";
        using var later = first.LaterRun();
        var again = Row(TuningRowTemplates.Int(), later);
        long shown = 0;
        again.OnChangeValue += v => shown = v;
        // Initialize is handed the old value again, yet the 6,000,000,000 saved by the earlier run
        // takes precedence and is what the row reports.
        again.Initialize("big", value, "big");
        Assert.Equal(6_000_000_000L, shown);
    }

    [Theory]
    [InlineData("offset", 1, "7,5", 1f, 7.5f, 3f)]
    [InlineData("aim", 0, "-2", -2f, 5f, 0f)]
    public void Editing_one_vector_component_keeps_the_others_as_the_asset_holds_them(string field, int component, string typed, float x, float y, float z)
    {
        using var host = new TuningStoreHost();
        var asset = new VectorAsset();
        var panel = host.Panel(new FieldContent { saveKey = "Vectors", data = asset });
        // Puts the inputs of both row types into arrays so that one index picks the component.
        // Single requires exactly one row whose key is the save key, a point and the field name.
        var inputs = panel.SceneObject.GetComponentsInChildren<FieldVector3>(includeInactive: true).Where(row => row.key == "Vectors." + field).Select(row => new[] { row.fieldX, row.fieldY, row.fieldZ })
            .Concat(panel.SceneObject.GetComponentsInChildren<FieldVector2>(includeInactive: true).Where(row => row.key == "Vectors." + field).Select(row => new[] { row.fieldX, row.fieldY }))
            .Single();

        inputs[component]!.Text = typed;

        // The two-component aim is widened with a z of 0 so that both cases compare as Vector3,
        // which is why its expected z is 0.
        var edited = field == "offset" ? asset.offset : new Vector3(asset.aim, 0f);
        Assert.Equal(new Vector3(x, y, z), edited);
        Assert.True(Store.TryGetDebugKey<string>("Vectors." + field, out var stored));
        // Formatted invariantly because the stored JSON needs a point in 7.5 whatever culture the
        // test machine runs under.
        var expected = field == "offset" ? FormattableString.Invariant($$"""{"x":{{x}},"y":{{y}},"z":{{z}}}""") : FormattableString.Invariant($$"""{"x":{{x}},"y":{{y}}}""");
        Assert.Equal(expected, stored);
    }

    private static T Row<T>(Trailshot.Engine.Core.Template<T> template, TuningStoreHost host)
        where T : class => template.Instantiate(host.Host.Runtime, null);

    // Vectors the panel has never seen edited, with no component at 0.
    private sealed class VectorAsset
    {
        public Vector3 offset = new(1f, 2f, 3f);
        public Vector2 aim = new(4f, 5f);
    }
}
