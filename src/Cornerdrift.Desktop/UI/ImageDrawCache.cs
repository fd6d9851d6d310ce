using Cornerdrift.Engine.UI;

namespace Cornerdrift.Desktop.UI;

/// <summary>An image's triangles, rebuilt only when the image or its rectangle changes.</summary>
internal sealed class ImageDrawCache
{
    public UIMesh Mesh { get; } = new();
    public int GeometryVersion { get; set; } = -1;
    public int LayoutVersion { get; set; } = -1;
}
