using Trailshot.Engine.Core;
using TutorialPackage.Scripts.Core;

namespace Scripts.Modules.TutorialModule;

/// <summary>Holds the first gameplay tutorial. Held by the service locator; the tutorial subsystem adds starting it.</summary>
public class TutorialSpawner : Component
{
    /// <summary>The tutorial a new player plays before the main menu is shown.</summary>
    public TutorialData? firstGameplayTutorialData;

    public TutorialData? FirstGameplayTutorialData => firstGameplayTutorialData;
}
