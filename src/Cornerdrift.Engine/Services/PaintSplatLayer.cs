/*
 * Draws short-lived paint splats by writing their triangles into a fixed set of reusable meshes.
 * Use must come before the first Add: it hands over the batches and gives each a renderer. Add
 * writes into the batch being filled, taking another through TakeBatch when that one is full or
 * too old, and Update fades each batch by its age and empties it at the end of its lifetime. The
 * splat count of a batch ties these together: zero marks it free, and the count sets where the
 * next splat is written.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Rendering;

namespace Cornerdrift.Engine.Services;

/// <summary>
/// The decals of <see cref="DecalPaintSplatter"/>: splats laid within half a second of each other share a batch,
/// one mesh with one material whose alpha fades the whole batch, so fading costs one colour per batch per frame.
/// </summary>
internal sealed class PaintSplatLayer : Component
{
    public const int Batches = 12;
    public const int SplatsPerBatch = 16;
    /// <summary>
    /// A batch ages from its first splat, so one added later to it can vanish up to this much
    /// sooner.
    /// </summary>
    private const float BatchSeconds = 0.5f;
    private const float Lift = 0.025f;
    private const int BlobSides = 12;
    private const int Droplets = 3;
    /// <summary>
    /// 12 + 1 + 12 = 25 vertices and 36 + 18 = 54 indices a splat; a full batch has 400 vertices,
    /// well within the range of the ushort indices.
    /// </summary>
    private const int VerticesPerSplat = BlobSides + 1 + Droplets * 4;
    private const int IndicesPerSplat = BlobSides * 3 + Droplets * 6;

    /// <summary>The blob's rim directions before each splat's own turn.</summary>
    private static readonly Vector2[] Rim = MakeRim();

    private Batch[] batches = [];
    private Batch? filling;

    public float Lifetime { get; set; } = 4f;
    public float FadeSeconds { get; set; } = 1.5f;

    public int LiveSplats
    {
        get
        {
            int live = 0;
            for (int i = 0; i < batches.Length; i++)
            {
                live += batches[i].Splats;
            }
            return live;
        }
    }

    /// <summary>
    /// Made once per splatter and handed to each scene's layer, so a new scene paints into the same meshes (emptied)
    /// rather than building them again.
    /// </summary>
    public static Batch[] MakeBatches()
    {
        var made = new Batch[Batches];
        for (int i = 0; i < made.Length; i++)
        {
            made[i] = new Batch(
                new Mesh("PaintSplats", VerticesPerSplat * SplatsPerBatch, IndicesPerSplat * SplatsPerBatch, dynamic: true),
                new Material("Paint", Color.White) { Transparent = true });
        }
        return made;
    }

    /// <summary>Paints into <paramref name="reused"/> from now on, each emptied and drawn by a renderer of this layer.</summary>
    public void Use(Batch[] reused)
    {
        batches = reused;
        filling = null;
        for (int i = 0; i < batches.Length; i++)
        {
            var batch = batches[i];
            batch.Empty();
            batch.Started = 0;
            batch.Material.Color = Color.White;
            var renderer = World.CreateObject("PaintBatch", Transform).AddComponent<MeshRenderer>();
            renderer.Mesh = batch.Mesh;
            renderer.Material = batch.Material;
        }
    }

    public void Add(Vector3 position, Color color, float radius)
    {
        double now = World.Time.Time;
        if (filling is null || filling.Splats == SplatsPerBatch || now - filling.Started > BatchSeconds)
        {
            filling = TakeBatch(now);
        }
        WriteSplat(filling, position, color, radius);
    }

    protected internal override void Update()
    {
        double now = World.Time.Time;
        for (int i = 0; i < batches.Length; i++)
        {
            var batch = batches[i];
            if (batch.Splats == 0)
            {
                continue;
            }
            float age = (float)(now - batch.Started);
            if (age >= Lifetime)
            {
                batch.Empty();
                // With a Lifetime below BatchSeconds, Add would otherwise go on filling this batch
                // under its old Started, and the new splat would be gone at the next update.
                if (filling == batch)
                {
                    filling = null;
                }
                continue;
            }
            // Full until the last FadeSeconds, then falling evenly: with 4 s and 1.5 s, age 2
            // gives 1.33, clamped to 1, and age 3.25 gives 0.5. The floor under FadeSeconds keeps
            // a zero from dividing.
            float alpha = Math.Clamp((Lifetime - age) / MathF.Max(FadeSeconds, 1e-3f), 0f, 1f);
            if (batch.Material.Color.A != alpha)
            {
                batch.Material.Color = Color.White.WithAlpha(alpha);
            }
        }
    }

    /// <summary>An empty batch, or else the oldest one painted over.</summary>
    private Batch TakeBatch(double now)
    {
        // Needs the batches from Use, as the first is read at once. A free batch ends the search;
        // only when none is free does the smallest Started decide.
        Batch oldest = batches[0];
        for (int i = 0; i < batches.Length; i++)
        {
            if (batches[i].Splats == 0)
            {
                oldest = batches[i];
                break;
            }
            if (batches[i].Started < oldest.Started)
            {
                oldest = batches[i];
            }
        }
        oldest.Empty();
        oldest.Started = now;
        oldest.Material.Color = Color.White;
        return oldest;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void WriteSplat(Batch batch, Vector3 position, Color color, float radius)
    {
        var random = World.EffectsRandom;
        var mesh = batch.Mesh;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        // Each splat owns a fixed slice of the arrays: with two already laid, this one starts at
        // vertex 50 and index 108.
        int v0 = batch.Splats * VerticesPerSplat;
        int n = batch.Splats * IndicesPerSplat;
        var center = position + new Vector3(0f, Lift, 0f);
        float size = radius * random.Range(0.75f, 1.25f);
        var (turnSin, turnCos) = MathF.SinCos(random.Range(0f, MathF.Tau));
        var shade = color.Scaled(random.Range(0.85f, 1.05f));

        vertices[v0] = center;
        for (int s = 0; s < BlobSides; s++)
        {
            var rim = Rim[s];
            float reach = size * random.Range(0.7f, 1.15f);
            // One angle turns the whole rim, and a rotation keeps the order of its points, so the
            // triangles still face up.
            float x = rim.X * turnCos - rim.Y * turnSin;
            float z = rim.X * turnSin + rim.Y * turnCos;
            vertices[v0 + 1 + s] = center + new Vector3(x * reach, 0f, z * reach);
            // Clockwise seen from above: centre, then each rim point and the one after it around the turn.
            indices[n++] = (ushort)v0;
            indices[n++] = (ushort)(v0 + 1 + s);
            // The modulo closes the fan: s = 11 joins v0 + 12 back to v0 + 1.
            indices[n++] = (ushort)(v0 + 1 + (s + 1) % BlobSides);
        }
        int v = v0 + BlobSides + 1;
        for (int d = 0; d < Droplets; d++)
        {
            var (sin, cos) = MathF.SinCos(random.Range(0f, MathF.Tau));
            // The rim reaches at most 1.15 sizes, so a droplet's centre lies outside the blob.
            float away = size * random.Range(1.3f, 2f);
            float drop = size * random.Range(0.12f, 0.25f);
            var at = center + new Vector3(sin * away, 0f, cos * away);
            // Corners of a diamond, clockwise seen from above, cut into two triangles along its z
            // diagonal.
            vertices[v] = at + new Vector3(0f, 0f, drop);
            vertices[v + 1] = at + new Vector3(drop, 0f, 0f);
            vertices[v + 2] = at + new Vector3(0f, 0f, -drop);
            vertices[v + 3] = at + new Vector3(-drop, 0f, 0f);
            indices[n++] = (ushort)v;
            indices[n++] = (ushort)(v + 1);
            indices[n++] = (ushort)(v + 2);
            indices[n++] = (ushort)v;
            indices[n++] = (ushort)(v + 2);
            indices[n++] = (ushort)(v + 3);
            v += 4;
        }
        // By now v stands just past the last droplet, so this covers the whole slice. Paint colour
        // goes into the vertices because the material's colour is shared by the batch and carries
        // the fade.
        for (int i = v0; i < v; i++)
        {
            normals[i] = Vector3.UnitY;
            colors[i] = shade;
        }
        // Raised before SetCounts, so that the counts passed take in this splat as well as the
        // earlier ones.
        batch.Splats++;
        mesh.SetCounts(batch.Splats * VerticesPerSplat, batch.Splats * IndicesPerSplat);
    }

    /// <summary>Unit directions around the rim, clockwise seen from above: x = sin, y = cos of the angle from +z.</summary>
    private static Vector2[] MakeRim()
    {
        var rim = new Vector2[BlobSides];
        for (int s = 0; s < BlobSides; s++)
        {
            // For example, s = 3 is a quarter turn and gives (1, 0), the +x side.
            var (sin, cos) = MathF.SinCos(MathF.Tau * s / BlobSides);
            rim[s] = new Vector2(sin, cos);
        }
        return rim;
    }

    internal sealed class Batch(Mesh mesh, Material material)
    {
        public Mesh Mesh { get; } = mesh;
        public Material Material { get; } = material;
        public double Started { get; set; }
        public int Splats { get; set; }

        /// <summary>
        /// Count and mesh are reset together: TakeBatch sees the batch as free, and the next splat
        /// is written from the start of the arrays.
        /// </summary>
        public void Empty()
        {
            Splats = 0;
            Mesh.Clear();
        }
    }
}
