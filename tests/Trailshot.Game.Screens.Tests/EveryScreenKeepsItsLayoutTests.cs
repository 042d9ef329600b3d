using System.Numerics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.Screens;

/// <summary>Every screen keeps the layout a whole pass gives, and a screen where nothing moves lays out nothing.</summary>
public sealed class EveryScreenKeepsItsLayoutTests
{
    // The main menu's screens, where nothing moves once they have come in.
    private static readonly string[] Steady = ["home tab", "gear tab", "gun list", "ammunition tab", "shop tab", "league tab", "quests page"];

    public static TheoryData<string> Screens() => [.. PlayerScreens.All.Keys];

    public static TheoryData<string> SteadyScreens() => [.. Steady];

    [Theory]
    [MemberData(nameof(Screens))]
    public void What_a_screen_keeps_is_what_a_whole_pass_gives(string screen)
    {
        using var session = Open(screen);
        var canvases = Canvases(session);

        // Brought up to date as the next frame would: a routine at the end of the frame may have moved
        // something since it was drawn (an entrance sliding in), which only the next layout places.
        foreach (var canvas in canvases)
        {
            canvas.Layout();
        }

        var kept = Rects(canvases);
        foreach (var canvas in canvases)
        {
            canvas.SetLayoutDirty();
            canvas.Layout();
        }

        Assert.Equal(Rects(canvases), kept);
    }

    [Theory]
    [MemberData(nameof(SteadyScreens))]
    public void A_main_menu_screen_lays_out_nothing_while_nothing_on_it_changes(string screen)
    {
        using var session = Open(screen);
        var canvases = Canvases(session);

        // A reply of the web service may still come in and change the screen once (it is answered on real
        // time); after that a whole second goes by without a layout, within the first few.
        var quiet = Enumerable.Range(0, 5).Select(_ =>
        {
            var passes = canvases.Sum(c => c.LayoutPasses + c.PlacementPasses);
            session.Host.Step(60);
            return canvases.Sum(c => c.LayoutPasses + c.PlacementPasses) - passes;
        }).ToList();

        Assert.True(quiet.Contains(0), $"passes in each of the seconds: {string.Join(", ", quiet)}");
    }

    private static ScreenSession Open(string screen) => PlayerScreens.All[screen].OpenIn(new Vector2(800, 600));

    private static List<Canvas> Canvases(ScreenSession session) =>
        [.. session.Host.Runtime.FindObjectsOfType<Canvas>().Where(c => c.IsActiveAndEnabled)];

    private static List<(string Name, ScreenRect Rect)> Rects(IEnumerable<Canvas> canvases) =>
        [.. canvases.SelectMany(c => c.SceneObject.GetComponentsInChildren<UIRect>()).Select(r => (r.Name, r.DrawRect))];
}
