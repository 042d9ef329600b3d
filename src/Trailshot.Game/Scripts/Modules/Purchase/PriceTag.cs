using System.Globalization;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Purchase;

/// <summary>
/// How a price is written wherever one is shown, so it always says its currency: cash and gems as the
/// whole number they count for beside their icon, real money in dollars with its cents and no icon.
/// </summary>
public static class PriceTag
{
    private static readonly Sprite Coin = CurrencyIconArt.Coin(64);
    private static readonly Sprite Gem = CurrencyIconArt.Gem(64);

    public static string Text(S_ItemAmount price) => price.Key == ItemKey.REALMONEY
        ? "$" + price.Amount.ToString("0.00", CultureInfo.InvariantCulture)
        : price.RoundedAmount.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The currency's picture: the items settings' one, else the game's own coin and gem; none for real money.</summary>
    public static Sprite? Icon(ItemKey key) => key == ItemKey.REALMONEY
        ? null
        : GameManager.Instance?.ItemsManager?.ItemsSpriteHelper.GetItemSprite(key) ?? key switch
        {
            ItemKey.CASH => Coin,
            ItemKey.GEM => Gem,
            _ => null,
        };

    /// <summary>Writes the price into <paramref name="text"/> and shows its currency's picture in <paramref name="icon"/>, hidden when it has none.</summary>
    public static void Show(S_ItemAmount price, UILabel? text, UIImage? icon)
    {
        if (text != null)
        {
            text!.Text = Text(price);
        }

        if (icon != null)
        {
            var sprite = Icon(price.Key);
            icon!.Sprite = sprite;
            icon.SceneObject.SetActive(sprite is not null);
        }
    }
}
