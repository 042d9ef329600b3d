/*
 * Assembles a gun from scaled cubes and cylinders under the root it is given and returns the
 * GunModel component it adds there. Template wraps Build for one gun type, and Build takes the
 * proportions and the furniture colour from the GunLook. Receiver, barrel and stock share out
 * Length along Z, and the other pieces are placed around them. Apart from the barrel and its
 * muzzle brake, widths and heights do not depend on Length, so changing it stretches the gun
 * without thickening the rest.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Art;
using Scripts.Modules.Gameplay.HunterModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay.CharacterModule;

/// <summary>
/// A 3D gun from the same silhouette numbers the gear pictures use, so the rifle in the hunter's hands
/// is the one on its card. The gun points along +Z; lengths are fractions of <see cref="Length"/>.
/// </summary>
public static class GunModelBuilder
{
    /// <summary>A rifle's length from butt to muzzle, in world units.</summary>
    public const float Length = 1.15f;

    private static readonly Color Metal = Color.FromHex("#3A3D40");
    private static readonly Color Glass = Color.FromHex("#6FA8C8");
    private static readonly Color Sleeve = Color.FromHex("#4E5A3A");

    /// <summary>
    /// The look is fetched inside the lambda, so it is looked up when the build runs, not when the
    /// template is made.
    /// </summary>
    public static Template<GunModel> Template(GunType gunType) => new(gunType.ToString(), root => Build(root, GunLooks.For(gunType)));

    public static GunModel Build(SceneObject root, GunLook look)
    {
        var s = look.Shape;
        var wood = look.Furniture;
        var receiverLength = Length * 0.22f;
        var barrelLength = Length * s.BarrelLength;
        var barrel = Length * s.BarrelThickness * 0.5f;
        // The stock takes what is left, so the three add up to Length: a BarrelLength of 0.5 gives
        // 0.253, 0.575 and 0.322. At 0.78 or more nothing is left and the stock's length turns
        // zero or negative.
        var stockLength = Length - receiverLength - barrelLength;
        var t = root.Transform;

        // Receiver at the origin, barrel forward, stock back.
        ModelPart.Add(t, "Receiver", Primitives.Cube, Vector3.Zero, new Vector3(0.05f, 0.06f, receiverLength), Metal);
        // A cylinder's length is its Y scale, so a quarter turn about X lays it along Z. Its
        // centre is half a barrel ahead of the receiver's front face, so the two meet end to end.
        ModelPart.Add(t, "Barrel", Primitives.Cylinder, new Vector3(0, 0.01f, (receiverLength / 2f) + (barrelLength / 2f)), new Vector3(barrel, barrelLength, barrel), Metal, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        ModelPart.Add(t, "Forend", Primitives.Cube, new Vector3(0, -0.02f, (receiverLength / 2f) + (barrelLength * 0.25f)), new Vector3(0.055f, 0.05f, barrelLength * 0.5f), wood);
        if (s.MuzzleBrake)
        {
            // Centred on the muzzle, so half of its 0.06 reaches past Length.
            ModelPart.Add(t, "MuzzleBrake", Primitives.Cube, new Vector3(0, 0.01f, (receiverLength / 2f) + barrelLength), new Vector3(barrel * 1.8f, barrel * 1.8f, 0.06f), Metal);
        }

        var scope = s.ScopeSize;
        ModelPart.Add(t, "Scope", Primitives.Cylinder, new Vector3(0, 0.075f, 0.02f), new Vector3(0.035f * scope, receiverLength * 1.5f * scope, 0.035f * scope), Metal, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        // The 0.75 is half the tube's 1.5, which puts the lens on the tube's front end; the two
        // factors must change together.
        ModelPart.Add(t, "ScopeLens", Primitives.Cylinder, new Vector3(0, 0.075f, 0.02f + (receiverLength * 0.75f * scope)), new Vector3(0.05f * scope, 0.03f, 0.05f * scope), Glass, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));

        // The middle of the stock, about -0.29 with the 0.322 stock above. The cases place their
        // pieces from it, and the butt end is half a stockLength further back.
        var stockBack = -(receiverLength / 2f) - (stockLength / 2f);
        switch (s.Stock)
        {
            case GunStock.Sporter:
                ModelPart.Add(t, "Stock", Primitives.Cube, new Vector3(0, -0.035f, stockBack), new Vector3(0.045f, 0.08f, stockLength), wood, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.08f));
                break;
            case GunStock.Thumbhole:
                ModelPart.Add(t, "StockTop", Primitives.Cube, new Vector3(0, 0f, stockBack), new Vector3(0.045f, 0.03f, stockLength), wood);
                // Shifted back by 0.15 of the stock and 0.7 long, it ends level with the top bar
                // and leaves the front 0.3 open. The hole between the bars is 0.0475 high.
                ModelPart.Add(t, "StockBottom", Primitives.Cube, new Vector3(0, -0.08f, stockBack - (stockLength * 0.15f)), new Vector3(0.045f, 0.035f, stockLength * 0.7f), wood);
                ModelPart.Add(t, "Butt", Primitives.Cube, new Vector3(0, -0.04f, stockBack - (stockLength * 0.45f)), new Vector3(0.045f, 0.11f, stockLength * 0.1f), wood);
                break;
            case GunStock.Skeleton:
                ModelPart.Add(t, "StrutTop", Primitives.Cube, new Vector3(0, 0.005f, stockBack), new Vector3(0.02f, 0.02f, stockLength), Metal);
                ModelPart.Add(t, "StrutBottom", Primitives.Cube, new Vector3(0, -0.06f, stockBack), new Vector3(0.02f, 0.02f, stockLength * 0.9f), Metal);
                ModelPart.Add(t, "Butt", Primitives.Cube, new Vector3(0, -0.03f, stockBack - (stockLength * 0.48f)), new Vector3(0.045f, 0.12f, 0.04f), wood);
                ModelPart.Add(t, "Cheek", Primitives.Cube, new Vector3(0, 0.025f, stockBack - (stockLength * 0.2f)), new Vector3(0.04f, 0.025f, stockLength * 0.35f), wood);
                break;
            case GunStock.Heavy:
                ModelPart.Add(t, "Stock", Primitives.Cube, new Vector3(0, -0.03f, stockBack), new Vector3(0.06f, 0.11f, stockLength), wood);
                // Starts where the stock ends, so this gun is 0.04 longer than Length.
                ModelPart.Add(t, "RecoilPad", Primitives.Cube, new Vector3(0, -0.03f, stockBack - (stockLength / 2f) - 0.02f), new Vector3(0.065f, 0.12f, 0.04f), Color.FromHex("#202020"));
                break;
        }

        ModelPart.Add(t, "Grip", Primitives.Cube, new Vector3(0, -0.07f, -(receiverLength / 2f) - 0.02f), new Vector3(0.035f, 0.09f, 0.035f), s.Stock == GunStock.Sporter ? wood : Metal, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f));
        var magazine = s.Magazine switch
        {
            GunMagazine.Internal => new Vector3(0.04f, 0.015f, receiverLength * 0.5f),
            GunMagazine.Box => new Vector3(0.035f, 0.07f, 0.06f),
            GunMagazine.Curved => new Vector3(0.03f, 0.12f, 0.05f),
            _ => new Vector3(0.045f, 0.12f, 0.08f),
        };
        // The receiver's underside is at -0.03, so going down by half the magazine's height hangs
        // it from there: a Box of 0.07 is centred at -0.065.
        ModelPart.Add(t, "Magazine", Primitives.Cube, new Vector3(0, -0.03f - (magazine.Y / 2f), 0.02f), magazine, Metal, s.Magazine == GunMagazine.Curved ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f) : null);

        var gun = root.AddComponent<GunModel>();
        // The arms hang from the gun's root and move with it, but under an object of their own, so
        // armsContainer reaches them without touching the gun's pieces.
        var arms = new SceneObject("FirstPersonArms", t);
        ModelPart.Add(arms.Transform, "RightArm", Primitives.Cube, new Vector3(0.08f, -0.1f, -0.2f), new Vector3(0.08f, 0.08f, 0.4f), Sleeve);
        ModelPart.Add(arms.Transform, "LeftArm", Primitives.Cube, new Vector3(-0.06f, -0.08f, 0.2f), new Vector3(0.08f, 0.08f, 0.4f), Sleeve, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f));
        gun.armsContainer = arms;
        return gun;
    }
}
