/*
 * Pins down when components are created, enabled and started relative to frames and to
 * construction scopes. WorldRunner steps a world, and its probes write each callback to a shared
 * journal and note the frame in which it first ran. Creation happens at once unless the object is
 * inactive or a scope is open, while Start waits for a frame in which the component is enabled.
 * Tests therefore read the journal both before and after stepping.
 */
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Core;

public class FirstFrameTests
{
    [Fact]
    public void First_frame_and_every_frame_steps_run_by_execution_order_then_creation_order()
    {
        // The probes are added in a scrambled order. The early and late types must move to the
        // ends, while the two plain ones, equal in execution order, keep the order in which they
        // were added.
        var run = new WorldRunner();
        run.Probe<LateProbe>("late");
        run.Probe("first");
        run.Probe<EarlyProbe>("early");
        run.Probe("second");

        run.Step();

        Assert.Equal(["early.Start", "first.Start", "second.Start", "late.Start"], run.Journal.Ending(".Start"));
        Assert.Equal(["early.Update", "first.Update", "second.Update", "late.Update"], run.Journal.Ending(".Update"));
    }

    [Fact]
    public void A_component_is_created_at_once_and_starts_before_its_first_update()
    {
        var run = new WorldRunner();
        var probe = run.Probe("p");
        Assert.Equal(["p.Awake", "p.OnEnable"], run.Journal.Lines);

        run.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], run.Journal.Lines);

        run.Step(3);
        Assert.Equal(1, probe.Count("Start"));
    }

    [Fact]
    public void An_object_made_during_a_frame_is_created_at_once_and_starts_next_frame()
    {
        var run = new WorldRunner();
        var spawner = run.Add<Spawner>("spawner");
        spawner.Run = run;

        run.Step();
        var child = Assert.Single(spawner.Spawned);
        Assert.Equal(1, child.FirstFrame["Awake"]);
        // The child is awake within frame 1 but was added while updates were already running, so
        // its Start and first Update both fall in frame 2.
        Assert.False(child.FirstFrame.ContainsKey("Start"));

        run.Step();
        Assert.Equal(2, child.FirstFrame["Start"]);
        Assert.Equal(2, child.FirstFrame["Update"]);
    }

    [Fact]
    public void A_disabled_component_starts_in_the_first_frame_it_is_enabled()
    {
        var run = new WorldRunner();
        var probe = run.Probe("p");
        // The probe was enabled on creation, so Awake has already run and disabling it holds back
        // just Start. Three frames pass without it, which makes frame 4 the first.
        probe.Enabled = false;
        run.Step(3);
        Assert.Equal(0, probe.Count("Start"));

        probe.Enabled = true;
        run.Step();

        Assert.Equal(4, probe.FirstFrame["Start"]);
        Assert.Equal(1, probe.Count("Start"));
    }

    [Fact]
    public void Creation_waits_for_the_construction_scope_so_builders_can_wire_references()
    {
        var run = new WorldRunner();
        Wired? wired;
        using (run.World.Construct())
        {
            // Without the scope, AddComponent would run Awake immediately and Partner would still
            // be null there. Disposing the scope is what lets Awake run, after the reference is
            // set.
            var go = run.World.CreateObject("wired");
            wired = go.AddComponent<Wired>();
            Assert.False(wired.AwakeRan);
            wired.Partner = go;
        }

        Assert.True(wired.AwakeRan);
        Assert.True(wired.PartnerSeenInAwake);
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated()
    {
        var run = new WorldRunner();
        Probe probe;
        // The scope gives time to deactivate the object before Awake. Outside it the probe would
        // already have been created and the journal would not be empty.
        using (run.World.Construct())
        {
            probe = run.Probe("p");
            probe.GameObject.SetActive(false);
        }
        run.Step(2);
        Assert.Empty(run.Journal.Lines);

        probe.GameObject.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], run.Journal.Lines);
        run.Step();
        Assert.Equal(3, probe.FirstFrame["Start"]);
    }

    [Fact]
    public void A_child_of_an_inactive_parent_is_created_when_the_parent_activates()
    {
        var run = new WorldRunner();
        var parent = run.World.CreateObject("parent");
        // The parent is inactive before the child is added, so no scope is needed: being inactive
        // through an ancestor is enough to hold back creation.
        parent.SetActive(false);
        var child = run.Probe("child", parent.Transform);
        Assert.Empty(run.Journal.Lines);

        parent.SetActive(true);

        Assert.Equal(["child.Awake", "child.OnEnable"], run.Journal.Lines);
        Assert.True(child.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_inactive_object_activated_inside_a_construction_scope_is_created_when_the_scope_closes()
    {
        var run = new WorldRunner();
        var dormant = run.World.CreateObject("dormant");
        dormant.SetActive(false);
        var sleeper = dormant.AddComponent<Wired>();

        using (run.World.Construct())
        {
            // Activation would normally create the component on the spot, but an open scope takes
            // precedence and delays it until the scope is disposed.
            dormant.SetActive(true);
            Assert.False(sleeper.AwakeRan);
        }

        Assert.True(sleeper.AwakeRan);
    }

    private sealed class Spawner : Component
    {
        /// <summary>
        /// Set by the test after the component is added, so it may be used from Update but is still
        /// null in Awake.
        /// </summary>
        public WorldRunner Run { get; set; } = null!;
        public List<Probe> Spawned { get; } = new();

        protected internal override void Update()
        {
            // Limits the spawner to one child however many frames run, which the single-item check
            // relies on.
            if (Spawned.Count == 0)
            {
                Spawned.Add(Run.Probe("spawned"));
            }
        }
    }

    private sealed class Wired : Component
    {
        public GameObject? Partner { get; set; }
        public bool AwakeRan { get; private set; }
        public bool PartnerSeenInAwake { get; private set; }

        protected internal override void Awake()
        {
            // Records what Awake could see at that moment, because checking Partner later would
            // not show whether it was set in time.
            AwakeRan = true;
            PartnerSeenInAwake = Partner is not null;
        }
    }
}
