using Trailshot.Engine.Core;

namespace Scripts.Modules.Matchmaking;

/// <summary>Opens the matchmaking screen. Held by the service locator; the matchmaking subsystem fills it.</summary>
public class MatchmakingSpawner : Component
{
}
