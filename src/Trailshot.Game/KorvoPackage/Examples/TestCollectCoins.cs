/*
 * At start, hooks the listed buttons so that a click sends a burst through the one shared effect
 * starter, beginning at the clicked button's transform.
 */
using KorvoPackage.CurrencyTravelEffectManager;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace KorvoPackage.Examples;

/// <summary>Test script: each button sends a burst of icons from where it stands.</summary>
public sealed class TestCollectCoins : Component
{
    public List<UIButton> buttons = [];

    public CurrencyTravellerEfectStarter? effectStarter;

    protected override void Start()
    {
        // Runs once, so a button added to the list later gets no listener.
        foreach (var button in buttons)
        {
            if (button)
            {
                var from = button.Transform;
                button.OnClick.AddListener(() => Collect(from));
            }
        }
    }

    private void Collect(Transform from)
    {
        // Checked per click, so a starter set after the buttons were hooked still serves.
        if (!effectStarter)
        {
            Runtime.Log.Warning("[TestCollectCoins] No effect starter is set; nothing is sent.");
            return;
        }

        effectStarter!.SendFx(null, from);
    }
}
