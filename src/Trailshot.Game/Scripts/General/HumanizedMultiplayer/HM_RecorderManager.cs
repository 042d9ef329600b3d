using Trailshot.Engine.Core;

namespace HumanizedMultiplayer;

/// <summary>Records the human player's turns: the scope's position every aiming frame and every shot.</summary>
public class HM_RecorderManager : Component
{
}
