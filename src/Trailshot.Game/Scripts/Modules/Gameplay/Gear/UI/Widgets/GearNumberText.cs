using System.Globalization;

namespace Scripts.Modules.Gameplay.Gear.UI.Widgets;

/// <summary>How the gear screens write numbers: invariant culture everywhere.</summary>
public static class GearNumberText
{
    /// <summary>
    /// The shortest text of a real number (12.5, 20), to three decimals at most: a gain worked out as
    /// next minus current (1.1 - 1.0) reads 0.1, not the 0.100000024 the subtraction leaves.
    /// </summary>
    public static string Default(float value) => MathF.Round(value, 3, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    /// <summary>Group separators and no decimals (1250 gives 1,250).</summary>
    public static string Grouped(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
