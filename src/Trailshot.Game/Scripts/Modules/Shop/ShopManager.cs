using Scripts.General;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Shop;

/// <summary>The main menu's shop: holds the shop screen while the shop tab is open.</summary>
public class ShopManager : Component, IInitializable
{
    /// <summary>The live shop screen; none while the tab is closed.</summary>
    public ShopScreen? shopScreenInstance;

    public ShopScreen? ShopScreenInstance => shopScreenInstance != null ? shopScreenInstance : null;

    /// <summary>The main menu's start-up step for the shop; the shop fills it when it is built.</summary>
    public virtual void Initialize()
    {
    }
}
