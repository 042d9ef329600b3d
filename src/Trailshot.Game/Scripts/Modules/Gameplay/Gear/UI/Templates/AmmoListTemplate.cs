using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>The ammunition list: a full screen with a back button and a scrolling grid of cards.</summary>
public static class AmmoListTemplate
{
    /// <summary>The ammunition tab's own list has nowhere to go back to, so it shows no back button.</summary>
    public static Template<AmmoList> Create(Template<AmmoListCard> card, bool withBackButton = true) =>
        new("AmmoList", root => Build(root, card, withBackButton));

    private static AmmoList Build(SceneObject root, Template<AmmoListCard> card, bool withBackButton)
    {
        var (back, body) = GearTemplateParts.Screen(root, "AMMUNITION");
        back.SceneObject.SetActive(withBackButton);
        var list = root.AddComponent<AmmoList>();
        list.ammoListCardPrefab = card;
        list.backButton = back;
        var scroll = GearTemplateParts.Scroll(body, "Ammo");
        list.scrollRect = scroll;
        list.ammoListCardParent = GearTemplateParts.Grid(scroll.Content!.Transform, "Cards", AmmoListCardTemplate.Size).Transform;
        return list;
    }
}
