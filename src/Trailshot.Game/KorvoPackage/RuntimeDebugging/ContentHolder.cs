using Trailshot.Engine.Core;

namespace RuntimeDebug;

/// <summary>A page of the tuning panel: the container its rows are placed under.</summary>
public sealed class ContentHolder : Component
{
    public Transform? holder;
}
