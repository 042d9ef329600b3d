using System.Numerics;

namespace Trailshot.Game.Tests.Screens;

public sealed class EveryScreenFitsTheWindowTests
{
    public static readonly Vector2[] Windows = [new(540, 960), new(800, 600), new(1280, 720), new(1024, 768), new(1920, 1080)];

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
        using var session = new ScreenSession(new Vector2(width, height), opener.Scene);
        opener.Open(session);
        session.Host.Step();

        var buttons = new ButtonsOnScreen(session.Host);

        Assert.True(buttons.Faults.Count == 0, string.Join("\n", buttons.Faults));
        var missing = opener.MustShow.Except(buttons.ShownNames).ToList();
        Assert.True(missing.Count == 0, $"not shown: {string.Join(", ", missing)}; shown: {string.Join(", ", buttons.ShownNames)}");
    }
}
