using Scripts.Modules.Chests.Data;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Chests.Art;

/// <summary>The colours one chest rarity is painted in: the box's wood, its metal fittings and the light it gives off.</summary>
public readonly record struct ChestLook(Color Wood, Color Metal, Color Glow)
{
    public static ChestLook For(ChestRarity rarity) => rarity switch
    {
        ChestRarity.FTUE => new(new(132, 104, 64), new(122, 186, 132), new(170, 236, 160)),
        ChestRarity.Wood => new(new(150, 98, 56), new(128, 134, 130), new(255, 214, 150)),
        ChestRarity.Bronze => new(new(112, 70, 44), new(205, 127, 50), new(255, 180, 100)),
        ChestRarity.Silver => new(new(64, 80, 102), new(204, 212, 220), new(190, 222, 255)),
        ChestRarity.Gold => new(new(132, 32, 40), new(240, 190, 60), new(255, 226, 120)),
        ChestRarity.Free => new(new(40, 112, 98), new(240, 176, 60), new(160, 255, 220)),
        _ => new(new(150, 98, 56), new(128, 134, 130), new(255, 214, 150)),
    };
}
