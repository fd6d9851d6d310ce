/*
 * Gathers vertices and triangle indices in the builder's own lists, then copies them out as a
 * single Mesh. Box, Cylinder and Sphere work out corners, move them by the optional matrix and
 * pass them to Quad or Triangle, which compute a normal and append through Add and AddTriangle. No
 * two faces share vertices, which keeps the shading flat. What the calls add piles up until Build,
 * which empties the lists ready for the next mesh.
 */
using System.Numerics;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>
/// Builds flat-shaded geometry with vertex colours: boxes, quads, prisms and cylinders placed by a local matrix,
/// merged into one mesh so a whole tile or decoration draws at once.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// The first four lists run in parallel: entry i of each describes vertex i, so they must grow
    /// and clear together. The starting sizes fit 64 quads, at 4 vertices and 6 indices each, and
    /// the lists grow past that.
    /// </summary>
    private readonly List<Vector3> positions = new(256);
    private readonly List<Vector3> normals = new(256);
    private readonly List<Color> colors = new(256);
    private readonly List<Vector2> uvs = new(256);
    private readonly List<ushort> indices = new(384);

    /// <summary>
    /// Counts corners rather than distinct points: a box adds 20, or 24 with its bottom. Build
    /// brings it back to 0.
    /// </summary>
    public int VertexCount => positions.Count;

    /// <summary>A quad from four corners given clockwise seen from the front; the normal is computed.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector2 uvMin = default, Vector2? uvMax = null)
    {
        // Only a, b and c set the normal, so d should lie in their plane. The three must not fall
        // on one line, because a zero cross product normalises to NaN. For (0,0,0), (0,0,1),
        // (1,0,1) the result is (0,1,0), facing up.
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var max = uvMax ?? Vector2.One;
        // Taken before the corners go in, since indices count from the start of the merged mesh:
        // with 8 vertices present, the triangles are 8, 9, 10 and 8, 10, 11.
        int start = positions.Count;
        Add(a, normal, color, new Vector2(uvMin.X, uvMin.Y));
        Add(b, normal, color, new Vector2(uvMin.X, max.Y));
        Add(c, normal, color, new Vector2(max.X, max.Y));
        Add(d, normal, color, new Vector2(max.X, uvMin.Y));
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start, start + 2, start + 3);
        return this;
    }

    /// <summary>A quad from four corners given clockwise seen from the front, each with its own colour (for fades).</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colorA, Color colorB, Color colorC, Color colorD)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int start = positions.Count;
        Add(a, normal, colorA, Vector2.Zero);
        Add(b, normal, colorB, new Vector2(0, 1));
        Add(c, normal, colorC, Vector2.One);
        Add(d, normal, colorD, new Vector2(1, 0));
        // The split runs from a to c, so colorB fades only within the first triangle and colorD
        // only within the second.
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start, start + 2, start + 3);
        return this;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int start = positions.Count;
        Add(a, normal, color, Vector2.Zero);
        Add(b, normal, color, new Vector2(0, 1));
        Add(c, normal, color, Vector2.One);
        AddTriangle(start, start + 1, start + 2);
        return this;
    }

    /// <summary>An axis-aligned box (before <paramref name="transform"/>) given by its centre and size.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Matrix4x4? transform = null, bool bottom = false)
    {
        var m = transform ?? Matrix4x4.Identity;
        var h = size * 0.5f;
        // Turns signs into a corner: size (2, 4, 6) about the origin makes P(1, 1, 1) the point
        // (1, 2, 3) before the matrix. Normals come from the moved corners, so uneven scaling
        // keeps them right, but a mirroring matrix turns the faces inward.
        Vector3 P(float x, float y, float z) => Vector3.Transform(center + new Vector3(x * h.X, y * h.Y, z * h.Z), m);
        // The top's texture coordinates span the untransformed size, so a texture repeats once per
        // unit there, while the other faces stretch it once across.
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color, default, new Vector2(size.X, size.Z));
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color.Scaled(0.92f));
        Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color.Scaled(0.92f));
        Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color.Scaled(0.85f));
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color.Scaled(0.85f));
        if (bottom)
        {
            Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color.Scaled(0.7f));
        }
        return this;
    }

    /// <summary>A vertical cylinder (or cone, with a smaller top) standing on <paramref name="baseCenter"/>.</summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides, Color color, Matrix4x4? transform = null, Color? capColor = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        var top = baseCenter + new Vector3(0, height, 0);
        // Angles start at +Z and turn towards +X; with 4 sides, step 0 spans exactly that quarter.
        // The underside stays open.
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides;
            float a1 = MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var b0 = Vector3.Transform(baseCenter + d0 * bottomRadius, m);
            var b1 = Vector3.Transform(baseCenter + d1 * bottomRadius, m);
            var t0 = Vector3.Transform(top + d0 * topRadius, m);
            var t1 = Vector3.Transform(top + d1 * topRadius, m);
            // With a top radius near 0, t0 and t1 meet, and a cap triangle would have no area to
            // take a normal from. Each side is then one triangle, without a cap.
            if (topRadius > 1e-4f)
            {
                Quad(b1, t1, t0, b0, color);
                Triangle(Vector3.Transform(top, m), t0, t1, capColor ?? color);
            }
            else
            {
                Triangle(b1, t1, b0, color);
            }
        }
        return this;
    }

    /// <summary>A rough sphere (an icosphere-like latitude band mesh) for rocks, tree crowns and wheels' hubs.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, int bands, Color color, Matrix4x4? transform = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        // Twice as many segments as bands makes both angular steps equal: 6 bands and 12 segments
        // step by 30 degrees each way.
        int segments = bands * 2;
        for (int lat = 0; lat < bands; lat++)
        {
            float t0 = MathF.PI * lat / bands;
            float t1 = MathF.PI * (lat + 1) / bands;
            for (int lon = 0; lon < segments; lon++)
            {
                float p0 = MathF.Tau * lon / segments;
                float p1 = MathF.Tau * (lon + 1) / segments;
                Vector3 S(float t, float p) => Vector3.Transform(center + radius * new Vector3(MathF.Sin(t) * MathF.Sin(p), MathF.Cos(t), MathF.Sin(t) * MathF.Cos(p)), m);
                var a = S(t0, p0);
                var b = S(t0, p1);
                var c = S(t1, p1);
                var d = S(t1, p0);
                // At the first band a and b coincide at the pole, where a quad's normal would be
                // NaN; at the last, c and d meet. One triangle per segment covers these bands, so
                // 2 bands give 8 triangles and no quads.
                if (lat == 0)
                {
                    Triangle(a, c, d, color);
                }
                else if (lat == bands - 1)
                {
                    Triangle(a, b, d, color);
                }
                else
                {
                    Quad(a, b, c, d, color);
                }
            }
        }
        return this;
    }

    /// <summary>Makes a mesh of what was added and clears the builder.</summary>
    public Mesh Build(string name)
    {
        // An empty builder still gets arrays of length 1, with both counts at 0.
        var mesh = new Mesh(name, Math.Max(1, positions.Count), Math.Max(1, indices.Count));
        positions.CopyTo(mesh.Vertices);
        normals.CopyTo(mesh.Normals);
        colors.CopyTo(mesh.Colors);
        uvs.CopyTo(mesh.Uvs);
        indices.CopyTo(mesh.Indices);
        // Must follow the copies, because SetCounts reads the vertices to compute the bounds.
        mesh.SetCounts(positions.Count, indices.Count);
        positions.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
        return mesh;
    }

    private void Add(Vector3 position, Vector3 normal, Color color, Vector2 uv)
    {
        // Checked before any append, so the four lists stay equal in length when it throws. The
        // highest index is 65534, which lets AddTriangle cast to ushort without loss.
        if (positions.Count >= ushort.MaxValue)
        {
            throw new InvalidOperationException("A mesh holds at most 65535 vertices");
        }
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        uvs.Add(uv);
    }

    private void AddTriangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
