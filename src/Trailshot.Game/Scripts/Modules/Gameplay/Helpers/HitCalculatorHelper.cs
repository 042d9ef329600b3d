using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.ScoreModule;

namespace Scripts.Modules.Gameplay.Helpers;

/// <summary>
/// Turns a bullet's hit into numbers: precision for the score and for the damage, the damage itself,
/// the class of the shot and how deep the bullet goes. All 32-bit reals, as the content was tuned with.
/// </summary>
public static class HitCalculatorHelper
{
    private const float ScoreMinPercentage = 10f;
    private const float ScoreMaxPercentage = 100f;
    private const float DamageMinPercentage = 49f;
    private const float DamageMaxPercentage = 99f;

    /// <summary>A body hit outside both organ zones.</summary>
    private const float BodyHitDamageMultiplier = 0.5f;

    /// <summary>Penetration depth when no match is running to say otherwise.</summary>
    private const float FallbackPenetrationDistance = 1f;

    public static float GetPrecisionMultiplierForScore(AnimalStats animalStats, float distanceToBrain, float distanceToHeart, bool isHeart, bool isBrain, bool isYellow)
    {
        if ((distanceToHeart == 0f || distanceToBrain == 0f) && (isHeart || isBrain))
        {
            return 1f;
        }

        // The organ whose zone was hit; a plain body hit is measured from the brain.
        var useHeart = !isBrain && (isHeart || isYellow);
        return useHeart
            ? GetPrecisionMultiplierForScore(distanceToHeart, animalStats.heartMaxPrecisionDistance)
            : GetPrecisionMultiplierForScore(distanceToBrain, animalStats.brainMaxPrecisionDistance);
    }

    public static float GetPrecisionMultiplierForDamage(AnimalStats animalStats, float distanceToCriticalPart, bool isHeart, bool isBrain)
    {
        if (distanceToCriticalPart == 0f && (isHeart || isBrain))
        {
            return 1f;
        }

        if (!isBrain && !isHeart)
        {
            return BodyHitDamageMultiplier;
        }

        var max = isBrain ? animalStats.brainMaxPrecisionDistance : animalStats.heartMaxPrecisionDistance;
        return GetPrecisionMultiplierForDamage(distanceToCriticalPart, max);
    }

    /// <summary>
    /// The damage of the side whose turn it is; <paramref name="bulletStats"/> is not read, so the
    /// opponent's turns deal the opponent's damage whatever bullet is passed.
    /// </summary>
    public static int GetDamageDealt(BulletStats bulletStats, float precisionMultiplier)
    {
        var side = GameplaySceneManager.Instance?.PlayingPlayerStats;
        var extraDamage = side?.GetExtraDamage() ?? 0f;
        return (int)MathF.Round(extraDamage * precisionMultiplier, MidpointRounding.ToEven);
    }

    public static ScoreShotType GetScoreShotType(float precisionOfShot, float hpOfAnimal, int shotNumber, int numberOfShotsOnTheAnimal, bool hitBrain, bool hitHeart)
    {
        if (hpOfAnimal <= 0f && numberOfShotsOnTheAnimal <= 0)
        {
            return hitBrain || hitHeart ? ScoreShotType.Perfect : ScoreShotType.OneShot;
        }

        var percent = 100f * precisionOfShot;
        if (percent >= 70f)
        {
            return ScoreShotType.Nice;
        }

        return percent >= 50f ? ScoreShotType.Great : ScoreShotType.Good;
    }

    public static float GetPenetrationDistance(AnimalStats animalStats, float gearPenetrationPercentage)
    {
        var locator = GameplaySceneManager.Instance;
        var d = locator is not null && locator.GameplayData is { } data ? data.DefaultPenetrationDistance : FallbackPenetrationDistance;
        return (d * gearPenetrationPercentage) + (d - (d * animalStats.toughnessPercentage));
    }

    public static float GetPrecisionMultiplierForScore(float distanceToCriticalPart, float maxDistanceToCriticalPart) =>
        GetPrecisionMultiplier(distanceToCriticalPart, maxDistanceToCriticalPart, ScoreMinPercentage, ScoreMaxPercentage);

    public static float GetPrecisionMultiplierForDamage(float distanceToCriticalPart, float maxDistanceToCriticalPart) =>
        GetPrecisionMultiplier(distanceToCriticalPart, maxDistanceToCriticalPart, DamageMinPercentage, DamageMaxPercentage);

    /// <summary>Falls linearly from the organ's centre to its maximum distance and stays at the minimum beyond.</summary>
    public static float GetPrecisionMultiplier(float distanceToCriticalPart, float maxDistanceToCriticalPart, float minPrecisionPercentage, float maxPrecisionPercentage)
    {
        var r = MathF.Min(distanceToCriticalPart / maxDistanceToCriticalPart, 1f);

        // A zero maximum distance would give 0/0; such a zone has no ramp, only its minimum.
        if (float.IsNaN(r))
        {
            r = 1f;
        }

        var percentage = minPrecisionPercentage + ((maxPrecisionPercentage - minPrecisionPercentage) * (1f - r));
        return System.Math.Clamp(percentage, 0f, 100f) / 100f;
    }
}
