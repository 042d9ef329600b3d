using Scripts.Modules.Shop;

namespace Trailshot.Game.Tests.PlayerInfo;

/// <summary>Stands in for the shop screen: it only notes the sections it was asked to scroll to.</summary>
public sealed class ShopScreenStub(List<ShopScreen.ShopContainers> scrolled) : ShopScreen
{
    public override void ScrollToContainer(ShopContainers container) => scrolled.Add(container);
}
