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
    public readonly List<SkidmarkSection> sections = new(MaxSections);

    private Mesh mesh = null!;
    private MeshRenderer? renderer;
    private Material? ribbonMaterial;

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

    protected override void Awake()
    {
        mesh = new Mesh("Skidmark", MaxSections * 2, (MaxSections - 1) * 6, dynamic: true);
        var indices = mesh.Indices;
        for (int i = 0; i < MaxSections - 1; i++)
        {
            int n = i * 6;
            int v = i * 2;
            indices[n] = (ushort)v;
            indices[n + 1] = (ushort)(v + 1);
            indices[n + 2] = (ushort)(v + 2);
            indices[n + 3] = (ushort)(v + 2);
            indices[n + 4] = (ushort)(v + 1);
            indices[n + 5] = (ushort)(v + 3);
        }
        renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = ribbonMaterial ?? DefaultMaterial;
    }

    /// <summary>After every object has moved for the frame, so the newest section sits under the wheel.</summary>
    protected override void LateUpdate()
    {
        if (!emit && sections.Count == 0)
        {
            return;
        }
        double now = World.Time.Time;
        var p = Transform.Position;
        while (sections.Count > 0 && now > sections[^1].time + duration)
        {
            sections.RemoveAt(sections.Count - 1);
        }
        if (emit && (sections.Count == 0 || Vector3.DistanceSquared(sections[0].point, p) > minDist * minDist))
        {
            if (sections.Count == MaxSections)
            {
                sections.RemoveAt(sections.Count - 1);
            }
            sections.Insert(0, new SkidmarkSection(p, Transform.Forward, now));
        }
        if (sections.Count < 2)
        {
            mesh.Clear();
            return;
        }
        Rebuild(now);
    }

    private void Rebuild(double now)
    {
        Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal);
        var up = Vector3.TransformNormal(Vector3.UnitY, toLocal);
        up = up.LengthSquared() > 1e-12f ? Vector3.Normalize(up) : Vector3.UnitY;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        int n = sections.Count;
        for (int i = 0; i < n; i++)
        {
            var section = sections[i];
            float u = i == 0 ? 0f : MathUtil.Clamp01((float)((now - section.time) / duration));
            int v = i * 2;
            vertices[v] = Vector3.Transform(section.point, toLocal);
            vertices[v + 1] = Vector3.Transform(section.point + section.upDir * width, toLocal);
            normals[v] = up;
            normals[v + 1] = up;
            uvs[v] = new Vector2(u, 0f);
            uvs[v + 1] = new Vector2(u, 1f);
            var color = Color.Lerp(startColor, endColor, u);
            colors[v] = color;
            colors[v + 1] = color;
        }
        mesh.SetCounts(n * 2, (n - 1) * 6);
    }
}
