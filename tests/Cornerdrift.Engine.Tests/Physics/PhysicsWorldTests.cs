/*
 * Builds small scenes in a WorldRunner's world, steps them, and checks what trigger callbacks,
 * moving bodies and raycasts report. Contact cases place a trigger and a mover through the helpers
 * near the end, let SlideAlongX shift the mover while frames run, then read the events TriggerLog
 * gathered. Force cases count fixed steps with Pusher and compare velocities. Sizes matter
 * throughout: a default box is 1 unit a side, so its faces lie 0.5 from its centre, while a
 * mover's box is 0.5 a side.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Physics;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Physics;

public class PhysicsWorldTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no object or collider
    /// carries over from one world to the next.
    /// </summary>
    private readonly WorldRunner run = new();

    [Fact]
    public void A_kinematic_body_moved_through_a_trigger_enters_once_stays_and_leaves_once()
    {
        // The boxes overlap while the car's centre is between x = -0.75 and 0.75. At 4 units a
        // second that lasts 1.5 / 4 = 0.375 s, ample for more than three stays.
        var trigger = MakeTrigger("gate", Vector3.Zero);
        var car = MakeMover("car", new Vector3(-3, 0, 0), kinematic: true);

        run.RunUntil(() => car.Transform.Position.X > 3f, maxFrames: 400);

        Assert.Equal(1, trigger.Count("enter car"));
        Assert.Equal(1, trigger.Count("exit car"));
        Assert.True(trigger.Count("stay car") > 3);
        // Distinct keeps the first of each event in order, so this proves that enter preceded stay
        // and stay preceded exit, which the counts alone would not show.
        Assert.Equal(["enter car", "stay car", "exit car"], trigger.Events.Distinct());
        // The moving side has to hear the same sequence, under the trigger's name.
        Assert.Equal(["enter gate", "stay gate", "exit gate"], car.GetComponent<TriggerLog>()!.Events.Distinct());
    }

    [Fact]
    public void Crossing_a_trigger_twice_reports_two_entries_and_two_exits()
    {
        var trigger = MakeTrigger("gate", Vector3.Zero);
        var car = MakeMover("car", new Vector3(-3, 0, 0), kinematic: true);
        var mover = car.GetComponent<SlideAlongX>()!;

        run.RunUntil(() => car.Transform.Position.X > 3f, maxFrames: 400);
        // Reversing the same mover sends it back through the gate, so the second entry comes from
        // a pair of volumes that has already met and parted once.
        mover.Speed = -mover.Speed;
        run.RunUntil(() => car.Transform.Position.X < -3f, maxFrames: 400);

        Assert.Equal(2, trigger.Count("enter car"));
        Assert.Equal(2, trigger.Count("exit car"));
    }

    [Fact]
    public void A_trigger_resized_after_it_was_added_reports_contacts_by_its_new_size()
    {
        var trigger = MakeTrigger("wide gate", Vector3.Zero);
        // The car's near face is at z = 3.75, beyond the gate's face at 0.5.
        var car = MakeMover("car", new Vector3(0, 0, 4), kinematic: true);
        // A still car leaves the resize as the one thing that can bring the two volumes into
        // contact.
        car.GetComponent<SlideAlongX>()!.Speed = 0f;
        run.Step(4);
        Assert.Empty(trigger.Events);

        // A depth of 10 reaches from z = -5 to 5 and so covers the car.
        trigger.GetComponent<BoxCollider>()!.Size = new Vector3(1, 1, 10);
        run.Step(4);

        Assert.Equal(1, trigger.Count("enter car"));
    }

    [Fact]
    public void A_sphere_trigger_grown_after_it_was_added_reaches_further()
    {
        var go = run.World.CreateObject("bubble");
        var sphere = go.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        var log = go.AddComponent<TriggerLog>();
        var car = MakeMover("car", new Vector3(3, 0, 0), kinematic: true);
        car.GetComponent<SlideAlongX>()!.Speed = 0f;

        // The radius changes after the collider was added. The car's near face is at x = 2.75,
        // well inside a radius of 4.
        sphere.Radius = 4f;
        run.Step(4);

        Assert.Equal(1, log.Count("enter car"));
    }

    /// <summary>
    /// Contacts need an enabled Rigidbody on one side. The gate has none, so the box crosses it
    /// once with no body and once with a disabled one, and both runs must stay silent.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Volumes_without_a_working_body_report_nothing(bool disabledBody)
    {
        var trigger = MakeTrigger("gate", Vector3.Zero);
        var box = run.World.CreateObject("box");
        if (disabledBody)
        {
            box.AddComponent<Rigidbody>().Enabled = false;
        }
        box.AddComponent<BoxCollider>();
        box.AddComponent<SlideAlongX>();
        box.Transform.Position = new Vector3(-3, 0, 0);

        run.RunUntil(() => box.Transform.Position.X > 3f, maxFrames: 400);

        Assert.Empty(trigger.Events);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_force_changes_velocity_by_force_over_mass_each_fixed_step(float mass)
    {
        var body = run.World.CreateObject("body").AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = mass;
        var push = body.GameObject.AddComponent<Pusher>();
        push.Force = new Vector3(4, 0, 0);

        // Pusher counts a step after adding its force, so ten steps mean ten pushes. The exact
        // comparison relies on frames that do not run several fixed steps and jump past 10.
        run.RunUntil(() => push.Steps == 10, maxFrames: 100);

        float dt = run.World.Time.FixedDeltaTime;
        // Each step adds force / mass * dt: ten steps of force 4 give 40 dt at mass 1, 20 dt at
        // mass 2 and 80 dt at mass 0.5.
        Assert.Equal(10 * 4f / mass * dt, body.Velocity.X, 4);
    }

    [Fact]
    public void Gravity_adds_its_acceleration_every_fixed_step()
    {
        var body = run.World.CreateObject("body").AddComponent<Rigidbody>();
        // With Force left at zero this Pusher adds nothing to the velocity and serves as a step
        // counter.
        var counter = body.GameObject.AddComponent<Pusher>();

        run.RunUntil(() => counter.Steps == 10, maxFrames: 100);

        Assert.Equal(10 * -9.81f * run.World.Time.FixedDeltaTime, body.Velocity.Y, 4);
    }

    /// <summary>
    /// The ground's top is at y = 0.5 and the crate's half height is 0.5, so the crate's centre
    /// must settle at y = 1. At x = -4 the crate spans -4.5 to -3.5, still wholly above ground that
    /// ends at -5.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(-4f)]
    public void A_body_dropped_on_a_solid_box_comes_to_rest_on_top(float x)
    {
        var ground = run.World.CreateObject("ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
        var crate = run.World.CreateObject("crate");
        crate.Transform.Position = new Vector3(x, 3, 0);
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();

        // Falling 2 units takes about 0.64 s. At 64 steps a second this runs for 3 s, which leaves
        // time to settle.
        run.Step(64 * 3);

        Assert.Equal(1f, crate.Transform.Position.Y, 2);
        Assert.Equal(0f, body.Velocity.Y, 1);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces()
    {
        var body = run.World.CreateObject("body").AddComponent<Rigidbody>();
        body.IsKinematic = true;
        // The force is queued before the first step, so a body that merely postponed it would
        // still drift and fail the exact comparison below.
        body.AddForce(new Vector3(100, 0, 0));

        run.Step(32);

        Assert.Equal(Vector3.Zero, body.Transform.Position);
    }

    /// <summary>
    /// The front faces lie at z = 2.5, 4.5 and 9.5, and bit n of the mask admits layer n. The
    /// default mask passes over the closest box, ~0 admits it, and 1 &lt;&lt; 5 leaves just the
    /// farthest.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.DefaultRaycastMask, "near", 4.5f)]
    [InlineData(~0, "ignored", 2.5f)]
    [InlineData(1 << 5, "far", 9.5f)]
    public void A_ray_finds_the_nearest_volume_on_its_layers(int mask, string expected, float distance)
    {
        MakeBox("far", new Vector3(0, 0, 10), layer: 5);
        MakeBox("near", new Vector3(0, 0, 5), layer: 0);
        MakeBox("ignored", new Vector3(0, 0, 3), layer: PhysicsWorld.IgnoreRaycastLayer);

        bool found = run.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask);

        Assert.True(found);
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 4);
        // The normal of the face that was struck points back against the ray.
        Approx.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Fact]
    public void A_ray_stops_at_its_length()
    {
        MakeBox("near", new Vector3(0, 0, 5), layer: 0);

        // The box's front face is 4.5 away, so a ray of length 4 ends short of it. The second ray
        // points away from the box.
        Assert.False(run.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4f));
        Assert.False(run.World.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
    }

    [Fact]
    public void A_ray_can_pass_through_trigger_volumes_to_the_solid_one_behind()
    {
        MakeTrigger("trigger", new Vector3(0, 0, 3));
        MakeBox("solid", new Vector3(0, 0, 6), layer: 0);

        // Without the argument triggers count as hits, so the trigger's face at 2.5 wins over the
        // solid one at 5.5.
        Assert.True(run.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var any, 10f));
        Assert.True(run.World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var solid, 10f, queryTriggers: false));

        Assert.Equal("trigger", any.Collider.Name);
        Assert.Equal("solid", solid.Collider.Name);
    }

    /// <summary>
    /// Compares rays of length 4 with rays of length 1000 from the same points, so that a search
    /// confined to nearby volumes cannot lose a box the full search finds.
    /// </summary>
    [Fact]
    public void Short_rays_find_what_long_rays_find_across_the_whole_ground()
    {
        for (int x = -60; x <= 60; x += 7)
        {
            for (int z = -60; z <= 60; z += 11)
            {
                MakeBox($"box {x} {z}", new Vector3(x, 0, z), layer: 0);
            }
        }
        var mover = MakeMover("mover", new Vector3(0.25f, 0, -30f), kinematic: true);
        // This step runs before the moves below, so the queries meet positions that changed after
        // the world last stepped.
        run.Step(1);
        mover.Transform.Position = new Vector3(3.5f, 0, 21.5f);
        MakeBox("moved since the last step", new Vector3(0, 0, 0), layer: 0);
        // The newest collider is the last in the list. Its new centre (-30.5, -42) falls exactly
        // on one of the sampled points.
        run.World.Physics.Colliders[^1].Transform.Position = new Vector3(-30.5f, 0, -42f);

        int hits = 0;
        for (float x = -62f; x <= 62f; x += 0.5f)
        {
            for (float z = -62f; z <= 62f; z += 2.5f)
            {
                // Rays start under the boxes, whose undersides at y = -0.5 are 2.5 away and within
                // the short length.
                var below = new Vector3(x, -3f, z);
                bool shortHit = run.World.Physics.Raycast(below, Vector3.UnitY, out var near, 4f, queryTriggers: false);
                bool longHit = run.World.Physics.Raycast(below, Vector3.UnitY, out var far, 1000f, queryTriggers: false);
                bool farEnough = longHit && far.Distance <= 4f;
                Assert.Equal(farEnough, shortHit);
                if (shortHit)
                {
                    Assert.Same(far.Collider, near.Collider);
                    hits++;
                }
            }
        }
        // Guards against a pass in which both rays simply missed everywhere.
        Assert.True(hits > 100);
    }

    /// <summary>
    /// Returns the log, since the tests read events from it; the collider stays reachable through
    /// the log's GetComponent. No Rigidbody is added, so the visitor must bring one.
    /// </summary>
    private TriggerLog MakeTrigger(string name, Vector3 position)
    {
        var go = run.World.CreateObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().IsTrigger = true;
        return go.AddComponent<TriggerLog>();
    }

    /// <summary>
    /// Adds a log as well, so that contacts can be checked from the mover's side. It slides at 4
    /// units a second unless the test changes Speed.
    /// </summary>
    private GameObject MakeMover(string name, Vector3 position, bool kinematic)
    {
        var go = run.World.CreateObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        go.AddComponent<Rigidbody>().IsKinematic = kinematic;
        go.AddComponent<TriggerLog>();
        go.AddComponent<SlideAlongX>();
        return go;
    }

    private void MakeBox(string name, Vector3 position, int layer)
    {
        var go = run.World.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>();
    }

    private sealed class TriggerLog : Component
    {
        public List<string> Events { get; } = new();

        public int Count(string e) => Events.Count(x => x == e);

        protected internal override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Name}");
        protected internal override void OnTriggerStay(Collider other) => Events.Add($"stay {other.Name}");
        protected internal override void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");
    }

    /// <summary>
    /// Moves the transform directly by speed times frame time, not through the body's velocity, so
    /// it carries objects with or without a Rigidbody.
    /// </summary>
    private sealed class SlideAlongX : Component
    {
        public float Speed { get; set; } = 4f;

        protected internal override void Update() => Transform.Position += new Vector3(Speed * World.Time.DeltaTime, 0, 0);
    }

    /// <summary>
    /// Needs a Rigidbody on the same object. Pushing from FixedUpdate applies the force once per
    /// fixed step, however many frames are drawn.
    /// </summary>
    private sealed class Pusher : Component
    {
        public Vector3 Force { get; set; }
        public int Steps { get; private set; }

        protected internal override void FixedUpdate()
        {
            GetComponent<Rigidbody>()!.AddForce(Force);
            Steps++;
        }
    }
}
