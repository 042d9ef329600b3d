using System.Globalization;

namespace RuntimeDebug;

/// <summary>Real numbers as text for the tuning panel: written with a point, read with a point or a comma.</summary>
public static class SerializationUtility
{
    // Built by hand so reading does not depend on which cultures the machine carries.
    private static readonly NumberFormatInfo PointDecimals = new() { NumberDecimalSeparator = ".", NumberGroupSeparator = "," };
    private static readonly NumberFormatInfo CommaDecimals = new() { NumberDecimalSeparator = ",", NumberGroupSeparator = "." };

    public static string SerializeFloat(float value) =>
        value.ToString(CultureInfo.CurrentCulture).Replace(',', '.');

    /// <summary>Reads "2.5" and "2,5" alike; a text with both a group and a decimal separator reads as neither.</summary>
    public static bool TryDeserializeFloat(string? serializedValue, out float value)
    {
        if (serializedValue is not null
            && (float.TryParse(serializedValue, NumberStyles.Float, PointDecimals, out value)
                || float.TryParse(serializedValue, NumberStyles.Float, CommaDecimals, out value)))
        {
            return true;
        }

        value = 0f;
        return false;
    }
}
