using Scripts.Modules.AutomaticPopups.PopupConditions;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Offers.HUD;
using Scripts.Modules.Offers.Info;
using Scripts.Modules.Offers.Popups;
using Scripts.Modules.Offers.ShopView;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Offers.Data;

/// <summary>One timed offer: what it grants, how long its window runs, when it may be offered and its three views.</summary>
public class CommonOfferData : OfferDataBase
{
    public List<OfferRewardInfo> rewards = [];
    public float durationInSeconds;

    /// <summary>The real-money price its buy buttons show, or none.</summary>
    public S_ItemAmount? price;
    public List<ConditionData> conditions = [];
    public Template<CommonOfferPopup>? popup;
    public Template<CommonOfferHUD>? commonOfferHud;
    public Template<CommonOfferShopView>? shopView;

    public List<OfferRewardInfo> Rewards => rewards;

    public float DurationInSeconds => durationInSeconds;

    public S_ItemAmount? Price => price;

    public List<ConditionData> Conditions => conditions;

    public Template<CommonOfferPopup>? Popup => popup;

    public Template<CommonOfferHUD>? CommonOfferHud => commonOfferHud;

    public Template<CommonOfferShopView>? CommonOfferShopView => shopView;
}
