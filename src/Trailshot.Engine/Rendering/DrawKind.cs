/*
 * Tells apart the kinds of drawing a DrawRecord can hold.
 */
namespace Trailshot.Engine.Rendering;

public enum DrawKind
{
    Rectangle,
    Sprite,
    Text,
    Mesh,
}
