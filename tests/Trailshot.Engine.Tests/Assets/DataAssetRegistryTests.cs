/*
 * Runs the registry against real JSON files in a temporary folder that serves as its assets root.
 * A test writes a file, loads it by its path below that root without the extension, and checks the
 * object or the DataAssetException that comes back. WeaponData is filled through public fields and
 * has rules of its own, while AnimalData is filled through a constructor with required parameters.
 * xUnit makes a new instance for each test case, so the folder and the registry's cache start
 * empty.
 */
using Trailshot.Engine.Assets;
using Trailshot.Engine.Tests.Services;

namespace Trailshot.Engine.Tests.Assets;

public sealed class DataAssetRegistryTests : IDisposable
{
    private readonly TempDirectory _temp = new();
    private readonly DataAssetRegistry _registry;

    public DataAssetRegistryTests() => _registry = new DataAssetRegistry(_temp.Path);

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_hand_edited_asset_loads_from_a_subfolder()
    {
        // The comment, the trailing commas and the mixed case of the field names and of the enum
        // value would all fail under strict JSON reading with exact names.
        _temp.Write("weapons/longbow.json", """
            {
              // tuned after the March playtest
              "Name": "Longbow",
              "DAMAGE": 40,
              "kind": "bow",
              "spread": [0.5, 1.25,],
            }
            """);

        var bow = _registry.Load<WeaponData>("weapons/longbow");

        Assert.Equal("Longbow", bow.name);
        Assert.Equal(40, bow.damage);
        Assert.Equal(WeaponKind.Bow, bow.kind);
        Assert.Equal([0.5f, 1.25f], bow.spread);
    }

    [Theory]
    [InlineData("\"Rifle\"", WeaponKind.Rifle)]
    [InlineData("\"bow\"", WeaponKind.Bow)]
    [InlineData("1", WeaponKind.Bow)]
    public void Enums_are_read_by_name_or_by_number(string json, WeaponKind expected)
    {
        // The damage and the one spread value satisfy WeaponData.Validate, which would otherwise
        // refuse the Bow rows. The number 1 is Bow because it is the second member of the enum.
        _temp.Write("w.json", $$"""{ "damage": 1, "kind": {{json}}, "spread": [1] }""");

        Assert.Equal(expected, _registry.Load<WeaponData>("w").kind);
    }

    [Fact]
    public void Each_asset_is_read_once_per_type()
    {
        var path = _temp.Write("animals/deer.json", """{ "species": "deer", "health": 60 }""");
        var first = _registry.Load<AnimalData>("animals/deer");

        // With the file spoiled, a second load can only succeed from the cache. The cache counts
        // the type too: asking for the same name as WeaponData reads the file again and fails on
        // the new text.
        File.WriteAllText(path, "this would not parse");

        Assert.Same(first, _registry.Load<AnimalData>("animals/deer"));
        Assert.Throws<DataAssetException>(() => _registry.Load<WeaponData>("animals/deer"));
    }

