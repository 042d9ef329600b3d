/*
 * Runs the card's popup, which MonthlyCardManager instantiates and initialises. Initialize binds
 * the buttons, remembers the claim button's colour, picks the view and spawns the reward lines.
 * Buying and claiming are carried out by the manager, after which UpdatePopupView reads the state
 * again and switches between the buy view and the active view. Separately, Start subscribes to the
 * global click, which hides the perk explanations, while the info buttons show theirs through a
 * routine at the end of the frame.
 */
using System.Globalization;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.Offers.Info;
using Scripts.Modules.Offers.Popups;
using Trailshot.Engine.Core;
using Trailshot.Engine.Input.Actions;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.MonthlyCard;

/// <summary>
/// The monthly card's popup: it sells the card, or, while the card is active, claims the day's
/// rewards and explains the three perks. A tap anywhere hides the explanations; an info button
/// shows its own after that tap has been handled.
/// </summary>
public class MonthlyCardPopup : Component
{
    public const string DurationFormat = "Ends in {0} days";
    /// <summary>
    /// Must stay above InfoSortingOrderHidden, so that an open explanation is drawn over the other
    /// perks' canvases.
    /// </summary>
    public const int InfoSortingOrderShown = 10;
    public const int InfoSortingOrderHidden = 5;

    public Template<OfferRewardView>? offerRewardViewTemplate;
    public SceneObject? instantRewardsContentContainer;
    public Transform? instantRewardsContainer;
    public Transform? dailyRewardsContainer;
    public SceneObject? buyButtonContainer;
    public SceneObject? claimButtonContainer;
    public SceneObject? unlockChestSimultaneousChestInfoView;
    public SceneObject? chestOpenFasterInfoView;
    public SceneObject? noAdsInfoView;
    public UIImage? claimButtonImage;
    public UIButton? claimDailyRewardsButton;
    public UIButton? closeButton;
    public UIButton? closeBackgroundButton;
    public UIButton? unlockChestSimultaneousChestInfoButton;
    public UIButton? chestOpenFasterInfoButton;
    public UIButton? noAdsInfoButton;
    public Canvas? unlockChestSimultaneousCanvas;
    public Canvas? chestOpenFasterCanvas;
    public Canvas? noAdsCanvas;

    /// <summary>The claim button's look while the claim is not open (the engine draws with tints, not materials).</summary>
    public Color grayMaterial = new(115, 115, 115, 255);
    public UILabel? durationText;
    public UIButton? buyButton;

    /// <summary>
    /// The claim button's colour as the template set it, restored whenever the claim is open.
    /// </summary>
    private Color claimNormalColor = Color.White;
    private Action<CallbackContext>? onClick;

    public MonthlyCardManager? MonthlyCardManager => GameManager.Instance?.MonthlyCardManager;

    public void Initialize()
    {
        OfferButtons.Bind(buyButton, OnFinishBuy);
        OfferButtons.Bind(claimDailyRewardsButton, ClaimDailyRewards);
        OfferButtons.Bind(unlockChestSimultaneousChestInfoButton, ShowUnlockChestInfo);
        OfferButtons.Bind(chestOpenFasterInfoButton, ShowFasterChestInfo);
        OfferButtons.Bind(noAdsInfoButton, ShowNoAdInfo);
        OfferButtons.Bind(closeButton, ClosePopup);
        OfferButtons.Bind(closeBackgroundButton, ClosePopup);
        if (claimButtonImage != null)
        {
            // Taken before UpdatePopupView, which may already tint the image grey; read later,
            // grey would be kept as the normal colour.
            claimNormalColor = claimButtonImage!.Color;
        }

        UpdatePopupView();
        var data = MonthlyCardManager?.MonthlyCardData;
        // The reward lines are spawned only here; later updates just show or hide their
        // containers. Without card data both lists stay empty.
        OfferRewardLines.Spawn(dailyRewardsContainer, offerRewardViewTemplate, null, data?.DailyRewards ?? []);
        OfferRewardLines.Spawn(instantRewardsContainer, offerRewardViewTemplate, null, data?.InstantRewards ?? []);
    }

    /// <summary>
    /// Chooses the view from the manager's present state, so it can be called after any action,
    /// whether or not that action succeeded.
    /// </summary>
    public void UpdatePopupView()
    {
        if (MonthlyCardManager is { } card && card && card.IsMonthlyCardActive())
        {
            SetCardActiveView(card);
        }
        else
        {
            SetBuyView();
        }
    }

