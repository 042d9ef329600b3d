using System.Globalization;

namespace KorvoPackage.HelperScripts;

// Identifiers and throwaway names.
public static partial class HelperFunctionsUtility
{
    /// <summary>"milliseconds-random-guid8": the Unix time in milliseconds, a six-digit number and 8 hex digits of a new GUID.</summary>
    public static string GenerateUniqueID()
    {
        var milliseconds = new DateTimeOffset(ThisProjectHelperFunctionsUtility.UtcNow).ToUnixTimeMilliseconds();
        var number = new Random().Next(100000, 999999);
        var guidPart = Guid.NewGuid().ToString("N")[..8];
        return string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", milliseconds, number, guidPart);
    }

    /// <summary>A new GUID in its 36-character form with hyphens.</summary>
    public static string GetRandomIdentifier() => Guid.NewGuid().ToString("D");

    public static string GetRandomName() =>
        "Guest_" + SharedRandom.Next(100000, 999999).ToString(CultureInfo.InvariantCulture);
}
