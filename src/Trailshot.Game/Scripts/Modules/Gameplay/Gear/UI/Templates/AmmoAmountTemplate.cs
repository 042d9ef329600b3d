/*
 * Builds a horizontal row of eight cartridge images and collects their objects, from first to
 * last, in the bullets list of an AmmoAmountInventoryView. Cartridge width, spacing and row width
 * all follow from the height.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>The magazine: a row of cartridges, as many as the largest magazine holds; hidden ones take no room.</summary>
public static class AmmoAmountTemplate
{
    public const int Slots = 8;

    public static AmmoAmountInventoryView Build(Transform parent, string name, float height = 56f, TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        var row = UIBuilder.HorizontalLayout(parent, name, spacing: height * 0.18f);
        // The layout leaves the height alone, so each cartridge keeps the size it is given in the
        // loop.
        row.ControlChildHeight = false;
        row.ChildForceExpandHeight = false;
        row.ChildAlignment = alignment;
        var roundWidth = height * 0.36f;
        // At height 56 a cartridge is 20.16 wide and the row 8 × 20.16 × 1.18, about 190.
        row.GetComponent<UIRect>()!.SizeDelta = new Vector2(Slots * roundWidth * 1.18f, height);
        var view = row.SceneObject.AddComponent<AmmoAmountInventoryView>();
        var sprite = GearUIArt.Round(new Color(214, 170, 84), new Color(196, 120, 70));
        for (var i = 0; i < Slots; i++)
        {
            var round = UIBuilder.Panel(row.Transform, $"Round {i + 1}", Color.White);
            round.GetComponent<UIRect>()!.SizeDelta = new Vector2(roundWidth, height);
            round.Sprite = sprite;
            round.PointerTarget = false;
            view.bullets.Add(round.SceneObject);
        }

        return view;
    }
}
