/*
 * Checks a hash set that is loaded from a JSON array, used as a set and written back as its
 * current items. The tests sort items before comparing them, so they rely on no enumeration order.
 */
using System.Text.Json;

namespace Trailshot.Game.Tests.KorvoPackage.Classes;

public sealed class SerializableHashSetTests
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    [Fact]
    public void The_first_use_takes_the_stored_items_over()
    {
        var set = JsonSerializer.Deserialize<SerializableHashSet<string>>("""["a","b","c","a"]""", Json)!;

        // Four stored items with "a" twice become three.
        Assert.Equal(3, set.Count);
        Assert.True(set.Contains("b"));
        Assert.Equal(["a", "b", "c"], set.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("add d", 4, true)]
    [InlineData("add a", 3, true)]
    [InlineData("remove a", 2, false)]
    [InlineData("remove z", 3, true)]
    [InlineData("clear", 0, false)]
    public void Operations_work_on_the_set(string operation, int count, bool holdsA)
    {
        // Each case starts from three items, so adding the present "a" or removing the absent "z"
        // must leave the count at 3.
        var set = JsonSerializer.Deserialize<SerializableHashSet<string>>("""["a","b","c"]""", Json)!;
        var parts = operation.Split(' ');

        switch (parts[0])
        {
            case "add": set.Add(parts[1]); break;
            case "remove": set.Remove(parts[1]); break;
            case "clear": set.Clear(); break;
        }

        Assert.Equal(count, set.Count);
        Assert.Equal(holdsA, set.Contains("a"));
        // LINQ's Count() treats the set as a sequence, and it must agree with the Count property.
        Assert.Equal(count, set.Count());
    }

    [Fact]
    public void Remove_tells_whether_the_item_was_there()
    {
        var set = new SerializableHashSet<int>();
        set.Add(4);

        Assert.True(set.Remove(4));
        Assert.False(set.Remove(4));
    }

    [Fact]
    public void A_set_in_use_stores_its_items_including_those_added_since_loading()
    {
        var set = JsonSerializer.Deserialize<SerializableHashSet<int>>("[1,2]", Json)!;
        // From 1 and 2, adding 3 and removing 1 leaves 2 and 3. If the array were written as it
        // was loaded, 1 would come back and 3 would be lost.
        set.Add(3);
        set.Remove(1);

        var json = JsonSerializer.Serialize(set, Json);
        var read = JsonSerializer.Deserialize<SerializableHashSet<int>>(json, Json)!;

        Assert.Equal([2, 3], read.Order());
    }
}
