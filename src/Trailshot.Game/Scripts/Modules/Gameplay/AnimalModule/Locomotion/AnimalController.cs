using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.AnimalModule.Locomotion;

/// <summary>
/// Holds the gaits and the animal's state: which gait it moves in and whether it is in a terminal state
/// such as death. Gait index 0 stands still, 1.. pick a gait of the first speed set.
/// </summary>
public class AnimalController : Component
{
    public const int DeathStateId = 10;

    public List<AnimalSpeedSet> speedSets = [];

    /// <summary>The gait an animal sets off in before any waypoint chose one.</summary>
    public int startingSpeedIndex = 1;

    public AnimalAnimator Animator { get; set; } = new("DeathIndex");

    public int CurrentSpeedIndex { get; set; } = 1;

    public int ActiveStateId { get; private set; }

    public bool IsInDeathState => ActiveStateId == DeathStateId;

    /// <summary>The gait in use, or none when standing or when the index is outside the set.</summary>
    public AnimalSpeed? CurrentSpeed
    {
        get
        {
            if (speedSets.Count == 0 || CurrentSpeedIndex <= 0 || CurrentSpeedIndex > speedSets[0].speeds.Count)
            {
                return null;
            }

            return speedSets[0].speeds[CurrentSpeedIndex - 1];
        }
    }

    public void State_Activate(int stateId) => ActiveStateId = stateId;

    protected override void Awake() => CurrentSpeedIndex = startingSpeedIndex;
}
