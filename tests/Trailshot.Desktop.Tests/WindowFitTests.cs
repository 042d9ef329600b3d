/*
 * Checks that a requested window size is cut to the screen, each axis on its own, and that the
 * user is told only when something was cut.
 */
namespace Trailshot.Desktop.Tests;

public sealed class WindowFitTests
{
    /// <summary>
    /// 800x1600 on a 1920x1200 screen keeps its width and loses height, giving 800x1200. An exact
    /// fit brings no notice, and a 0 x 0 screen sets no limit.
    /// </summary>
    [Theory]
    // asked, screen, opened, notice
    [InlineData(4000, 3000, 1920, 1200, 1920, 1200, "--window 4000x3000 is larger than the screen (1920 x 1200); the window opens at 1920 x 1200")]
    [InlineData(800, 1600, 1920, 1200, 800, 1200, "--window 800x1600 is larger than the screen (1920 x 1200); the window opens at 800 x 1200")]
    [InlineData(1920, 1200, 1920, 1200, 1920, 1200, null)]
    [InlineData(800, 600, 1920, 1200, 800, 600, null)]
    [InlineData(4000, 3000, 0, 0, 4000, 3000, null)]
    public void A_window_larger_than_the_screen_opens_at_the_screens_size_and_says_so(int width, int height, int screenWidth, int screenHeight, int openedWidth, int openedHeight, string? notice)
    {
        Assert.Equal((openedWidth, openedHeight), WindowFit.Fit((width, height), (screenWidth, screenHeight)));
        Assert.Equal(notice, WindowFit.Notice((width, height), (screenWidth, screenHeight)));
    }
}
