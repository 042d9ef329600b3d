using System.Text.Json.Serialization;

namespace Scripts.Modules.Gameplay.SlowMotionModule;

/// <summary>Kept with the content; the time scales in play come from the three effects' own settings.</summary>
public class SlowMotionData
{
    public float aimSlowMotion;
    public float shotSlowMotion;
    public float hitSlowMotion;

    [JsonIgnore]
    public float AimSlowMotionTimeScale => aimSlowMotion;

    [JsonIgnore]
    public float ShotSlowMotionTimeScale => shotSlowMotion;

    [JsonIgnore]
    public float HitSlowMotion => hitSlowMotion;
}
