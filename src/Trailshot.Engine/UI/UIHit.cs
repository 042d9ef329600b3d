namespace Trailshot.Engine.UI;

/// <summary>A graphic under the pointer, with the canvas it belongs to.</summary>
public readonly record struct UIHit(UIGraphic Graphic, Canvas Canvas);
