using System.Text.Json.Serialization;

namespace Scripts.Modules.Gameplay.BulletModule;

/// <summary>
/// The bullet of one ammunition type. The flying bullet's template is the match's to add; the gear
/// catalogue holds the stats.
/// </summary>
public class BulletData
{
    public BulletStats bulletStats = new();
    public BulletType bulletType;

    [JsonIgnore]
    public BulletStats BulletStats => bulletStats;

    [JsonIgnore]
    public BulletType BulletType => bulletType;
}
