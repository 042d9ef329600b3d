using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.HunterModule;

/// <summary>A gun's model; the first-person arms hang on it.</summary>
public class GunModel : Component
{
    public SceneObject? armsContainer;

    public SceneObject? ArmsContainer => armsContainer;
}
