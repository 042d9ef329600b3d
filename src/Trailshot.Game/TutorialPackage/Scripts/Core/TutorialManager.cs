using Trailshot.Engine.Core;

namespace TutorialPackage.Scripts.Core;

/// <summary>The tutorial step runner. Held by the service locator; the tutorial subsystem fills it.</summary>
public class TutorialManager : Component
{
}
