namespace Trailshot.Engine.Tweening;

/// <summary>How a Catmull-Rom path spaces its knots.</summary>
public enum PathKind
{
    /// <summary>Knots spaced by the square root of the distance: no cusps or loops on uneven spacing.</summary>
    Centripetal,

    /// <summary>Knots evenly spaced: the classic curve, which may overshoot where waypoints bunch up.</summary>
    Uniform,
}
