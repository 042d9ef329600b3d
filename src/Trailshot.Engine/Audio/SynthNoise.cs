namespace Trailshot.Engine.Audio;

/// <summary>A tiny seeded generator (xorshift) so synthesised noise is the same on every run and platform.</summary>
internal struct SynthNoise(int seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : (uint)seed;

    /// <summary>The next value in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return ((_state >> 8) / 8388608f) - 1f;
    }
}
