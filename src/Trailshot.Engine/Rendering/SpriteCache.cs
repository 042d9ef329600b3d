namespace Trailshot.Engine.Rendering;

/// <summary>
/// Pictures made by code, painted once per key and shared after that. Safe to use from several
/// threads; clearing it lets the next request paint afresh.
/// </summary>
public sealed class SpriteCache
{
    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Lock _gate = new();

    public Sprite GetOrPaint(string key, Func<Sprite> paint)
    {
        lock (_gate)
        {
            if (!_sprites.TryGetValue(key, out var sprite))
            {
                sprite = paint();
                _sprites[key] = sprite;
            }

            return sprite;
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _sprites.Clear();
        }
    }
}
