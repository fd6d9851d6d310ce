namespace Cornerdrift.Game.Content.Cars;

/// <summary>
/// What makes the driven car stand out against any road, by day or night, in one unlit mesh made from its body: a
/// pale outline (the body grown a little and turned inside out, so only its far side shows round the edges) and
/// its head and tail lights lifted off the body so they glow.
/// </summary>
public static class CarHighlight
{
    /// <summary>How far the outline stands out from the body on each side.</summary>
    public const float OutlineWidth = 0.07f;

    public static readonly Color OutlineColor = Color.FromHex(0xF4F8FF);
    private static readonly Color HeadlightGlow = Color.FromHex(0xFFFBE6);
    private static readonly Color TailLightGlow = Color.FromHex(0xFF2438);

    private static readonly Dictionary<Mesh, Mesh> Built = new(ReferenceEqualityComparer.Instance);

    /// <summary>The highlight of <paramref name="body"/>, made once per body mesh and shared.</summary>
    public static Mesh For(Mesh body)
    {
        if (!Built.TryGetValue(body, out var mesh))
        {
            mesh = Build(body);
            Built[body] = mesh;
        }
        return mesh;
    }

    private static Mesh Build(Mesh body)
    {
        var b = new MeshBuilder();
        var bounds = body.LocalBounds;
        var centre = bounds.Center;
        var half = Vector3.Max(bounds.Extents, new Vector3(0.05f));
        var grow = Vector3.One + new Vector3(OutlineWidth) / half;
        var vertices = body.Vertices;
        var colors = body.Colors;
        var indices = body.Indices;
        for (int i = 0; i + 2 < body.IndexCount; i += 3)
        {
            var p0 = vertices[indices[i]];
            var p1 = vertices[indices[i + 1]];
            var p2 = vertices[indices[i + 2]];
            b.Triangle(Grown(p2, centre, grow), Grown(p1, centre, grow), Grown(p0, centre, grow), OutlineColor);
            var lamp = colors[indices[i]];
            if (lamp == Palette.Headlight || lamp == Palette.TailLight)
            {
                var lift = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0)) * 0.015f;
                if (float.IsFinite(lift.X))
                {
                    b.Triangle(p0 + lift, p1 + lift, p2 + lift, lamp == Palette.Headlight ? HeadlightGlow : TailLightGlow);
                }
            }
        }
        return b.Build(body.Name + "Highlight");
    }

    private static Vector3 Grown(Vector3 p, Vector3 centre, Vector3 grow) => centre + (p - centre) * grow;
}
