namespace Trailshot.Engine.Rendering;

/// <summary>
/// A picture made by code: RGBA pixels, row by row from the top. The desktop uploads it to the GPU
/// once per <see cref="Version"/>; the headless renderer records its name. A deferred sprite knows its
/// size at once and paints its pixels when they are first read, so pictures nobody shows cost nothing.
/// </summary>
public sealed class Sprite
{
    private static int _nextId;

    private readonly Lock? _paintGate;
    private Func<Sprite>? _paint;
    private byte[]? _pixels;
    private SpriteAreas? _areas;

    public Sprite(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}' needs {width} x {height} x 4 bytes, got {pixels.Length}.", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
        Id = Interlocked.Increment(ref _nextId);
    }

    private Sprite(string name, int width, int height, Func<Sprite> paint)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"Sprite '{name}' needs a positive size, got {width} x {height}.", nameof(width));
        }

        Name = name;
        Width = width;
        Height = height;
        _paint = paint;
        _paintGate = new Lock();
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name { get; }

    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels => _pixels ?? PaintNow();

    /// <summary>Whether the pixels exist yet (a deferred sprite paints at its first read of <see cref="Pixels"/>).</summary>
    public bool IsPainted => _pixels is not null;

    /// <summary>Bumped after <see cref="Pixels"/> is changed, so the GPU copy is refreshed.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>Its wholly opaque and wholly clear areas, once its pixels exist; none before, as finding them would paint it.</summary>
    public SpriteAreas? AreasIfPainted
    {
        get
        {
            if (!IsPainted)
            {
                return null;
            }

            if (_areas is null || _areas.Version != Version)
            {
                _areas = SpriteAreas.Of(this);
            }

            return _areas;
        }
    }

    /// <summary>A sprite of this size whose pixels come from <paramref name="paint"/> when they are first read; the painted sprite must have the same size.</summary>
    public static Sprite Deferred(string name, int width, int height, Func<Sprite> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Sprite(name, width, height, paint);
    }

    /// <summary>A sprite of one colour.</summary>
    public static Sprite Solid(string name, Color color, int width = 4, int height = 4)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = color.R;
            pixels[i + 1] = color.G;
            pixels[i + 2] = color.B;
            pixels[i + 3] = color.A;
        }

        return new Sprite(name, width, height, pixels);
    }

    private byte[] PaintNow()
    {
        lock (_paintGate!)
        {
            if (_pixels is null)
            {
                var painted = _paint!();
                if (painted.Width != Width || painted.Height != Height)
                {
                    throw new InvalidOperationException($"Sprite '{Name}' was to be {Width} x {Height} but was painted {painted.Width} x {painted.Height}.");
                }

                _pixels = painted.Pixels;
                _paint = null;
            }

            return _pixels;
        }
    }
}
