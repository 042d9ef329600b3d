using Scripts.Modules.Offers.Data;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.HUD;

/// <summary>A badge in one of the home tab's offer slots; tapping it opens its popup.</summary>
public abstract class OfferHudView : Component
{
    public UIButton? offerButton;

    public OfferDataBase? OfferData { get; private set; }

    public virtual void Initialize(OfferDataBase data) => OfferData = data;

    public abstract void DestroyItSelf();
}
