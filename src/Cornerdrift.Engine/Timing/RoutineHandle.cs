namespace Cornerdrift.Engine.Timing;

/// <summary>
/// Names one run of a routine. Routines are pooled; the version makes a late stop through an old
/// handle harmless once its routine object serves another run.
/// </summary>
public readonly struct RoutineHandle
{
    internal RoutineHandle(Routine routine)
    {
        Routine = routine;
        Version = routine.Version;
    }

    internal Routine? Routine { get; }
    internal int Version { get; }

    public bool IsRunning => Routine is not null && Routine.Version == Version && Routine.Running;
}
