using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.ShopView;

/// <summary>The offers carousel's parts on the shop's place for it: a masked horizontal scroll, its cards' row and the three reference points.</summary>
public static class ShopOffersContainerTemplate
{
    public const float CardSpacing = 900f;
    public const float HalfWindow = 540f;

    public static ShopOffersContainerView Build(SceneObject host)
    {
        var root = host.GetComponent<UIRect>() ?? host.AddComponent<UIRect>();
        host.AddComponent<UIRectMask>();
        var view = host.AddComponent<ShopOffersContainerView>();
        var scroll = host.AddComponent<UIScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;

        // The snap keeps a card in the middle; the row itself may go anywhere.
        scroll.Movement = ScrollMovement.Unrestricted;
        scroll.Viewport = root;

        // A clear backdrop takes the presses between and around the cards, so a swipe anywhere on the
        // carousel moves it instead of falling through to the shop's list below.
        UIBuilder.Panel(host.Transform, "SwipeArea", Color.Clear).Stretched();
        var container = UIBuilder.Element(host.Transform, "Cards").Place(GearUIKit.Centre, Vector2.Zero, new Vector2(2f * HalfWindow, 0f));
        container.AnchorMin = new Vector2(0.5f, 0f);
        container.AnchorMax = new Vector2(0.5f, 1f);
        scroll.Content = container;
        view.scrollRect = scroll;
        view.container = container;
        view.viewHorizontalSize = CardSpacing;
        view.viewportWidth = 2f * HalfWindow;
        view.leftEndOfScrollView = Marker(host.Transform, "LeftEnd", -HalfWindow);
        view.centerOfScrollView = Marker(host.Transform, "Centre", 0f);
        view.rightEndOfScrollView = Marker(host.Transform, "RightEnd", HalfWindow);
        return view;
    }

    private static UIRect Marker(Transform parent, string name, float x) => UIBuilder.Element(parent, name).Place(GearUIKit.Centre, new Vector2(x, 0f), Vector2.Zero);
}
