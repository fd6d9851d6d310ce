/*
 * Guards against a flash of unfinished UI when a scene loads: the windowed loop must skip the draw
 * that would come before the scene's first frame has run. The test registers a scene whose red
 * window hides itself in Start, runs six frames in a real window, and uses an overlay to count the
 * draws and those in which the red window is still listed.
 */
using Cornerdrift.Desktop.Hosting;
using Cornerdrift.Desktop.Rendering;
using Cornerdrift.Desktop.Tests.Support;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Host;
using EngineColor = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public sealed class WindowedLoopTests
{
    private const string SceneName = "WindowHiddenOnFirstFrame";

    [Fact]
    public void A_scene_loaded_during_a_run_is_first_drawn_after_its_first_frame_set_up()
    {
        using var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", MaxFrames = 6 });
        session.World.Scenes.Register(SceneName, BuildSceneWithWindowHiddenAtStart);
        // The scene must be registered under this name before it can be loaded.
        session.World.Scenes.LoadScene(SceneName);
        var recorder = new DrawRecorder(session.World);
        var loop = new WindowedLoop();
        loop.AddOverlay(recorder);
        using var window = GameWindow.Open(320, 240, fullscreen: false, verbose: false);

        loop.Run(session, window, Path.GetTempPath(), finalScreenshot: null);

        // Of the six frames one draw is skipped, so the overlay sees 6 - 1 = 5.
        Assert.Equal(1, loop.SkippedDraws);
        Assert.Equal(5, recorder.Frames);
        Assert.Equal(0, recorder.FramesShowingTheWindow);
    }

    /// <summary>A window that is shown when built and hidden by its screen's first frame, as a scene's set-up does.</summary>
    private static void BuildSceneWithWindowHiddenAtStart(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "Screen", new System.Numerics.Vector2(1280f, 720f));
        var window = UIFactory.CreateImage(RectTransform.Require(canvas.GameObject), "Window", new EngineColor(1f, 0f, 0f));
        window.RectTransform.Stretch();
        canvas.GameObject.AddComponent<HideOnFirstFrame>().window = window.GameObject;
    }

    private sealed class HideOnFirstFrame : Component
    {
        public GameObject? window;

        /// <summary>
        /// Start runs with the first frame and not when the component is added, so the window stays
        /// visible between the two.
        /// </summary>
        protected override void Start() => window?.SetActive(false);
    }

    private sealed class DrawRecorder(World world) : IScreenOverlay
    {
        public int Frames { get; private set; }
        public int FramesShowingTheWindow { get; private set; }

        public void Draw(int width, int height)
        {
            Frames++;
            // The draw list is prepared before it is read, so it reflects the current active
            // states.
            world.UI.PrepareDraw();
            foreach (var item in world.UI.DrawList)
            {
                if (item.Graphic.GameObject.Name == "Window")
                {
                    FramesShowingTheWindow++;
                    // Stops at the first match, so a frame counts once at most.
                    return;
                }
            }
        }
    }
}
