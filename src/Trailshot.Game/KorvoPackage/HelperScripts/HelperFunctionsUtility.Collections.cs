namespace KorvoPackage.HelperScripts;

// Index checks, set ranges and random rearrangements of lists.
public static partial class HelperFunctionsUtility
{
    public static bool DoesListContainIndex<T>(IList<T>? listToCheck, int index) =>
        listToCheck is not null && index >= 0 && index < listToCheck.Count;

    public static bool DoesArrayContainIndex<T>(T[]? arrayToCheck, int index) =>
        arrayToCheck is not null && index >= 0 && index < arrayToCheck.Length;

    public static void AddRange<T>(HashSet<T> hashSet, IEnumerable<T> range)
    {
        foreach (var item in range)
        {
            hashSet.Add(item);
        }
    }

    public static void RemoveRange<T>(HashSet<T> hashSet, IEnumerable<T> range)
    {
        foreach (var item in range)
        {
            hashSet.Remove(item);
        }
    }

    /// <summary>Shuffles in place, every order equally likely.</summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = SharedRandom.Next(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
            n--;
        }
    }

    /// <summary>
    /// Splits the larger of <paramref name="totalItems"/> and <paramref name="divisions"/> into that many
    /// random parts of at least 1 each; none for no divisions.
    /// </summary>
    public static List<int> DistributeItemsRandomlyByTotal(int totalItems, int divisions)
    {
        var result = new List<int>();
        if (divisions <= 0)
        {
            return result;
        }

        var remaining = System.Math.Max(totalItems, divisions);
        for (var i = 0; i < divisions - 1; i++)
        {
            // Leaves at least 1 for every division still to come.
            var v = SharedRandom.Next(1, remaining - (divisions - i - 1) + 1);
            result.Add(v);
            remaining -= v;
        }

        result.Add(remaining);
        return result;
    }
}
