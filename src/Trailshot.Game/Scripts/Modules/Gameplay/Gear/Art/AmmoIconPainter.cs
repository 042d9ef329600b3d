using System.Numerics;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>
/// Paints an ammunition icon: an upright cartridge on a soft disc, its bullet in the type's colour
/// and shape, so the types tell apart even where the name is cut off.
/// </summary>
public static class AmmoIconPainter
{
    public static Sprite Paint(string name, AmmoType ammoType, int size)
    {
        var canvas = new SpritePainter(size, size);
        var f = new ArtFrame(size, size);
        var (tip, pointed) = Bullet(ammoType);

        canvas.FillCircle(f.P(0.5f, 0.5f), f.W(0.46f), SpritePainter.RadialGradient(f.P(0.5f, 0.42f), f.W(0.46f), GearArtStyle.Panel.Shaded(1.6f), GearArtStyle.Panel));
        if (ammoType == AmmoType.Tracer)
        {
            canvas.FillCircle(f.P(0.5f, 0.26f), f.W(0.2f), SpritePainter.RadialGradient(f.P(0.5f, 0.26f), f.W(0.2f), tip.WithAlpha(0.55f), tip.WithAlpha(0f)));
        }

        if (ammoType == AmmoType.Inferno)
        {
            canvas.FillPolygon(f.Points((0.5f, 0.06f), (0.6f, 0.2f), (0.58f, 0.3f), (0.42f, 0.3f), (0.4f, 0.2f)), GearArtStyle.Accent);
        }

        // Case: shoulder, body and rim, in brass with a light edge.
        canvas.FillPolygon(f.Points((0.43f, 0.36f), (0.57f, 0.36f), (0.61f, 0.44f), (0.61f, 0.82f), (0.39f, 0.82f), (0.39f, 0.44f)), SpritePainter.LinearGradient(f.P(0.39f, 0f), GearArtStyle.Brass.Shaded(1.2f), f.P(0.61f, 0f), GearArtStyle.Brass.Shaded(0.8f)));
        canvas.FillRoundedRectangle(f.X(0.37f), f.Y(0.82f), f.W(0.26f), f.H(0.06f), f.H(0.015f), GearArtStyle.Brass.Shaded(0.7f));
        canvas.FillRoundedRectangle(f.X(0.42f), f.Y(0.46f), f.W(0.03f), f.H(0.32f), f.W(0.015f), GearArtStyle.OffWhite.WithAlpha(0.45f));

        // Bullet: a round nose, or a long point for the armour-piercing kinds.
        var top = pointed ? 0.1f : 0.17f;
        canvas.FillPolygon(f.Points((0.43f, 0.37f), (0.43f, 0.3f), (0.47f, top + 0.04f), (0.5f, top), (0.53f, top + 0.04f), (0.57f, 0.3f), (0.57f, 0.37f)), tip);
        canvas.FillPolygon(f.Points((0.445f, 0.33f), (0.455f, 0.27f), (0.48f, top + 0.07f), (0.475f, 0.33f)), GearArtStyle.OffWhite.WithAlpha(0.35f));
        return canvas.ToSprite(name);
    }

    private static (Color Tip, bool Pointed) Bullet(AmmoType ammoType) => ammoType switch
    {
        AmmoType.Ripper => (Color.FromHex("#D9443A"), false),
        AmmoType.Piercer => (Color.FromHex("#8FB4D4"), true),
        AmmoType.Tracer => (Color.FromHex("#6FD67A"), true),
        AmmoType.Inferno => (Color.FromHex("#F06A2A"), false),
        _ => (Color.FromHex("#C77B4A"), false),
    };
}
