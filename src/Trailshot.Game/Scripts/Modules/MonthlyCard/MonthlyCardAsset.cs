/*
 * Carries the raw values of the card's file, which MonthlyCardLoader checks and converts into a
 * MonthlyCardData.
 */
using Scripts.Modules.AutomaticPopups.PopupConditions;
using Scripts.Modules.Offers.Data;

namespace Scripts.Modules.MonthlyCard;

/// <summary>The monthly card as the assets write it: assets/MonthlyCard/MonthlyCardData.json.</summary>
public class MonthlyCardAsset
{
    public int durationInSeconds;
    public List<OfferRewardAsset> instantRewards = [];
    public List<OfferRewardAsset> dailyRewards = [];
    public List<ConditionAsset> conditions = [];
    /// <summary>
    /// A percentage; the loader refuses values outside 0 to 100.
    /// </summary>
    public float chestSpeedUpPercentage;
}
