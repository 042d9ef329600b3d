using Trailshot.Engine.Assets;

namespace Trailshot.Engine.Tests.Assets;

/// <summary>Shaped like the game's own data: public fields, an enum, an array, rules of its own.</summary>
public sealed class WeaponData : IValidatable
{
    public string name = "";
    public int damage;
    public WeaponKind kind;
    public float[] spread = [];

    public IEnumerable<string> Validate()
    {
        if (damage <= 0)
        {
            yield return "damage: must be above 0";
        }

        if (kind == WeaponKind.Bow && spread.Length == 0)
        {
            yield return "spread: a bow needs at least one value";
        }
    }
}
