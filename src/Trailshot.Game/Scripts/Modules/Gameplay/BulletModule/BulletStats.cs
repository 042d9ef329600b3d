using System.Text.Json.Serialization;

namespace Scripts.Modules.Gameplay.BulletModule;

/// <summary>What one ammunition type adds to a shot, and its magazine.</summary>
public class BulletStats
{
    /// <summary>Percent points added to the gun's penetration.</summary>
    public float penetration;

    /// <summary>Added to the gun's damage.</summary>
    public int damage;

    /// <summary>Percent points of score bonus.</summary>
    public float scoreBonus;

    /// <summary>The magazine: shots per turn.</summary>
    public int ammo;

    public BulletStats()
    {
    }

    public BulletStats(int damage, float penetration, float scoreBonus, int ammo)
    {
        this.damage = damage;
        this.penetration = penetration;
        this.scoreBonus = scoreBonus;
        this.ammo = ammo;
    }

    [JsonIgnore]
    public float Penetration => penetration;

    [JsonIgnore]
    public int Damage => damage;

    [JsonIgnore]
    public float ScoreBonus => scoreBonus;

    [JsonIgnore]
    public int Ammo => ammo;
}
