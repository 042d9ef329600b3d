using System.Globalization;

namespace Scripts.Modules.Gameplay.UI.Hud;

/// <summary>How the display writes its numbers: whole numbers rounded half to even, the same in every culture.</summary>
public static class HudNumbers
{
    /// <summary>A score as "$" and the whole number with thousands separators ("$1,235").</summary>
    public static string Score(float value) => "$" + MathF.Round(value, MidpointRounding.ToEven).ToString("N0", CultureInfo.InvariantCulture);

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
