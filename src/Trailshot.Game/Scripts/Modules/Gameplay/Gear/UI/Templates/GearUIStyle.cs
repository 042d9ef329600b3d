/*
 * Holds the palette and text sizes the gear templates read while building, so a change here
 * reaches the screens built from them afterwards.
 */
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.UI.Templates;

/// <summary>The colours and text sizes every gear screen is built with, so they share one look.</summary>
public static class GearUIStyle
{
    public static readonly Color Backdrop = new(22, 31, 28);
    public static readonly Color Panel = Color.FromHex("#1E2A26");
    public static readonly Color PanelRaised = new(40, 55, 49);
    public static readonly Color PanelSunken = new(16, 23, 21);
    public static readonly Color Accent = Color.FromHex("#F0B03C");
    public static readonly Color AccentDark = new(150, 104, 28);
    public static readonly Color Text = new(242, 238, 226);
    public static readonly Color TextDim = new(160, 170, 162);
    public static readonly Color Good = new(98, 190, 104);
    public static readonly Color Bad = new(214, 84, 66);
    public static readonly Color Track = new(12, 18, 16);
    /// <summary>
    /// The only colour here with an alpha: 170 of 255 is about two thirds opaque, so the screen
    /// behind a popup stays visible.
    /// </summary>
    public static readonly Color Shade = new(0, 0, 0, 170);
    public static readonly Color Disabled = new(78, 88, 84);

    public const float Title = 64f;
    public const float Heading = 48f;
    /// <summary>
    /// Has to stay a constant, because GearUIKit.Button uses it as the default value of a
    /// parameter.
    /// </summary>
    public const float Body = 38f;
    public const float Small = 30f;
}
