namespace Trailshot.Engine.Core;

/// <summary>The lifecycle hooks of a component, named for error reports.</summary>
internal enum Hook
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
}
