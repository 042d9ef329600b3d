using Scripts.Modules.ItemModule;
using Scripts.Modules.Shop;

namespace Scripts.Modules.PlayerInfo;

/// <summary>The header's gems; its plus button opens the shop at the gem deals.</summary>
public sealed class PlayerGemCurrencyView : PlayerCurrencyView
{
    public override void UpdateAmount() => ShowAmountOf(ItemKey.GEM);

    public override void OnClickOnPlusButton() => OpenShopAt(ShopScreen.ShopContainers.GEMS);
}
