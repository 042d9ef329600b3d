namespace Trailshot.Engine.Input.Actions;

/// <summary>The parts of the pointer a binding can read.</summary>
internal enum PointerControl
{
    Press,
    Position,
}
