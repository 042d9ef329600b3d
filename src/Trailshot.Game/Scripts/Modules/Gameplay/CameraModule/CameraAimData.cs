using System.Numerics;
using System.Text.Json.Serialization;
using Scripts.Modules.Gameplay.AnimalModule;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>Tuning of the aim: the scope's timings, where the scope sits by the finger, what the aim ray hits and the hit's slow motion.</summary>
public class CameraAimData
{
    /// <summary>Kept with the content; the time limit is the hunter's zoom time.</summary>
    public float aimMaxDuration = 10f;

    /// <summary>Seconds of each zoom animation.</summary>
    public float aimAnimationDuration = 0.25f;

    /// <summary>Seconds of the camera's move to the scope; the scope comes up this long after the press.</summary>
    public float animateToBodyDuration = 0.35f;

    /// <summary>Aim-canvas units added to the scope's position on the player's turns.</summary>
    public Vector2 aimViewPositionOffset;

    public int hittableLayerMask = HitLayers.Mask(HitLayers.Animal) | HitLayers.Mask(HitLayers.Ground) | HitLayers.Mask(HitLayers.TerrainObstacle);
    public float hitSlowMotionDurationOnKill = 1.6f;
    public float hitSlowMotionExtraTimeAfterKill = 0.8f;
    public float hitSlowMotionDurationDidntKill = 0.9f;
    public float hitSlowMotionExtraTimeAfterDidntKill = 0.3f;

    [JsonIgnore]
    public float AimMaxDuration => aimMaxDuration;

    [JsonIgnore]
    public float AimAnimationDuration => aimAnimationDuration;

    [JsonIgnore]
    public float AnimateToBodyDuration => animateToBodyDuration;

    [JsonIgnore]
    public Vector2 AimViewPositionOffset => aimViewPositionOffset;

    [JsonIgnore]
    public int HittableLayerMask => hittableLayerMask;

    [JsonIgnore]
    public float HitSlowMotionDurationOnKill => hitSlowMotionDurationOnKill;

    [JsonIgnore]
    public float HitSlowMotionExtraTimeAfterKill => hitSlowMotionExtraTimeAfterKill;

    [JsonIgnore]
    public float HitSlowMotionDurationDidntKill => hitSlowMotionDurationDidntKill;

    [JsonIgnore]
    public float HitSlowMotionExtraTimeAfterDidntKill => hitSlowMotionExtraTimeAfterDidntKill;
}
