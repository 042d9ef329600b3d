/*
 * Tracks how far a unit has come between load and show; an unknown unit counts as Empty.
 */
namespace Scripts.General.Advertise.Sdk;

internal enum AdUnitState
{
    Empty,
    Loading,
    Ready,
    Showing,
}
