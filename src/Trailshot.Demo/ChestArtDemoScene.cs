/*
 * Lays out a still picture sheet in one pass when the registry builds the scene. Build places a
 * row of four pictures and a label for each chest visual, then wraps the division badges in lines
 * of seven below the last row. The row counter links the two parts, since its final value is where
 * the badges begin. Without assets there are no chest rows and the badges start at the top.
 */
using System.Numerics;
using Scripts.General.UI;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Leaderboards.Division;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.UI;

namespace Trailshot.Demo;

/// <summary>
/// Every chest picture of the shipped catalogue, one row per rarity (closed, open, the opening burst
/// and the popup's backdrop), and the division badges underneath, to see the art side by side.
/// </summary>
public static class ChestArtDemoScene
{
    public const string Name = "Chests/Art";
    /// <summary>
    /// Distance from one picture to the next, both ways; Picture draws 10 less, which leaves the
    /// gap.
    /// </summary>
    private const float Cell = 120f;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    private static void Build(SceneBuildContext context)
    {
        var assets = context.Runtime.Services?.Assets;
        var canvasObject = context.CreateObject("Canvas");
        UIBuilder.Canvas(canvasObject);
        UIBuilder.Panel(canvasObject.Transform, "Backdrop", UIPalette.Deep).Stretched();
        var parent = canvasObject.Transform;

        var catalogue = assets is null ? null : ChestCatalogueLoader.Load(assets);
        var row = 0;
        foreach (var visual in catalogue?.allChestVisualData ?? [])
        {
            // Positions hang from the top left corner, so y falls as rows are added: row 2 sits at
            // -20 - 240 = -260.
            var y = -20f - (row * Cell);
            Picture(parent, visual.closedSprite, 0, y);
            Picture(parent, visual.openSprite, 1, y);
            Picture(parent, visual.openVfxSprite, 2, y);
            Picture(parent, visual.chestPopUpBackgroundSprite, 3, y);
            // The label takes the place of a fifth column, at x = 490, and sits 40 below the row's
            // top.
            UIBuilder.Label(parent, $"{visual.rarity}", visual.rarity.ToString(), 22f, UIPalette.Text)
                .At(new Vector2(0f, 1f), new Vector2((4 * Cell) + 10f, y - 40f), new Vector2(60f, 40f));
            row++;
        }

        var table = DivisionTableLoader.Load(assets);
        for (var i = 0; i < table.divisionsData.Count; i++)
        {
            var badge = UIBuilder.Panel(parent, $"Badge {i}", Color.White);
            badge.Sprite = table.divisionsData[i].divisionSprite;
            badge.PreserveAspect = true;
            // By now row equals the number of chest rows. After five of them, badge 9 is in column
            // 2 of the second line: x = 10 + 148 = 158, y = -20 - 600 - 80 = -700.
            badge.At(new Vector2(0f, 1f), new Vector2(10f + ((i % 7) * 74f), -20f - (row * Cell) - ((i / 7) * 80f)), new Vector2(70f, 70f));
        }
    }

    /// <summary>
    /// Column 3 starts at x = 370. The sprite may be null; the panel is made all the same.
    /// </summary>
    private static void Picture(Transform parent, Sprite? sprite, int column, float y)
    {
        var image = UIBuilder.Panel(parent, $"Picture {column}", Color.White);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.At(new Vector2(0f, 1f), new Vector2(10f + (column * Cell), y), new Vector2(Cell - 10f, Cell - 10f));
    }
}
