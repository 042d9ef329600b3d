using Scripts.Modules.Chests;

namespace Trailshot.Game.Tests.Gameplay.Chests;

/// <summary>
/// Draws played out from a script in the roll's draw order: a float answers a real draw, an int an
/// integer draw. Each answer must lie in the range asked; asking for more than the script holds, or the
/// other kind of draw, fails the test with the draws asked so far.
/// </summary>
public sealed class ScriptedChestRandom(params object[] draws) : IChestRandom
{
    private readonly Queue<object> _draws = new(draws);

    public List<string> Asked { get; } = [];

    public int Left => _draws.Count;

    public float Range(float min, float max)
    {
        Asked.Add($"[{min}, {max}]");
        var value = Assert.IsType<float>(Next());
        Assert.InRange(value, min, max);
        return value;
    }

    public int Range(int min, int max)
    {
        Asked.Add($"[{min}, {max})");
        var value = Assert.IsType<int>(Next());
        Assert.InRange(value, min, max - 1);
        return value;
    }

    private object Next() =>
        _draws.Count > 0 ? _draws.Dequeue() : throw new InvalidOperationException("The script ran out after " + string.Join(" ", Asked));
}
