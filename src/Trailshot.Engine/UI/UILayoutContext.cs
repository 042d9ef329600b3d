using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.UI;

/// <summary>What a layout pass offers the elements it measures: the renderer's text metrics and the canvas scale.</summary>
public readonly record struct UILayoutContext(IRenderer Renderer, float ScaleFactor);
