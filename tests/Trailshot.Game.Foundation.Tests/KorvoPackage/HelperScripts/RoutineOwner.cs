using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.HelperScripts;

/// <summary>A component to run routines on, with a hook that runs once in the update of a chosen frame.</summary>
public sealed class RoutineOwner : Component
{
    public long RunOnFrame { get; set; } = -1;

    public Action? OnThatFrame { get; set; }

    protected override void Update()
    {
        if (Time.FrameCount == RunOnFrame)
        {
            OnThatFrame?.Invoke();
        }
    }
}
