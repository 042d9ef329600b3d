using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.ItemModule;

/// <summary>
/// The game-wide items service: grants currencies, optionally with icons flying to a counter, and
/// finds item pictures.
/// </summary>
public class ItemsManager : Component
{
    private const int TravelIconCount = 5;

    public ItemsSettings? settings;

    private ItemsGiverHelper? itemsGiverHelper;
    private ItemsSpriteHelper? itemsSpriteHelper;

    // Made on first use too, so a grant that comes before the service is set up is not lost.
    public ItemsGiverHelper ItemsGiverHelper => itemsGiverHelper ??= new ItemsGiverHelper();

    public ItemsSpriteHelper ItemsSpriteHelper => itemsSpriteHelper ??= new ItemsSpriteHelper(settings);

    public void Initialize()
    {
        itemsGiverHelper = new ItemsGiverHelper();
        itemsSpriteHelper = new ItemsSpriteHelper(settings);
    }

    /// <summary>Grants the amount, without any effect.</summary>
    public void GiveCurrency(S_ItemAmount itemToGive) => ItemsGiverHelper.CollectItem(itemToGive, SourceType.None);

    /// <summary>Grants the amount, then, when asked and the key is a currency with an icon, sends icons to the target.</summary>
    public void GiveCurrency(S_ItemAmount itemToGive, bool makeCurrencySpawnOnMidleOfScreenToTargetPos, Transform? targetPosOfCurrency, UILabel? txtTextToUpdate = null, Vector3 startpos = default)
    {
        ItemsGiverHelper.CollectItem(itemToGive, SourceType.None);
        TravelCurrency(itemToGive, makeCurrencySpawnOnMidleOfScreenToTargetPos, targetPosOfCurrency, txtTextToUpdate, startpos);
    }

    /// <summary>Only the effect, for amounts granted elsewhere.</summary>
    public void TravelCurrency(S_ItemAmount itemToGive, bool makeCurrencySpawnOnMidleOfScreenToTargetPos, Transform? targetPosOfCurrency, UILabel? txtTextToUpdate = null, Vector3 startpos = default)
    {
        if (!makeCurrencySpawnOnMidleOfScreenToTargetPos || targetPosOfCurrency is null || !targetPosOfCurrency.SceneObject)
        {
            return;
        }

        var currencyIndex = ItemsGiverHelper.GetCurrencyTravelIndex(itemToGive.Key);
        if (currencyIndex >= 0)
        {
            MakeCurrencyMoveFromMidleOfScreenToTargetPos(currencyIndex, itemToGive.Amount, targetPosOfCurrency, txtTextToUpdate, startpos);
        }
    }

    /// <summary>One burst of icons; the counter runs from 0 to the amount with its fraction dropped.</summary>
    public void MakeCurrencyMoveFromMidleOfScreenToTargetPos(int currencyIndex, float itemAmt, Transform targetPosOfCurrency, UILabel? txtTextToUpdate, Vector3 startpos)
    {
        var starter = CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter.Instance;
        if (!starter)
        {
            Runtime.Log.Error("There is no currency effect starter to send the currency icons.");
            return;
        }

        starter!.SendFx(targetPosOfCurrency, null, txtTextToUpdate, 0, (int)itemAmt, currencyIndex, TravelIconCount, startpos, null);
    }
}
