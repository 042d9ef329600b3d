using Scripts.Modules.Chests.Data;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Chests.Art;

/// <summary>
/// Gives every chest rarity of the catalogue its pictures. They are painted on first use and cached
/// by rarity, so loading the catalogue again paints nothing new and a match, which shows no chest
/// until its end, pays nothing for them at start-up.
/// </summary>
public static class ChestArt
{
    public const int ChestWidth = 320;
    public const int BurstSize = 512;
    public const int PopUpWidth = 480;
    public const int PopUpHeight = 640;

    private static readonly SpriteCache Cache = new();

    static ChestArt() => StaticState.Register(Cache.Clear);

    public static void Dress(AllChestData catalogue)
    {
        foreach (var visual in catalogue.allChestVisualData)
        {
            if (visual is null)
            {
                continue;
            }

            var rarity = visual.rarity;
            var look = ChestLook.For(rarity);
            var chestHeight = ChestPainter.HeightFor(ChestWidth);
            visual.closedSprite = Deferred($"Chest/{rarity}/Closed", $"{rarity} chest", ChestWidth, chestHeight, name => ChestPainter.Closed(name, look, ChestWidth));
            visual.openSprite = Deferred($"Chest/{rarity}/Open", $"{rarity} chest open", ChestWidth, chestHeight, name => ChestPainter.Open(name, look, ChestWidth));
            visual.openVfxSprite = Deferred($"Chest/{rarity}/Burst", $"{rarity} chest burst", BurstSize, BurstSize, name => ChestPainter.Burst(name, look, BurstSize));
            visual.chestPopUpBackgroundSprite = Deferred($"Chest/{rarity}/PopUp", $"{rarity} chest popup", PopUpWidth, PopUpHeight, name => ChestPainter.PopUpBackground(name, look, PopUpWidth, PopUpHeight));
        }
    }

    private static Sprite Deferred(string key, string name, int width, int height, Func<string, Sprite> paint) =>
        Cache.GetOrPaint(key, () => Sprite.Deferred(name, width, height, () => paint(name)));
}
