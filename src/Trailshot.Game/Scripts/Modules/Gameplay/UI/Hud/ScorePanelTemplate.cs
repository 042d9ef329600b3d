/*
 * Builds the top row of the match display: a score panel for either side, the disc between them
 * and the round counter. Build serves both sides from one layout: isPlayer picks the corner, edge,
 * tint and text alignment, and a sign flips every horizontal offset. Line creates the empty labels
 * that the view later fills. The two side colours are public because the turn banners and the
 * warning use them too, so changing one recolours both places.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Hud;

/// <summary>
/// A side's score panel in a top corner: the avatar inside its turn clock, the name, the trophies and
/// the score. The opponent's panel is the player's mirrored.
/// </summary>
public static class ScorePanelTemplate
{
    public static readonly Vector2 Size = new(430f, 200f);
    /// <summary>
    /// Shared by the panels, the disc and the counter, so changing it moves the whole top row
    /// together.
    /// </summary>
    private const float Margin = 24f;
    private const float Avatar = 124f;
    private const float Clock = 156f;

    public static readonly Color PlayerColour = Color.FromHex("#3C8F5A");
    public static readonly Color OpponentColour = Color.FromHex("#B4473A");

    public static PlayerGameStatsView Build(Transform parent, bool isPlayer)
    {
        var corner = isPlayer ? GearUIKit.TopLeft : GearUIKit.TopRight;
        // Offsets run inward from the anchored side: the player's margin is +24 from the left
        // corner, the opponent's -24 from the right. A new horizontal offset must be multiplied by
        // this, or the opponent's panel will not mirror.
        var side = isPlayer ? 1f : -1f;
        var tint = isPlayer ? PlayerColour : OpponentColour;
        var panel = GearUIKit.Box(parent, isPlayer ? "PlayerPanel" : "OpponentPanel", corner, new Vector2(side * Margin, -Margin), Size, 30f,
            GearUIStyle.PanelRaised, GearUIStyle.Panel, tint, 4f);
        var view = panel.SceneObject.AddComponent<PlayerGameStatsView>();
        view.isPlayer = isPlayer;

        var edge = isPlayer ? GearUIKit.Left : GearUIKit.Right;
        var clockAt = new Vector2(side * 16f, 0f);
        var clock = UIBuilder.Element(panel.Transform, "TimeLeft").At(edge, clockAt, new Vector2(Clock, Clock));
        var track = GearUIKit.Picture(clock.Transform, "Track", GearUIKit.Centre, Vector2.Zero, new Vector2(Clock, Clock));
        track.Sprite = GearUIArt.Disc(GearUIStyle.Track, 128);
        // Drawn over the track at the same size and emptied radially, so the track shows through
        // where time has gone. It starts full.
        var fill = GearUIKit.Picture(clock.Transform, "Fill", GearUIKit.Centre, Vector2.Zero, new Vector2(Clock, Clock));
        fill.Sprite = GearUIArt.Disc(GearUIStyle.Accent, 128);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 1f;
        view.timeLeftContainer = clock.SceneObject;
        view.timeLeftImage = fill;

        // Added after the clock so that it covers the middle and leaves only a ring visible. The
        // inset is (156 - 124) / 2 = 16 on each side, which centres it: the clock spans 16 to 172
        // from the edge, the avatar 32 to 156.
        var avatar = GearUIKit.Picture(panel.Transform, "Avatar", edge, clockAt + new Vector2(side * ((Clock - Avatar) / 2f), 0f), new Vector2(Avatar, Avatar));
        avatar.Sprite = HudArt.Avatar(tint.Shaded(0.7f), GearUIStyle.Text);
        view.playerAvatar = avatar;

        // Text starts at 156 + 34 = 190, 18 past the clock's end at 172, and the width left is 430
        // - 190 - 20 = 220.
        var textLeft = Clock + 34f;
        var alignment = isPlayer ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight;
        var width = Size.X - textLeft - 20f;
        // A long name shrinks and then ends in "…" rather than running over the "versus" disc.
        view.txtName = Line(panel.Transform, "Name", corner, new Vector2(side * textLeft, -18f), width, 50f, GearUIStyle.Small + 4f, GearUIStyle.Text, alignment);
        view.txtName.Wrap = false;
        view.txtName.Overflow = TextOverflow.ShrinkThenEllipsis;

        var trophyRow = UIBuilder.Element(panel.Transform, "Trophies").At(corner, new Vector2(side * textLeft, -72f), new Vector2(width, 44f));
        var cup = GearUIKit.Picture(trophyRow.Transform, "Cup", edge, Vector2.Zero, new Vector2(38f, 38f));
        cup.Sprite = HudArt.Trophy(GearUIStyle.Accent);
        // The amount starts 8 past the 38-wide cup, and the same 46 is taken off its width so the
        // line still ends at the column's limit.
        view.txtTrophies = Line(trophyRow.Transform, "Amount", edge, new Vector2(side * 46f, 0f), width - 46f, 44f, GearUIStyle.Small, GearUIStyle.Accent, alignment);

        view.txtMyCurrentPoints = Line(panel.Transform, "Score", isPlayer ? GearUIKit.BottomLeft : GearUIKit.BottomRight, new Vector2(side * textLeft, 16f), width, 76f, 64f, GearUIStyle.Text, alignment);
        return view;
    }

    /// <summary>The "versus" disc between the panels.</summary>
    public static SceneObject BuildVersus(Transform parent)
    {
        // The disc spans 54 to 174 from the top. The round counter starts at 24 + 160 = 184, so a
        // larger disc needs the counter moved down as well.
        var vs = GearUIKit.Picture(parent, "Versus", GearUIKit.TopCentre, new Vector2(0f, -Margin - 30f), new Vector2(120f, 120f));
        vs.Sprite = GearUIArt.Disc(GearUIStyle.AccentDark, 128);
        var label = GearUIKit.Text(vs.Transform, "Label", "VS", GearUIStyle.Heading, GearUIStyle.Text, TextAlignment.MiddleCenter);
        label.RectTransform!.Stretch();
        return vs.SceneObject;
    }

    /// <summary>The round counter under the "versus" disc.</summary>
    public static RoundView BuildRound(Transform parent)
    {
        var box = GearUIKit.Box(parent, "Round", GearUIKit.TopCentre, new Vector2(0f, -Margin - 160f), new Vector2(170f, 100f), 24f, GearUIStyle.Panel, GearUIStyle.PanelSunken);
        var view = box.SceneObject.AddComponent<RoundView>();
        GearUIKit.Text(box.Transform, "Caption", "ROUND", GearUIStyle.Small - 6f, GearUIStyle.TextDim, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -6f), new Vector2(170f, 34f));
        view.txtCurrentRound = GearUIKit.Text(box.Transform, "Number", "1", GearUIStyle.Heading, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.BottomCentre, new Vector2(0f, 4f), new Vector2(170f, 60f));
        return view;
    }

    /// <summary>
    /// The same anchor and the alignment passed in must agree on the side, since the label box is
    /// wider than short text and would otherwise leave it on the wrong end.
    /// </summary>
    private static UILabel Line(Transform parent, string name, Vector2 anchor, Vector2 position, float width, float height, float size, Color colour, TextAlignment alignment) =>
        GearUIKit.Text(parent, name, string.Empty, size, colour, alignment).At(anchor, position, new Vector2(width, height));
}