    public void OnFinishBuy()
    {
        // The manager may refuse the purchase and returns no result; the update below then simply
        // shows the buy view again.
        MonthlyCardManager?.OnBuyMonthlyCard();
        UpdatePopupView();
    }

    public void ClaimDailyRewards()
    {
        // After a successful claim CanCollectDailyReward turns false, so the update greys and
        // disables the button until the next UTC date.
        MonthlyCardManager?.CollectDailyRewards();
        UpdatePopupView();
    }

    public void ShowNoAdInfo() => StartRoutine(ShowInfo(noAdsInfoView, noAdsCanvas));

    public void ShowFasterChestInfo() => StartRoutine(ShowInfo(chestOpenFasterInfoView, chestOpenFasterCanvas));

    public void ShowUnlockChestInfo() => StartRoutine(ShowInfo(unlockChestSimultaneousChestInfoView, unlockChestSimultaneousCanvas));

    public void HideAllInfoContainers()
    {
        foreach (var (view, canvas) in Explanations())
        {
            view?.SetActive(false);
            if (canvas != null)
            {
                canvas!.SortingOrder = InfoSortingOrderHidden;
            }
        }
    }

    /// <summary>
    /// Goes through the manager, which also forgets the instance and tells the listeners that a
    /// popup closed; destroying the object directly would skip both.
    /// </summary>
    public void ClosePopup() => MonthlyCardManager?.CloseMontlyCardPopup();

    protected override void Start()
    {
        if (GameManager.Instance?.GlobalControls is { } controls)
        {
            // Kept in a field so that OnDestroy can take the same delegate off the controls, which
            // would otherwise go on calling a destroyed popup.
            onClick = OnClick;
            controls.GlobalActions.Click.performed += onClick;
        }
    }

    protected override void OnDestroy()
    {
        if (onClick is not null && GameManager.Instance?.GlobalControls is { } controls)
        {
            controls.GlobalActions.Click.performed -= onClick;
        }
    }

    private void OnClick(CallbackContext context) => HideAllInfoContainers();

    private void SetBuyView()
    {
        claimButtonContainer?.SetActive(false);
        buyButtonContainer?.SetActive(true);
        instantRewardsContentContainer?.SetActive(true);
    }

    /// <summary>
    /// The instant rewards are hidden because they come with the purchase, which has already
    /// happened.
    /// </summary>
    private void SetCardActiveView(MonthlyCardManager card)
    {
        claimButtonContainer?.SetActive(true);
        buyButtonContainer?.SetActive(false);
        instantRewardsContentContainer?.SetActive(false);
        var open = card.CanCollectDailyReward();
        if (claimDailyRewardsButton != null)
        {
            claimDailyRewardsButton!.Interactable = open;
        }

        if (claimButtonImage != null)
        {
            // Set on both branches, so a claim that opens again gets its normal colour back.
            claimButtonImage!.Color = open ? claimNormalColor : grayMaterial;
        }

        if (durationText != null)
        {
            // The cast drops the fraction: 29.9 days left reads 29, and the last 24 hours read 0.
            var days = (int)(card.GetFinishDate() - ThisProjectHelperFunctionsUtility.UtcNow).TotalDays;
            durationText!.Text = string.Format(CultureInfo.InvariantCulture, DurationFormat, days);
        }
    }

    // After the same tap's global click has hidden every explanation.
    private System.Collections.IEnumerator ShowInfo(SceneObject? view, Canvas? canvas)
    {
        // The click that pressed the info button also raises the global click; showing the view
        // before that was handled would let it be hidden again at once.
        yield return WaitForEndOfFrame.Instance;
        // Needed as well as the global click, so that two explanations requested in the same frame
        // do not stay open together.
        HideAllInfoContainers();
        view?.SetActive(true);
        if (canvas != null)
        {
            canvas!.SortingOrder = InfoSortingOrderShown;
        }
    }

    /// <summary>
    /// Pairs each explanation with its canvas. A new perk must be added here, or
    /// HideAllInfoContainers will leave its explanation open.
    /// </summary>
    private IEnumerable<(SceneObject? View, Canvas? Canvas)> Explanations() =>
    [
        (unlockChestSimultaneousChestInfoView, unlockChestSimultaneousCanvas),
        (chestOpenFasterInfoView, chestOpenFasterCanvas),
        (noAdsInfoView, noAdsCanvas),
    ];
}
