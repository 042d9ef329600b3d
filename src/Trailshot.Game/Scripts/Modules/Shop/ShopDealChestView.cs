using KorvoPackage.DataBaseAndPlayerPrefs;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Shop;

/// <summary>A chest deal: its card also names the tour the chest's contents come from, the last one unlocked.</summary>
public class ShopDealChestView : ShopDealView
{
    public UILabel? chestTourText;

    public override void Initialize(ShopDeal _shopDeal, Action<ShopDeal>? _buyAction)
    {
        base.Initialize(_shopDeal, _buyAction);
        if (chestTourText != null)
        {
            chestTourText!.Text = PlayerDataBaseManager.Instance?.TourSaveData?.lastTourUnlocked?.tourName ?? string.Empty;
        }
    }
}
