using Scripts.Modules.ItemModule;

namespace Scripts.Modules.Offers.Data;

/// <summary>One reward line as the offer assets write it; its picture is painted by the game.</summary>
public class OfferRewardAsset
{
    public S_ItemAmount reward;
    public string itemName = string.Empty;
}
