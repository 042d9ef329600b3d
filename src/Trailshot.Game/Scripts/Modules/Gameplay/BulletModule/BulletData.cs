using System.Text.Json.Serialization;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.BulletModule;

/// <summary>
/// The bullet of one ammunition type. The flying bullet's template is the match's to add; the gear
/// catalogue holds the stats.
/// </summary>
public class BulletData
{
    /// <summary>The flying bullet a shot copies; the shots of a type without one fly the match's default bullet.</summary>
    [JsonIgnore]
    public Template<BulletBehaviour>? bulletPrefab;

    public BulletStats bulletStats = new();
    public BulletType bulletType;

    [JsonIgnore]
    public Template<BulletBehaviour>? BulletPrefab => bulletPrefab;

    [JsonIgnore]
    public BulletStats BulletStats => bulletStats;

    [JsonIgnore]
    public BulletType BulletType => bulletType;
}
