/*
 * Checks how scores and whole numbers are written on the display.
 */
using System.Globalization;
using Scripts.Modules.Gameplay.UI.Hud;

namespace Trailshot.Game.Tests.Gameplay.UI.Hud;

public sealed class HudNumbersTests
{
    /// <summary>
    /// Both halves go to the even neighbour: 1234.5 down to 1,234 and 1235.5 up to 1,236.
    /// </summary>
    [Theory]
    [InlineData(0f, "$0")]
    [InlineData(1234.5f, "$1,234")]
    [InlineData(1235.5f, "$1,236")]
    [InlineData(999.4f, "$999")]
    [InlineData(1500f, "$1,500")]
    [InlineData(1234567f, "$1,234,567")]
    public void Scores_are_whole_numbers_rounded_half_to_even_with_thousands_separators(float value, string shown) =>
        Assert.Equal(shown, HudNumbers.Score(value));

    [Fact]
    public void Scores_read_the_same_in_a_culture_with_other_separators()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German groups thousands with a dot, so a format that followed the current culture
            // would show 12.345.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("$12,345", HudNumbers.Score(12345f));
            Assert.Equal("12345", HudNumbers.Whole(12345));
        }
        finally
        {
            // Restored even when an assertion fails, so the culture does not leak into other
            // tests.
            CultureInfo.CurrentCulture = before;
        }
    }
}
