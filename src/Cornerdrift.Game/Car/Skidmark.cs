using System.Runtime.CompilerServices;

namespace Cornerdrift.Game.Car;

/// <summary>
/// Lays a ribbon on the road behind its object while <see cref="emit"/> is on: a new cross-line every
/// <see cref="minDist"/>, each fading from <see cref="startColor"/> to <see cref="endColor"/> and gone after
/// <see cref="duration"/> seconds of game time. The ribbon stays fixed in the world while the car drives on; its mesh
/// is rebuilt each frame only while sections exist.
/// </summary>
public sealed class Skidmark : Component
{
    /// <summary>Enough for the default spacing and life at the car's top speed; past it the oldest section goes first.</summary>
    public const int MaxSections = 512;

    private static readonly Material DefaultMaterial = new("Skidmark", Color.White) { Unlit = true, Transparent = true, DoubleSided = true };

    public bool emit;
    public float width = 0.2f;
    public float duration = 2f;
    public float minDist = 0.5f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;

    /// <summary>Newest first.</summary>
    public SkidmarkRing sections { get; private set; }

    private Mesh mesh;
    private MeshRenderer? renderer;
    private Material? ribbonMaterial;
    private Vector3 normalsUp;
    private int normalsWritten;

    /// <summary>How the ribbon is drawn; its vertex colours carry the fade.</summary>
    public Material? material
    {
        get => ribbonMaterial;
        set
        {
            ribbonMaterial = value;
            if (renderer is not null)
            {
                renderer.Material = value ?? DefaultMaterial;
            }
        }
    }

    /// <summary>The ribbon, in this object's own space.</summary>
    public Mesh Ribbon => mesh;

    public Skidmark()
    {
        (mesh, sections) = SkidmarkBuffers.Take();
    }

    protected override void Awake()
    {
        renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = ribbonMaterial ?? DefaultMaterial;
    }

    /// <summary>The ribbon goes with its object; its arrays serve the next skid mark made.</summary>
    protected override void OnDestroy()
    {
        SkidmarkBuffers.Return(mesh, sections);
        mesh = GoneRibbon;
        sections = GoneSections;
    }

    /// <summary>What a destroyed skid mark holds: nothing to draw, nothing laid.</summary>
    private static readonly Mesh GoneRibbon = new("Skidmark", 0, 0);
    private static readonly SkidmarkRing GoneSections = new(1);

    /// <summary>After every object has moved for the frame, so the newest section sits under the wheel.</summary>
    protected override void LateUpdate()
    {
        if (!emit && sections.Count == 0)
        {
            return;
        }
        double now = World.Time.Time;
        ref readonly var toWorld = ref Transform.WorldMatrix;
        var p = toWorld.Translation;
        while (sections.Count > 0 && now > sections[^1].time + duration)
        {
            sections.RemoveOldest();
        }
        if (emit && (sections.Count == 0 || Vector3.DistanceSquared(sections[0].point, p) > minDist * minDist))
        {
            // A full ring lets its oldest section go.
            sections.AddNewest(new SkidmarkSection(p, Transform.Forward, now));
        }
        if (sections.Count < 2)
        {
            mesh.Clear();
            return;
        }
        Rebuild(toWorld, now);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Rebuild(in Matrix4x4 toWorld, double now)
    {
        if (!InvertAffine(toWorld, out var toLocal))
        {
            mesh.Clear();
            return;
        }
        var up = Vector3.TransformNormal(Vector3.UnitY, toLocal);
        up = up.LengthSquared() > 1e-12f ? Vector3.Normalize(up) : Vector3.UnitY;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var start = ToVector(startColor);
        var change = ToVector(endColor) - start;
        double perSecond = 1.0 / duration;
        int count = sections.Count;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < count; i++)
        {
            ref readonly var section = ref sections[i];
            float u = i == 0 ? 0f : MathUtil.Clamp01((float)((now - section.time) * perSecond));
            int v = i * 2;
            var inner = Vector3.Transform(section.point, toLocal);
            var outer = Vector3.Transform(section.point + section.upDir * width, toLocal);
            vertices[v] = inner;
            vertices[v + 1] = outer;
            min = Vector3.Min(min, Vector3.Min(inner, outer));
            max = Vector3.Max(max, Vector3.Max(inner, outer));
            uvs[v] = new Vector2(u, 0f);
            uvs[v + 1] = new Vector2(u, 1f);
            var c = start + change * u;
            var color = new Color(c.X, c.Y, c.Z, c.W);
            colors[v] = color;
            colors[v + 1] = color;
        }
        // The car only turns about up, so the normals rarely need writing again.
        if (up != normalsUp || count > normalsWritten)
        {
            Array.Fill(normals, up, 0, count * 2);
            normalsUp = up;
            normalsWritten = count;
        }
        mesh.SetCounts(count * 2, (count - 1) * 6, new Bounds(min, max));
    }

    /// <summary>
    /// The inverse of a placement matrix (rotation and scale, then translation), worked out by cofactors: on these
    /// machines the general 4×4 inverse costs several times as much.
    /// </summary>
    private static bool InvertAffine(in Matrix4x4 m, out Matrix4x4 inverse)
    {
        float c11 = m.M22 * m.M33 - m.M23 * m.M32;
        float c12 = m.M23 * m.M31 - m.M21 * m.M33;
        float c13 = m.M21 * m.M32 - m.M22 * m.M31;
        float det = m.M11 * c11 + m.M12 * c12 + m.M13 * c13;
        if (MathF.Abs(det) < 1e-12f)
        {
            inverse = default;
            return false;
        }
        float k = 1f / det;
        var r = new Matrix4x4(
            c11 * k, (m.M13 * m.M32 - m.M12 * m.M33) * k, (m.M12 * m.M23 - m.M13 * m.M22) * k, 0f,
            c12 * k, (m.M11 * m.M33 - m.M13 * m.M31) * k, (m.M13 * m.M21 - m.M11 * m.M23) * k, 0f,
            c13 * k, (m.M12 * m.M31 - m.M11 * m.M32) * k, (m.M11 * m.M22 - m.M12 * m.M21) * k, 0f,
            0f, 0f, 0f, 1f);
        r.M41 = -(m.M41 * r.M11 + m.M42 * r.M21 + m.M43 * r.M31);
        r.M42 = -(m.M41 * r.M12 + m.M42 * r.M22 + m.M43 * r.M32);
        r.M43 = -(m.M41 * r.M13 + m.M42 * r.M23 + m.M43 * r.M33);
        inverse = r;
        return true;
    }

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);
}
