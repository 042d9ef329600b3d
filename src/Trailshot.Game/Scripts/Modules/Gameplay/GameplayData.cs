using System.Text.Json.Serialization;

namespace Scripts.Modules.Gameplay;

/// <summary>The match's tuning asset.</summary>
public class GameplayData
{
    /// <summary>The base depth a bullet goes into an animal, in world units.</summary>
    public float defaultPenetrationDistance = 1f;

    /// <summary>Kept with the content; nothing reads it.</summary>
    public float defaultBulletMoveDistanceBeforeDropOff;

    /// <summary>Kept with the content; nothing reads it.</summary>
    public float defaultDropOffForce;

    [JsonIgnore]
    public float DefaultPenetrationDistance => defaultPenetrationDistance;

    [JsonIgnore]
    public float DefaultBulletMoveDistanceBeforeDropOff => defaultBulletMoveDistanceBeforeDropOff;

    [JsonIgnore]
    public float DefaultDropOffForce => defaultDropOffForce;
}
