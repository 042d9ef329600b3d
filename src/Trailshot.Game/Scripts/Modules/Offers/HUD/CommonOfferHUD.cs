/*
 * Shows one offer's remaining time and opens its popup when the button is pressed. Initialize
 * supplies the data, while the countdown runs from OnEnable to OnDisable and looks at the data
 * afresh on each pass, so it can start before there is an offer.
 */
using Scripts.Modules.MainMenu;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.Popups;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.HUD;

/// <summary>A running offer's badge with its countdown.</summary>
public class CommonOfferHUD : OfferHudView
{
    public UILabel? timeLeftText;

    private TimedRoutine? countdown;

    public override void Initialize(OfferDataBase data)
    {
        base.Initialize(data);
        OfferButtons.Bind(offerButton, OpenPopup);
        // Written at once, since the countdown's next pass can be up to a second away.
        if (timeLeftText != null)
        {
            timeLeftText!.Text = OfferTimeLeft.Text(data);
        }
    }

    public void OpenPopup()
    {
        if (OfferData is not null)
        {
            MainMenuSceneManager.Instance?.SpecialOffersManager?.ShowOfferPopup(OfferData.OfferType);
        }
    }

    public override void DestroyItSelf() => Runtime.Destroy(SceneObject);

    // Without an offer the text is left as it is.
    protected override void OnEnable() =>
        countdown = StartRoutine(OfferTimeLeft.Countdown(timeLeftText, () => OfferData is null ? timeLeftText?.Text ?? string.Empty : OfferTimeLeft.Text(OfferData)));

    protected override void OnDisable() => StopRoutine(countdown);
}
