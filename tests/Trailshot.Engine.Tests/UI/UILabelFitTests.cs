/*
 * Checks how a one-line label is fitted to its box: first by a smaller font, then by cutting the
 * end. Label builds the label with wrapping off, a frame is run, and the text item in the
 * renderer's last frame is inspected. That item's name is the string as drawn and its height is
 * the font size in pixels.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.UI;

public sealed class UILabelFitTests : IDisposable
{
    // Half-scale canvas: 200 reference units are 100 pixels, a 40-unit font is 20 pixels, a character 10 pixels wide.
    private readonly HeadlessHost _host = new(540, 960);
    private readonly Canvas _canvas;

    public UILabelFitTests() => _canvas = UIBuilder.Canvas(new SceneObject("Canvas"));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The box is 100 px wide. Thirteen characters need 130 px at size 20, so the size drops to 20
    /// * 10 / 13, about 15.4. Twenty-four would need about 8.3, but shrinking stops at 12, where a
    /// character is 6 px: 16 fit in 96 px, namely 15 letters and the ellipsis.
    /// </summary>
    [Theory]
    [InlineData("Andrew", TextAlignment.MiddleRight, "Andrew", 20f)]
    [InlineData("Harmonic_Andr", TextAlignment.MiddleRight, "Harmonic_Andr", 20f * 10f / 13f)]
    [InlineData("Harmonic_Andrew_Longname", TextAlignment.MiddleRight, "Harmonic_Andrew…", 12f)]
    [InlineData("Harmonic_Andrew_Longname", TextAlignment.MiddleLeft, "Harmonic_Andrew…", 12f)]
    public void A_fitted_label_shrinks_a_long_line_and_then_cuts_its_end_keeping_its_start(string text, TextAlignment alignment, string shown, float pixelSize)
    {
        var label = Label(text, alignment);

        _host.Step();

        var drawn = Assert.Single(_host.Renderer.LastFrame, r => r.Kind == DrawKind.Text);
        var box = label.RectTransform!.DrawRect;
        Assert.Equal(shown, drawn.Name);
        Assert.Equal(pixelSize, drawn.Rect.Height, 3);
        Assert.InRange(drawn.Rect.X, box.X - 0.01f, box.Right);
        Assert.InRange(drawn.Rect.Right, box.X, box.Right + 0.01f);
    }

    [Fact]
    public void A_label_left_to_overflow_draws_its_whole_line_past_its_edge()
    {
        var label = Label("Harmonic_Andrew", TextAlignment.MiddleRight);
        label.Overflow = TextOverflow.Overflow;

        _host.Step();

        var drawn = Assert.Single(_host.Renderer.LastFrame, r => r.Kind == DrawKind.Text);
        Assert.Equal("Harmonic_Andrew", drawn.Name);
        // Fifteen characters take 150 px in a 100 px box; with right alignment the extra 50 px
        // stick out on the left.
        Assert.True(drawn.Rect.X < label.RectTransform!.DrawRect.X);
    }

    [Fact]
    public void A_new_text_is_fitted_afresh()
    {
        var label = Label("Harmonic_Andrew_Longname", TextAlignment.MiddleLeft);
        // This frame fits the long text at size 12, so a fit kept by mistake would show up in the
        // height of "Ann".
        _host.Step();

        label.Text = "Ann";
        _host.Step();

        var drawn = Assert.Single(_host.Renderer.LastFrame, r => r.Kind == DrawKind.Text);
        Assert.Equal(("Ann", 20f), (drawn.Name, drawn.Rect.Height));
    }

    private UILabel Label(string text, TextAlignment alignment)
    {
        var label = UIBuilder.Label(_canvas.Transform, "Name", text, 40f, Color.White)
            .At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 60f));
        label.Alignment = alignment;
        label.Wrap = false;
        label.Overflow = TextOverflow.ShrinkThenEllipsis;
        return label;
    }
}
