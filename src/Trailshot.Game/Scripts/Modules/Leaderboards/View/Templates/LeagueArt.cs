/*
 * Gives the league templates one set of row sizes and colours, and draws the row box sprites from
 * them, so that rows, list spacing and the promotion line agree.
 */
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Leaderboards.View.Templates;

/// <summary>The league screens' colours and row backgrounds, in the gear screens' flat style.</summary>
public static class LeagueArt
{
    public const float RowWidth = 1000f;
    /// <summary>
    /// WeeklyBoardRows.RowPitch, 179, is this plus a gap of 14, the same as the promotion line's
    /// height; a change here needs the pitch changed too.
    /// </summary>
    public const float RowHeight = 165f;
    public const float LadderRowHeight = 262f;

    public static readonly Color Gold = new(214, 168, 52);
    public static readonly Color Silver = new(168, 176, 184);
    public static readonly Color Bronze = new(176, 112, 64);
    public static readonly Color PlayerRow = new(52, 104, 78);
    public static readonly Color PromotionGreen = new(98, 190, 104);

    /// <summary>
    /// The tint is mixed 55 and 35 percent into the two panel colours, so a coloured row keeps the
    /// panel look, while the edge uses the shaded tint alone.
    /// </summary>
    public static Sprite RowBackground(Color tint) =>
        GearUIArt.Box(RowWidth, RowHeight, 26f, Color.Lerp(GearUIStyle.PanelRaised, tint, 0.55f), Color.Lerp(GearUIStyle.Panel, tint, 0.35f), tint.Shaded(1.15f), 3f);

    public static Sprite NormalRow() => GearUIArt.Box(RowWidth, RowHeight, 26f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.PanelRaised.Shaded(1.3f), 3f);

    public static Sprite LadderRow() => GearUIArt.Box(RowWidth, LadderRowHeight, 30f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.PanelRaised.Shaded(1.3f), 3f);
}