    public static TheoryData<string, string, int> Malformed => new()
    {
        // contents, the field the message must name, the line (counted from 1)
        { "{\n  \"name\": \"Rifle\",\n  \"damage\": \"lots\"\n}", "$.damage", 3 },
        { "{\n  \"damage\": 10,\n  \"spread\": [1, \"wide\"]\n}", "$.spread[1]", 3 },
        { "{\n  \"damage\": 10,\n  \"damgae\": 12\n}", "$.damgae", 3 },
        { "{\n  \"damage\": 10,\n  \"name\": null\n}", "$.name", 3 },
        { "{\n  \"damage\": 10\n  \"kind\": 0\n}", "$", 3 },
        { "{\n  \"kind\": \"crossbow\"\n}", "$.kind", 2 },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_asset_names_its_file_field_and_line(string contents, string field, int line)
    {
        var path = _temp.Write("weapons/rifle.json", contents);

        var error = Assert.Throws<DataAssetException>(() => _registry.Load<WeaponData>("weapons/rifle"));

        Assert.Equal(path, error.FilePath);
        Assert.StartsWith(path + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(field, error.Message, StringComparison.Ordinal);
        Assert.Contains($"(line {line})", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_required_field_is_named()
    {
        // Speed is missing as well, but its default of 1 makes it optional, so only Health is an
        // error. Case is ignored because the message may spell the name as the parameter or as the
        // JSON field.
        var path = _temp.Write("animals/boar.json", """{ "species": "boar" }""");

        var error = Assert.Throws<DataAssetException>(() => _registry.Load<AnimalData>("animals/boar"));

        Assert.StartsWith(path + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains("Health", error.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Every_problem_the_asset_reports_is_listed_with_its_file()
    {
        // Damage 0 breaks the first rule, and a Bow whose spread stays at its empty default breaks
        // the second. Both come back in the order Validate yields them, each with the file's path
        // in front.
        var path = _temp.Write("weapons/broken.json", """{ "damage": 0, "kind": "Bow" }""");

        var error = Assert.Throws<DataAssetException>(() => _registry.Load<WeaponData>("weapons/broken"));

        Assert.Equal(
            [$"{path}: damage: must be above 0", $"{path}: spread: a bow needs at least one value"],
            error.Problems);

        // A refused asset is not cached: fixing the file fixes the next load.
        File.WriteAllText(path, """{ "damage": 5, "kind": "Bow", "spread": [1] }""");
        Assert.Equal(5, _registry.Load<WeaponData>("weapons/broken").damage);
    }

    /// <summary>
    /// The second name goes down one folder and up two, so it ends outside although it starts
    /// inside. Backslashes count as separators too, and the empty name is refused like the rest.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("weapons/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("weapons\\..\\..\\secret")]
    [InlineData("")]
    public void A_name_reaching_outside_the_assets_folder_is_refused(string name)
    {
        // A real file just outside the assets folder, so it is the name that gets refused, not a missing file.
        _temp.Write("secret.json", "{}");
        // This registry is rooted one level below the temporary folder, which puts secret.json
        // just beyond its root.
        var registry = new DataAssetRegistry(_temp.Combine("assets"));

        Assert.Throws<ArgumentException>(() => registry.Load<WeaponData>(name));
        Assert.Throws<ArgumentException>(() => registry.TryLoad<WeaponData>(name, out _));
        Assert.Throws<ArgumentException>(() => registry.LoadAll<WeaponData>(name));
    }

    [Fact]
    public void A_missing_asset_throws_from_load_and_gives_false_from_try_load()
    {
        var error = Assert.Throws<DataAssetException>(() => _registry.Load<WeaponData>("weapons/none"));
        Assert.Contains(_temp.Combine("weapons", "none.json"), error.Message, StringComparison.Ordinal);

        Assert.False(_registry.TryLoad<WeaponData>("weapons/none", out var missing));
        Assert.Null(missing);

        // The same registry finds the file once it exists, so an earlier miss must not be
        // remembered.
        _temp.Write("weapons/none.json", """{ "damage": 3 }""");
        Assert.True(_registry.TryLoad<WeaponData>("weapons/none", out var found));
        Assert.Equal(3, found.damage);
    }

    [Fact]
    public void Load_all_reads_the_folder_in_name_order_without_its_subfolders()
    {
        // Wolf is written before deer, so the expected order cannot come from the order of
        // writing. The text file and the fawn in the subfolder must both be left out.
        _temp.Write("animals/wolf.json", """{ "species": "wolf", "health": 80 }""");
        _temp.Write("animals/deer.json", """{ "species": "deer", "health": 60 }""");
        _temp.Write("animals/notes.txt", "not an asset");
        _temp.Write("animals/young/fawn.json", """{ "species": "fawn", "health": 20 }""");

        var animals = _registry.LoadAll<AnimalData>("animals");

        Assert.Equal(["deer", "wolf"], animals.Select(a => a.Species));
        // LoadAll and Load share one cache, so both hand out the same instance. A folder that does
        // not exist is an error, not an empty list.
        Assert.Same(animals[0], _registry.Load<AnimalData>("animals/deer"));
        Assert.Throws<DataAssetException>(() => _registry.LoadAll<AnimalData>("birds"));
    }
}
