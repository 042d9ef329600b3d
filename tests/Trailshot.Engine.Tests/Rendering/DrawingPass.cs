using Trailshot.Engine.Rendering;

namespace Trailshot.Engine.Tests.Rendering;

/// <summary>A pass that draws what it is given, at its order.</summary>
public sealed class DrawingPass(int order, Action<IRenderer> draw) : IDrawPass
{
    public int DrawOrder => order;

    public void Draw(IRenderer renderer) => draw(renderer);
}
