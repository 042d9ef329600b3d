using Trailshot.Engine.Core;

namespace Systems.QuestMissions;

/// <summary>The quest service. Held by the service locator; the quests subsystem fills it.</summary>
public class QuestMissionsManager : Component
{
}
