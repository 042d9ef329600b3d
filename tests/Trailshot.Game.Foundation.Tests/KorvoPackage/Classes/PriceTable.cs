namespace Trailshot.Game.Tests.KorvoPackage.Classes;

/// <summary>A data asset holding both serializable collections.</summary>
public sealed class PriceTable
{
    public SerializableDictionary<string, int> prices = new();
    public SerializableHashSet<string> tags = new();
}
