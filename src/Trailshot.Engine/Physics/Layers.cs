namespace Trailshot.Engine.Physics;

/// <summary>Layers the engine itself gives a meaning to; masks are <c>1 &lt;&lt; layer</c> bits.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Left out of queries that are given no mask.</summary>
    public const int IgnoreRaycast = 2;

    public const int UI = 5;

    public const int Everything = -1;

    /// <summary>The mask of queries that are given none: every layer but <see cref="IgnoreRaycast"/>.</summary>
    public const int DefaultRaycastMask = ~(1 << IgnoreRaycast);

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
