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
        if (mesh.Vertices.Length != vertexCapacity || mesh.Indices.Length != indexCapacity)
        {
            Release();
            Allocate(mesh);
            return;
        }
        int vertexCount = mesh.VertexCount;
        int indexCount = mesh.IndexCount;
        if (vertexCount > 0 && indexCount > 0)
        {
            Rlgl.EnableVertexArray(vertexArray);
            fixed (Vector3* p = mesh.Vertices)
            fixed (Vector3* n = mesh.Normals)
            fixed (EngineColor* c = mesh.Colors)
            fixed (Vector2* t = mesh.Uvs)
            fixed (ushort* i = mesh.Indices)
            {
                Rlgl.UpdateVertexBuffer(positions, p, vertexCount * sizeof(Vector3), 0);
                Rlgl.UpdateVertexBuffer(normals, n, vertexCount * sizeof(Vector3), 0);
                Rlgl.UpdateVertexBuffer(colors, c, vertexCount * sizeof(EngineColor), 0);
                Rlgl.UpdateVertexBuffer(texCoords, t, vertexCount * sizeof(Vector2), 0);
                Rlgl.UpdateVertexBufferElements(indices, i, indexCount * sizeof(ushort), 0);
            }
            Rlgl.DisableVertexArray();
        }
        IndexCount = indexCount;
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
        bool dynamic = mesh.IsDynamic;
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        fixed (Vector3* p = mesh.Vertices)
        fixed (Vector3* n = mesh.Normals)
        fixed (EngineColor* c = mesh.Colors)
        fixed (Vector2* t = mesh.Uvs)
        fixed (ushort* i = mesh.Indices)
        {
            positions = Attribute(PositionSlot, 3, p, vertexCapacity * sizeof(Vector3), dynamic);
            texCoords = Attribute(TexCoordSlot, 2, t, vertexCapacity * sizeof(Vector2), dynamic);
            normals = Attribute(NormalSlot, 3, n, vertexCapacity * sizeof(Vector3), dynamic);
            colors = Attribute(ColorSlot, 4, c, vertexCapacity * sizeof(EngineColor), dynamic);
            indices = Rlgl.LoadVertexBufferElement(i, indexCapacity * sizeof(ushort), dynamic);
        }
        Rlgl.DisableVertexArray();
        IndexCount = mesh.VertexCount > 0 ? mesh.IndexCount : 0;
        UploadedVersion = mesh.Version;
    }

    private static uint Attribute(uint slot, int components, void* data, int bytes, bool dynamic)
    {
        uint buffer = Rlgl.LoadVertexBuffer(data, bytes, dynamic);
        Rlgl.SetVertexAttribute(slot, components, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(slot);
        return buffer;
    }

    private void Release()
    {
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
