using Trailshot.Engine.Core;
using TutorialPackage.Scripts.Core;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>One of the overlay's helpers, driven by the tutorial manager.</summary>
public abstract class TutorialHelperBase : Component
{
    public TutorialManager? tutorialManager;

    public virtual void SetupHelper(TutorialManager manager) => tutorialManager = manager;
}
