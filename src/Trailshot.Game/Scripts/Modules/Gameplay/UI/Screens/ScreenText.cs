using System.Globalization;
using Scripts.Modules.ItemModule;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>The number texts of the match's closing screens, the same in every device language.</summary>
public static class ScreenText
{
    /// <summary>Half to even, as every whole number the match shows.</summary>
    public static int Whole(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>"1,500": thousands separators, no decimals.</summary>
    public static string Grouped(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>"$1,500".</summary>
    public static string Money(int value) => "$" + Grouped(value);

    /// <summary>"+$1,500".</summary>
    public static string MoneyGain(int value) => "+$" + Grouped(value);

    /// <summary>"$1500": the plain integer, for texts that show a score without counting it.</summary>
    public static string PlainMoney(int value) => "$" + Plain(value);

    public static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Precision: 85%".</summary>
    public static string Precision(int percentage) => string.Format(CultureInfo.InvariantCulture, "Precision: {0}%", percentage);

    /// <summary>"1,500 CASH": the amount and the item's key name.</summary>
    public static string ItemAmount(int amount, ItemKey key) => Grouped(amount) + " " + key;

    /// <summary>"1x Wood Chest".</summary>
    public static string ChestAmount(int amount, string chestName) => string.Format(CultureInfo.InvariantCulture, "{0}x {1}", amount, chestName);
}
