using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Widgets;

/// <summary>Holds the material put on the image of its object and the colour the image had before.</summary>
public sealed class UIImageMaterial : Component
{
    private Color _ownColor = Color.White;

    public UIMaterial? Material { get; private set; }

    internal void Set(UIImage image, UIMaterial? material)
    {
        if (ReferenceEquals(Material, material))
        {
            return;
        }

        if (Material is null)
        {
            _ownColor = image.Color;
        }

        Material = material;
        image.Color = material is null ? _ownColor : Multiply(_ownColor, material.Tint);
    }

    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
