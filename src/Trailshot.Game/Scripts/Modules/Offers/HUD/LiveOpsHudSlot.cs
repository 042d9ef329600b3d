/*
 * Fills the container with a badge made from the data's template, initialises it and keeps it as
 * CurrentHudView until ClearSlot. Show overwrites that reference without destroying the badge
 * behind it, so a slot in use needs ClearSlot first.
 */
using Scripts.Modules.MonthlyCard;
using Scripts.Modules.Offers.Data;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Offers.HUD;

/// <summary>One place on the home tab for an offer's or the monthly card's badge.</summary>
public class LiveOpsHudSlot : Component
{
    public Transform? container;

    public OfferHudView? CurrentHudView { get; private set; }

    public bool IsInUse => CurrentHudView is not null;

    public void SetSlot(CommonOfferData data) => Show(data.CommonOfferHud?.Instantiate(container), data);

    public void SetSlot(MonthlyCardData data) => Show(data.OfferHUD?.Instantiate(container), data);

    public void ClearSlot()
    {
        CurrentHudView?.DestroyItSelf();
        CurrentHudView = null;
    }

    private void Show(OfferHudView? badge, OfferDataBase data)
    {
        // A missing template leaves CurrentHudView as it was.
        if (badge is null)
        {
            Runtime.Log.Error($"[Offers] The badge of {data.OfferType} has no template.");
            return;
        }

        badge.Initialize(data);
        CurrentHudView = badge;
    }
}
