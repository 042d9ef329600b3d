using System.Numerics;
using Raylib_cs;

namespace Trailshot.Desktop.Rendering;

/// <summary>
/// The font all text is drawn with: DejaVu Sans rasterised once at a large size and scaled down,
/// or Raylib's built-in font when no font file is found. Measuring and drawing share the spacing
/// so layouts match what is drawn.
/// </summary>
public sealed class TextFont : IDisposable
{
    public const int BaseSize = 64;

    public static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
    ];

    // Printable Latin-1 plus the punctuation and symbols game text uses.
    private static readonly int[] ExtraCodepoints =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2030, 0x2032, 0x2033, 0x2039, 0x203A,
        0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x2248, 0x2260, 0x2264, 0x2265,
        0x25A0, 0x25A1, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x25CB, 0x25CF, 0x2605, 0x2606, 0x2665, 0x2713, 0x2715, 0x2717,
    ];

    // What raylib's own TrueType loading pads each glyph with in the atlas.
    private const int GlyphPadding = 4;

    private readonly Task<(Font Font, Image Atlas, string Path)?> _rasterised;
    private Font _font;
    private bool _owned;
    private bool _ready;
    private string _source = "built-in";

    private TextFont(Task<(Font Font, Image Atlas, string Path)?> rasterised) => _rasterised = rasterised;

    /// <summary>The file the font came from, or "built-in".</summary>
    public string Source
    {
        get
        {
            EnsureReady();
            return _source;
        }
    }

    public static int[] Codepoints =>
        [.. Enumerable.Range(0x20, 0x7F - 0x20), .. Enumerable.Range(0xA0, 0x100 - 0xA0), .. ExtraCodepoints];

    /// <summary>
    /// Starts rasterising the first usable candidate on a worker thread, so it overlaps the first
    /// scene's build; the atlas goes to the GPU on the window's thread at the first measure or draw.
    /// </summary>
    public static TextFont Load(IEnumerable<string> candidates)
    {
        var paths = candidates.ToArray();
        return new TextFont(Task.Run(() => Rasterise(paths)));
    }

    /// <summary>Width and height of one line drawn with a line height of <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size)
    {
        EnsureReady();
        return text.Length == 0 ? new Vector2(0f, size) : Raylib.MeasureTextEx(_font, text, size, Spacing(size));
    }

    /// <summary>Draws at whole pixels: glyphs placed between pixels come out blurred.</summary>
    public void Draw(string text, Vector2 topLeft, float size, Color color)
    {
        EnsureReady();
        Raylib.DrawTextEx(_font, text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), size, Spacing(size), color);
    }

    public void Dispose()
    {
        EnsureReady();
        if (_owned)
        {
            Raylib.UnloadFont(_font);
        }
    }

    // The glyphs and their atlas image, as raylib's LoadFontEx makes them, without the GPU upload.
    private static unsafe (Font Font, Image Atlas, string Path)? Rasterise(string[] candidates)
    {
        var codepoints = Codepoints;
        foreach (var path in candidates.Where(File.Exists))
        {
            byte[] file;
            try
            {
                file = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }

            GlyphInfo* glyphs;
            fixed (byte* data = file)
            fixed (int* points = codepoints)
            {
                glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, points, codepoints.Length, FontType.Default);
            }

            if (glyphs is null)
            {
                continue;
            }

            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }

            // Mipmaps keep small text smooth when the large atlas is scaled down.
            AtlasMipmaps.Add(ref atlas, Raylib.GetPixelDataSize(1, 1, atlas.Format));
            // The atlas rides in the texture's place until the upload on the window's thread.
            var font = new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
            return (font, atlas, path);
        }

        return null;
    }

    private void EnsureReady()
    {
        if (_ready)
        {
            return;
        }

        _ready = true;
        if (_rasterised.GetAwaiter().GetResult() is { } pending)
        {
            var font = pending.Font;
            font.Texture = Raylib.LoadTextureFromImage(pending.Atlas);
            Raylib.UnloadImage(pending.Atlas);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                _font = font;
                _owned = true;
                _source = pending.Path;
                return;
            }

            Raylib.UnloadFont(font);
        }

        _font = Raylib.GetFontDefault();
    }

    // A TrueType font's advances already space its letters; the built-in one needs a gap of a tenth.
    private float Spacing(float size) => _owned ? 0f : size / 10f;
}
