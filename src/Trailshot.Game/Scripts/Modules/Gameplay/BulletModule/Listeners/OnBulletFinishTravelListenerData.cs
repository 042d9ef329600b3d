/*
 * Carries the outcome of one bullet's flight to the listeners of OnBulletFinishTravelListener. The
 * constructor copies its arguments into properties with private setters and derives or checks
 * nothing, so whoever resolves the shot must work out each value beforehand. Flags and vectors are
 * independent here: a head hit without an animal hit would be accepted as given.
 */
namespace Scripts.Modules.Gameplay.BulletModule.Listeners;

using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Utils.ObserverModule;

/// <summary>
/// The result of one bullet, read by every match component after a shot. Complete when made: a
/// result is never changed afterwards.
/// </summary>
public class OnBulletFinishTravelListenerData : IListenerData
{
    /// <summary>
    /// Neighbouring parameters share types (three bools, two floats, then four vectors in a row),
    /// so two swapped positional arguments still compile and end up in each other's property.
    /// </summary>
    public OnBulletFinishTravelListenerData(
        bool hasHitAnimal,
        int damageDealt,
        ScoreShotType scoreShotType,
        bool hasHitHead,
        bool hasHitHeart,
        bool hasHitBrain,
        AnimationFrameData? animationFrameOnHit,
        float scoreMultiplierByPrecision,
        float damageMultiplierByPrecision,
        Vector3 hitPoint,
        Vector3 hitPointInAnimalLocalPosition,
        Vector3 bulletDirection,
        Vector3 shotPreviousHitPositionLocalAnimal,
        bool isPreviousShotCloseToHead,
        Vector3 shotLocalDirection,
        Vector3 previousShotLocalDirection)
    {
        ScoreMultiplierByPrecision = scoreMultiplierByPrecision;
        DamageMultiplierByPrecision = damageMultiplierByPrecision;
        HitPoint = hitPoint;
        HasHitAnimal = hasHitAnimal;
        DamageDealt = damageDealt;
        ScoreShotType = scoreShotType;
        HitPointInAnimalLocalPosition = hitPointInAnimalLocalPosition;
        HasHitHead = hasHitHead;
        BulletDirection = bulletDirection;
        HasHitHeart = hasHitHeart;
        HasHitBrain = hasHitBrain;
        ShotPreviousHitPositionLocalAnimal = shotPreviousHitPositionLocalAnimal;
        AnimationFrameOnHit = animationFrameOnHit;
        IsPreviousShotCloseToHead = isPreviousShotCloseToHead;
        ShotLocalDirection = shotLocalDirection;
        PreviousShotLocalDirection = previousShotLocalDirection;
    }

    /// <summary>Precision for scoring, 0.10 to 1; 0 when the animal was not touched.</summary>
    public float ScoreMultiplierByPrecision { get; private set; }

    /// <summary>
    /// Kept apart from the scoring precision, and not applied to DamageDealt here: both are stored
    /// exactly as passed.
    /// </summary>
    public float DamageMultiplierByPrecision { get; private set; }

    /// <summary>Where the bullet entered; zero after the ground, (1, 1, 1) after flying past.</summary>
    public Vector3 HitPoint { get; private set; }

    /// <summary>
    /// Tells a hit from a miss where HitPoint cannot: flying past leaves (1, 1, 1) there, which
    /// looks like a real position.
    /// </summary>
    public bool HasHitAnimal { get; private set; }

    public int DamageDealt { get; private set; }

    public ScoreShotType ScoreShotType { get; private set; }

    /// <summary>
    /// Not computed from HitPoint, so the two agree only when the maker took both from the same
    /// hit.
    /// </summary>
    public Vector3 HitPointInAnimalLocalPosition { get; private set; }

    public bool HasHitHead { get; private set; }

    public Vector3 BulletDirection { get; private set; }

    public bool HasHitHeart { get; private set; }

    public bool HasHitBrain { get; private set; }

    public Vector3 ShotPreviousHitPositionLocalAnimal { get; private set; }

    /// <summary>The animal's pose when the flight ended; absent after flying past.</summary>
    public AnimationFrameData? AnimationFrameOnHit { get; private set; }

    /// <summary>
    /// Stored as the maker judged it; nothing here recalculates it from
    /// ShotPreviousHitPositionLocalAnimal.
    /// </summary>
    public bool IsPreviousShotCloseToHead { get; private set; }

    public Vector3 ShotLocalDirection { get; private set; }

    public Vector3 PreviousShotLocalDirection { get; private set; }
}
