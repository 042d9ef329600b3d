using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>The opponent's hand: replays a recorded human turn, or aims at random.</summary>
public class PlayerAICameraAimManager : Component
{
}
