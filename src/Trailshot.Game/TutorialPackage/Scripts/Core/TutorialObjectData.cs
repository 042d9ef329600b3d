using Trailshot.Engine.Core;

namespace TutorialPackage.Scripts.Core;

/// <summary>An object lifted onto the tutorial layer for one step, and the layer it had before.</summary>
public readonly record struct TutorialObjectData(SceneObject TutorialObject, int OldLayer);
