using Trailshot.Engine.Core;

namespace Scripts.Modules.Debug;

/// <summary>The debug service. Held by the service locator; the debug tools fill it.</summary>
public class DebugManager : Component
{
}
