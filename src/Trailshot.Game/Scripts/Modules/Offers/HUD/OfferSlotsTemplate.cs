/*
 * Creates the manager on the host and the slots under the home transform, adding each slot to
 * hudSlots as it is made. The slots go row by row, two to a row.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Offers.Popups;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.HUD;

/// <summary>The home tab's badge slots: beside the tour card, under the chests' strip, left column first.</summary>
public static class OfferSlotsTemplate
{
    public const int SlotCount = 4;
    private const float Top = -160f;
    private const float Side = 8f;
    private const float Gap = 20f;

    public static SpecialOffersHudManager Build(Transform home, SceneObject host)
    {
        var manager = host.AddComponent<SpecialOffersHudManager>();
        for (var i = 0; i < SlotCount; i++)
        {
            // Integer division gives the row: slots 0 and 1 sit at -160, slots 2 and 3 one badge
            // height plus 20 lower.
            var y = Top - (i / 2 * (OfferViewTemplates.BadgeHeight + Gap));
            var (anchor, x) = i % 2 == 0 ? (GearUIKit.TopLeft, Side) : (GearUIKit.TopRight, -Side);
            var place = UIBuilder.Element(home, "OfferSlot" + i).Place(anchor, new Vector2(x, y), new Vector2(OfferViewTemplates.BadgeWidth, OfferViewTemplates.BadgeHeight));
            var slot = place.SceneObject.AddComponent<LiveOpsHudSlot>();
            // Badges are instantiated under this transform, so they follow the slot's place.
            slot.container = place.Transform;
            manager.hudSlots.Add(slot);
        }

        return manager;
    }
}
