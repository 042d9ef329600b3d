namespace Trailshot.Engine.Rendering;

/// <summary>Something that draws a layer of the frame: a camera's 3D view or a UI canvas.</summary>
public interface IDrawPass
{
    /// <summary>Lower orders draw first (cameras by depth, then canvases by sorting order).</summary>
    int DrawOrder { get; }

    void Draw(IRenderer renderer);
}
