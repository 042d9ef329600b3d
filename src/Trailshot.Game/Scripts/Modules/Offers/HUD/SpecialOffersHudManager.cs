/*
 * Keeps the home tab's offer badges in step with the offers. UpdateSlots does the filling and runs
 * on Initialize and on each start or finish notification, which arrive while this component is
 * enabled. Filling only takes free slots and skips offers already shown, so it can be repeated
 * without doubling a badge. The slot list is the shared state, and its order decides where a badge
 * appears.
 */
using Scripts.General;
using Scripts.Modules.MainMenu;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.Offers.Listeners;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Offers.HUD;

using Scripts.Utils.ObserverModule;

/// <summary>
/// Fills the home tab's badge slots: the monthly card's first (when it may be offered, active or
/// not), then the running offers in the record's order, as long as slots are free.
/// </summary>
public class SpecialOffersHudManager : Component, IInitializable, IObserver<OnStartNewOfferListenerData>, IObserver<OnFinishOfferListenerData>
{
    public List<LiveOpsHudSlot> hudSlots = [];

    public void Initialize() => UpdateSlots();

    public void ReceiveNotification(OnStartNewOfferListenerData? data) => UpdateSlots();

    public void ReceiveNotification(OnFinishOfferListenerData? data)
    {
        if (data is not null)
        {
            hudSlots.Find(s => s.IsInUse && s.CurrentHudView!.OfferData?.OfferType == data.OfferType)?.ClearSlot();
        }

        // Emptying the remaining slots as well lets UpdateSlots refill from the first one, so no
        // gap stays where the ended offer was and the monthly card comes first again.
        foreach (var slot in hudSlots)
        {
            slot.ClearSlot();
        }

        UpdateSlots();
    }

    public bool HasSlotAvailable() => hudSlots.Exists(s => !s.IsInUse);

    public bool HasSlotInUse(OfferType offerType) => hudSlots.Exists(s => s.IsInUse && s.CurrentHudView!.OfferData?.OfferType == offerType);

    public void UpdateSlots()
    {
        if (!HasSlotAvailable())
        {
            return;
        }

        var card = GameManager.Instance?.MonthlyCardManager;
        if (card && card!.MonthlyCardData is { } cardData && card.HasReachedFeatureCondition() && !HasSlotInUse(OfferType.MONTHLY_CARD))
        {
            // The find cannot come back empty: a free slot was confirmed above and none has been
            // taken since.
            hudSlots.Find(s => !s.IsInUse)!.SetSlot(cardData);
        }

        if (MainMenuSceneManager.Instance?.SpecialOffersManager is not { } offers)
        {
            return;
        }

        foreach (var running in offers.OffersRunning)
        {
            if (HasSlotInUse(running.offerType))
            {
                continue;
            }

            var free = hudSlots.Find(s => !s.IsInUse);
            if (free is null)
            {
                return;
            }

            // An offer without data leaves the slot free, and the next running offer takes it.
            if (offers.GetCommonOfferData(running.offerType) is { } data)
            {
                free.SetSlot(data);
            }
        }
    }

    protected override void OnEnable()
    {
        var listeners = GameManager.Instance?.GlobalListeners;
        listeners?.OnStartNewOfferListener.Subscribe(this);
        listeners?.OnFinishOfferListener.Subscribe(this);
    }

    protected override void OnDisable()
    {
        var listeners = GameManager.Instance?.GlobalListeners;
        listeners?.OnStartNewOfferListener.Unsubscribe(this);
        listeners?.OnFinishOfferListener.Unsubscribe(this);
    }
}
