/*
 * Checks that a canvas is scaled by a table of aspect ratios and factors on top of its own design
 * scaling. Each test writes the table as text, Parse turns it into entries, and the canvas's
 * resulting scale is compared with the factor Canvas computes without the table. Two tests set
 * everything up on an inactive object and then activate it; the last one changes the window size
 * of a live canvas. Static state is reset around every test.
 */
using System.Numerics;
using Helpers.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.KorvoPackage.UI;

public sealed class CanvasScalerByScreenSizeTests : IDisposable
{
    private readonly HeadlessHost _host;

    public CanvasScalerByScreenSizeTests()
    {
        // The reset comes before the host is built, so the new host does not start from state left
        // by an earlier test.
        StaticState.ResetAll();

        // 540 x 960: a width / height ratio of 0.5625.
        _host = new HeadlessHost(540, 960);
    }

    public static TheoryData<string, float> Tables => new()
    {
        // Rising ratios: the widest entry that still fits the screen.
        { "0.5:0.9 0.56:0.8 0.6:0.7", 0.8f },
        { "0.5625:0.75 0.6:0.7", 0.75f },

        // Not sorted: the last entry that fits, in table order.
        { "0.56:0.8 0.5:0.9 0.7:0.6", 0.9f },

        // Narrower than every entry: the canvas keeps its own scaling.
        { "0.6:0.7 0.75:0.5", 1f },
        { "", 1f },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_canvas_is_scaled_by_the_last_entry_whose_ratio_the_screen_reaches(string table, float scale)
    {
        var canvasObject = new SceneObject("Canvas");
        // The object stays inactive until the table is assigned, so the scaler first runs with the
        // complete table.
        canvasObject.SetActive(false);
        var canvas = UIBuilder.Canvas(canvasObject);
        var scaler = canvasObject.AddComponent<UIScaleCanvasScalerByScreenSize>();
        scaler.scaleRefences = Parse(table);
        // This is the scale the canvas would have without the table, so the test holds for any
        // reference resolution.
        var designed = Canvas.ComputeScaleFactor(new Vector2(540, 960), canvas.ReferenceResolution, canvas.MatchWidthOrHeight);

        canvasObject.SetActive(true);
        canvas.Layout();

        Assert.Equal(designed * scale, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void A_scale_that_is_not_a_size_leaves_the_canvas_as_designed()
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.SetActive(false);
        var canvas = UIBuilder.Canvas(canvasObject);
        // The entry fits the screen, but its factor of 0 would collapse the canvas, so it must be
        // ignored with a warning.
        canvasObject.AddComponent<UIScaleCanvasScalerByScreenSize>().scaleRefences = Parse("0.5:0");
        var designed = Canvas.ComputeScaleFactor(new Vector2(540, 960), canvas.ReferenceResolution, canvas.MatchWidthOrHeight);

        canvasObject.SetActive(true);
        canvas.Layout();

        Assert.Equal(designed, canvas.ScaleFactor, 4);
        Assert.True(_host.Logs.Contains(Trailshot.Engine.Logging.LogLevel.Warning, "not a usable size"));
    }

    [Fact]
    public void A_window_that_changes_shape_is_scaled_by_the_table_again_from_the_next_frame()
    {
        var canvasObject = new SceneObject("Canvas");
        var canvas = UIBuilder.Canvas(canvasObject);
        // The canvas now fits the whole reference resolution, so its own factor comes from
        // ComputeFitScaleFactor instead of ComputeScaleFactor.
        canvas.FitReferenceWhole = true;
        canvasObject.AddComponent<UIScaleCanvasScalerByScreenSize>().scaleRefences = Parse("0.5:0.9 1.5:0.6");

        var seen = new List<float>();
        foreach (var window in new Vector2[] { new(540, 960), new(1920, 1080), new(1080, 1920), new(400, 1000) })
        {
            _host.Renderer.ScreenSize = window;
            _host.Step();
            // Dividing by the canvas's own factor for this window leaves just the factor taken
            // from the table.
            seen.Add(canvas.ScaleFactor / Canvas.ComputeFitScaleFactor(window, canvas.ReferenceResolution));
        }

        // 0.5625, 1.78 and 0.5625 reach their entries; 0.4 is narrower than every entry.
        Assert.Equal([0.9f, 0.6f, 0.9f, 1f], seen.Select(f => MathF.Round(f, 4)));
    }

    /// <summary>
    /// Reads pairs of ratio and factor: "0.5:0.9 0.56:0.8" gives two entries in that order, and an
    /// empty text gives an empty list. The invariant culture keeps the decimal point valid on any
    /// machine.
    /// </summary>
    private static List<UIScaleCanvasScalerByScreenSize.ScaleRefences> Parse(string table) =>
        [.. table.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(':')).Select(p => new UIScaleCanvasScalerByScreenSize.ScaleRefences
        {
            aspectRatio = float.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture),
            scale = float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture),
        })];

    public void Dispose()
    {
        // The host is disposed first, while the static state it may still use is intact.
        _host.Dispose();
        StaticState.ResetAll();
    }
}
