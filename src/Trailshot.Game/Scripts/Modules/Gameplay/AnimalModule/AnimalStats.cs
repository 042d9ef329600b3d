/*
 * Holds one animal's tuning in public mutable fields, where a number left out of the data keeps
 * its default. The get-only properties read those fields on each call, so a changed field shows at
 * once, and AnimalsSettings.Validate checks the ranges.
 */
using System.Text.Json.Serialization;
namespace Scripts.Modules.Gameplay.AnimalModule;

/// <summary>An animal's numbers: gait tuning, health, score base, precision distances and toughness.</summary>
public class AnimalStats
{
    public float walkSpeed = 1f;
    public float walkRotation = 90f;
    public float trotSpeed = 1f;
    public float trotRotation = 120f;
    public float runSpeed = 1f;
    public float runRotation = 160f;
    public int health = 100;
    public int scorePerKill = 100;
    public float heartMaxPrecisionDistance = 0.3f;
    public float brainMaxPrecisionDistance = 0.15f;
    /// <summary>
    /// A fraction, not a number out of 100: validation accepts 0 up to but not including 1, so 0.25
    /// passes and 25 is refused.
    /// </summary>
    public float toughnessPercentage;

    [JsonIgnore]
    public float WalkSpeed => walkSpeed;
    [JsonIgnore]
    public float WalkRotation => walkRotation;
    [JsonIgnore]
    public float TrotSpeed => trotSpeed;
    [JsonIgnore]
    public float TrotRotation => trotRotation;
    [JsonIgnore]
    public float RunSpeed => runSpeed;
    [JsonIgnore]
    public float RunRotation => runRotation;
    [JsonIgnore]
    public int Health => health;
    [JsonIgnore]
    public int ScorePerKill => scorePerKill;
    [JsonIgnore]
    public float HeartMaxPrecisionDistance => heartMaxPrecisionDistance;
    [JsonIgnore]
    public float BrainMaxPrecisionDistance => brainMaxPrecisionDistance;
    [JsonIgnore]
    public float ToughnessPercentage => toughnessPercentage;
}
