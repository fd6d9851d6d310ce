using Cornerdrift.Engine.Rendering;

namespace Cornerdrift.Desktop.Rendering;

/// <summary>One mesh renderer to draw this frame, with what the draw order sorts on.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;
    public GpuMesh Mesh;
    public Material Material;

    /// <summary>Groups draws of one material together so its uniforms are set once.</summary>
    public int MaterialKey;

    /// <summary>Distance in front of the camera.</summary>
    public float Depth;

    /// <summary>Placed with a mirroring (negative) scale, which turns its triangles' winding around.</summary>
    public bool Mirrored;
}
