using Cornerdrift.Desktop.Rendering;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Desktop.UI;

/// <summary>Draws the world's canvases over the 3D picture.</summary>
public sealed class UiOverlay(UiRenderer renderer, World world) : IScreenOverlay
{
    public void Draw(int width, int height) => renderer.Draw(world);
}
