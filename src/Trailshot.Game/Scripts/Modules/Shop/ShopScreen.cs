using Trailshot.Engine.Core;

namespace Scripts.Modules.Shop;

/// <summary>The shop tab's scrolling screen. Its sections and deal cards are filled in by the shop subsystem.</summary>
public class ShopScreen : Component
{
    /// <summary>The shop's sections of deals, top to bottom.</summary>
    public enum ShopContainers
    {
        GEMS = 0,
        CHESTS = 1,
        AMMO = 2,
        CASH = 3,
    }

    /// <summary>Scrolls so the given section is at the top.</summary>
    public virtual void ScrollToContainer(ShopContainers container)
    {
    }
}
