/*
 * Maps a gun type to the shape and furniture colour that GunPainter draws. For picks one of seven
 * static shapes and pairs it with the gun's own colour, so editing a shape changes all three guns
 * of that family, while editing a colour changes one gun.
 */
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>
/// Every gun's look: one silhouette per family (the three guns of a family share it) and one
/// furniture colour per gun, so a skin reads as the same rifle in other colours.
/// </summary>
public static class GunLooks
{
    /// <summary>
    /// The three numbers lie inside the ranges GunPainter clamps to for barrel length, barrel
    /// thickness and scope size; values beyond those ranges would be cut off without an error. This
    /// field must stay above Fallback, because static initialisers run in textual order and
    /// Fallback reads it.
    /// </summary>
    private static readonly GunShape Rem700 = new(GunStock.Sporter, 0.36f, 0.04f, 1.0f, GunMagazine.Internal, false);
    private static readonly GunShape Win70 = new(GunStock.Sporter, 0.30f, 0.045f, 1.1f, GunMagazine.Box, false);
    private static readonly GunShape Svd = new(GunStock.Thumbhole, 0.40f, 0.035f, 0.85f, GunMagazine.Curved, true);
    private static readonly GunShape Mrad = new(GunStock.Skeleton, 0.34f, 0.05f, 1.2f, GunMagazine.Box, true);
    private static readonly GunShape Axmc = new(GunStock.Skeleton, 0.30f, 0.045f, 1.3f, GunMagazine.Box, false);
    private static readonly GunShape M107 = new(GunStock.Heavy, 0.38f, 0.07f, 1.35f, GunMagazine.Large, true);
    private static readonly GunShape Awm = new(GunStock.Thumbhole, 0.42f, 0.05f, 1.4f, GunMagazine.Box, true);

    /// <summary>A neutral look for a gun type this table does not know.</summary>
    public static GunLook Fallback { get; } = new(Rem700, Color.FromHex("#8C948E"));

    /// <summary>
    /// A new gun type needs its own arm here. Without one it does not fail but gets Fallback, a
    /// grey rifle in the Rem700 shape.
    /// </summary>
    public static GunLook For(GunType gunType) => gunType switch
    {
        GunType.Rem700 => new(Rem700, Color.FromHex("#B98A5E")),
        GunType.Rem700_Phantom => new(Rem700, Color.FromHex("#6F6A8F")),
        GunType.Rem700_Tiger => new(Rem700, Color.FromHex("#E0883A")),
        GunType.Win70 => new(Win70, Color.FromHex("#9C6B43")),
        GunType.Win70_Pixel => new(Win70, Color.FromHex("#7E9A6A")),
        GunType.Win70_Regal => new(Win70, Color.FromHex("#8E2F3A")),
        GunType.SVD => new(Svd, Color.FromHex("#A0744A")),
        GunType.SVD_Desert => new(Svd, Color.FromHex("#D2B48C")),
        GunType.SVD_Imperial => new(Svd, Color.FromHex("#C9A227")),
        GunType.MRAD => new(Mrad, Color.FromHex("#66716A")),
        GunType.MRAD_Blaze => new(Mrad, Color.FromHex("#D9582B")),
        GunType.MRAD_Viper => new(Mrad, Color.FromHex("#4E9A4A")),
        GunType.AXMC => new(Axmc, Color.FromHex("#59645E")),
        GunType.AXMC_Frost => new(Axmc, Color.FromHex("#A8D8F0")),
        GunType.AXMC_Neo => new(Axmc, Color.FromHex("#E04FA0")),
        GunType.M107 => new(M107, Color.FromHex("#6B6F62")),
        GunType.M107_Inferno => new(M107, Color.FromHex("#C8431F")),
        GunType.M107_Carnage => new(M107, Color.FromHex("#8A1C1C")),
        GunType.AWM => new(Awm, Color.FromHex("#6B7A4F")),
        GunType.AWM_Tech => new(Awm, Color.FromHex("#3A8FB7")),
        GunType.AWM_RoyalBlue => new(Awm, Color.FromHex("#2C4FA8")),
        _ => Fallback,
    };
}
