using System.Globalization;
using Trailshot.Engine.Logging;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// The 16-byte key of the record file, written as 32 hexadecimal digits. Taken from the environment
/// variable, else from the key file in the data folder, else the shipped key, so files written by
/// earlier builds stay readable. The key itself is never logged.
/// </summary>
public static class RecordKeySetting
{
    public const string EnvironmentVariable = "TRAILSHOT_RECORD_KEY";

    /// <summary>A text file in the data folder holding the key's 32 hexadecimal digits.</summary>
    public const string KeyFileName = "record-key.txt";

    public const int KeyLength = 16;

    private const string ShippedKeyHex = "5c0e7a93d1f24b68a07e39c5d2b1f846";

    public static byte[] Resolve()
    {
        var fromEnvironment = RecordStorageSettings.ReadEnvironment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            if (TryParse(fromEnvironment, out var key))
            {
                return key;
            }

            Logger.Warning($"The setting {EnvironmentVariable} is not {KeyLength * 2} hexadecimal digits; it is ignored.");
        }

        var fromFile = ReadKeyFile();
        if (fromFile is not null)
        {
            if (TryParse(fromFile, out var key))
            {
                return key;
            }

            Logger.Warning($"The key file {KeyFileName} does not hold {KeyLength * 2} hexadecimal digits; it is ignored.");
        }

        return Convert.FromHexString(ShippedKeyHex);
    }

    public static bool TryParse(string text, out byte[] key)
    {
        var trimmed = text.Trim();
        if (trimmed.Length == KeyLength * 2 && trimmed.All(char.IsAsciiHexDigit))
        {
            key = Convert.FromHexString(trimmed);
            return true;
        }

        key = [];
        return false;
    }

    private static string? ReadKeyFile()
    {
        var folder = RecordStorageSettings.ResolveDataFolder();
        if (folder is null)
        {
            return null;
        }

        var path = Path.Combine(folder, KeyFileName);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Warning(string.Format(CultureInfo.InvariantCulture, "The key file {0} could not be read ({1}); it is ignored.", KeyFileName, e.GetType().Name));
            return null;
        }
    }
}
