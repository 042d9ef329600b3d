using System.Collections;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Routines;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.Animations;

/// <summary>
/// A headless game stepped in frames of a quarter second, so progress values are exact in binary;
/// one frame has run already, so a routine's first step sees a frame time of 0.25 s.
/// </summary>
public sealed class AnimationFixture : IDisposable
{
    public const float FrameTime = 0.25f;

    private readonly GameHost _game = new();

    public AnimationFixture()
    {
        Host.Runtime.MakeCurrent();
        Runner = new SceneObject("Runner").AddComponent<RoutineRunner>();
        Step();
    }

    /// <summary>Reaches 0.5 at the end of the progress: shows whether a routine snaps to its exact end value.</summary>
    public static AnimationCurve HalfCurve => new(new Keyframe(0f, 0f), new Keyframe(1f, 0.5f));

    public HeadlessHost Host => _game.Host;

    public RoutineRunner Runner { get; }

    public int Callbacks { get; private set; }

    public Action Callback => () => Callbacks++;

    public TimedRoutine Start(IEnumerator routine) => Runner.StartRoutine(routine);

    public void Step(int frames = 1) => Host.Step(frames, FrameTime);

    /// <summary>Stops game time from the next routine step on (the frame run here has no game time).</summary>
    public void Pause()
    {
        Host.Runtime.Time.TimeScale = 0f;
        Step();
    }

    public static Transform NewObject(string name = "Target") => new SceneObject(name).Transform;

    public void Dispose() => _game.Dispose();
}
