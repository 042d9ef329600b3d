/*
 * Presents one running offer as a card in the shop carousel. Initialize must supply the data
 * before the card can show rewards or sell anything. While enabled, the card keeps its countdown
 * running and listens for finished offers; when its own ends, it hides the buy button and stays in
 * place until the shop rebuilds the carousel.
 */
using Scripts.Modules.MainMenu;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.HUD;
using Scripts.Modules.Offers.Info;
using Scripts.Modules.Offers.Listeners;
using Scripts.Modules.Offers.Popups;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.ShopView;

using Scripts.Utils.ObserverModule;

/// <summary>A running offer's card in the shop: rewards, countdown and buy. It never starts a window.</summary>
public class CommonOfferShopView : ShopOfferView, IObserver<OnFinishOfferListenerData>
{
    public UILabel? timeLeftText;
    public SceneObject? buyButtonContainer;
    public Template<OfferRewardView>? normalRewardView;
    public Template<OfferRewardView>? specialRewardView;
    public Transform? rewardContainers;
    public UIButton? buyButton;

    private TimedRoutine? countdown;

    public CommonOfferData? OfferData { get; private set; }

    public void Initialize(CommonOfferData data)
    {
        OfferData = data;
        OfferButtons.Bind(buyButton, OnFinishBuy);
        OfferButtons.ShowPrice(buyButton, data.Price);
        SpawnRewards();
        if (timeLeftText != null)
        {
            // Writes the time at once, so the label does not depend on the countdown's first step.
            timeLeftText!.Text = OfferTimeLeft.Text(OfferData);
        }
    }

    /// <summary>Bought at once; the shop then rebuilds its carousel at the end of the frame.</summary>
    public void OnFinishBuy()
    {
        var menu = MainMenuSceneManager.Instance;
        if (OfferData is not null)
        {
            // The purchase goes first, so the shop is told only after the manager has handled it.
            menu?.SpecialOffersManager?.OnBuySpecialOffer(OfferData);
        }

        // Runs whether or not the card holds an offer; each missing link in the chain ends it
        // quietly.
        menu?.ShopManager?.ShopScreenInstance?.OnFinishBuyOffer();
    }

    public virtual void ReceiveNotification(OnFinishOfferListenerData? data)
    {
        if (OfferViewWatch.IsFor(data, OfferData))
        {
            // Nothing in this class shows the button again.
            buyButtonContainer?.SetActive(false);
        }
    }

    /// <summary>
    /// No count of plain lines is passed, so every reward uses the normal template; subclasses
    /// override this to highlight some.
    /// </summary>
    public virtual void SpawnRewards() =>
        OfferRewardLines.Spawn(rewardContainers, normalRewardView, specialRewardView, OfferData?.Rewards ?? []);

    /// <summary>
    /// The offer is passed as a function because the card may be enabled before Initialize sets it.
    /// </summary>
    protected override void OnEnable() => countdown = OfferViewWatch.Begin(this, timeLeftText, () => OfferData);

    /// <summary>
    /// Must mirror OnEnable, or the card would stay subscribed after it is disabled.
    /// </summary>
    protected override void OnDisable() => OfferViewWatch.End(this, countdown);
}
