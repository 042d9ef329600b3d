namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>The stats of one gun level, as the match uses them and the stat bars show them.</summary>
public class GunLevelData
{
    /// <summary>Kept with the content for whoever edits it; the rating shown is <see cref="Power"/>.</summary>
    public float power;
    public float damage;
    public float penetration;
    public float muzzleVelocity;
    public float magnification;

    public GunLevelData()
    {
    }

    public GunLevelData(float power, float damage, float penetration, float muzzleVelocity, float magnification)
    {
        this.power = power;
        this.damage = damage;
        this.penetration = penetration;
        this.muzzleVelocity = muzzleVelocity;
        this.magnification = magnification;
    }

    /// <summary>
    /// The rating on gun cards, a whole number held as a real. Summed in 32-bit reals in this order,
    /// so the content's ties land where they always did; ties go to the even neighbour.
    /// </summary>
    public float Power()
    {
        var sum = 2f * damage;
        sum += 1.8f * muzzleVelocity;
        sum += 1.2f * penetration;
        sum += 1.1f * magnification;
        return MathF.Round(sum, MidpointRounding.ToEven);
    }
}
