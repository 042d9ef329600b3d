/*
 * Checks a dictionary that keeps its entries as a stored list of pairs and also answers lookups as
 * a map. Tests other than the JSON one start from Loaded, which fills the list directly, so the
 * first map access has to take those pairs in. They then operate through the dictionary and
 * compare the resulting pairs with what lookups return.
 */
using System.Text.Json;

namespace Trailshot.Game.Tests.KorvoPackage.Classes;

public sealed class SerializableDictionaryTests
{
    /// <summary>
    /// System.Text.Json skips public fields unless this option is set.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    [Fact]
    public void A_loaded_dictionary_keeps_list_order_and_an_overwrite_keeps_its_place()
    {
        var dictionary = Loaded(("a", 1), ("b", 2));

        dictionary["b"] = 5;

        Assert.Equal([("a", 1), ("b", 5)], Pairs(dictionary));
        Assert.Equal(5, dictionary["b"]);
    }

    // Operations as "op key value": add, set, remove; the expected stored list after them.
    [Theory]
    [InlineData("add a 9", "a=1 b=2")]
    [InlineData("add c 3", "a=1 b=2 c=3")]
    [InlineData("set c 3", "a=1 b=2 c=3")]
    [InlineData("set a 7", "a=7 b=2")]
    [InlineData("remove a", "b=2")]
    [InlineData("remove z", "a=1 b=2")]
    [InlineData("remove a;add a 4", "b=2 a=4")]
    [InlineData("set a 7;remove b;set b 0", "a=7 b=0")]
    public void Operations_keep_the_list_and_the_map_in_step(string operations, string expected)
    {
        // Each case starts from a=1 b=2. Adding a present key leaves its old value, so "add a 9"
        // still gives a=1, while a set replaces the value in place. A key removed and added again
        // goes to the end: "remove a;add a 4" gives b=2 a=4.
        var dictionary = Loaded(("a", 1), ("b", 2));

        foreach (var operation in operations.Split(';'))
        {
            var parts = operation.Split(' ');
            switch (parts[0])
            {
                case "add": dictionary.Add(parts[1], int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture)); break;
                case "set": dictionary[parts[1]] = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture); break;
                case "remove": dictionary.Remove(parts[1]); break;
            }
        }

        var pairs = Pairs(dictionary);
        Assert.Equal(expected, string.Join(" ", pairs.Select(p => $"{p.Key}={p.Value}")));
        // Looking each pair up by key catches a map that was left behind even when the list is
        // right.
        Assert.All(pairs, pair => Assert.Equal(pair.Value, dictionary[pair.Key]));
        Assert.All(pairs, pair => Assert.True(dictionary.ContainsKey(pair.Key)));
    }

    [Fact]
    public void Remove_tells_whether_the_key_was_there()
    {
        var dictionary = Loaded(("a", 1));

        Assert.False(dictionary.Remove("z"));
        Assert.True(dictionary.Remove("a"));
        Assert.False(dictionary.ContainsKey("a"));
        Assert.Empty(dictionary.List);
    }

    [Fact]
    public void Clear_empties_both_forms()
    {
        var dictionary = Loaded(("a", 1), ("b", 2));

        dictionary.Clear();

        Assert.Empty(dictionary.List);
        Assert.False(dictionary.ContainsKey("a"));
        // A stale map entry would make this Add do nothing, since adding a present key is ignored.
        dictionary.Add("a", 3);
        Assert.Equal([("a", 3)], Pairs(dictionary));
    }

    [Fact]
    public void A_stored_list_with_a_key_twice_fails_at_every_map_access()
    {
        // Filling the list raises no error; the duplicate shows only when the map is needed.
        var dictionary = Loaded(("a", 1), ("a", 2));

        Assert.Throws<ArgumentException>(() => dictionary.ContainsKey("a"));
        // A second access must throw too, so a failed first one may not leave a half-filled map
        // that answers later calls.
        Assert.Throws<ArgumentException>(() => dictionary["a"]);
        Assert.Equal(2, dictionary.List.Count);
    }

    [Fact]
    public void Reading_an_absent_key_fails_as_a_map_lookup_does()
    {
        var dictionary = Loaded(("a", 1));

        Assert.Throws<KeyNotFoundException>(() => dictionary["z"]);
    }

    [Fact]
    public void Round_trips_through_json_as_its_list_of_pairs()
    {
        var dictionary = new SerializableDictionary<string, int>();
        dictionary["x"] = 1;
        dictionary["y"] = 2;

        var json = JsonSerializer.Serialize(dictionary, Json);
        var read = JsonSerializer.Deserialize<SerializableDictionary<string, int>>(json, Json)!;

        // The text is compared exactly, which fixes the pair order, the casing of the names and
        // Key before Value.
        Assert.Equal("""[{"Key":"x","Value":1},{"Key":"y","Value":2}]""", json);
        Assert.Equal([("x", 1), ("y", 2)], Pairs(read));
        Assert.Equal(2, read["y"]);
    }

    /// <summary>
    /// Puts the pairs straight into the stored list, bypassing Add, so that a test can also hold a
    /// duplicate key that Add would ignore.
    /// </summary>
    private static SerializableDictionary<string, int> Loaded(params (string Key, int Value)[] pairs)
    {
        var dictionary = new SerializableDictionary<string, int>();
        dictionary.List.AddRange(pairs.Select(p => new SerializableKeyValuePair<string, int>(p.Key, p.Value)));
        return dictionary;
    }

    private static (string Key, int Value)[] Pairs(SerializableDictionary<string, int> dictionary) =>
        [.. dictionary.Select(pair => (pair.Key, pair.Value))];
}
