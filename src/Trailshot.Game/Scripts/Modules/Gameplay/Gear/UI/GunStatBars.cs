/*
 * Groups four optional stat bars so that gun views can fill, preview and animate them together. It
 * holds only references, so views build it anew whenever they need it, and a missing bar is
 * skipped. Show sets the values first; Preview then adds the gain of the next level, which Animate
 * plays or StopPreview removes.
 */
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;

namespace Scripts.Modules.Gameplay.Gear.UI;

/// <summary>The four stat bars of a gun, which every gun view fills the same way.</summary>
public readonly record struct GunStatBars(StatBar? Damage, StatBar? Magnification, StatBar? MuzzleVelocity, StatBar? Penetration)
{
    public const string DamageName = "Damage";
    public const string MagnificationName = "Magnification";
    public const string MuzzleVelocityName = "Muzzle Velocity";
    public const string PenetrationName = "Penetration";

    public void Show(GunLevelData level, MaxStatData? max)
    {
        // Without catalogue maximums, 0 is passed as the maximum.
        Damage?.Initialize(DamageName, level.damage, max?.maxGunDamage ?? 0f);
        Magnification?.Initialize(MagnificationName, level.magnification, max?.maxGunMagnification ?? 0f);
        MuzzleVelocity?.Initialize(MuzzleVelocityName, level.muzzleVelocity, max?.maxGunMuzzleVelocity ?? 0f);
        Penetration?.Initialize(PenetrationName, level.penetration, max?.maxGunPenetration ?? 0f);
    }

    /// <summary>Previews what the next level adds to each stat.</summary>
    public void Preview(GunLevelData current, GunLevelData next)
    {
        // The bar receives the difference, not the new value: damage going from 40 to 46 passes 6,
        // and an unchanged stat passes 0.
        Damage?.SetUpgrade(next.damage - current.damage);
        Magnification?.SetUpgrade(next.magnification - current.magnification);
        MuzzleVelocity?.SetUpgrade(next.muzzleVelocity - current.muzzleVelocity);
        Penetration?.SetUpgrade(next.penetration - current.penetration);
    }

    public void StopPreview()
    {
        Damage?.StopUpgradeView();
        Magnification?.StopUpgradeView();
        MuzzleVelocity?.StopUpgradeView();
        Penetration?.StopUpgradeView();
    }

    public void Animate()
    {
        Damage?.DoUpgradeAnimation();
        Magnification?.DoUpgradeAnimation();
        MuzzleVelocity?.DoUpgradeAnimation();
        Penetration?.DoUpgradeAnimation();
    }
}
