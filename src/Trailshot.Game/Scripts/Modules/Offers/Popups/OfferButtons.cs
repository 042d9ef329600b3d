using Scripts.Modules.ItemModule;
using Scripts.Modules.Purchase;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.Popups;

/// <summary>Binds a view's button to one action, dropping whatever it did before; writes an offer's price on its buy button.</summary>
public static class OfferButtons
{
    public const string Buy = "BUY";

    public static void Bind(UIButton? button, Action action)
    {
        if (button != null)
        {
            button!.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    /// <summary>"BUY" and the offer's price, so the button says what it costs; "BUY" alone for an offer without one.</summary>
    public static void ShowPrice(UIButton? button, S_ItemAmount? price)
    {
        if (button?.GetComponentInChildren<UILabel>(includeInactive: true) is { } caption)
        {
            caption.Text = price is { } p ? Buy + " " + PriceTag.Text(p) : Buy;
        }
    }
}
