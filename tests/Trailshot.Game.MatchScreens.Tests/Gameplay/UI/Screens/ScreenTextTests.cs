/*
 * Checks that ScreenText formats amounts alike under any device culture and rounds halves to the
 * even number. The culture is changed for the current thread, so the one found at construction is
 * kept and put back in Dispose.
 */
using System.Globalization;
using Scripts.Modules.Gameplay.UI.Screens;
using Scripts.Modules.ItemModule;

namespace Trailshot.Game.Tests.Gameplay.UI.Screens;

public sealed class ScreenTextTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("hi-IN")]
    public void Amounts_read_the_same_in_every_device_language(string culture)
    {
        // German, French and Hindi group or separate digits differently from English, so
        // formatting that followed the current culture would fail below.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);

        Assert.Equal("1,500 CASH", ScreenText.ItemAmount(1500, ItemKey.CASH));
        Assert.Equal("$1,234,567", ScreenText.Money(1234567));
        Assert.Equal("+$2,000", ScreenText.MoneyGain(2000));
        Assert.Equal("$1500", ScreenText.PlainMoney(1500));
        Assert.Equal("Precision: 85%", ScreenText.Precision(85));
        Assert.Equal("1x Wood Chest", ScreenText.ChestAmount(1, "Wood Chest"));
    }

    /// <summary>
    /// 2.5 goes down to 2 and 3.5 up to 4, both even; 2.49 is no half and simply rounds to the
    /// nearest.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(1499.5f, 1500)]
    [InlineData(2.49f, 2)]
    public void Whole_numbers_round_half_to_even(float value, int expected) => Assert.Equal(expected, ScreenText.Whole(value));
}
