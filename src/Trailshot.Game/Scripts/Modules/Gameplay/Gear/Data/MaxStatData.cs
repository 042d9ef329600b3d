/*
 * Holds the divisors for the gun, hunter and ammunition stat bars and checks that they can be
 * divided by. The lower-case fields carry the values; the read-only properties return them
 * directly, so a changed field shows at once. Validate is an iterator: nothing is checked until
 * the caller enumerates the result, and it yields one message for each bad field rather than
 * stopping at the first.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Scripts.Modules.Gameplay.Gear.Data;

/// <summary>The value at which each stat bar is full.</summary>
public class MaxStatData
{
    public float maxGunDamage;
    public float maxGunPenetration;
    public float maxGunMuzzleVelocity;
    public float maxGunMagnification;
    public float maxHunterScoreBonus;
    public float maxHunterZoomTime;
    public float maxHunterSlowMotion;
    public float maxAmmoDamage;
    public float maxAmmoScoreBonus;
    public float maxAmmoPenetration;

    /// <summary>
    /// Ignored in JSON because the field already holds this value; a second entry would only repeat
    /// it.
    /// </summary>
    [JsonIgnore]
    public float MaxGunDamage => maxGunDamage;

    [JsonIgnore]
    public float MaxGunPenetration => maxGunPenetration;

    [JsonIgnore]
    public float MaxGunMuzzleVelocity => maxGunMuzzleVelocity;

    [JsonIgnore]
    public float MaxGunMagnification => maxGunMagnification;

    [JsonIgnore]
    public float MaxHunterScoreBonus => maxHunterScoreBonus;

    [JsonIgnore]
    public float MaxHunterZoomTime => maxHunterZoomTime;

    [JsonIgnore]
    public float MaxHunterSlowMotion => maxHunterSlowMotion;

    [JsonIgnore]
    public float MaxAmmoDamage => maxAmmoDamage;

    [JsonIgnore]
    public float MaxAmmoScoreBonus => maxAmmoScoreBonus;

    [JsonIgnore]
    public float MaxAmmoPenetration => maxAmmoPenetration;

    /// <summary>A bar divides by these, so each must be above 0.</summary>
    public IEnumerable<string> Validate(string path)
    {
        (string Name, float Value)[] maxima =
        [
            (nameof(maxGunDamage), maxGunDamage),
            (nameof(maxGunPenetration), maxGunPenetration),
            (nameof(maxGunMuzzleVelocity), maxGunMuzzleVelocity),
            (nameof(maxGunMagnification), maxGunMagnification),
            (nameof(maxHunterScoreBonus), maxHunterScoreBonus),
            (nameof(maxHunterZoomTime), maxHunterZoomTime),
            (nameof(maxHunterSlowMotion), maxHunterSlowMotion),
            (nameof(maxAmmoDamage), maxAmmoDamage),
            (nameof(maxAmmoScoreBonus), maxAmmoScoreBonus),
            (nameof(maxAmmoPenetration), maxAmmoPenetration),
        ];
        foreach (var (name, value) in maxima)
        {
            // NaN > 0f is false, so the negated test catches NaN where value <= 0f would let it
            // through; positive infinity passes that test and needs its own. A field left at 0 is
            // reported, 0.5 is accepted.
            if (!(value > 0f) || float.IsInfinity(value))
            {
                yield return $"{path}.{name}: must be above 0 (a stat bar is divided by it), found {value.ToString(CultureInfo.InvariantCulture)}";
            }
        }
    }
}
