namespace KorvoPackage.HelperScripts;

// Random picks from lists, enumerations and dictionaries. Unlike the rest of the package these raise
// errors for impossible picks, since there is no value to hand back.
public static partial class HelperFunctionsUtility
{
    /// <summary>A uniformly drawn element; the default value for a missing or empty list.</summary>
    public static T? GetRandomItemFromList<T>(IList<T>? list) =>
        list is null || list.Count == 0 ? default : list[SharedRandom.Next(0, list.Count)];

    /// <summary>Up to <paramref name="count"/> elements from distinct positions, in random order, among those the predicate accepts.</summary>
    public static List<T> GetRandomItemsFromList<T>(IList<T>? list, int count, Func<T, bool>? predicate = null)
    {
        if (list is null || list.Count == 0 || count <= 0)
        {
            return [];
        }

        var candidates = predicate is null ? [.. list] : list.Where(predicate).ToList();
        if (candidates.Count == 0)
        {
            return [];
        }

        ShuffleList(candidates);
        return count >= candidates.Count ? candidates : candidates.GetRange(0, count);
    }

    public static T GetRandomEnumValue<T>()
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[new Random().Next(0, values.Length)];
    }

    public static T GetRandomEnumValueFromList<T>(T[]? includedValues)
        where T : struct, Enum
    {
        if (includedValues is null || includedValues.Length == 0)
        {
            throw new InvalidOperationException("A lista de valores inclu\uFFFDdos est\uFFFD vazia.");
        }

        return includedValues[new Random().Next(0, includedValues.Length)];
    }

    public static T GetRandomEnumValueWithExceptions<T>(params T[] exclusions)
        where T : struct, Enum
    {
        var excluded = new HashSet<T>(exclusions ?? []);
        var allowed = Enum.GetValues<T>().Distinct().Where(v => !excluded.Contains(v)).ToArray();
        if (allowed.Length == 0)
        {
            throw new InvalidOperationException("N\uFFFDo h\uFFFD valores v\uFFFDlidos para selecionar.");
        }

        return allowed[new Random().Next(0, allowed.Length)];
    }

    public static TKey GetRandomKeyFromDictionary<TKey, TValue>(IDictionary<TKey, TValue>? dictionary)
    {
        if (dictionary is null || dictionary.Count == 0)
        {
            throw new ArgumentException("Dictionary is null or empty.");
        }

        return dictionary.Keys.ElementAt(SharedRandom.Next(0, dictionary.Count));
    }

    /// <summary><paramref name="numberOfKeys"/> distinct keys of the dictionary that are not in <paramref name="exceptions"/>.</summary>
    public static List<TKey> GetRandomKeysFromDictionaryWithExceptions<TKey, TValue>(IDictionary<TKey, TValue>? dictionary, ISet<TKey>? exceptions, int numberOfKeys)
    {
        if (dictionary is null || dictionary.Count == 0)
        {
            throw new ArgumentException("Dictionary is null or empty.");
        }

        if (numberOfKeys < 1)
        {
            throw new ArgumentException("Number of keys must be greater than zero.");
        }

        var available = dictionary.Keys.Where(k => exceptions is null || !exceptions.Contains(k)).ToList();
        if (available.Count < numberOfKeys)
        {
            throw new ArgumentException("Not enough keys available after applying exceptions.");
        }

        // Drawing until enough distinct keys turn up gets slow when most of them are wanted.
        if (numberOfKeys > available.Count / 2)
        {
            ShuffleList(available);
            return available.GetRange(0, numberOfKeys);
        }

        var chosen = new HashSet<TKey>();
        while (chosen.Count < numberOfKeys)
        {
            chosen.Add(available[SharedRandom.Next(0, available.Count)]);
        }

        return [.. chosen];
    }
}
