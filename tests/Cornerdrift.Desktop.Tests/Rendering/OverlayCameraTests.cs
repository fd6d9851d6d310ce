/*
 * Draws a flat panel, a red cube seen by a second camera and sometimes a small veil, then reads
 * pixels back to see which ended up on top. Render builds the scene, runs the scene renderer and
 * then the UI renderer inside one raylib frame, and returns three sampled colours for the tests to
 * compare. The UI renderer is handed the scene renderer as well, and the cube has to come out
 * between the canvases.
 */
using System.Numerics;
using Cornerdrift.Desktop.Tests.Support;
using Cornerdrift.Desktop.UI;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.UI;
using Raylib_cs;
using EngineColor = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class OverlayCameraTests
{
    private static readonly EngineColor Sky = EngineColor.FromHex(0x2050E0);
    private static readonly EngineColor Panel = EngineColor.FromHex(0x20C040);
    private static readonly EngineColor Veil = EngineColor.FromHex(0xE0E0E0);
    private static readonly EngineColor Red = new(0.9f, 0.1f, 0.1f);

    /// <summary>
    /// A panel (sorting order 0), a red cube seen only by a camera drawn among the overlays at order 0,
    /// and optionally a small veil in the middle at order 1: the cube stands on the panel, the veil over the cube.
    /// </summary>
    private static unsafe (EngineColor Centre, EngineColor Edge, EngineColor Beside) Render(bool veil, int? overlayOrder)
    {
        var scene = new SceneBuilder();
        scene.NoFog();
        var main = scene.Camera(new Vector3(0, 0, -10f), Vector3.Zero, Sky);
        // Bit 0 alone: the main camera draws layer 0 and leaves out the cube on layer 5, which the
        // model camera's mask of 1 << 5 picks out.
        main.CullingMask = 1;
        var model = scene.World.CreateObject("ModelCamera");
        model.Layer = 5;
        model.Transform.Position = new Vector3(0, -500f, -10f);
        var camera = model.AddComponent<Camera>();
        camera.CullingMask = 1 << 5;
        camera.ClearsScreen = false;
        camera.OverlayOrder = overlayOrder;
        camera.Lighting = new CameraLighting(EngineColor.White, EngineColor.White, EngineColor.White, new Vector3(0, 0, 1f), EngineColor.Black);
        var cube = scene.Draw(Primitives.Cube, new Cornerdrift.Engine.Rendering.Material("Red", Red), new Vector3(0, -500f, 0f), scale: 2f);
        cube.GameObject.Layer = 5;
        var panel = UIFactory.CreateCanvas(scene.World, "Panels", new Vector2(320f, 240f));
        // A panel nearly as big as the window, its corners left to the sky.
        UIFactory.CreateImage(RectTransform.Require(panel.GameObject), "Panel", Panel).RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 220f));
        if (veil)
        {
            var top = UIFactory.CreateCanvas(scene.World, "Top", new Vector2(320f, 240f), sortingOrder: 1);
            UIFactory.CreateImage(RectTransform.Require(top.GameObject), "Veil", Veil).RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20f, 20f));
        }
        scene.World.Screen.Width = 320;
        scene.World.Screen.Height = 240;
        var world = scene.Ready();
        using var screen = new TestScreen();
        using var ui = new UiRenderer();
        Raylib.BeginDrawing();
        screen.Renderer.Draw(world, 320, 240);
        ui.Draw(world, screen.Renderer);
        // raylib queues draws in a batch; flushing it puts the last of them in the framebuffer
        // before the screen is read, and the read has to come before EndDrawing swaps the buffers.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var bytes = (byte*)image.Data;
            EngineColor At(int x, int y)
            {
                // Four bytes per pixel, with rows counted from the top.
                int i = (y * image.Width + x) * 4;
                return EngineColor.FromBytes(bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]);
            }
            // Edge lies 20 of 240 rows down, inside the 220-high panel that starts at row 10, and
            // above the cube. Beside lies 16 pixels right of centre at a width of 320, past the
            // veil's half width of 10 but still on the cube. Scaling by the image size keeps the
            // points in place if the framebuffer is larger than 320 x 240.
            return (At(image.Width / 2, image.Height / 2), At(image.Width / 2, 20 * image.Height / 240), At(image.Width / 2 + 16 * image.Width / 320, image.Height / 2));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void A_model_camera_draws_its_model_over_the_panels_up_to_its_order_and_under_the_rest()
    {
        var shown = Render(veil: false, overlayOrder: 0);
        ColorAssert.Near(Red, shown.Centre, 0.08f);
        ColorAssert.Near(Panel, shown.Edge, 0.03f);

        var covered = Render(veil: true, overlayOrder: 0);
        ColorAssert.Near(Veil, covered.Centre, 0.03f);
        ColorAssert.Near(Red, covered.Beside, 0.08f);
    }

    [Fact]
    public void Without_an_overlay_order_the_model_camera_draws_with_the_3d_picture_under_every_panel()
    {
        var hidden = Render(veil: false, overlayOrder: null);
        ColorAssert.Near(Panel, hidden.Centre, 0.03f);
    }
}
