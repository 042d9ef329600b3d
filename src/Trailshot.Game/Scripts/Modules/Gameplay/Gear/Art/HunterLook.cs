using Scripts.General.UI;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>
/// The one look of the hunter, worn by the model in the match and by the pictures of the gear screens:
/// a bearded hunter in a green jacket with an amber vest over it and a flat amber cap.
/// </summary>
public static class HunterLook
{
    public static readonly Color Skin = Color.FromHex("#D9A77E");
    public static readonly Color Beard = Color.FromHex("#5A3E2B");
    public static readonly Color Jacket = Color.FromHex("#4F6B5C");
    public static readonly Color Trousers = Color.FromHex("#3B4A42");
    public static readonly Color Boots = Color.FromHex("#3A2A1E");
    public static readonly Color Vest = UIPalette.Accent;
    public static readonly Color Cap = UIPalette.Accent;
    public static readonly Color CapBand = UIPalette.Accent.Shaded(0.8f);
}
