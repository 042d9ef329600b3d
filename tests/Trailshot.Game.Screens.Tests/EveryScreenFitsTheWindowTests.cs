/*
 * Opens every player screen in windows of several shapes and checks that its buttons can be
 * pressed and its canvases are fitted properly. ButtonsOnScreen does the inspection when it is
 * constructed, from the layout of that moment, so a new one is needed after any resize. A second
 * test changes the window size of a running session and compares the play button's rectangle
 * before and after.
 */
using System.Numerics;
using Scripts.Modules.MainMenu;
using Trailshot.Demo;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.Screens;

public sealed class EveryScreenFitsTheWindowTests
{
    public static readonly Vector2[] Windows = [new(540, 960), new(800, 600), new(1280, 720), new(1024, 768), new(1920, 1080)];

    /// <summary>
    /// Pairs each screen with each window. Sizes travel as whole numbers and are turned back into a
    /// vector in the test.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in PlayerScreens.All.Keys)
        {
            foreach (var window in Windows)
            {
                data.Add(screen, (int)window.X, (int)window.Y);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_shown_button_is_inside_the_window_reachable_by_a_click_and_clear_of_the_others(string screen, int width, int height)
    {
        var opener = PlayerScreens.All[screen];
        using var session = opener.OpenIn(new Vector2(width, height));

        var buttons = new ButtonsOnScreen(session.Host);

        Assert.True(buttons.Faults.Count == 0, string.Join("\n", buttons.Faults));
        // A screen without faults could simply be showing too little, so the names it must show
        // are checked separately, against object names and captions alike.
        var missing = opener.MustShow.Except(buttons.ShownNames).ToList();
        Assert.True(missing.Count == 0, $"not shown: {string.Join(", ", missing)}; shown: {string.Join(", ", buttons.ShownNames)}; live: {string.Join(", ", session.Host.Runtime.FindObjectsOfType<UIButton>().Select(b => b.Name))}");
        AssertEveryFrameWholeAndCentred(session);
    }

    [Fact]
    public void A_resized_window_shows_the_home_tab_whole_and_centred_from_the_next_frame()
    {
        using var session = new ScreenSession(new Vector2(540, 960), ReturningPlayerDemoScene.Name);
        session.UntilMainMenu();
        var play = session.Host.FindButton("PlayButton")!.GetComponent<UIRect>()!;
        var before = play.DrawRect;

        session.Host.Renderer.ScreenSize = new Vector2(1920, 1080);
        session.Host.Step();

        // The portrait frame now stands 1080 pixels tall in the middle of the wide window: everything is 1080 / 960 its size.
        var scale = 1080f / 960f;
        // Horizontally the distance from the old centre line (270 = 540 / 2) is scaled by 1.125
        // and laid off from the new one (960 = 1920 / 2): a centre at 370 moves to 960 + 100 *
        // 1.125 = 1072.5. Vertically the frame fills the window, so scaling alone is enough.
        var after = play.DrawRect;
        Assert.Equal(before.Width * scale, after.Width, 2);
        Assert.Equal(960f + ((before.Center.X - 270f) * scale), after.Center.X, 2);
        Assert.Equal(before.Center.Y * scale, after.Center.Y, 2);
        var buttons = new ButtonsOnScreen(session.Host);
        Assert.Empty(buttons.Faults);
        Assert.Contains("PlayButton", buttons.ShownNames);

        session.Host.Renderer.ScreenSize = new Vector2(540, 960);
        session.Host.Step();
        // Going back must restore the very same rectangle, so no rounding may build up, and the
        // menu must still be the same instance instead of a reloaded one.
        Assert.Equal(before, play.DrawRect);
        Assert.Same(MainMenuSceneManager.Instance, session.Menu);
    }

    // Each canvas of the screen shows its portrait frame as large as the window allows, whole, undistorted and in the middle.
    private static void AssertEveryFrameWholeAndCentred(ScreenSession session)
    {
        var window = session.Host.Renderer.ScreenSize;
        foreach (var canvas in session.Host.Runtime.FindObjectsOfType<Canvas>().Where(c => c.IsActiveAndEnabled))
        {
            var frame = canvas.RootRect.DrawRect;
            var reference = canvas.ReferenceResolution;
            Assert.True(Inside(frame, window), $"the frame of '{canvas.Name}' at {frame} leaves the {window.X} x {window.Y} window");
            Assert.True(Vector2.Distance(frame.Center, window / 2f) < 1f, $"the frame of '{canvas.Name}' at {frame} is not in the middle of the window");
            // Compares width to height: a 607.5 x 1080 frame and a 540 x 960 design both give
            // 0.5625.
            Assert.True(MathF.Abs((frame.Width / frame.Height) - (reference.X / reference.Y)) < 0.01f, $"the frame of '{canvas.Name}' at {frame} is not shaped as its {reference.X} x {reference.Y} design");
        }
    }

    /// <summary>
    /// Allows half a pixel for rounding: in a 540 wide window a right edge at 540.4 passes and
    /// 540.6 does not.
    /// </summary>
    private static bool Inside(ScreenRect r, Vector2 window) =>
        r.X >= -0.5f && r.Y >= -0.5f && r.Right <= window.X + 0.5f && r.Bottom <= window.Y + 0.5f;
}
