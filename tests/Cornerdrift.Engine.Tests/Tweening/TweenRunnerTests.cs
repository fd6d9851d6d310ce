/*
 * Checks tweens from their start through easing, delay, repeats, pausing and stopping to the
 * moment their handle goes inactive. Most tests start a tween on the shared box, step the world a
 * counted number of frames and compare the value with one worked out by hand. A step is 1/64
 * second, so the usual duration of 0.25 seconds is 16 frames and half of it is 8. Landing values
 * are often compared exactly because a finished tween must sit on its target, while values on the
 * way get a tolerance.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.Tests.Support;
using Cornerdrift.Engine.Tweening;
using Color = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Engine.Tests.Tweening;

public class TweenRunnerTests
{
    /// <summary>
    /// Only X differs from the box's start at the origin, so a linear move stands at X = 8 times
    /// its progress.
    /// </summary>
    private static readonly Vector3 Target = new(8, 0, 0);

    private readonly WorldRunner run = new();
    private readonly Transform box;

    public TweenRunnerTests() => box = run.World.CreateObject("box").Transform;

    private TweenRunner Tweens => run.World.Tweens;

    [Fact]
    public void A_move_is_halfway_at_half_time_and_lands_on_its_target_when_the_time_is_up()
    {
        int completions = 0;
        Tweens.Move(box, Target, 0.25f).SetEase(Ease.Linear).OnComplete(() => completions++);

        run.Step(8);
        Approx.Equal(new Vector3(4, 0, 0), box.Position);

        int frames = run.RunUntil(() => completions > 0, maxFrames: 100);
        // Eight frames have gone by already, so eight more make up the 16 of the whole move.
        Assert.Equal(8, frames);
        Assert.Equal(Target, box.Position);
        // Steps on after the end to show that the callback fires once and the tween is no longer
        // counted as active.
        run.Step(10);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_given_no_duration_lasts_one_second_on_an_ease_out_exponential_curve()
    {
        var handle = Tweens.Move(box, Target);

        run.Step(32);
        // Half a second gives a progress of 0.96875, so X is 7.75. The next 31 frames reach frame
        // 63, one short of the end.
        Approx.Equal(Target * Easing.Evaluate(Ease.OutExpo, 0.5f), box.Position);

        run.Step(31);
        Assert.True(handle.IsActive);
        run.Step();
        Assert.False(handle.IsActive);
        Assert.Equal(Target, box.Position);
    }

    /// <summary>
    /// Zero, negative and NaN durations are all taken as no length: the first step lands on the
    /// target and reports completion.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_tween_without_length_lands_on_its_first_step(float duration)
    {
        bool completed = false;

        Tweens.Move(box, Target, duration).OnComplete(() => completed = true);
        run.Step();

        Assert.True(completed);
        Assert.Equal(Target, box.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moves_work_in_world_or_parent_space(bool local)
    {
        var parent = run.World.CreateObject("parent").Transform;
        // The parent's offset tells the two spaces apart: the world target (8, 0, 0) is (8, -10,
        // 0) as seen from this parent.
        parent.Position = new Vector3(0, 10, 0);
        box.SetParent(parent, worldPositionStays: false);

        var handle = local ? Tweens.MoveLocal(box, Target, 0.25f) : Tweens.Move(box, Target, 0.25f);
        run.RunUntil(() => !handle.IsActive, maxFrames: 100);

        Assert.Equal(Target, local ? box.LocalPosition : box.Position);
    }

    [Fact]
    public void A_height_move_leaves_the_other_coordinates_free()
    {
        box.Position = new Vector3(1, 5, 2);
        var heights = new List<float>();
        Tweens.MoveY(box, -1f, 0.25f).SetEase(Ease.Linear).OnUpdate(heights.Add);
        // X and Z change after the tween was made. A tween that wrote back a whole stored position
        // would undo this; a height move writes Y alone.
        box.Position = new Vector3(3, 5, 4);

        run.Step(16);

        Assert.Equal(new Vector3(3, -1, 4), box.Position);
        Assert.Equal(16, heights.Count);
        Assert.Equal(-1f, heights[^1]);
        // Y falls by 6 over 16 frames, or 0.375 a frame, so the first value handed out is 4.625.
        Assert.Equal(4.625f, heights[0], 4);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_where_the_object_is_by_then()
    {
        Tweens.Move(box, Target, 0.25f).SetEase(Ease.Linear).SetDelay(0.25f);

        run.Step(15);
        Assert.Equal(Vector3.Zero, box.Position);
        // Moved one frame before the delay runs out. The start is read only then, so the move runs
        // from 4 to 8 and stands at 6 after 8 of its own frames.
        box.Position = new Vector3(4, 0, 0);

        run.Step(9);
        Approx.Equal(new Vector3(6, 0, 0), box.Position);
        run.Step(8);
        Assert.Equal(Target, box.Position);
    }

    [Fact]
    public void A_ping_pong_goes_there_and_back_for_its_cycles_then_completes_where_it_started()
    {
        bool completed = false;
        // A cycle is the way there and back, 32 frames here, so two cycles last 64 and end at the
        // start value rather than at the target.
        var handle = Tweens.Move(box, Target, 0.25f).SetEase(Ease.Linear).SetPingPong(2).OnComplete(() => completed = true);

        run.Step(16);
        Approx.Equal(Target, box.Position);
        run.Step(8);
        Approx.Equal(new Vector3(4, 0, 0), box.Position);
        run.Step(8);
        Approx.Equal(Vector3.Zero, box.Position);
        Assert.True(handle.IsActive);

        Assert.Equal(32, run.RunUntil(() => completed, maxFrames: 100));
        Assert.Equal(Vector3.Zero, box.Position);
    }

    [Fact]
    public void An_endless_ping_pong_never_completes()
    {
        bool completed = false;
        var handle = Tweens.Move(box, Target, 0.25f).SetEase(Ease.Linear).SetPingPong().OnComplete(() => completed = true);

        // 640 frames are 20 whole round trips, and 16 more bring the box to the far end again.
        run.Step(64 * 10 + 16);

        Assert.True(handle.IsActive);
        Assert.False(completed);
        Approx.Equal(Target, box.Position);
    }

    [Fact]
    public void At_time_scale_zero_scaled_tweens_stand_still_and_real_time_tweens_go_on()
    {
        var other = run.World.CreateObject("other").Transform;
        var scaled = Tweens.Move(box, Target, 0.25f);
        var real = Tweens.Move(other, Target, 0.25f).SetRealTime();
        // The scale is set after both tweens were started, so it has to act on tweens already
        // under way.
        run.World.Time.TimeScale = 0f;

        run.Step(64);

        Assert.Equal(Vector3.Zero, box.Position);
        Assert.True(scaled.IsActive);
        Assert.False(real.IsActive);
        Assert.Equal(Target, other.Position);

        run.World.Time.TimeScale = 1f;
        // The full 16 frames are still to come, since 64 frames at scale zero used up none of the
        // duration.
        Assert.Equal(16, run.RunUntil(() => !scaled.IsActive, maxFrames: 100));
    }

    [Fact]
    public void Scaled_tweens_follow_the_time_scale()
    {
        run.World.Time.TimeScale = 0.5f;
        var handle = Tweens.Scale(box, new Vector3(2, 2, 2), 0.25f);

        Assert.Equal(32, run.RunUntil(() => !handle.IsActive, maxFrames: 100));
        Assert.Equal(new Vector3(2, 2, 2), box.LocalScale);
    }

    [Fact]
    public void Stopping_all_tweens_of_an_object_leaves_others_running_and_skips_completion()
    {
        var other = run.World.CreateObject("other").Transform;
        bool completed = false;
        Tweens.Move(box, Target, 0.25f).OnComplete(() => completed = true);
        Tweens.Scale(box, Vector3.Zero, 0.25f);
        var untouched = Tweens.Move(other, Target, 0.25f);
        run.Step(4);
        var stoppedAt = box.Position;

        Tweens.StopAll(box.GameObject);
        // Twenty frames are more than the 12 that were left, so a tween that had not been stopped
        // would have moved the box and called back.
        run.Step(20);

        Assert.False(completed);
        Assert.Equal(stoppedAt, box.Position);
        Assert.False(Tweens.IsTweening(box.GameObject));
        Assert.Equal(Target, other.Position);
        Assert.False(untouched.IsActive);
    }

    [Fact]
    public void Destroying_an_object_ends_its_tweens_and_its_childrens()
    {
        var child = run.World.CreateObject("child", box).Transform;
        bool completed = false;
        Tweens.Move(box, Target, 0.25f).OnComplete(() => completed = true);
        // An endless tween could not end by itself here, so its inactive handle must come from the
        // destruction of the parent.
        var childTween = Tweens.Scale(child, Vector3.Zero, 0.25f).SetPingPong();
        run.Step(4);

        run.World.Destroy(box.GameObject);
        run.Step(30);

        Assert.False(completed);
        Assert.False(childTween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
        // Starting a tween on a destroyed object does not throw; the handle that comes back is
        // simply inactive.
        Assert.False(Tweens.Move(box, Target).IsActive);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reused_its_slot()
    {
        var stale = Tweens.Move(box, Target, 0.1f);
        run.RunUntil(() => !stale.IsActive, maxFrames: 100);
        run.Step();

        var fresh = Tweens.Move(box, Vector3.Zero, 0.25f).SetEase(Ease.Linear);
        stale.Stop();
        // Calls through a stale handle do nothing yet can still be chained. Had the delay or the
        // pause reached the new tween, the box would still be at 8 rather than at 4.
        stale.SetDelay(5f).Pause();
        run.Step(8);

        Assert.True(fresh.IsActive);
        Approx.Equal(new Vector3(4, 0, 0), box.Position);
    }

    [Fact]
    public void A_paused_tween_holds_and_resumes_with_the_time_it_had_left()
    {
        var handle = Tweens.Move(box, Target, 0.25f).SetEase(Ease.Linear);
        run.Step(8);

        handle.Pause();
        run.Step(20);
        Approx.Equal(new Vector3(4, 0, 0), box.Position);
        Assert.True(handle.IsPaused);

        Tweens.ResumeAll(box.GameObject);
        // Time spent paused does not count: 8 of 16 frames were used before the pause, so 8
        // remain.
        Assert.Equal(8, run.RunUntil(() => !handle.IsActive, maxFrames: 100));
    }

    [Fact]
    public void Euler_rotation_turns_the_short_way_round()
    {
        box.EulerAngles = new Vector3(0, 0, 330);

        Tweens.Rotate(box, Vector3.Zero, 0.25f).SetEase(Ease.Linear);
        run.Step(8);

        // From 330 to 0 the short way is 30 degrees forward, with its middle at 345. Plain
        // interpolation of the angles would give 165.
        Approx.SameRotation(MathUtil.Euler(0, 0, 345), box.Rotation);
        run.Step(8);
        Approx.SameRotation(Quaternion.Identity, box.Rotation);
    }

    [Fact]
    public void An_overshooting_rotation_swings_past_its_target_and_settles_on_it()
    {
        var parent = run.World.CreateObject("parent").Transform;
        parent.Rotation = MathUtil.Euler(0, 90, 0);
        box.SetParent(parent, worldPositionStays: false);
        var turns = new List<Vector3>();

        Tweens.RotateLocal(box, new Vector3(0, 0, 30), 0.25f).SetEase(Ease.OutBack).OnUpdate(turns.Add);
        run.Step(16);

        // OutBack reaches about 1.088 at half time, which is about 32.6 degrees, so the callback
        // must see angles beyond 30 before the rotation settles.
        Assert.Contains(turns, e => e.Z > 30.5f);
        Approx.SameRotation(MathUtil.Euler(0, 0, 30), box.LocalRotation);
        Approx.SameRotation(MathUtil.Euler(0, 90, 0) * MathUtil.Euler(0, 0, 30), box.Rotation);
    }

    [Fact]
    public void From_puts_the_object_at_the_start_value_at_once()
    {
        Tweens.Scale(box, Vector3.One, 0.25f).From(Vector3.Zero).SetEase(Ease.Linear).SetDelay(0.25f);

        // The start value is written by From itself, so the object does not show its old scale
        // during the delay. Frame 24 is then 16 frames of delay and half the tween.
        Assert.Equal(Vector3.Zero, box.LocalScale);
        run.Step(24);
        Approx.Equal(new Vector3(0.5f, 0.5f, 0.5f), box.LocalScale);
    }

    [Fact]
    public void A_number_tween_hands_every_step_to_its_setter_and_ends_on_the_target()
    {
        var values = new List<float>();

        Tweens.Value(box.GameObject, 10f, 20f, 0.25f, values.Add).SetEase(Ease.Linear);
        run.Step(20);

        // One value arrives per frame of the tween: the start value 10 is not handed over, and the
        // four frames after the end add none.
        Assert.Equal(16, values.Count);
        Assert.Equal(10.625f, values[0], 4);
        Assert.Equal(20f, values[^1]);
        Assert.Equal(values.OrderBy(v => v), values);
    }

    [Fact]
    public void A_material_tint_fades_its_colour()
    {
        var material = new Material("paint", Color.Black);

        Tweens.Tint(box.GameObject, material, Color.White, 0.25f).SetEase(Ease.Linear);
        run.Step(8);
        Assert.Equal(0.5f, material.Color.R, 4);

        run.Step(8);
        Assert.Equal(Color.White, material.Color);
    }

    [Fact]
    public void A_colour_tint_reads_its_getter_when_it_begins_and_keeps_channels_in_range()
    {
        var image = new FakeImage { Color = Color.Red };
        var seen = new List<Color>();

        Tweens.Tint(box.GameObject, image.Get, image.Set, Color.Clear, 0.25f)
            .SetEase(Ease.InBack).SetDelay(0.25f).OnUpdate(seen.Add);
        run.Step(8);
        // Changed while the delay still runs, so a start colour read too early would be red.
        image.Color = Color.Green;
        run.Step(8 + 16);

        Assert.Equal(Color.Clear, image.Color);
        Assert.Equal(Color.Green, seen[0]);
        // InBack dips below zero, to about -0.088 at half time. A channel falling from 1 to 0
        // would then rise to about 1.088 if it were not held in range.
        Assert.All(seen, c => Assert.InRange(c.G, 0f, 1f));
    }

    [Fact]
    public void A_step_callback_of_the_wrong_value_type_is_refused()
    {
        var handle = Tweens.Move(box, Target);

        // The mismatch passes the compiler and is caught when the callback is added, not when the
        // first step calls it.
        Assert.Throws<ArgumentException>(() => handle.OnUpdate((float _) => { }));
    }

    [Fact]
    public void A_tween_started_by_a_completion_callback_moves_from_the_next_frame()
    {
        var wobble = box.GameObject.AddComponent<Wobble>();
        // Gives the component a frame in which its Start can run and begin the first leg.
        run.Step();

        run.Step(64 * 4);

        // 256 frames hold 16 legs of 16 frames; asking for 15 leaves a little room at the
        // hand-overs. One active tween at the end shows that finished legs do not pile up.
        Assert.True(wobble.Legs >= 15);
        Assert.InRange(box.LocalScale.X, 1f, 1.5f);
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void Running_and_chained_tweens_allocate_nothing_per_frame()
    {
        box.GameObject.AddComponent<Wobble>();
        var sink = new FloatSink();
        for (int i = 0; i < 20; i++)
        {
            var t = run.World.CreateObject("t" + i).Transform;
            // The index stays below 20, so each of these objects gets a different ease value.
            // Endless tweens keep the load the same through warm-up and measurement.
            Tweens.Move(t, Target, 0.3f).SetPingPong().SetEase((Ease)(i % 22));
            Tweens.Value(t.GameObject, 0f, 1f, 0.2f, sink.Setter).SetPingPong().SetRealTime();
        }

        // Start-up costs fall into the 120 warm-up frames; the 240 frames after them must allocate
        // nothing, including the new tweens that Wobble keeps starting.
        Assert.Equal(0, Allocations.Measure(run, warmUpFrames: 120, frames: 240));
    }

    private sealed class FakeImage
    {
        /// <summary>
        /// Both delegates go through the property at the time of the call, so a colour set from
        /// outside is what the tween's getter returns next.
        /// </summary>
        public FakeImage()
        {
            Get = () => Color;
            Set = c => Color = c;
        }

        public Color Color { get; set; }
        public Func<Color> Get { get; }
        public Action<Color> Set { get; }
    }

    /// <summary>
    /// Holds one setter delegate that is built once and passed to all the tweens, so the test
    /// itself adds no garbage.
    /// </summary>
    private sealed class FloatSink
    {
        public FloatSink() => Setter = v => Last = v;

        public float Last { get; private set; }
        public Action<float> Setter { get; }
    }

    /// <summary>Swells and shrinks for ever by chaining tweens, as a pulsing badge does.</summary>
    private sealed class Wobble : Component
    {
        private Action? grow;
        private Action? shrink;

        public int Legs { get; private set; }

        /// <summary>
        /// Both delegates must be stored before Grow runs, because Grow passes shrink on. Keeping
        /// them avoids a new delegate for each leg, which the allocation test would count.
        /// </summary>
        protected internal override void Start()
        {
            grow = Grow;
            shrink = Shrink;
            Grow();
        }

        private void Grow()
        {
            // Counts legs as they start, so the one still running is included.
            Legs++;
            World.Tweens.Scale(Transform, new Vector3(1.5f, 1.5f, 1.5f), 0.25f).SetEase(Ease.InOutSine).OnComplete(shrink!);
        }

        private void Shrink()
        {
            Legs++;
            World.Tweens.Scale(Transform, Vector3.One, 0.25f).SetEase(Ease.InOutSine).OnComplete(grow!);
        }
    }
}
