/*
 * Checks when sprites are painted and how their pixels are stored. SpriteCache must paint once per
 * key until it is cleared, and a deferred sprite must wait until its pixels are read. Counters
 * inside the paint callbacks reveal extra or early painting.
 */
using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.Tests.Rendering;

public sealed class SpriteCacheTests
{
    [Fact]
    public void Each_key_is_painted_once_until_the_cache_is_cleared()
    {
        var cache = new SpriteCache();
        var painted = 0;
        Sprite Paint()
        {
            painted++;
            return SpritePainter.Shade("dot", 1, 1, (_, _) => Color.White);
        }

        var first = cache.GetOrPaint("dot", Paint);
        Assert.Same(first, cache.GetOrPaint("dot", Paint));
        cache.GetOrPaint("other", Paint);
        Assert.Equal(2, painted);

        cache.Clear();
        Assert.NotSame(first, cache.GetOrPaint("dot", Paint));
        Assert.Equal(3, painted);
    }

    [Fact]
    public void A_deferred_sprite_tells_its_size_at_once_and_paints_once_at_the_first_read_of_its_pixels()
    {
        var painted = 0;
        var sprite = Sprite.Deferred("card", 3, 2, () =>
        {
            painted++;
            return SpritePainter.Shade("card", 3, 2, (x, y) => new Color((byte)x, (byte)y, 0));
        });

        // Must come before any read of Pixels, since that read is what triggers the painting.
        Assert.Equal((3, 2, false, 0), (sprite.Width, sprite.Height, sprite.IsPainted, painted));
        // The last pixel, x 2 and y 1, starts at byte ((1 * 3) + 2) * 4 = 20.
        Assert.Equal(new byte[] { 2, 1, 0, 255 }, sprite.Pixels[20..24]);
        Assert.Same(sprite.Pixels, sprite.Pixels);
        Assert.Equal((true, 1), (sprite.IsPainted, painted));
    }

    [Fact]
    public void A_deferred_sprite_painted_at_another_size_is_refused_at_the_read()
    {
        // Both sizes need 24 bytes, so checking the array's length alone would not tell them
        // apart.
        var sprite = Sprite.Deferred("card", 3, 2, () => SpritePainter.Shade("card", 2, 3, (_, _) => Color.White));

        Assert.Throws<InvalidOperationException>(() => sprite.Pixels);
    }

    [Fact]
    public void A_shaded_sprite_holds_its_pixels_row_by_row_from_the_top()
    {
        var sprite = SpritePainter.Shade("grid", 2, 2, (x, y) => new Color((byte)x, (byte)y, 7, 255));

        // The second pixel has x 1 and the third y 1, so x runs fastest.
        Assert.Equal<byte>([0, 0, 7, 255, 1, 0, 7, 255, 0, 1, 7, 255, 1, 1, 7, 255], sprite.Pixels);
    }
}
