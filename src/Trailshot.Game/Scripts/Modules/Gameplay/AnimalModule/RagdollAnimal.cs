using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.AnimalModule;

/// <summary>Marks the body a dead animal leaves behind, so the next turn can clear it away.</summary>
public class RagdollAnimal : Component
{
}
