/*
 * Stores integer parameters under the hash of their name. The constructor fixes which names exist,
 * each starting at 0, and SetInteger only changes those.
 */
namespace Scripts.Modules.Gameplay.AnimalModule.Locomotion;

/// <summary>The animal's animation parameters, looked up by name hash.</summary>
public class AnimalAnimator
{
    private readonly Dictionary<int, int> _integers = [];

    public AnimalAnimator(params string[] integerParameters)
    {
        foreach (var name in integerParameters)
        {
            _integers[StringToHash(name)] = 0;
        }
    }

    public bool HasParameter(int hash) => _integers.ContainsKey(hash);

    public void SetInteger(string name, int value)
    {
        var hash = StringToHash(name);
        // A name that was not declared is ignored, not added.
        if (_integers.ContainsKey(hash))
        {
            _integers[hash] = value;
        }
    }

    /// <summary>
    /// Gives 0 for an undeclared name too; HasParameter tells the two cases apart.
    /// </summary>
    public int GetInteger(string name) => _integers.GetValueOrDefault(StringToHash(name));

    /// <summary>A stable hash (FNV-1a), the same on every run.</summary>
    public static int StringToHash(string name)
    {
        // The multiplication is meant to wrap at 32 bits, and the cast may give a negative key.
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619u;
            }

            return (int)hash;
        }
    }
}
