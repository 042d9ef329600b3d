using KorvoPackage.CurrencyTravelEffectManager;

namespace Scripts.Modules.ItemModule;

/// <summary>The items' pictures the start-up gives the items service: the coin for cash and the gem, as the header draws them.</summary>
public static class ItemPictures
{
    public const int Size = 128;

    public static ItemsSettings Create() => new()
    {
        itemsSprite =
        [
            new ItemSprite { itemKey = ItemKey.CASH, sprite = CurrencyIconArt.Coin(Size) },
            new ItemSprite { itemKey = ItemKey.GEM, sprite = CurrencyIconArt.Gem(Size) },
        ],
    };
}
