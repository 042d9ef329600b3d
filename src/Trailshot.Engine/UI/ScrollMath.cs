namespace Trailshot.Engine.UI;

/// <summary>One axis of a scroll view: how far the content is out of bounds, its normalised position, and its motion.</summary>
internal static class ScrollMath
{
    /// <summary>
    /// The move that brings the content back inside the viewport (0 when it is inside). Content smaller
    /// than the viewport counts as viewport-sized about its pivot, so it rests at the end its pivot names.
    /// </summary>
    public static float Offset(float contentMin, float contentSize, float viewMin, float viewSize, float pivot)
    {
        if (contentSize < viewSize)
        {
            contentMin -= (viewSize - contentSize) * pivot;
            contentSize = viewSize;
        }

        const float Slack = 0.001f;
        if (contentMin > viewMin + Slack)
        {
            return viewMin - contentMin;
        }

        var gapAtMax = (viewMin + viewSize) - (contentMin + contentSize);
        return gapAtMax > Slack ? gapAtMax : 0f;
    }

    /// <summary>0 with the content's low edge (left, bottom) on the viewport's, 1 with its high edge (right, top) on the viewport's.</summary>
    public static float Normalized(float contentMin, float contentSize, float viewMin, float viewSize, float pivot)
    {
        var hidden = contentSize - viewSize;
        return hidden <= 0f ? pivot : (viewMin - contentMin) / hidden;
    }

    /// <summary>How far the content moves to reach <paramref name="normalized"/> (clamped to 0..1); 0 when it fits the viewport.</summary>
    public static float MoveTo(float normalized, float contentMin, float contentSize, float viewMin, float viewSize)
    {
        var hidden = contentSize - viewSize;
        return hidden <= 0f ? 0f : viewMin - (Math.Clamp(normalized, 0f, 1f) * hidden) - contentMin;
    }

    /// <summary>Of a pull <paramref name="overshoot"/> past an edge, the part shown: half at first, never more than half the viewport.</summary>
    public static float Resist(float overshoot, float viewSize) =>
        viewSize <= 0f ? 0f : 0.5f * overshoot * viewSize / (viewSize + MathF.Abs(overshoot));

    /// <summary>A critically damped spring towards <paramref name="target"/> that settles in about <paramref name="time"/> seconds.</summary>
    public static float Spring(float current, float target, ref float velocity, float time, float dt)
    {
        time = MathF.Max(0.0001f, time);
        var omega = 2f / time;
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        var next = target + ((change + temp) * decay);
        if ((target - current > 0f) == (next > target))
        {
            // Never overshoot the target.
            velocity = 0f;
            return target;
        }

        return next;
    }
}
