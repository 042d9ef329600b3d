namespace Trailshot.Engine.Rendering;

/// <summary>The renderer calls a frame is made of.</summary>
internal enum DrawCommandKind
{
    Rectangle,
    Sprite,
    Text,
    Begin3D,
    Mesh,
    End3D,
}
