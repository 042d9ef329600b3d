using Scripts.Modules.ItemModule;
using Scripts.Modules.Shop;

namespace Scripts.Modules.PlayerInfo;

/// <summary>The header's cash; its plus button opens the shop at the cash deals.</summary>
public sealed class PlayerCashCurrencyView : PlayerCurrencyView
{
    public override void UpdateAmount() => ShowAmountOf(ItemKey.CASH);

    public override void OnClickOnPlusButton() => OpenShopAt(ShopScreen.ShopContainers.CASH);
}
