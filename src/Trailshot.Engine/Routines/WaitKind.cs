/*
 * Selects how a routine's wait ends; Routine waits are never polled.
 */
namespace Trailshot.Engine.Routines;

internal enum WaitKind
{
    None,
    NextFrame,
    EndOfFrame,
    GameSeconds,
    RealSeconds,
    Condition,
    Routine,
}
