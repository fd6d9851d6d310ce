/*
 * Tests when a world's scene manager swaps scenes, what a load removes or keeps, and how its event
 * and the objects' lifecycle steps are ordered. The constructor registers three scenes that each
 * build one probe, and a SceneLoaded handler writes to the same journal as the probes, so one list
 * holds the order of both. The tests ask for a load, step the world and then look at the objects
 * found by name, the scene lists or the journal. LoadImmediately sets up a starting scene, while
 * LoadScene only queues a request that the next Step carries out.
 */
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Diagnostics;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Scenes;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no world, journal or registration
    /// carries over from one test to another.
    /// </summary>
    private readonly WorldRunner run = new();

    public SceneManagerTests()
    {
        run.World.Scenes.Register("Menu", _ => run.Probe("menu"));
        run.World.Scenes.Register("Game", _ => run.Probe("game"));
        run.World.Scenes.Register("Overlay", _ => run.Probe("overlay"));
        run.World.Scenes.SceneLoaded += (name, _) => run.Journal.Write($"loaded {name}");
    }

    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_it_was_asked_in()
    {
        run.World.Scenes.LoadImmediately("Menu");
        run.Step();

        run.World.Scenes.LoadScene("Game");
        Assert.NotNull(run.World.Find("menu"));

        run.Step();
        Assert.Null(run.World.Find("menu"));
        Assert.NotNull(run.World.Find("game"));
        Assert.Equal("Game", run.World.Scenes.ActiveScene);
    }

    [Fact]
    public void The_loaded_event_fires_after_creation_and_before_the_first_frame()
    {
        run.World.Scenes.LoadImmediately("Menu");
        run.Step();

        // Awake carries the label although WorldRunner.Probe sets it after adding the component,
        // because the construction scope there holds Awake back until the probe is filled in.
        // Start waits for the first stepped frame.
        Assert.Equal(["menu.Awake", "menu.OnEnable", "loaded Menu", "menu.Start"], run.Journal.Lines.Take(4));
    }

    [Fact]
    public void A_single_load_destroys_everything_but_kept_objects()
    {
        run.World.Scenes.LoadImmediately("Menu");
        var kept = run.Probe("kept");
        // Only the parent is flagged; the child has to survive through its place under it.
        kept.GameObject.KeepAcrossSceneLoads = true;
        var keptChild = run.Probe("kept child", kept.Transform);
        run.Step();

        run.World.Scenes.LoadScene("Game");
        run.Step();

        Assert.Null(run.World.Find("menu"));
        Assert.Equal(1, run.Journal.Lines.Count(l => l == "menu.OnDestroy"));
        Assert.False(kept.GameObject.IsDestroyed);
        Assert.False(keptChild.GameObject.IsDestroyed);
        Assert.Equal(["Game"], run.World.Scenes.OpenScenes);
    }

    [Fact]
    public void An_additive_load_keeps_the_open_scene()
    {
        run.World.Scenes.LoadImmediately("Game");

        run.World.Scenes.LoadScene("Overlay", LoadSceneMode.Additive);
        run.Step();

        Assert.NotNull(run.World.Find("game"));
        Assert.NotNull(run.World.Find("overlay"));
        Assert.Equal(["Game", "Overlay"], run.World.Scenes.OpenScenes);
        Assert.Equal("Game", run.World.Scenes.ActiveScene);
    }

    [Fact]
    public void A_scenes_ambient_light_and_fog_end_with_it_but_survive_an_additive_load()
    {
        var render = run.World.Render;
        // Taken before any scene is loaded, so these are the world's starting values.
        var day = (render.AmbientSky, render.AmbientEquator, render.AmbientGround, render.FogColor, render.FogStart, render.FogEnd);
        run.World.Scenes.Register("Night", world =>
        {
            world.Render.AmbientSky = Color.FromHex(0x101030);
            world.Render.AmbientEquator = Color.FromHex(0x202040);
            world.Render.AmbientGround = Color.FromHex(0x000010);
            world.Render.FogColor = Color.FromHex(0x050515);
            world.Render.FogStart = 10f;
            world.Render.FogEnd = 20f;
        });
        run.World.Scenes.LoadImmediately("Night");

        run.World.Scenes.LoadScene("Overlay", LoadSceneMode.Additive);
        run.Step();
        Assert.Equal(Color.FromHex(0x050515), render.FogColor);

        // Menu's builder sets no light or fog, so the starting values can only return through the
        // load itself.
        run.World.Scenes.LoadScene("Menu");
        run.Step();
        Assert.Equal(day, (render.AmbientSky, render.AmbientEquator, render.AmbientGround, render.FogColor, render.FogStart, render.FogEnd));
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_an_error_and_changes_nothing()
    {
        run.World.Scenes.LoadImmediately("Menu");
        run.Step();

        run.World.Scenes.LoadScene("Nowhere");
        run.Step();

        var line = run.World.Log.Lines.Last();
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal("Scene 'Nowhere' couldn't be loaded because it is not known", line.Text);
        Assert.NotNull(run.World.Find("menu"));
        Assert.Equal("Menu", run.World.Scenes.ActiveScene);
        // Counts the Menu load alone: a refused request isn't counted.
        Assert.Equal(1, run.World.Scenes.LoadCount);
    }

    [Fact]
    public void A_scene_loaded_from_the_loaded_event_is_built_in_the_same_frame()
    {
        run.World.Scenes.SceneLoaded += (name, _) =>
        {
            // Overlay raises the same event, so without the name check its own load would ask for
            // Overlay again and again.
            if (name == "Game")
            {
                run.World.Scenes.LoadScene("Overlay", LoadSceneMode.Additive);
            }
        };

        run.World.Scenes.LoadScene("Game");
        // One step must cover both the queued Game and the request made while its event runs.
        run.Step();

        Assert.NotNull(run.World.Find("overlay"));
        Assert.Equal(["loaded Game", "loaded Overlay"], run.Journal.Starting("loaded"));
    }
}
