using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.ShopView;

/// <summary>A card of the shop's offers carousel, which fades it and scales its content by its place.</summary>
public abstract class ShopOfferView : Component
{
    public UIGroup? canvasGroup;
    public Transform? contentTransform;

    public UIGroup? CanvasGroup => canvasGroup;

    public Transform? ContentTransform => contentTransform;
}
