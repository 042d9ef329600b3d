using Scripts.General.Listeners;
using Scripts.Modules.Chests.Listeners;
using Scripts.Modules.Gameplay.Gear.Listeners;
using Scripts.Modules.MainMenu.Listeners;
using Scripts.Modules.MonthlyCard.Listeners;
using Scripts.Modules.Offers.Listeners;
using Systems.QuestMissions;

namespace Scripts.General;

/// <summary>
/// The program-wide event channels. Each is made the first time it is asked for and then kept for
/// the hub's lifetime, so observers stay subscribed across scene loads.
/// </summary>
public class GlobalListeners
{
    private OnChangedChestsListener? onChangedChestsListener;
    private OnUpdateFreeChestStackListener? onUpdateFreeChestStackListener;
    private OnChangedMainMenuTabListener? onChangedMainMenuTabListener;
    private OnChangedGearListener? onChangedGearListener;
    private OnOpenedChestListener? onOpenedChest;
    private OnWatchDailyAdListener? onWatchDailyAdListener;
    private OnClosePopupListener? onClosePopupListener;
    private OnStartNewOfferListener? onStartNewOfferListener;
    private OnFinishOfferListener? onFinishOfferListener;
    private OnFinishMonthlyCardListener? onFinishMonthlyCardListener;

    /// <summary>Raised when the monthly card is bought; a plain callback, not a channel.</summary>
    public Action? OnBuyMonthlyCardListener;

    public OnChangedChestsListener OnChangedChestsListener => onChangedChestsListener ??= new();

    public OnUpdateFreeChestStackListener OnUpdateFreeChestStackListener => onUpdateFreeChestStackListener ??= new();

    public OnChangedMainMenuTabListener OnChangedMainMenuTabListener => onChangedMainMenuTabListener ??= new();

    public OnChangedGearListener OnChangedGearListener => onChangedGearListener ??= new();

    public OnOpenedChestListener OnOpenedChest => onOpenedChest ??= new();

    public OnWatchDailyAdListener OnWatchDailyAdListener => onWatchDailyAdListener ??= new();

    public OnClosePopupListener OnClosePopupListener => onClosePopupListener ??= new();

    public OnStartNewOfferListener OnStartNewOfferListener => onStartNewOfferListener ??= new();

    public OnFinishOfferListener OnFinishOfferListener => onFinishOfferListener ??= new();

    public OnFinishMonthlyCardListener OnFinishMonthlyCardListener => onFinishMonthlyCardListener ??= new();
}
