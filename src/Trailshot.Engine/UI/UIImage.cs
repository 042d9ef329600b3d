/*
 * Draws a sprite or flat colour into the rectangle layout has already given the element: the tint
 * is worked out first, then the aspect fit, then the fill. Fitting comes before filling, so the
 * fill amount is a share of the fitted picture, not of the whole rectangle. The setters only store
 * values, which the next draw reads.
 */
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>A sprite, or a plain colour when it has none, optionally filled only in part.</summary>
public sealed class UIImage : UIGraphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>0..1; how much of the image shows when a fill method is set.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>For <see cref="FillMethod.Radial360"/>: sweeps clockwise from the top, or anticlockwise when false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle, centred.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(IRenderer renderer, UIRect rect, float opacity, float scaleFactor)
    {
        var color = FinalColor(opacity);
        if (color.A == 0)
        {
            return;
        }

        var dest = rect.LaidOutDrawRect;
        if (Sprite is not null && PreserveAspect && dest.Width > 0 && dest.Height > 0)
        {
            // A 200x100 sprite in a 100x100 rectangle has aspect 2, so w is min(100, 200) = 100, h
            // is 50 and the picture starts 25 down.
            var spriteAspect = (float)Sprite.Width / Sprite.Height;
            var w = MathF.Min(dest.Width, dest.Height * spriteAspect);
            var h = w / spriteAspect;
            dest = new ScreenRect(dest.X + ((dest.Width - w) / 2f), dest.Y + ((dest.Height - h) / 2f), w, h);
        }

        var source = Sprite is null ? default : new ScreenRect(0, 0, Sprite.Width, Sprite.Height);
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                dest = dest with { Width = dest.Width * _fillAmount };
                // Source and target shrink by the same fraction, so the sprite is cut off at the
                // right rather than squeezed.
                source = source with { Width = source.Width * _fillAmount };
                break;
            case FillMethod.Vertical:
                var keep = dest.Height * _fillAmount;
                // Y grows downwards, so measuring back from Bottom keeps the lower part: height 80
                // at 0.25 leaves the bottom 20.
                dest = new ScreenRect(dest.X, dest.Bottom - keep, dest.Width, keep);
                var keepSource = source.Height * _fillAmount;
                source = new ScreenRect(source.X, source.Bottom - keepSource, source.Width, keepSource);
                break;
        }

        if (dest.Width <= 0 || dest.Height <= 0)
        {
            return;
        }

        // A full radial fill needs no sweep and falls through to the plain draw.
        if (FillMethod == FillMethod.Radial360 && _fillAmount < 1f)
        {
            RadialFill.Draw(renderer, Sprite, source, dest, color, _fillAmount, FillClockwise);
            return;
        }

        if (Sprite is null)
        {
            renderer.DrawRectangle(dest, color);
        }
        else
        {
            renderer.DrawSprite(Sprite, source, dest, color);
        }
    }
}
