using Systems.QuestMissions.QuestMissionsBehaviours;

namespace Trailshot.Game.Tests.QuestMissions.Support;

/// <summary>A tracker kind with a setting of its own, as a template edited outside the program carries one.</summary>
public sealed class SteppedTracker : QuestMissionBehaviourParent
{
    /// <summary>How much one counted event adds.</summary>
    public float step = 1f;

    public void Count() => UpdateAmount(step);
}
