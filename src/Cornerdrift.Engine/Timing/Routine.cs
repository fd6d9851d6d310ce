using System.Collections;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.Timing;

/// <summary>One pooled running routine: a stack of iterators (a routine may yield another) and what it waits for.</summary>
internal sealed class Routine
{
    public readonly Stack<IEnumerator> Frames = new(2);

    public Component Owner = null!;
    public int Version;
    public bool Running;
    public bool RealTime;
    public double ResumeAt;
    public bool ResumeOnRealClock;
    public long ResumeFrame;
    public RoutineHandle AwaitedRoutine;
}
