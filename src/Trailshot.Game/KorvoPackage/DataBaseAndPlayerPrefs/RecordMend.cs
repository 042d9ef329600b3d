using System.Globalization;
using Trailshot.Engine.Logging;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// The mends of a record that has just been read, each told once in the log: lists keep only the
/// entries they hold (a null entry breaks whatever walks the list, on every start), and counts stay
/// within the range play keeps them in.
/// </summary>
public static class RecordMend
{
    public const string Tag = "[Record] ";

    public static void Warn(string message) => Logger.Warning(Tag + message);

    /// <summary>The list without its missing entries; a missing list is an empty one.</summary>
    public static List<T> WithoutMissing<T>(List<T>? list, string name)
        where T : class
    {
        if (list is null)
        {
            return [];
        }

        var dropped = list.RemoveAll(entry => entry is null);
        if (dropped > 0)
        {
            Warn(string.Format(CultureInfo.InvariantCulture, "The record's {0} held {1} missing entries; they are dropped.", name, dropped));
        }

        return list;
    }

    /// <summary>A count below 0 is 0.</summary>
    public static int NotNegative(int count, string name) => Within(count, 0, int.MaxValue, name);

    public static int Within(int count, int least, int most, string name)
    {
        if (count >= least && count <= most)
        {
            return count;
        }

        var mended = System.Math.Clamp(count, least, most);
        Warn(string.Format(CultureInfo.InvariantCulture, "The record's {0} is {1}; it is set to {2}.", name, count, mended));
        return mended;
    }
}
