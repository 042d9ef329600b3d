using System.Numerics;
using System.Text.Json.Serialization;

namespace Scripts.Modules.Gameplay.StagesModule;

/// <summary>Where a round's animal walks and where the hunter stands, relative to the path object.</summary>
public class RoundPathInfo
{
    public List<WaypointInfo> waypoints = [];
    public Vector3 animalStartPosition;
    public Vector3 hunterPosition;

    /// <summary>An animal that arrives at this waypoint has escaped.</summary>
    public int finishRoundWaypointIndex;

    [JsonIgnore]
    public List<WaypointInfo> Waypoints => waypoints;

    [JsonIgnore]
    public Vector3 AnimalStartPosition => animalStartPosition;

    [JsonIgnore]
    public Vector3 HunterPosition => hunterPosition;

    [JsonIgnore]
    public int FinishRoundWaypointIndex => finishRoundWaypointIndex;

    public void SetAnimalStartPosition(Vector3 position) => animalStartPosition = position;

    public void SetHunterPosition(Vector3 position) => hunterPosition = position;

    public void SetFinishRoundWaypointIndex(int index) => finishRoundWaypointIndex = index;
}
