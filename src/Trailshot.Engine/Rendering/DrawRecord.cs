namespace Trailshot.Engine.Rendering;

/// <summary>One thing the headless renderer was asked to draw. <see cref="Name"/> is the text, sprite or mesh name.</summary>
public readonly record struct DrawRecord(DrawKind Kind, string Name, ScreenRect Rect, Color Color);
