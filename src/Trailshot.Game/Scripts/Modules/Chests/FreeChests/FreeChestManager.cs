using Scripts.General;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Chests.FreeChests;

/// <summary>The free-chest service. Its set-up has nothing to do; the chests subsystem adds the stacking.</summary>
public class FreeChestManager : Component, IInitializable
{
    public virtual void Initialize()
    {
    }
}
