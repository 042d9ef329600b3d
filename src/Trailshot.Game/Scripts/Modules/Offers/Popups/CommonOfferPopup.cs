/*
 * Shows one timed offer and passes the player's choices to the SpecialOffersManager, which does
 * the buying and closing. Initialize supplies the data, wires the buttons and spawns the reward
 * lines. While enabled, the popup runs a countdown and listens for finished offers, closing itself
 * when its own offer ends.
 */
using Scripts.Modules.MainMenu;
using Scripts.Modules.Offers.CommonOffers;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.HUD;
using Scripts.Modules.Offers.Info;
using Scripts.Modules.Offers.Listeners;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.Popups;

using Scripts.Utils.ObserverModule;

/// <summary>A timed offer's popup: its rewards, its countdown, buy and close. Its first showing starts the offer's window.</summary>
public class CommonOfferPopup : Component, IObserver<OnFinishOfferListenerData>
{
    public UILabel? timeLeftText;
    public UIButton? closeButton;
    public UIButton? backgroundCloseButton;
    public Template<OfferRewardView>? normalRewardView;
    public Template<OfferRewardView>? specialRewardView;
    public Transform? rewardContainers;
    public UIButton? buyButton;

    private TimedRoutine? countdown;

    public CommonOfferData? OfferData { get; private set; }

    private static SpecialOffersManager? Offers => MainMenuSceneManager.Instance?.SpecialOffersManager;

    /// <summary>
    /// SpawnRewards only adds lines, so a second call on the same popup would put another set below
    /// the first.
    /// </summary>
    public void Initialize(CommonOfferData data)
    {
        OfferData = data;
        OfferButtons.Bind(buyButton, OnFinishBuy);
        OfferButtons.ShowPrice(buyButton, data.Price);
        OfferButtons.Bind(closeButton, ClosePopup);
        OfferButtons.Bind(backgroundCloseButton, ClosePopup);
        SpawnRewards();
        // Comes before SetTimeLeft, so the first text is written after the window has had its
        // chance to start.
        Offers?.TryStartOfferTime(data.OfferType);
        SetTimeLeft();
    }

    /// <summary>Bought at the end of the frame; the manager checks then that the offer is still on sale.</summary>
    public void OnFinishBuy() => StartRoutine(BuyAtEndOfFrame());

    public void ClosePopup()
    {
        // Before Initialize there is no offer type to close by, so the call does nothing.
        if (OfferData is not null)
        {
            Offers?.CloseOfferPopup(OfferData.OfferType);
        }
    }

    public virtual void ReceiveNotification(OnFinishOfferListenerData? data)
    {
        // Every finished offer is announced here; those of another type are ignored.
        if (OfferViewWatch.IsFor(data, OfferData))
        {
            ClosePopup();
        }
    }

    public virtual void SpawnRewards() =>
        OfferRewardLines.Spawn(rewardContainers, normalRewardView, specialRewardView, OfferData?.Rewards ?? []);

    /// <summary>
    /// The lambda reads OfferData at each call, so a countdown begun before Initialize picks up the
    /// data once it is set.
    /// </summary>
    protected override void OnEnable() => countdown = OfferViewWatch.Begin(this, timeLeftText, () => OfferData);

    protected override void OnDisable() => OfferViewWatch.End(this, countdown);

    private void SetTimeLeft()
    {
        if (timeLeftText != null)
        {
            timeLeftText!.Text = OfferTimeLeft.Text(OfferData);
        }
    }

    private System.Collections.IEnumerator BuyAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        // Read after the wait, so the purchase uses the data held at the end of the frame.
        if (OfferData is not null)
        {
            Offers?.OnBuySpecialOffer(OfferData);
        }
    }
}
