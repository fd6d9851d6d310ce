using Cornerdrift.Desktop.Hosting;
using Cornerdrift.Desktop.Rendering;
using Cornerdrift.Engine.Core;
using Raylib_cs;
using EngineColor = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Desktop.Tests.Support;

/// <summary>A real window with the scene renderer, which draws a world and hands back the pixels it drew.</summary>
public sealed class TestScreen : IDisposable
{
    private readonly GameWindow window;

    public TestScreen(int width = 320, int height = 240)
    {
        window = GameWindow.Open(width, height, fullscreen: false, verbose: false);
        Renderer = new SceneRenderer();
    }

    public SceneRenderer Renderer { get; }

    /// <summary>Draws one frame of <paramref name="world"/> and reads it back before it is shown.</summary>
    public unsafe Snapshot Render(World world)
    {
        Raylib.BeginDrawing();
        Renderer.Draw(world, window.RenderWidth, window.RenderHeight);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var pixels = new EngineColor[image.Width * image.Height];
            var bytes = (byte*)image.Data;
            for (int i = 0; i < pixels.Length; i++)
            {
                pixels[i] = EngineColor.FromBytes(bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2], bytes[i * 4 + 3]);
            }
            return new Snapshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        Renderer.Dispose();
        window.Dispose();
    }
}
