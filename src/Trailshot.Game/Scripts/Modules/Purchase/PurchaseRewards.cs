using Scripts.General;
using Scripts.Modules.ItemModule;

namespace Scripts.Modules.Purchase;

/// <summary>Grants what a purchase paid for.</summary>
internal static class PurchaseRewards
{
    /// <summary>Through the items service when there is one; the grant itself needs no service, so a paid reward is never dropped.</summary>
    public static void Give(S_ItemAmount reward)
    {
        var giver = GameManager.Instance?.ItemsManager?.ItemsGiverHelper ?? new ItemsGiverHelper();
        giver.CollectItem(reward, SourceType.None);
    }
}
