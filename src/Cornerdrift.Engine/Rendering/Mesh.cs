using System.Numerics;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>
/// Triangle geometry in local space: positions, normals, optional vertex colours and texture coordinates, and
/// 16-bit indices. Triangles wind clockwise seen from their front. <see cref="Version"/> moves on every change so
/// the renderer knows when to upload again; a dynamic mesh keeps its arrays and changes counts instead of reallocating.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, int vertexCapacity, int indexCapacity, bool dynamic = false)
    {
        Name = name;
        Vertices = new Vector3[vertexCapacity];
        Normals = new Vector3[vertexCapacity];
        Colors = new Color[vertexCapacity];
        Uvs = new Vector2[vertexCapacity];
        Indices = new ushort[indexCapacity];
        IsDynamic = dynamic;
    }

    public string Name { get; }
    public Vector3[] Vertices { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Color[] Colors { get; private set; }
    public Vector2[] Uvs { get; private set; }
    public ushort[] Indices { get; private set; }
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public bool IsDynamic { get; }
    public int Version { get; private set; }
    public Bounds LocalBounds { get; private set; }

    /// <summary>Sets how many vertices and indices are in use after writing the arrays, and marks the mesh changed.</summary>
    public void SetCounts(int vertexCount, int indexCount)
    {
        if (vertexCount > Vertices.Length || indexCount > Indices.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(vertexCount), "Mesh counts exceed its capacity");
        }
        VertexCount = vertexCount;
        IndexCount = indexCount;
        MarkChanged();
    }

    /// <summary>
    /// As <see cref="SetCounts(int, int)"/>, for a writer that already knows the bounds of what it wrote, so the
    /// vertices are not read again.
    /// </summary>
    public void SetCounts(int vertexCount, int indexCount, in Bounds bounds)
    {
        if (vertexCount > Vertices.Length || indexCount > Indices.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(vertexCount), "Mesh counts exceed its capacity");
        }
        VertexCount = vertexCount;
        IndexCount = indexCount;
        Version++;
        LocalBounds = vertexCount == 0 ? default : bounds;
    }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        MarkChanged();
    }

    public void MarkChanged()
    {
        Version++;
        if (VertexCount == 0)
        {
            LocalBounds = default;
            return;
        }
        var min = Vertices[0];
        var max = Vertices[0];
        for (int i = 1; i < VertexCount; i++)
        {
            min = Vector3.Min(min, Vertices[i]);
            max = Vector3.Max(max, Vertices[i]);
        }
        LocalBounds = new Bounds(min, max);
    }

    /// <summary>Grows the arrays (keeping their contents) when a builder needs more room.</summary>
    internal void EnsureCapacity(int vertices, int indices)
    {
        if (vertices > Vertices.Length)
        {
            int size = Math.Max(vertices, Vertices.Length * 2);
            Vertices = Grow(Vertices, size);
            Normals = Grow(Normals, size);
            Colors = Grow(Colors, size);
            Uvs = Grow(Uvs, size);
        }
        if (indices > Indices.Length)
        {
            Indices = Grow(Indices, Math.Max(indices, Indices.Length * 2));
        }
    }

    private static T[] Grow<T>(T[] array, int size)
    {
        var grown = new T[size];
        Array.Copy(array, grown, array.Length);
        return grown;
    }
}
