using System.Numerics;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Art;
using Scripts.Modules.Gameplay.UI.Screens;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Shop.UI;

/// <summary>
/// The pictures of the deal cards, painted by code: piles of cash and heaps of gems that grow with the
/// pack, the chest of a chest deal and the ammunition's own icon.
/// </summary>
public static class ShopDealArt
{
    public const int Size = 256;

    /// <summary>The largest pile; bigger packs show this one.</summary>
    public const int MaxLevel = 5;

    private static readonly SpriteCache Cache = new();

    static ShopDealArt() => StaticState.Register(Cache.Clear);

    /// <summary>The picture of a deal's reward, or none for a key without one.</summary>
    public static Sprite? Reward(S_ItemAmount reward) => reward.Key switch
    {
        ItemKey.CASH => CashPile(Level(reward.Amount, 1000f)),
        ItemKey.GEM => GemHeap(Level(reward.Amount, 80f)),
        _ when ItemsGiverHelper.IsItemChest(reward.Key) => ChestPicture(ChestRarityOf(reward.Key)),
        _ => AmmoIcon(reward.Key),
    };

    /// <summary>1 up to the smallest pack's amount, one more for every 2.5 times as much, at most <see cref="MaxLevel"/>.</summary>
    public static int Level(float amount, float smallestPack) =>
        amount <= smallestPack ? 1 : System.Math.Min(MaxLevel, 1 + (int)MathF.Round(MathF.Log(amount / smallestPack) / MathF.Log(2.5f)));

    public static Sprite CashPile(int level) => Cache.GetOrPaint($"cash pile {level}", () =>
    {
        var p = new SpritePainter(Size, Size);
        var green = new Color(98, 176, 96);
        // Bundles stack from the back row to the front, wider piles for bigger packs.
        var bundles = level + 1;
        for (var i = 0; i < bundles; i++)
        {
            var column = i % 3;
            var row = i / 3;
            var x = 34f + (column * 52f) - (row * 10f) + (bundles < 3 ? 26f : 0f);
            var y = 150f - (row * 34f) - (column % 2 * 8f);
            p.FillRoundedRectangle(x, y, 110, 62, 8, SpritePainter.LinearGradient(new Vector2(0, y), green.Shaded(1.12f), new Vector2(0, y + 62), green.Shaded(0.72f)));
            p.FillRoundedRectangle(x + 10, y + 10, 90, 42, 6, green.Shaded(0.92f));
            p.FillRoundedRectangle(x + 46, y, 18, 62, 2, new Color(236, 226, 190));
        }

        for (var i = 0; i < level; i++)
        {
            Coin(p, new Vector2(60f + (i * 34f), 218f - (i % 2 * 10f)), 24f);
        }

        return p.ToSprite($"Cash pile {level}");
    });

    public static Sprite GemHeap(int level) => Cache.GetOrPaint($"gem heap {level}", () =>
    {
        var p = new SpritePainter(Size, Size);
        // A heap: one gem on top of rows that widen towards the bottom.
        var rows = System.Math.Clamp(level, 1, MaxLevel);
        var radius = 44f - (rows * 4f);
        for (var row = rows - 1; row >= 0; row--)
        {
            var count = row + 1;
            var y = 80f + (row * radius * 1.3f) + ((MaxLevel - rows) * 12f);
            for (var i = 0; i < count; i++)
            {
                var x = 128f + ((i - ((count - 1) / 2f)) * radius * 1.7f);
                Gem(p, new Vector2(x, y), radius);
            }
        }

        return p.ToSprite($"Gem heap {level}");
    });

    // The chest catalogue's own picture of the rarity, the closing screens' chest without one.
    private static Sprite ChestPicture(ChestRarity rarity) =>
        GameManager.Instance?.AllChests?.GetChestVisualData(rarity)?.ClosedSprite ?? EndGameArt.ClosedChest(rarity);

    private static Sprite? AmmoIcon(ItemKey key)
    {
        var gear = GameManager.Instance?.AllGearData;
        var type = gear?.allAmmoData.GetAmmoType(key) ?? AmmoType.None;
        if (type == AmmoType.None)
        {
            return null;
        }

        return gear!.allAmmoData.GetAmmoData(type)?.ammoSprite ?? Cache.GetOrPaint($"ammo {type}", () => AmmoIconPainter.Paint($"Shop ammo {type}", type, Size));
    }

    // The catalogue's rarity of the chest; shop chests follow the order of the four rarities.
    private static ChestRarity ChestRarityOf(ItemKey key)
    {
        if (GameManager.Instance?.AllChests?.GetChestData(key) is { } chest)
        {
            return chest.rarity;
        }

        var index = key >= ItemKey.ShopWoodChest ? key - ItemKey.ShopWoodChest : key - ItemKey.WoodChest;
        return ChestRarity.Wood + index;
    }

    private static void Coin(SpritePainter p, Vector2 centre, float radius)
    {
        p.FillCircle(centre, radius, new Color(150, 104, 28));
        p.FillCircle(centre, radius * 0.84f, SpritePainter.RadialGradient(centre - new Vector2(radius * 0.3f), radius, new Color(255, 226, 120), new Color(232, 168, 44)));
    }

    private static void Gem(SpritePainter p, Vector2 c, float r)
    {
        Vector2[] outline = [c + new Vector2(-r, -r * 0.25f), c + new Vector2(-r * 0.55f, -r * 0.75f), c + new Vector2(r * 0.55f, -r * 0.75f), c + new Vector2(r, -r * 0.25f), c + new Vector2(0f, r)];
        p.FillPolygon(outline, new Color(36, 118, 214));
        Vector2[] top = [c + new Vector2(-r, -r * 0.25f), c + new Vector2(-r * 0.55f, -r * 0.75f), c + new Vector2(r * 0.55f, -r * 0.75f), c + new Vector2(r, -r * 0.25f)];
        p.FillPolygon(top, new Color(140, 212, 255));
        Vector2[] facet = [c + new Vector2(-r * 0.45f, -r * 0.25f), c + new Vector2(r * 0.45f, -r * 0.25f), c + new Vector2(0f, r)];
        p.FillPolygon(facet, new Color(70, 160, 240));
    }
}
