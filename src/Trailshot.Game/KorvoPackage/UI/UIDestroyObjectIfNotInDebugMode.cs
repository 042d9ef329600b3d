using Trailshot.Engine.Core;

namespace Helpers.UI;

/// <summary>Marks a debug-only object: it removes itself as soon as it comes up in a release build.</summary>
public sealed class UIDestroyObjectIfNotInDebugMode : Component
{
#if DEBUG
    private const bool CompiledAsDebug = true;
#else
    private const bool CompiledAsDebug = false;
#endif

    protected override void Awake()
    {
        // Without engine services (bare tests, tools) fall back to how this assembly was compiled.
        var isDebugBuild = Runtime.Services?.BuildInfo.IsDebugBuild ?? CompiledAsDebug;
        if (!isDebugBuild)
        {
            Runtime.Destroy(SceneObject);
        }
    }
}
