/*
 * Draws one moment of a screen twice into pixel buffers, once with every call whole and once
 * leaving out what is hidden, then compares the pictures and the number of pixels filled.
 * DrawBothWays swaps the renderer and the LeavesOutHidden switch on the live runtime and puts them
 * back afterwards.
 */
using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Trailshot.Game.Tests.Screens;

/// <summary>What a frame hides under something opaque is left unfilled, and the picture stays the same.</summary>
public sealed class WhatAScreenFillsTests
{
    private static readonly Vector2 Window = new(540, 960);

    public static TheoryData<string> Screens() => [.. PlayerScreens.All.Keys];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_shows_the_same_picture_with_what_it_hides_left_unfilled(string screen)
    {
        using var session = Open(screen);

        var (whole, leftOut) = DrawBothWays(session);

        var differing = Enumerable.Range(0, whole.Pixels.Length / 3).Where(p => !SamePixel(whole.Pixels, leftOut.Pixels, p)).ToList();
        // The message is built even when nothing differs, hence FirstOrDefault, which gives 0 for
        // an empty list. A pixel's index splits into column and row by the width of 540: 1085 is
        // (5, 2).
        Assert.True(differing.Count == 0, $"{differing.Count} pixels differ, the first at ({differing.FirstOrDefault() % (int)Window.X}, {differing.FirstOrDefault() / (int)Window.X})");
        Assert.True(leftOut.Filled <= whole.Filled, $"filled {leftOut.Filled} pixels, {whole.Filled} whole");
    }

    [Fact]
    public void The_home_tab_leaves_unfilled_what_its_panels_cover()
    {
        using var session = Open("home tab");

        // The saving must exceed half the window, 540 × 960 / 2 = 259200 pixels, so leaving out a
        // few small pieces is not enough to pass.
        var (whole, leftOut) = DrawBothWays(session);

        // The window's backdrop lies under the header, the cards and the tab bar.
        Assert.True(leftOut.Filled < whole.Filled - (Window.X * Window.Y / 2), $"filled {leftOut.Filled} pixels, {whole.Filled} whole");
    }

    private static ScreenSession Open(string screen) => PlayerScreens.All[screen].OpenIn(Window);

    // The same moment drawn twice, nothing updated between: every call whole, then as a window gets it.
    private static (PictureRenderer Whole, PictureRenderer LeftOut) DrawBothWays(ScreenSession session)
    {
        var runtime = session.Host.Runtime;
        var render = runtime.Feature<RenderSystem>();
        var headless = runtime.Renderer;
        var whole = new PictureRenderer(Window);
        var leftOut = new PictureRenderer(Window);
        try
        {
            runtime.Renderer = whole;
            render.LeavesOutHidden = false;
            render.Run(runtime);
            runtime.Renderer = leftOut;
            render.LeavesOutHidden = true;
            render.Run(runtime);
        }
        finally
        {
            // Restored even if a draw throws, since the session goes on using this runtime until
            // it is disposed.
            runtime.Renderer = headless;
            render.LeavesOutHidden = true;
        }

        return (whole, leftOut);
    }

    /// <summary>
    /// Exact equality is fair here: an opaque fill has an alpha of 1, which multiplies the old
    /// pixel by 0, so whatever lay beneath leaves no trace in the result.
    /// </summary>
    private static bool SamePixel(float[] a, float[] b, int pixel) =>
        a[pixel * 3] == b[pixel * 3] && a[(pixel * 3) + 1] == b[(pixel * 3) + 1] && a[(pixel * 3) + 2] == b[(pixel * 3) + 2];
}
