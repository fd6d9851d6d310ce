/*
 * Pins down the order of work inside one frame and the moment at which destroyed objects
 * disappear. Small components write to a journal or record time values as their callbacks run, and
 * the tests step the world and compare the results. Destroy only marks an object: it finishes the
 * current frame first and is removed at the end of it. The frame's delta time is likewise fixed
 * before the updates run.
 */
using System.Collections;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_fixed_steps_updates_routines_late_steps_tweens_then_destruction()
    {
        var run = new WorldRunner();
        // Matching the fixed step to the frame length gives exactly one fixed step per frame, so
        // the journal has a single "fixed" line.
        run.World.Time.FixedDeltaTime = WorldRunner.Frame;
        var orderly = run.Add<Orderly>("orderly");
        orderly.Journal = run.Journal;
        // The first frame runs Start, which sets up the routine and the tween. Its lines are
        // dropped so that the comparison sees a settled frame.
        run.Step();
        run.Journal.Clear();

        run.Step();
        Assert.Equal(["fixed", "update", "routine", "late", "tween"], run.Journal.Lines);

        run.Journal.Clear();
        orderly.DestroyInUpdate = true;
        run.Step();
        // Destroy was called during update, yet the routine, late and tween steps still run before
        // disable and destroy.
        Assert.Equal(["fixed", "update", "routine", "late", "tween", "disable", "destroy"], run.Journal.Lines);
        Assert.True(orderly.GameObject.IsDestroyed);

        run.Journal.Clear();
        run.Step(3);
        // Silence here also shows that the routine and the tween ended with their owner, since
        // both would otherwise write in each frame.
        Assert.Empty(run.Journal.Lines);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var run = new WorldRunner();
        var parent = run.Probe("parent");
        var child = run.Probe("child", parent.Transform);
        run.Step();

        run.World.Destroy(parent.GameObject);
        Assert.False(parent.GameObject.IsDestroyed);
        Assert.Contains(parent.GameObject, run.World.Roots);

        run.Step();
        Assert.True(parent.GameObject.IsDestroyed);
        Assert.True(child.GameObject.IsDestroyed);
        Assert.DoesNotContain(parent.GameObject, run.World.Roots);
        Assert.Equal(1, parent.Count("OnDestroy"));
        Assert.Equal(1, child.Count("OnDestroy"));
        // One update came before the Destroy call and one in the frame that carried it out, so a
        // marked object still updates.
        Assert.Equal(2, parent.Count("Update"));
    }

    [Fact]
    public void A_delayed_destruction_happens_at_the_end_of_the_frame_its_time_comes()
    {
        var run = new WorldRunner();
        var probe = run.Probe("p");
        run.World.Destroy(probe.GameObject, 0.25f);

        int frames = run.RunUntil(() => probe.GameObject.IsDestroyed, maxFrames: 60);

        // Frames are 1/64 second long, so the delay of 0.25 is reached in frame 16, and that
        // frame's update still runs.
        Assert.Equal(16, frames);
        Assert.Equal(16, probe.Count("Update"));
        Assert.Equal(1, probe.Count("OnDestroy"));
    }

    [Fact]
    public void Every_frame_step_of_a_frame_sees_the_same_frame_time_even_when_the_time_scale_changes()
    {
        var run = new WorldRunner();
        // Added before the watcher so that its Update runs first; otherwise the watcher would read
        // the delta before the time scale changed and prove nothing.
        var pauser = run.Add<Pauser>("pauser");
        var watcher = run.Add<DeltaWatcher>("watcher");
        run.Step();

        pauser.PauseNow = true;
        run.Step();
        Assert.Equal(WorldRunner.Frame, watcher.LastDelta);
        run.Step(3);

        Assert.Equal(0f, watcher.LastDelta);
        // The frames at scale 0 add nothing to either side, so the deltas seen by the watcher
        // still add up to the world's clock.
        Assert.Equal(run.World.Time.Time, watcher.SummedDelta, 9);
    }

    private sealed class Orderly : Component
    {
        public Journal Journal { get; set; } = new();
        public bool DestroyInUpdate { get; set; }

        protected internal override void Start()
        {
            StartRoutine(EveryFrame());
            // The callback reads the Journal property each time it fires, so it writes to the
            // journal the test assigned after adding the component.
            World.Tweens.Value(GameObject, 0f, 1f, 1f, _ => Journal.Write("tween")).SetPingPong();
        }

        protected internal override void FixedUpdate() => Journal.Write("fixed");

        protected internal override void Update()
        {
            Journal.Write("update");
            if (DestroyInUpdate)
            {
                Destroy(GameObject);
            }
        }

        protected internal override void LateUpdate() => Journal.Write("late");
        protected internal override void OnDisable() => Journal.Write("disable");
        protected internal override void OnDestroy() => Journal.Write("destroy");

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yielding before the first write means that starting the routine in Start leaves
                // no line by itself.
                yield return null;
                Journal.Write("routine");
            }
        }
    }

    private sealed class Pauser : Component
    {
        public bool PauseNow { get; set; }

        protected internal override void Update()
        {
            if (PauseNow)
            {
                World.Time.TimeScale = 0f;
            }
        }
    }

    private sealed class DeltaWatcher : Component
    {
        public float LastDelta { get; private set; }
        public double SummedDelta { get; private set; }

        protected internal override void Update()
        {
            LastDelta = World.Time.DeltaTime;
            SummedDelta += LastDelta;
        }
    }
}
