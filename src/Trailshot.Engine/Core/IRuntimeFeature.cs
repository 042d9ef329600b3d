namespace Trailshot.Engine.Core;

/// <summary>A per-runtime service created on first use through <see cref="Runtime.Feature{T}"/>.</summary>
public interface IRuntimeFeature<out TSelf>
    where TSelf : class
{
    static abstract TSelf Create(Runtime runtime);
}
