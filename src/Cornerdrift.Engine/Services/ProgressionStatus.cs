/*
 * Tells whether a progression event reports a start, completion or failure.
 */
namespace Cornerdrift.Engine.Services;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
