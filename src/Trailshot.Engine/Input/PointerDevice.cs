using System.Numerics;
using Trailshot.Engine.Core;

namespace Trailshot.Engine.Input;

/// <summary>
/// The pointer as the game sees it, sampled once per frame in the input phase. Positions are given
/// both in drawing space (y down) and in screen space (pixels from the bottom-left, y up).
/// A click that came and went between two samples is played out as a press on one frame and its
/// release on the next, so the UI and the input maps each hear it once.
/// </summary>
public sealed class PointerDevice : IFrameSystem, IRuntimeFeature<PointerDevice>
{
    private bool _wasDown;
    private int _owedChanges;

    public PointerDevice(IPointerSource source) => Source = source;

    /// <summary>Replace with the platform's pointer; a new runtime starts with one driven by code.</summary>
    public IPointerSource Source { get; set; }

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Pixels from the top-left corner, y down.</summary>
    public Vector2 DrawPosition { get; private set; }

    /// <summary>Pixels from the bottom-left corner, y up.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>Movement since the last frame, in screen space (y up).</summary>
    public Vector2 Delta { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Wheel notches turned since the last frame: y above 0 towards the top, x above 0 towards the right.</summary>
    public Vector2 Wheel { get; private set; }

    public bool PressedThisFrame { get; private set; }

    public bool ReleasedThisFrame { get; private set; }

    public static PointerDevice Create(Runtime runtime) => new(new ManualPointerSource());

    public void Run(Runtime runtime)
    {
        var height = runtime.Renderer.ScreenSize.Y;
        var draw = Source.Position;
        var screen = new Vector2(draw.X, height - draw.Y);
        Delta = runtime.Time.FrameCount <= 1 ? Vector2.Zero : screen - ScreenPosition;
        DrawPosition = draw;
        ScreenPosition = screen;
        Wheel = Source.TakeWheel();
        _owedChanges += Source.TakeUnseenChanges();
        if (_owedChanges > 0)
        {
            IsDown = !_wasDown;
            _owedChanges--;
        }
        else
        {
            IsDown = Source.IsDown;
        }

        PressedThisFrame = IsDown && !_wasDown;
        ReleasedThisFrame = !IsDown && _wasDown;
        _wasDown = IsDown;
    }
}
