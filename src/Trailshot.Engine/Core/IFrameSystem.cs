namespace Trailshot.Engine.Core;

/// <summary>An engine service that runs at a fixed phase of every frame (input, tweens, drawing).</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void Run(Runtime runtime);
}
