using KorvoPackage.CurrencyTravelEffectManager;
using Trailshot.Engine.Core;

namespace KorvoPackage.Examples;

/// <summary>Test script: sends a few icons of one template to a target, as a grant of 0 to 100 would.</summary>
public sealed class TravelUiCurrencyTestScript : Component
{
    public Transform? target;

    public int effectCount;

    public int effectIndex;

    public void SendCurrency()
    {
        var starter = CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter.Instance;
        if (!starter)
        {
            Runtime.Log.Warning("[TravelUiCurrencyTestScript] No currency effect starter in the scene; nothing is sent.");
            return;
        }

        starter!.SendFx(target, null, null, 0, 100, effectIndex, effectCount);
    }
}
