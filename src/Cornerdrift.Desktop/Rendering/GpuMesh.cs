/*
 * Keeps a vertex array and its five buffers in step with one engine mesh. The constructor
 * allocates and fills them; Refresh then compares version numbers and either does nothing,
 * overwrites the used part of the buffers, or rebuilds them when the source arrays have changed
 * length. Both routes go through Transfer, which Draw relies on having run. The calls need the
 * window's OpenGL context to be current.
 */
using System.Numerics;
using Cornerdrift.Engine.Rendering;
using Raylib_cs;
using EngineColor = Cornerdrift.Engine.Mathematics.Color;
using Mesh = Cornerdrift.Engine.Rendering.Mesh;

namespace Cornerdrift.Desktop.Rendering;

/// <summary>
/// The graphics-card copy of one engine mesh: a vertex array with one buffer per attribute, sized to the mesh's
/// arrays so a dynamic mesh that changes its counts updates in place instead of reallocating.
/// </summary>
internal sealed unsafe class GpuMesh : IGpuResource
{
    private const int PositionSlot = 0;
    private const int TexCoordSlot = 1;
    private const int NormalSlot = 2;
    private const int ColorSlot = 3;

    private uint vertexArray;
    private uint positions;
    private uint normals;
    private uint colors;
    private uint texCoords;
    private uint indices;
    /// <summary>
    /// Lengths of the source arrays at the last allocation, not the counts in use; Refresh compares
    /// against them to decide whether the buffers still fit.
    /// </summary>
    private int vertexCapacity;
    private int indexCapacity;

    public GpuMesh(Mesh mesh)
    {
        Source = mesh;
        Allocate(mesh);
    }

    public Mesh Source { get; }
    public int IndexCount { get; private set; }
    public int UploadedVersion { get; private set; }

    public long LastUsedFrame { get; set; }

    public void Refresh()
    {
        var mesh = Source;
        if (mesh.Version == UploadedVersion)
        {
            return;
        }
        // A buffer keeps the size it was created with, so a change in either array's length means
        // new buffers. Allocate also records the version and index count, hence the early return.
        if (mesh.Vertices.Length != vertexCapacity || mesh.Indices.Length != indexCapacity)
        {
            Release();
            Allocate(mesh);
            return;
        }
        if (mesh.VertexCount > 0 && mesh.IndexCount > 0)
        {
            Transfer(mesh, allocate: false);
        }
        // Indices without vertices would point at nothing, so such a mesh gets a count of zero and
        // Draw skips it.
        IndexCount = mesh.VertexCount > 0 ? mesh.IndexCount : 0;
        UploadedVersion = mesh.Version;
    }

    /// <summary>Draws the mesh with whatever shader and uniforms are bound.</summary>
    public void Draw()
    {
        if (IndexCount == 0)
        {
            return;
        }
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArrayElements(0, IndexCount, null);
    }

    public void Dispose() => Release();

    private void Allocate(Mesh mesh)
    {
        vertexCapacity = mesh.Vertices.Length;
        indexCapacity = mesh.Indices.Length;
        vertexArray = Rlgl.LoadVertexArray();
        Transfer(mesh, allocate: true);
        IndexCount = mesh.VertexCount > 0 ? mesh.IndexCount : 0;
        UploadedVersion = mesh.Version;
    }

    /// <summary>Creates the buffers at the arrays' full size, or overwrites the part of them in use.</summary>
    private void Transfer(Mesh mesh, bool allocate)
    {
        // With arrays of 400 vertices and 40 in use, allocation uploads 400 × 12 bytes of
        // positions and a later update only 40 × 12.
        int vertices = allocate ? vertexCapacity : mesh.VertexCount;
        int indexCount = allocate ? indexCapacity : mesh.IndexCount;
        // The vertex array must be bound first, because it records the attribute layout and the
        // index buffer set up below.
        Rlgl.EnableVertexArray(vertexArray);
        fixed (Vector3* p = mesh.Vertices)
        fixed (Vector3* n = mesh.Normals)
        fixed (EngineColor* c = mesh.Colors)
        fixed (Vector2* t = mesh.Uvs)
        fixed (ushort* i = mesh.Indices)
        {
            positions = Buffer(positions, allocate, PositionSlot, 3, p, vertices * sizeof(Vector3));
            texCoords = Buffer(texCoords, allocate, TexCoordSlot, 2, t, vertices * sizeof(Vector2));
            normals = Buffer(normals, allocate, NormalSlot, 3, n, vertices * sizeof(Vector3));
            colors = Buffer(colors, allocate, ColorSlot, 4, c, vertices * sizeof(EngineColor));
            if (allocate)
            {
                indices = Rlgl.LoadVertexBufferElement(i, indexCount * sizeof(ushort), Source.IsDynamic);
            }
            else
            {
                Rlgl.UpdateVertexBufferElements(indices, i, indexCount * sizeof(ushort), 0);
            }
        }
        Rlgl.DisableVertexArray();
    }

    private uint Buffer(uint buffer, bool allocate, uint slot, int components, void* data, int bytes)
    {
        if (!allocate)
        {
            Rlgl.UpdateVertexBuffer(buffer, data, bytes, 0);
            return buffer;
        }
        buffer = Rlgl.LoadVertexBuffer(data, bytes, Source.IsDynamic);
        // Zero stride means tightly packed floats, so the element type must hold exactly this many
        // components.
        Rlgl.SetVertexAttribute(slot, components, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(slot);
        return buffer;
    }

    private void Release()
    {
        // Zero marks the buffers as already freed, so a second Dispose does nothing.
        if (vertexArray == 0)
        {
            return;
        }
        Rlgl.UnloadVertexBuffer(positions);
        Rlgl.UnloadVertexBuffer(normals);
        Rlgl.UnloadVertexBuffer(colors);
        Rlgl.UnloadVertexBuffer(texCoords);
        Rlgl.UnloadVertexBuffer(indices);
        Rlgl.UnloadVertexArray(vertexArray);
        vertexArray = 0;
    }
}
