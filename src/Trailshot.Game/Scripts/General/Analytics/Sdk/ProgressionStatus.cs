/*
 * Gives a progression event's status, written to the event line by member name, so renaming one
 * changes the recorded text.
 */
namespace Scripts.General.Analytics.Sdk;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
