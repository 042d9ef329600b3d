namespace Trailshot.Engine.Core;

/// <summary>The phases of one frame, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Between frames (scene loads happen here).</summary>
    Idle,

    /// <summary>Pointer and keys are read; input maps and the UI event system react.</summary>
    Input,

    /// <summary>First-frame hooks of new components, then every per-frame hook.</summary>
    PerFrame,

    /// <summary>Timed routines waiting for the next frame, seconds or a condition resume.</summary>
    Routines,

    /// <summary>Late per-frame hooks (cameras follow what moved).</summary>
    LatePerFrame,

    /// <summary>Tweens advance.</summary>
    Tweens,

    /// <summary>The frame is drawn.</summary>
    Render,

    /// <summary>Routines waiting for the end of the frame resume.</summary>
    EndOfFrame,

    /// <summary>Objects destroyed during the frame are torn down.</summary>
    Destroys,
}
