/*
 * Fills one opening of the shop tab: OnShowShop refreshes the counters, then the offers, then the
 * deal sections. ShopScreenTemplate sets the public fields while building the screen, and
 * ShopManager calls OnShowShop right after instantiating it, with a new screen for each opening.
 * Between openings of the tab nothing is reused, so state such as a hidden carousel lasts only as
 * long as this instance. While it lives, a change in the player's items updates the counters, and
 * a bought offer rebuilds the carousel.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.Offers.ShopView;
using Scripts.Modules.PlayerInfo;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Shop;

/// <summary>
/// The shop tab's scrolling screen: the offers carousel, then the gem, chest, ammunition and cash
/// sections, and the shop's own cash and gem counters (the main-menu header is hidden on this tab).
/// </summary>
public class ShopScreen : Component
{
    /// <summary>The shop's sections of deals.</summary>
    public enum ShopContainers
    {
        GEMS = 0,
        CHESTS = 1,
        AMMO = 2,
        CASH = 3,
    }

    /// <summary>Vertical offset kept above a section the screen scrolls to.</summary>
    public float topScreenOffset;

    public UIScrollView? scrollRect;
    public ShopOffersContainerView? shopOffersContainerView;
    public ShopDealContainerView? gemDealsContainer;
    public ShopDealCashContainerView? cashDealsContainer;
    public ShopDealContainerView? chestDealsContainer;
    public ShopDealContainerView? ammoDealsContainer;
    public PlayerCashCurrencyView? cashCurrencyView;
    public PlayerGemCurrencyView? gemsCurrencyView;

    /// <summary>
    /// True while this screen is subscribed to item changes. OnEnable can run again after a
    /// disable, and a second subscription would update the counters twice per change.
    /// </summary>
    private bool _listening;

    public PlayerCashCurrencyView? CashCurrencyView => cashCurrencyView;

    public PlayerGemCurrencyView? PlayerGemCurrencyView => gemsCurrencyView;

    public void OnShowShop()
    {
        UpdateDisplays();
        InitializeOffers();
        InitializeDeals();
    }

    /// <summary>Jumps, without animation, so the section sits under the top of the screen.</summary>
    public virtual void ScrollToContainer(ShopContainers container)
    {
        ShopDealContainerView? section = container switch
        {
            ShopContainers.GEMS => gemDealsContainer,
            ShopContainers.CHESTS => chestDealsContainer,
            ShopContainers.AMMO => ammoDealsContainer,
            ShopContainers.CASH => cashDealsContainer,
            _ => null,
        };
        // An unknown section value, a section that was not set or a missing scroll view leaves the
        // scroll position as it is.
        if (section == null || scrollRect == null || section!.GetComponent<UIRect>() is not { } rect)
        {
            return;
        }

        HelperFunctionsUtility.ScrollRect_ScrollToItemV2(scrollRect!, rect, topScreenOffset);
    }

    /// <summary>After an offer's card was bought: the carousel is rebuilt at the end of the frame.</summary>
    public void OnFinishBuyOffer() => StartRoutine(RefreshAtEndOfFrame());

    protected override void OnEnable()
    {
        if (!_listening)
        {
            // The subscription ends in OnDestroy and not on disable, so a screen that is merely
            // inactive still keeps its counters current.
            PlayerDataBaseManager.OnChangedItem += UpdateDisplays;
            _listening = true;
        }
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise hold on to every closed screen and keep calling
        // it. Removing a handler that was never added does nothing, so no check is needed.
        PlayerDataBaseManager.OnChangedItem -= UpdateDisplays;
        _listening = false;
    }

    private void UpdateDisplays()
    {
        // The event doesn't tell which item changed, so both counters are refreshed each time.
        cashCurrencyView?.UpdateAmount();
        gemsCurrencyView?.UpdateAmount();
    }

    private void InitializeOffers()
    {
        if (shopOffersContainerView == null)
        {
            return;
        }

        if (shopOffersContainerView!.HasAvailableOffers())
        {
            shopOffersContainerView.InitializeOffers();
        }
        else
        {
            // Nothing in this class turns the carousel on again; it returns with the next screen.
            shopOffersContainerView.SceneObject.SetActive(false);
        }
    }

    private void InitializeDeals()
    {
        var shopData = GameManager.Instance?.ShopData;
        // A missing game manager and a missing catalogue end here alike. Counters and offers have
        // been set up by then, so only the sections stay empty.
        if (shopData is null)
        {
            Runtime.Log.Error("[Shop] There is no shop catalogue; the shop shows no deals.");
            return;
        }

        gemDealsContainer?.Initialize(shopData.buyGemsDeals);
        // The chest deals come from a call made at each opening, while the other three lists are
        // read straight from the catalogue.
        chestDealsContainer?.Initialize(shopData.GetChestsDeals());
        ammoDealsContainer?.Initialize(shopData.ammoDeals);
        cashDealsContainer?.Initialize(shopData.buyCashDeals);
    }

    private System.Collections.IEnumerator RefreshAtEndOfFrame()
    {
        // The code that reported the purchase finishes its frame before the cards are rebuilt.
        yield return WaitForEndOfFrame.Instance;
        RefreshOffers();
    }

    private void RefreshOffers()
    {
        if (shopOffersContainerView == null)
        {
            return;
        }

        shopOffersContainerView!.RefreshOffers();
        // Asked after the refresh, so that buying the last offer hides the carousel at once.
        if (!shopOffersContainerView.HasAvailableOffers())
        {
            shopOffersContainerView.SceneObject.SetActive(false);
        }
    }
}
