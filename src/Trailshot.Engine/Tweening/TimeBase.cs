namespace Trailshot.Engine.Tweening;

/// <summary>Which clock a tween runs on.</summary>
public enum TimeBase
{
    /// <summary>Game time: slow motion slows it, a time scale of 0 stops it.</summary>
    Game,

    /// <summary>Real time: unaffected by the time scale (menus and overlays during a pause).</summary>
    Real,
}
