using System.Globalization;
using Trailshot.Engine.UI;

namespace Trailshot.Bench;

/// <summary>What a steady frame of each main-menu screen and of the match's start popup (and the first of the opponent's turn) fills, in window areas: rectangles and sprites, and texts apart.</summary>
public static class MenuFill
{
    private const int Frames = 120;

    /// <param name="largest">How many of each frame's largest fills to list under its line.</param>
    public static IEnumerable<string> Report(int largest = 0)
    {
        foreach (var screen in MenuScreens.Names.Concat(MatchFill.Names))
        {
            using var game = MatchFill.Names.Contains(screen) ? MatchFill.Open(screen) : MenuScreens.Open(screen);
            var renderer = new FillCountingRenderer();
            game.Host.Runtime.Renderer = renderer;
            game.Host.Step(2);
            var canvases = game.Host.Runtime.FindObjectsOfType<Canvas>();
            var passes = canvases.Sum(c => c.LayoutPasses);
            var placements = canvases.Sum(c => c.PlacementPasses);
            // The opponent's turn moves on: its first frames are what it fills.
            var frames = screen == "OpponentTurn" ? 1 : Frames;
            game.Host.Step(frames);
            passes = canvases.Sum(c => c.LayoutPasses) - passes;
            placements = canvases.Sum(c => c.PlacementPasses) - placements;
            yield return string.Create(CultureInfo.InvariantCulture, $"{screen}: {renderer.Screens:0.00} screens in {renderer.Draws} rectangles and sprites, texts {renderer.TextScreens:0.00}, {renderer.Meshes} meshes; over {frames} frames {passes} layout passes and {placements} placements");
            var window = renderer.ScreenSize.X * renderer.ScreenSize.Y;
            foreach (var (name, area) in renderer.Fills.Select((f, i) => (f.Name, f.Area, i)).OrderByDescending(f => f.Area).Take(largest).OrderBy(f => f.i).Select(f => (f.Name, f.Area)))
            {
                yield return string.Create(CultureInfo.InvariantCulture, $"    {area / window:0.000} {name}");
            }
        }
    }
}
