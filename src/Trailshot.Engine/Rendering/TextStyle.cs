namespace Trailshot.Engine.Rendering;

/// <summary>Size (pixels of line height) and colour of drawn text.</summary>
public readonly record struct TextStyle(float Size, Color Color);
