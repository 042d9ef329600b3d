using Scripts.General.UI;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>The few colours every gear picture is painted in, taken from the game's palette so the screens match.</summary>
public static class GearArtStyle
{
    /// <summary>Card fields: dark green-grey.</summary>
    public static Color Panel => UIPalette.Panel;

    public static Color Deep => UIPalette.Deep;

    /// <summary>Warm amber: glints, the current gear's frame, the hunter's vest.</summary>
    public static Color Accent => UIPalette.Accent;

    /// <summary>Off-white: the lightest metal and the outlines of icons.</summary>
    public static Color OffWhite => UIPalette.Text;

    public static Color MetalMid => new(190, 196, 188);

    public static Color MetalDark => new(138, 148, 142);

    /// <summary>Recoil pads, grips and lenses.</summary>
    public static Color Rubber => new(52, 60, 57);

    public static Color Brass => new(214, 164, 70);
}
