using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Offers.Popups;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.HUD;

/// <summary>The home tab's badge slots: a row along its top left, above the tour carousel.</summary>
public static class OfferSlotsTemplate
{
    public const int SlotCount = 3;
    private const float Gap = 16f;

    public static SpecialOffersHudManager Build(Transform home, SceneObject host)
    {
        var manager = host.AddComponent<SpecialOffersHudManager>();
        for (var i = 0; i < SlotCount; i++)
        {
            var x = 20f + (i * (OfferViewTemplates.BadgeWidth + Gap));
            var place = UIBuilder.Element(home, "OfferSlot" + i).Place(GearUIKit.TopLeft, new Vector2(x, -14f), new Vector2(OfferViewTemplates.BadgeWidth, OfferViewTemplates.BadgeHeight));
            var slot = place.SceneObject.AddComponent<LiveOpsHudSlot>();
            slot.container = place.Transform;
            manager.hudSlots.Add(slot);
        }

        return manager;
    }
}
