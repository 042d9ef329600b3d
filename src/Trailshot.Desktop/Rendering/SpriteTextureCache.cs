using Raylib_cs;
using Trailshot.Engine.Rendering;

namespace Trailshot.Desktop.Rendering;

/// <summary>
/// GPU copies of sprites, keyed by sprite id and refreshed when a sprite's version changes. Sprites
/// are made by code and may be dropped at any time, so textures of collected sprites are freed now
/// and then (on the render thread; a finalizer could not touch the GPU).
/// </summary>
public sealed class SpriteTextureCache : IDisposable
{
    private const int SweepEveryFrames = 600;

    private readonly Dictionary<int, (WeakReference<Sprite> Owner, Texture2D Texture, int Version)> _entries = [];
    private int _framesSinceSweep;

    public int Count => _entries.Count;

    public Texture2D Get(Sprite sprite)
    {
        if (_entries.TryGetValue(sprite.Id, out var entry))
        {
            if (entry.Version != sprite.Version)
            {
                Raylib.UpdateTexture(entry.Texture, sprite.Pixels);
                _entries[sprite.Id] = entry with { Version = sprite.Version };
            }

            return entry.Texture;
        }

        var texture = Upload(sprite);
        _entries[sprite.Id] = (new WeakReference<Sprite>(sprite), texture, sprite.Version);
        return texture;
    }

    public void EndFrame()
    {
        if (++_framesSinceSweep < SweepEveryFrames)
        {
            return;
        }

        _framesSinceSweep = 0;
        foreach (var (id, entry) in _entries.Where(e => !e.Value.Owner.TryGetTarget(out _)).ToArray())
        {
            Raylib.UnloadTexture(entry.Texture);
            _entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _entries.Clear();
    }

    private static unsafe Texture2D Upload(Sprite sprite)
    {
        Texture2D texture;
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamped, so bilinear filtering does not bleed the opposite edge in.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
