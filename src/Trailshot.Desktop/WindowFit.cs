using System.Globalization;

namespace Trailshot.Desktop;

/// <summary>A window asked for at a size larger than the screen opens at the screen's size instead, and says so.</summary>
public static class WindowFit
{
    /// <summary>The asked size within the screen's; an unknown screen (no size reported) leaves it as asked.</summary>
    public static (int Width, int Height) Fit((int Width, int Height) asked, (int Width, int Height) screen) =>
        screen.Width <= 0 || screen.Height <= 0
            ? asked
            : (System.Math.Min(asked.Width, screen.Width), System.Math.Min(asked.Height, screen.Height));

    /// <summary>The line that says the window was made smaller; null when it opens as asked.</summary>
    public static string? Notice((int Width, int Height) asked, (int Width, int Height) screen)
    {
        var fitted = Fit(asked, screen);
        return fitted == asked
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"--window {asked.Width}x{asked.Height} is larger than the screen ({screen.Width} x {screen.Height}); the window opens at {fitted.Width} x {fitted.Height}");
    }
}
