using Cornerdrift.Desktop.Rendering;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Desktop.UI;

/// <summary>Draws the world's canvases over the 3D picture, with the cameras that draw among them.</summary>
public sealed class UiOverlay(UiRenderer renderer, World world) : IScreenOverlay
{
    private SceneRenderer? scene;

    public void Attach(SceneRenderer renderer) => scene = renderer;

    public void Prepare() => renderer.PrefetchFonts(world);

    public void Draw(int width, int height) => renderer.Draw(world, scene);
}
