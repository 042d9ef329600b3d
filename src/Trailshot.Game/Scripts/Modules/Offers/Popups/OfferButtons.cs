using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.Popups;

/// <summary>Binds a view's button to one action, dropping whatever it did before.</summary>
public static class OfferButtons
{
    public static void Bind(UIButton? button, Action action)
    {
        if (button != null)
        {
            button!.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }
}
