/*
 * Holds the checked monthly card that the manager, the badge, the popup and the shop card read
 * through the properties. MonthlyCardLoader fills the values from the asset, then
 * MonthlyCardViewTemplates.Attach adds the three view templates.
 */
using Scripts.Modules.AutomaticPopups.PopupConditions;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.Info;
using Trailshot.Engine.Core;

namespace Scripts.Modules.MonthlyCard;

/// <summary>The monthly card: its length, its rewards, when it is offered, its chest perk and its three views.</summary>
public class MonthlyCardData : OfferDataBase
{
    public int durationInSeconds;
    public List<OfferRewardInfo> instantRewards = [];
    public List<OfferRewardInfo> dailyRewards = [];
    public List<ConditionData> conditions = [];
    /// <summary>
    /// Null until Attach has run; without it the manager's ShowMonthlyCardPopup opens nothing and
    /// returns false.
    /// </summary>
    public Template<MonthlyCardPopup>? popup;
    public float chestSpeedUpPercentage;
    public Template<MonthlyCardOfferHUD>? offerHUD;
    public Template<MonthlyCardShopView>? shopView;

    /// <summary>
    /// Set on construction, so a card has its offer type even before the loader fills it.
    /// </summary>
    public MonthlyCardData() => offerType = OfferType.MONTHLY_CARD;

    public int DurationInSeconds => durationInSeconds;

    public List<OfferRewardInfo> InstantRewards => instantRewards;

    public List<OfferRewardInfo> DailyRewards => dailyRewards;

    public List<ConditionData> Conditions => conditions;

    public Template<MonthlyCardPopup>? Popup => popup;

    public float ChestSpeedUpPercentage => chestSpeedUpPercentage;

    public Template<MonthlyCardOfferHUD>? OfferHUD => offerHUD;

    public Template<MonthlyCardShopView>? ShopView => shopView;
}
