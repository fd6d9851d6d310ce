namespace Cornerdrift.Engine.UI;

/// <summary>A reusable list of triangles that an element draws; it grows once and is then refilled without allocating.</summary>
public sealed class UIMesh
{
    private UIVertex[] vertices = new UIVertex[48];

    public int VertexCount { get; private set; }
    public int TriangleCount => VertexCount / 3;

    /// <summary>Three vertices per triangle.</summary>
    public ReadOnlySpan<UIVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public void Clear() => VertexCount = 0;

    public void AddTriangle(in UIVertex a, in UIVertex b, in UIVertex c)
    {
        if (VertexCount + 3 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }
        vertices[VertexCount] = a;
        vertices[VertexCount + 1] = b;
        vertices[VertexCount + 2] = c;
        VertexCount += 3;
    }
}
