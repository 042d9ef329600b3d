using Trailshot.Engine.Rendering;

namespace Scripts.General.UI;

/// <summary>The colours every screen of the game is drawn in, so they look like one game.</summary>
public static class UIPalette
{
    /// <summary>Panels: dark green-grey.</summary>
    public static readonly Color Panel = new(30, 42, 38);

    /// <summary>Behind panels and in the deep end of backdrops.</summary>
    public static readonly Color Deep = new(16, 24, 21);

    /// <summary>Buttons, bars and titles: warm amber.</summary>
    public static readonly Color Accent = new(240, 176, 60);

    public static readonly Color Text = new(238, 234, 222);

    /// <summary>Secondary text on panels.</summary>
    public static readonly Color MutedText = new(178, 190, 176);

    /// <summary>Text on the accent colour.</summary>
    public static readonly Color OnAccent = new(28, 30, 24);
}
