namespace Trailshot.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, so the loop only visits those that do work.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
}
