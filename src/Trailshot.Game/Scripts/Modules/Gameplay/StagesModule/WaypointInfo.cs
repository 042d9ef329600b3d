using System.Numerics;
using System.Text.Json.Serialization;

namespace Scripts.Modules.Gameplay.StagesModule;

/// <summary>One point of a round's path, relative to the path object, and the gait used to reach it.</summary>
public class WaypointInfo
{
    public Vector3 waypointPosition;
    public LocomotionTypes locomotionType;

    public WaypointInfo()
    {
    }

    public WaypointInfo(Vector3 waypointPosition, LocomotionTypes locomotionType)
    {
        this.waypointPosition = waypointPosition;
        this.locomotionType = locomotionType;
    }

    [JsonIgnore]
    public Vector3 WaypointPosition => waypointPosition;

    [JsonIgnore]
    public LocomotionTypes LocomotionType => locomotionType;
}
