using System.Numerics;
using Scripts.General;
using Scripts.Modules.Chests.AdChest;
using Scripts.Modules.Chests.FreeChests;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.MainMenu;
using Scripts.Utils.Assets;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.UI;

/// <summary>
/// The chests of the home tab: the free-chest and advertisement-chest buttons along its top, the four
/// chest slots along its bottom, and the tour carousel fitted between them.
/// </summary>
public static class ChestHomeTemplate
{
    private const float Margin = 20f;
    private static readonly float TopRow = FreeChestContainerTemplate.Size.Y + Margin;
    private const int DefaultStackPlaces = 3;

    public static void Build(Transform home, SceneObject managers, MainMenuSceneManager menu, DataAssetRegistry? assets)
    {
        var locator = GameManager.Instance;
        var chests = locator?.AllChests;
        menu.chestSlotsManager = ChestSlotsTemplate.Build(home);

        var places = locator?.FreeChestManager?.freeChestsData?.maxStack ?? DefaultStackPlaces;
        FreeChestContainerTemplate.Build(home, GearUIKit.TopLeft, new Vector2(Margin, -Margin / 2f), chests, places);

        var adChest = managers.AddComponent<AdChestManager>();
        adChest.adChestData = SceneAssets.Load<AdChestData>(assets, AdChestData.AssetName, "[Main menu]");
        menu.adChestManager = adChest;
        AdChestContainerTemplate.Build(home, GearUIKit.TopRight, new Vector2(-Margin, -Margin / 2f), adChest, chests);

        if (menu.selectTourView?.GetComponent<UIRect>() is { } carousel)
        {
            // Stretched over the home tab less the two rows, centred between them.
            carousel.SizeDelta = new Vector2(0f, -(TopRow + ChestSlotsTemplate.Height + Margin));
            carousel.AnchoredPosition = new Vector2(0f, (ChestSlotsTemplate.Height + Margin - TopRow) / 2f);
        }
    }
}
