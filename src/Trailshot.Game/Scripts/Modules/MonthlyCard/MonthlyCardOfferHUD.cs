/*
 * Shows the card's badge on the offers HUD, with a day counter while the card is active.
 * Initialize binds the button and sets the counter; Start subscribes to the purchase event so that
 * buying the card updates it at once, and OnDestroy unsubscribes. Within this class the counter is
 * not refreshed as time passes.
 */
using System.Globalization;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.HUD;
using Scripts.Modules.Offers.Popups;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.MonthlyCard;

/// <summary>The monthly card's badge: "DAY 1" for the first 24 hours of an active card, and so on.</summary>
public class MonthlyCardOfferHUD : OfferHudView
{
    public const string DayFormat = "DAY {0}";

    public UILabel? daysLeftText;
    public SceneObject? daysLeftContainer;

    private Action? onBuy;

    public MonthlyCardManager? MonthlyCardManager => GameManager.Instance?.MonthlyCardManager;

    public override void Initialize(OfferDataBase data)
    {
        base.Initialize(data);
        OfferButtons.Bind(offerButton, OpenPopup);
        SetupDaysLeft();
    }

    public void SetupDaysLeft()
    {
        var card = MonthlyCardManager;
        if (!card || !card!.IsMonthlyCardActive())
        {
            daysLeftContainer?.SetActive(false);
            return;
        }

        daysLeftContainer?.SetActive(true);
        if (daysLeftText != null)
        {
            // Whole days since the purchase, plus one: 30 hours is 1.25 days, floored to 1, so the
            // badge reads "DAY 2".
            var day = (int)System.Math.Floor((ThisProjectHelperFunctionsUtility.UtcNow - card.GetStartDate()).TotalDays) + 1;
            daysLeftText!.Text = string.Format(CultureInfo.InvariantCulture, DayFormat, day);
        }
    }

    public void OpenPopup() => MonthlyCardManager?.ShowMonthlyCardPopup();

    public override void DestroyItSelf() => Runtime.Destroy(SceneObject);

    protected override void Start()
    {
        if (GameManager.Instance?.GlobalListeners is { } listeners)
        {
            // The delegate is kept so that OnDestroy removes the same one that was added.
            onBuy = SetupDaysLeft;
            listeners.OnBuyMonthlyCardListener += onBuy;
        }
    }

    protected override void OnDestroy()
    {
        // Null if Start found no listeners, in which case there is nothing to remove.
        if (onBuy is not null && GameManager.Instance?.GlobalListeners is { } listeners)
        {
            listeners.OnBuyMonthlyCardListener -= onBuy;
        }
    }
}
