using Raylib_cs;

namespace Trailshot.Desktop.Rendering;

/// <summary>
/// The font atlas's smaller levels, made on the CPU by averaging each 2 x 2 block of the level above.
/// Asking the GL to make them costs about 0.1 s on the window's thread under software OpenGL (it
/// compiles a shader for the job); this runs on the worker that rasterises the font.
/// </summary>
public static class AtlasMipmaps
{
    /// <summary>Replaces the image's pixels with the full chain of levels, down to 1 x 1.</summary>
    public static unsafe void Add(ref Image image, int bytesPerPixel)
    {
        var first = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * bytesPerPixel);
        var chain = Chain(first, image.Width, image.Height, bytesPerPixel, out var levels);
        var data = (byte*)Raylib.MemAlloc((uint)chain.Length);
        chain.CopyTo(new Span<byte>(data, chain.Length));
        Raylib.MemFree(image.Data);
        image.Data = data;
        image.Mipmaps = levels;
    }

    /// <summary>The pixels of the first level followed by every smaller one, each half the size of the one before (at least 1).</summary>
    public static byte[] Chain(ReadOnlySpan<byte> pixels, int width, int height, int bytesPerPixel, out int levels)
    {
        levels = 1;
        var total = pixels.Length;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            total += w * h * bytesPerPixel;
        }

        var chain = new byte[total];
        pixels.CopyTo(chain);
        var source = 0;
        var target = pixels.Length;
        for (int w = width, h = height, level = 1; level < levels; level++)
        {
            var (nextW, nextH) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            var size = nextW * nextH * bytesPerPixel;
            Halve(chain.AsSpan(source, target - source), w, h, chain.AsSpan(target, size), nextW, nextH, bytesPerPixel);
            (source, target, w, h) = (target, target + size, nextW, nextH);
        }

        return chain;
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int targetWidth, int targetHeight, int bytesPerPixel)
    {
        var stride = width * bytesPerPixel;
        for (var y = 0; y < targetHeight; y++)
        {
            var row0 = source.Slice(Math.Min(2 * y, height - 1) * stride, stride);
            var row1 = source.Slice(Math.Min((2 * y) + 1, height - 1) * stride, stride);
            var output = target.Slice(y * targetWidth * bytesPerPixel, targetWidth * bytesPerPixel);
            for (var x = 0; x < targetWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1) * bytesPerPixel;
                var right = Math.Min((2 * x) + 1, width - 1) * bytesPerPixel;
                for (var c = 0; c < bytesPerPixel; c++)
                {
                    // Each horizontal pair rounded, then the two rows: the very values the GL's own generation gives.
                    var top = (row0[left + c] + row0[right + c] + 1) >> 1;
                    var bottom = (row1[left + c] + row1[right + c] + 1) >> 1;
                    output[(x * bytesPerPixel) + c] = (byte)((top + bottom + 1) >> 1);
                }
            }
        }
    }
}
