/*
 * Reads the offer's end and purchase times from the player record on each call and caches neither,
 * so the answer follows the record.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.Modules.Offers.Data;

namespace Scripts.Modules.AutomaticPopups.PopupConditions;

/// <summary>The offer's window was started and is over, by time or by purchase.</summary>
public class CompletePreviousOfferCondition : ConditionData
{
    public OfferType offerType;

    public override bool HasCompletedCondition()
    {
        if (PlayerDataBaseManager.Instance is not { } record)
        {
            return false;
        }

        var end = record.GetOfferEndTime(offerType);
        // No window was ever started; without this exit MinValue would pass the time check below.
        if (end == DateTime.MinValue)
        {
            return false;
        }

        return end <= ThisProjectHelperFunctionsUtility.UtcNow || record.GetOfferBoughtTime(offerType) != DateTime.MinValue;
    }
}
