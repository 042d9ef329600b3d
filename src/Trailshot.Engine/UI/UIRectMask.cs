using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>Clips the element's children to its rectangle, for drawing and for the pointer.</summary>
public sealed class UIRectMask : Component
{
}
