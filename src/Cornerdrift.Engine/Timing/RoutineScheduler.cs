/*
 * Keeps running routines in one list and moves each along its stack of iterators until it yields a
 * wait. Start takes a pooled object and runs Advance at once; afterwards Step asks IsDue about
 * each running routine and calls Advance on those that are due. Advance stores the end of the wait
 * in the routine, where IsDue reads it. Stopping only clears Running; the sweep at the end of Step
 * removes the entry and refills the pool. Waits move on only as GameClock.BeginFrame advances the
 * clock.
 */
using System.Collections;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.Timing;

/// <summary>
/// Runs delayed routines: C# iterators owned by a component that yield a wait. A routine runs to its first
/// wait when started and afterwards once per frame at most; it ends with its owner.
/// Yield null for one frame, a <see cref="WaitForSeconds"/>, a <see cref="WaitForRealSeconds"/>,
/// a <see cref="RoutineHandle"/> to wait for another routine, or an iterator to run it inline.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameClock clock;
    private readonly List<Routine> active = new(32);
    private readonly Stack<Routine> pool = new(32);

    internal RoutineScheduler(GameClock clock) => this.clock = clock;

    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < active.Count; i++)
            {
                if (active[i].Running)
                {
                    count++;
                }
            }
            return count;
        }
    }

    internal RoutineHandle Start(Component owner, IEnumerator body, bool realTime)
    {
        var routine = pool.Count > 0 ? pool.Pop() : new Routine();
        // Must come before the handle is made: the handle copies the new number, and handles of
        // earlier runs stop matching.
        routine.Version++;
        routine.Owner = owner;
        routine.Running = true;
        routine.RealTime = realTime;
        routine.Frames.Clear();
        routine.Frames.Push(body);
        active.Add(routine);
        var handle = new RoutineHandle(routine);
        // The body never runs here; the entry stays listed until the next Step recycles it.
        if (owner.Destroyed)
        {
            routine.Running = false;
            return handle;
        }
        Advance(routine);
        return handle;
    }

    /// <summary>
    /// Leaves the list untouched, so a routine may call this while Step is walking it.
    /// </summary>
    public void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning)
        {
            handle.Routine!.Running = false;
        }
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < active.Count; i++)
        {
            if (active[i].Owner == owner)
            {
                active[i].Running = false;
            }
        }
    }

    internal void Step()
    {
        // Routines started during this pass are appended beyond count; Start has already run them
        // to their first wait.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = active[i];
            if (!routine.Running)
            {
                continue;
            }
            if (routine.Owner.Destroyed)
            {
                routine.Running = false;
                continue;
            }
            if (IsDue(routine))
            {
                Advance(routine);
            }
        }
        // Going backwards, RemoveAt shifts only entries already visited.
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var routine = active[i];
            if (!routine.Running)
            {
                active.RemoveAt(i);
                routine.Frames.Clear();
                routine.Owner = null!;
                // IsDue looks at this field first, so a leftover handle would hold up the next
                // run.
                routine.AwaitedRoutine = default;
                pool.Push(routine);
            }
        }
    }

    private bool IsDue(Routine routine)
    {
        if (routine.AwaitedRoutine.Routine is not null)
        {
            // Also false once the awaited routine was stopped or its object reused. If it ends
            // earlier in this same pass, the waiter resumes in this frame.
            if (routine.AwaitedRoutine.IsRunning)
            {
                return false;
            }
            routine.AwaitedRoutine = default;
            return true;
        }
        if (clock.FrameCount < routine.ResumeFrame)
        {
            return false;
        }
        double now = routine.ResumeOnRealClock ? clock.RealTime : clock.Time;
        // The slack keeps rounding in the summed clock from costing an extra frame.
        return now >= routine.ResumeAt - 1e-9;
    }

    private void Advance(Routine routine)
    {
        while (routine.Running && routine.Frames.Count > 0)
        {
            var frame = routine.Frames.Peek();
            if (!frame.MoveNext())
            {
                // The iterator below resumes in the same call, so a finished nested one costs no
                // frame.
                routine.Frames.Pop();
                continue;
            }
            // The body may have stopped its own routine during MoveNext; what it yielded is then
            // ignored.
            if (!routine.Running)
            {
                return;
            }
            switch (frame.Current)
            {
                case IEnumerator nested:
                    routine.Frames.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    Schedule(routine, wait.Seconds, routine.RealTime);
                    return;
                case WaitForRealSeconds wait:
                    Schedule(routine, wait.Seconds, onRealClock: true);
                    return;
                case RoutineHandle other:
                    routine.AwaitedRoutine = other;
                    routine.ResumeFrame = clock.FrameCount + 1;
                    return;
                default:
                    // Null and unrecognised values land here. Negative infinity always passes the
                    // time test, leaving only the frame test.
                    routine.ResumeOnRealClock = false;
                    routine.ResumeAt = double.NegativeInfinity;
                    routine.ResumeFrame = clock.FrameCount + 1;
                    return;
            }
        }
        routine.Running = false;
    }

    private void Schedule(Routine routine, float seconds, bool onRealClock)
    {
        routine.ResumeOnRealClock = onRealClock;
        // Counts from the current clock, so waits round up to whole frames: 0.04 s from 10.0 with
        // 0.016 s frames resumes at 10.048.
        routine.ResumeAt = (onRealClock ? clock.RealTime : clock.Time) + seconds;
        routine.ResumeFrame = clock.FrameCount + 1;
    }
}
