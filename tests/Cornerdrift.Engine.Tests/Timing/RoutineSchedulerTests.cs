/*
 * Checks how routines started on a component advance frame by frame, wait on scaled or real time,
 * wait on one another and end. A test starts one of the small iterators at the bottom on a Host
 * component, steps the world through the shared runner, then looks at what the iterator recorded.
 * EachFrame leaves a trail of frame numbers, while Wait and AfterRoutine report through a
 * callback. The expected counts rest on a step of 1/64 second, so a wait of 0.25 seconds takes 16
 * frames at normal speed.
 */
using System.Collections;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Tests.Support;
using Cornerdrift.Engine.Timing;

namespace Cornerdrift.Engine.Tests.Timing;

public class RoutineSchedulerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case begins with its
    /// own world and no routine left over.
    /// </summary>
    private readonly WorldRunner run = new();

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_yield_null_resumes_next_frame()
    {
        var host = run.Add<Host>("host");
        var frames = new List<long>();

        // The first part runs inside StartRoutine itself, which is why frame 0 is recorded before
        // any step is taken.
        host.StartRoutine(EachFrame(frames, steps: 3));
        Assert.Equal([0L], frames);

        run.Step(4);
        Assert.Equal([0L, 1L, 2L, 3L], frames);
    }

    /// <summary>
    /// Game time per frame is the step times the scale: at 0.5 a frame adds 1/128 second, so 0.25
    /// seconds needs 32 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 16)]
    [InlineData(0.5f, 32)]
    [InlineData(2f, 8)]
    public void WaitForSeconds_counts_scaled_game_time(float timeScale, int expectedFrames)
    {
        var host = run.Add<Host>("host");
        run.World.Time.TimeScale = timeScale;
        bool done = false;

        host.StartRoutine(Wait(new WaitForSeconds(0.25f), () => done = true));

        Assert.Equal(expectedFrames, run.RunUntil(() => done, maxFrames: 100));
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_stand_still_and_real_waits_go_on()
    {
        var host = run.Add<Host>("host");
        run.World.Time.TimeScale = 0f;
        bool scaledDone = false;
        bool realDone = false;

        host.StartRoutine(Wait(new WaitForSeconds(0.25f), () => scaledDone = true));
        host.StartRoutine(Wait(new WaitForRealSeconds(0.25f), () => realDone = true));
        int frames = run.RunUntil(() => realDone, maxFrames: 100);
        // These extra frames give the scaled wait every chance to finish wrongly. It must still
        // need its full 16 frames once the scale is back at 1.
        run.Step(100);

        Assert.Equal(16, frames);
        Assert.False(scaledDone);

        run.World.Time.TimeScale = 1f;
        Assert.Equal(16, run.RunUntil(() => scaledDone, maxFrames: 100));
    }

    [Fact]
    public void A_real_time_routine_counts_its_plain_waits_in_real_seconds()
    {
        var host = run.Add<Host>("host");
        run.World.Time.TimeScale = 0f;
        bool done = false;

        // The wait is the plain scaled kind; only the way the routine is started makes it run on
        // while the time scale is zero.
        host.StartRealTimeRoutine(Wait(new WaitForSeconds(0.25f), () => done = true));

        Assert.Equal(16, run.RunUntil(() => done, maxFrames: 100));
    }

    [Fact]
    public void A_yielded_iterator_runs_inline_and_its_caller_continues_after_it()
    {
        var host = run.Add<Host>("host");
        var steps = new List<string>();

        host.StartRoutine(Outer(steps));
        run.RunUntil(() => steps.Count == 4, maxFrames: 100);

        Assert.Equal(["outer start", "inner start", "inner end", "outer end"], steps);
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine_to_finish()
    {
        var host = run.Add<Host>("host");
        var frames = new List<long>();
        var first = host.StartRoutine(EachFrame(frames, steps: 3));
        bool after = false;

        host.StartRoutine(AfterRoutine(first, () => after = true));
        // The first routine ends in frame 3 with four entries, and the waiting one may go on only
        // after that.
        run.RunUntil(() => after, maxFrames: 20);

        Assert.False(first.IsRunning);
        Assert.Equal(4, frames.Count);
    }

    [Fact]
    public void Stopping_through_a_stale_handle_leaves_the_routine_that_reused_its_slot_alone()
    {
        var host = run.Add<Host>("host");
        // With one step this routine ends in frame 1, so its handle is already out of date when
        // the next routine starts.
        var stale = host.StartRoutine(EachFrame(new List<long>(), steps: 1));
        run.Step(2);
        Assert.False(stale.IsRunning);

        var fresh = host.StartRoutine(EachFrame(new List<long>(), steps: 5));
        host.StopRoutine(stale);
        run.Step();

        Assert.True(fresh.IsRunning);
    }

    [Fact]
    public void Stopping_a_routine_ends_it_before_its_next_step()
    {
        var host = run.Add<Host>("host");
        var frames = new List<long>();
        var handle = host.StartRoutine(EachFrame(frames, steps: 10));
        run.Step(2);

        host.StopRoutine(handle);
        run.Step(5);

        // One entry comes from the start and two from the steps; the five later frames add
        // nothing.
        Assert.Equal(3, frames.Count);
        Assert.False(handle.IsRunning);
    }

    public enum Ending
    {
        Destroyed,
        Deactivated,
        ParentDeactivated,
    }

    /// <summary>
    /// Three entries exist when the owner is ended. Deactivating it or its parent stops the routine
    /// at once, while Destroy takes effect later and lets one more step through, hence 4.
    /// </summary>
    [Theory]
    [InlineData(Ending.Destroyed, 4)]
    [InlineData(Ending.Deactivated, 3)]
    [InlineData(Ending.ParentDeactivated, 3)]
    public void A_routine_ends_with_its_owner(Ending ending, int expectedSteps)
    {
        var parent = run.World.CreateObject("parent");
        var host = run.World.CreateObject("host", parent.Transform).AddComponent<Host>();
        var frames = new List<long>();
        var handle = host.StartRoutine(EachFrame(frames, steps: 100));
        run.Step(2);

        switch (ending)
        {
            case Ending.Destroyed:
                run.World.Destroy(host.GameObject);
                break;
            case Ending.Deactivated:
                host.GameObject.SetActive(false);
                break;
            default:
                parent.SetActive(false);
                break;
        }
        run.Step(5);

        Assert.False(handle.IsRunning);
        Assert.Equal(expectedSteps, frames.Count);
        // Making the objects active again must not revive a routine that has ended, so the count
        // has to stay the same.
        host.GameObject.SetActive(true);
        parent.SetActive(true);
        run.Step(3);
        Assert.Equal(expectedSteps, frames.Count);
    }

    [Fact]
    public void Disabling_the_owning_component_alone_keeps_its_routines_running()
    {
        var host = run.Add<Host>("host");
        var frames = new List<long>();
        host.StartRoutine(EachFrame(frames, steps: 100));

        host.Enabled = false;
        run.Step(3);

        Assert.Equal(4, frames.Count);
    }

    [Fact]
    public void A_routine_started_on_a_destroyed_component_never_runs()
    {
        var host = run.Add<Host>("host");
        run.World.Destroy(host.GameObject);
        // Destruction is deferred, so a frame must pass before the component counts as destroyed.
        // After that not even the first part of a new routine runs.
        run.Step();
        var frames = new List<long>();

        var handle = host.StartRoutine(EachFrame(frames, steps: 3));

        Assert.False(handle.IsRunning);
        Assert.Empty(frames);
    }

    /// <summary>
    /// Records the current frame on each pass and once more after the last wait, so a routine that
    /// finishes leaves steps + 1 entries: 3 steps give frames 0, 1, 2 and 3.
    /// </summary>
    private IEnumerator EachFrame(List<long> frames, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            frames.Add(run.FrameCount);
            yield return null;
        }
        frames.Add(run.FrameCount);
    }

    /// <summary>
    /// Takes the wait as an object so that one helper serves scaled and real waits alike; the
    /// callback runs when the scheduler resumes it.
    /// </summary>
    private static IEnumerator Wait(object wait, Action done)
    {
        yield return wait;
        done();
    }

    private static IEnumerator Outer(List<string> steps)
    {
        steps.Add("outer start");
        // Only creates the inner iterator. The scheduler runs it, and its wait of 0.1 seconds
        // holds this one back too.
        yield return Inner(steps);
        steps.Add("outer end");
    }

    private static IEnumerator Inner(List<string> steps)
    {
        steps.Add("inner start");
        yield return new WaitForSeconds(0.1f);
        steps.Add("inner end");
    }

    private static IEnumerator AfterRoutine(RoutineHandle other, Action done)
    {
        yield return other;
        done();
    }

    private sealed class Host : Component
    {
    }
}
