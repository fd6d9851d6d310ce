/*
 * Checks that ending a world destroys its objects, raises Ended once and leaves later steps with
 * nothing to do. The first test sets up objects that might escape and a scene load still waiting,
 * while the second watches a routine that would otherwise tick forever. Two small components
 * record what happened to them.
 */
using System.Collections;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.Tests.Core;

public class WorldEndTests
{
    [Fact]
    public void Ending_a_world_destroys_every_object_kept_ones_too_running_their_destroyed_steps()
    {
        var world = new World();
        var destroyed = new List<string>();
        var kept = world.CreateObject("Kept");
        kept.KeepAcrossSceneLoads = true;
        kept.AddComponent<Saver>().Destroyed = destroyed;
        var child = world.CreateObject("Child", kept.Transform);
        child.AddComponent<Saver>().Destroyed = destroyed;
        var plain = world.CreateObject("Plain");
        plain.AddComponent<Saver>().Destroyed = destroyed;
        // Five seconds is far beyond the single step taken, so this destruction is still pending
        // when the world ends and must not run a second time.
        world.Destroy(plain, delay: 5f);
        world.Scenes.Register("Next", w => w.CreateObject("FromNext"));
        world.Step(1f / 60f);
        // No step follows before the end, so the load is still waiting. Roots staying empty after
        // the later step shows it was dropped.
        world.Scenes.LoadScene("Next");
        int ended = 0;
        world.Ended += () => ended++;

        world.End();
        world.End();

        // Sorted because the test does not fix the order of destruction.
        Assert.Equal(["Child", "Kept", "Plain"], destroyed.Order());
        Assert.Empty(world.Roots);
        Assert.Equal(1, ended);
        Assert.True(world.IsEnded);
        world.Step(1f / 60f);
        Assert.Empty(world.Roots);
        Assert.Equal(3, destroyed.Count);
    }

    [Fact]
    public void Routines_of_an_ended_world_never_run_again()
    {
        var world = new World();
        var ticker = world.CreateObject("Ticker").AddComponent<Ticker>();
        world.Step(1f / 60f);
        int ticks = ticker.Ticks;

        world.End();
        for (int i = 0; i < 10; i++)
        {
            world.Step(1f / 60f);
        }

        Assert.Equal(ticks, ticker.Ticks);
    }

    private sealed class Saver : Component
    {
        /// <summary>
        /// Hides the inherited member of the same name. The test gives all its savers one shared
        /// list.
        /// </summary>
        public new List<string> Destroyed { get; set; } = [];

        protected internal override void OnDestroy() => Destroyed.Add(Name);
    }

    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        protected internal override void Start() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }
}
