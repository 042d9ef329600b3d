/*
 * Checks the collection and random-pick helpers of HelperFunctionsUtility. The tests pass no seed,
 * so random helpers are called repeatedly and judged by what must hold for every draw, such as
 * sums, counts and distinct keys. Null, empty and impossible requests are checked with single
 * calls: some helpers answer them with an empty or default result, others throw.
 */
using KorvoPackage.HelperScripts;

namespace Trailshot.Game.Tests.HelperScripts;

public sealed class CollectionFunctionTests
{
    /// <summary>
    /// Repeats per randomized test. For a uniform shuffle of three items, the chance that 200 draws
    /// miss one of the six orders is about 6 * (5/6)^200, near 1e-15, so the shuffle test does not
    /// fail by bad luck in practice.
    /// </summary>
    private const int Draws = 200;

    private enum Tint
    {
        Red,
        Green,
        Blue,
        /// <summary>
        /// Has the same value as Red, so excluding Red must exclude it too, and Enum.GetValues
        /// returns that value twice.
        /// </summary>
        Crimson = Red,
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, -1, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 2, true)]
    [InlineData(true, 3, false)]
    public void An_index_is_in_a_list_only_when_the_list_exists_and_holds_it(bool exists, int index, bool expected)
    {
        // With three items the valid indexes are 0 to 2, so the cases 2 and 3 stand on either side
        // of the end.
        int[]? array = exists ? [4, 5, 6] : null;

        // The ?. hands a missing array on as a null list, so both helpers meet null in the first
        // case.
        Assert.Equal(expected, HelperFunctionsUtility.DoesListContainIndex(array?.ToList(), index));
        Assert.Equal(expected, HelperFunctionsUtility.DoesArrayContainIndex(array, index));
    }

    [Theory]
    [InlineData(10, 3, 10)]
    [InlineData(2, 5, 5)]
    [InlineData(1, 1, 1)]
    [InlineData(100, 7, 100)]
    public void Distributing_gives_every_division_at_least_one_and_adds_up(int total, int divisions, int sum)
    {
        for (var i = 0; i < Draws; i++)
        {
            var parts = HelperFunctionsUtility.DistributeItemsRandomlyByTotal(total, divisions);

            Assert.Equal(divisions, parts.Count);
            Assert.All(parts, p => Assert.True(p >= 1));
            // The minimum of one wins over the total when they conflict: 2 items over 5 divisions
            // give five ones, a sum of 5. Otherwise the sum is the total, as with 10 over 3.
            Assert.Equal(sum, parts.Sum());
        }
    }

    /// <summary>
    /// With no division to receive them, the 10 items are dropped without an error.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(10, -2)]
    public void Distributing_into_no_divisions_gives_nothing(int total, int divisions) =>
        Assert.Empty(HelperFunctionsUtility.DistributeItemsRandomlyByTotal(total, divisions));

    [Fact]
    public void Shuffling_keeps_the_elements_and_reaches_every_order()
    {
        var orders = new HashSet<string>();
        for (var i = 0; i < Draws; i++)
        {
            // The list is shuffled in place, so each round needs a new one; otherwise an order
            // would build on the previous shuffle.
            var list = new List<int> { 1, 2, 3 };
            HelperFunctionsUtility.ShuffleList(list);
            Assert.Equal([1, 2, 3], list.Order());
            orders.Add(string.Concat(list));
        }

        // Three elements have 3! = 6 orders. A shuffle that always moved every element, for
        // example, would reach only two of them.
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void Random_items_come_from_distinct_positions_up_to_the_count()
    {
        // "a" stands at two positions. Picking by position may return it twice, but a third "a"
        // would mean that a position was used again.
        var list = new List<string> { "a", "a", "b", "c", "d" };
        for (var i = 0; i < Draws; i++)
        {
            var picked = HelperFunctionsUtility.GetRandomItemsFromList(list, 3);
            Assert.Equal(3, picked.Count);
            Assert.True(picked.Count(p => p == "a") <= 2);
        }

        // Asking for 3 items of a list of 2 gives both instead of failing.
        Assert.Equal(["a", "b"], HelperFunctionsUtility.GetRandomItemsFromList(new List<string> { "b", "a" }, 3).Order());
        Assert.Empty(HelperFunctionsUtility.GetRandomItemsFromList(list, 2, s => s == "z"));
        // The filter applies before the count, so asking for 5 returns just the two items that
        // pass it.
        Assert.Equal(["c", "d"], HelperFunctionsUtility.GetRandomItemsFromList(list, 5, s => s is "c" or "d").Order());
        Assert.Empty(HelperFunctionsUtility.GetRandomItemsFromList<string>(null, 2));
        Assert.Empty(HelperFunctionsUtility.GetRandomItemsFromList(list, 0));
    }

    [Fact]
    public void A_random_item_of_nothing_is_the_default()
    {
        Assert.Null(HelperFunctionsUtility.GetRandomItemFromList<string>(null));
        // For a value type the default is an ordinary value: an empty int list reads as 0, the
        // same as a drawn 0.
        Assert.Equal(0, HelperFunctionsUtility.GetRandomItemFromList(new List<int>()));
        Assert.Equal(5, HelperFunctionsUtility.GetRandomItemFromList(new List<int> { 5 }));
    }

    [Fact]
    public void Random_enum_values_avoid_the_exclusions_counting_aliases_once()
    {
        for (var i = 0; i < Draws; i++)
        {
            // Crimson equals Red, so only Blue remains and the draw has a single possible outcome.
            Assert.Equal(Tint.Blue, HelperFunctionsUtility.GetRandomEnumValueWithExceptions(Tint.Red, Tint.Green));
            Assert.Contains(HelperFunctionsUtility.GetRandomEnumValueFromList([Tint.Green, Tint.Blue]), new[] { Tint.Green, Tint.Blue });
            Assert.True(Enum.IsDefined(HelperFunctionsUtility.GetRandomEnumValue<Tint>()));
        }
    }

    [Fact]
    public void Impossible_random_picks_raise_errors_with_their_messages()
    {
        // Tint is written out because an empty collection expression gives the compiler nothing to
        // infer the type from.
        var emptyList = Assert.Throws<InvalidOperationException>(() => HelperFunctionsUtility.GetRandomEnumValueFromList<Tint>([]));
        var allExcluded = Assert.Throws<InvalidOperationException>(() => HelperFunctionsUtility.GetRandomEnumValueWithExceptions(Tint.Red, Tint.Green, Tint.Blue));
        var noDictionary = Assert.Throws<ArgumentException>(() => HelperFunctionsUtility.GetRandomKeyFromDictionary(new Dictionary<int, int>()));
        var dictionary = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        // The null set of exceptions is not what fails here; the message checked below names the
        // count.
        var noKeys = Assert.Throws<ArgumentException>(() => HelperFunctionsUtility.GetRandomKeysFromDictionaryWithExceptions(dictionary, null, 0));
        // One of the two keys is excepted, which leaves one where two are asked for. The helper
        // throws instead of returning fewer.
        var tooFew = Assert.Throws<ArgumentException>(() => HelperFunctionsUtility.GetRandomKeysFromDictionaryWithExceptions(dictionary, new HashSet<string> { "a" }, 2));
        var nullDictionary = Assert.Throws<ArgumentException>(() => HelperFunctionsUtility.GetRandomKeysFromDictionaryWithExceptions<string, int>(null, null, 1));

        Assert.Equal("A lista de valores inclu\uFFFDdos est\uFFFD vazia.", emptyList.Message);
        Assert.Equal("N\uFFFDo h\uFFFD valores v\uFFFDlidos para selecionar.", allExcluded.Message);
        Assert.Equal("Dictionary is null or empty.", noDictionary.Message);
        Assert.Equal("Number of keys must be greater than zero.", noKeys.Message);
        Assert.Equal("Not enough keys available after applying exceptions.", tooFew.Message);
        Assert.Equal("Dictionary is null or empty.", nullDictionary.Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    public void Random_keys_are_distinct_and_never_exceptions(int count)
    {
        // Keys 0 to 8 without the three exceptions leave six, so the case of 6 has to return every
        // remaining key and is the largest that can succeed.
        var dictionary = Enumerable.Range(0, 9).ToDictionary(i => i, i => i * 10);
        var exceptions = new HashSet<int> { 0, 4, 8 };
        for (var i = 0; i < Draws; i++)
        {
            var keys = HelperFunctionsUtility.GetRandomKeysFromDictionaryWithExceptions(dictionary, exceptions, count);

            // A repeated key would make the distinct count fall short.
            Assert.Equal(count, keys.Distinct().Count());
            Assert.DoesNotContain(keys, exceptions.Contains);
        }
    }

    [Fact]
    public void Set_ranges_add_and_remove_each_element()
    {
        var set = new HashSet<int> { 1 };

        HelperFunctionsUtility.AddRange(set, [1, 2, 3]);
        // The set goes from {1} to {1, 2, 3} and then to {1, 2}: adding the present 1 and removing
        // the absent 4 both pass without effect.
        HelperFunctionsUtility.RemoveRange(set, [3, 4]);

        Assert.Equal([1, 2], set.Order());
    }
}
