namespace Trailshot.Engine.Timing;

/// <summary>
/// The three time bases of a frame. Game time is the frame step times the time scale; real time is
/// the unscaled step; compensated time is the game step divided by the time scale (so it runs at
/// real speed during slow motion) and is 0 while the time scale is 0.
/// </summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;

    /// <summary>Game-time step of this frame, in seconds.</summary>
    public float GameDelta { get; private set; }

    /// <summary>Unscaled step of this frame, in seconds.</summary>
    public float RealDelta { get; private set; }

    /// <summary>Game step divided by the time scale; 0 while the scale is 0.</summary>
    /// <remarks>
    /// Fixed when the frame begins, with the scale that made its game step: a slow motion started
    /// mid-frame must not make this frame's compensated step jump.
    /// </remarks>
    public float CompensatedDelta { get; private set; }

    /// <summary>Game seconds since the runtime started, this frame included.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since the runtime started, this frame included.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Multiplier of game time; slow motion lowers it, a pause sets it to 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite value of 0 or more.");
    }

    /// <summary>Physics step in seconds; slow motion scales it together with the time scale.</summary>
    public float FixedDelta { get; set; } = 0.02f;

    /// <summary>Frames per second the host aims for; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Longest real step a single frame may take, so a stall does not teleport everything.</summary>
    public float MaximumDelta { get; set; } = 1f / 3f;

    internal void Advance(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f)
        {
            realDelta = 0f;
        }

        realDelta = MathF.Min(realDelta, MaximumDelta);
        RealDelta = realDelta;
        GameDelta = realDelta * _timeScale;
        CompensatedDelta = _timeScale > 0f ? GameDelta / _timeScale : 0f;
        RealTime += realDelta;
        GameTime += GameDelta;
        FrameCount++;
    }
}
