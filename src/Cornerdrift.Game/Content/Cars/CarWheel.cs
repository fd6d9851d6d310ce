namespace Cornerdrift.Game.Content.Cars;

/// <summary>A wheel's size and colours; hover pads are flat glowing discs instead of tyres.</summary>
public sealed record CarWheel(float Radius, float Width, Color Tyre, Color Hub, bool HoverPad = false)
{
    private Prefab? prefab;

    public Prefab Prefab => prefab ??= new Prefab("Wheel", root =>
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh ??= Build();
        renderer.Material = Track.Materials.VertexColored;
    });

    private Mesh? mesh;

    /// <summary>Two capped halves, one toward each side, so the wheel is closed from every angle.</summary>
    private Mesh Build()
    {
        var b = new MeshBuilder();
        if (HoverPad)
        {
            b.Cylinder(new Vector3(0, -Radius * 0.9f, 0), Radius, Radius * 0.8f, Width, 12, Hub, null, Tyre);
            b.Cylinder(new Vector3(0, -Radius * 0.9f - 0.05f, 0), Radius * 0.7f, Radius * 0.7f, 0.05f, 12, Tyre, null, Tyre);
            return b.Build("HoverPad");
        }
        var outward = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        var inward = Matrix4x4.CreateRotationZ(-MathF.PI / 2f);
        float half = Width / 2f;
        b.Cylinder(Vector3.Zero, Radius, Radius, half, 14, Tyre, outward, Tyre);
        b.Cylinder(Vector3.Zero, Radius, Radius, half, 14, Tyre, inward, Tyre);
        b.Cylinder(Vector3.Zero, Radius * 0.55f, Radius * 0.55f, half + 0.02f, 10, Hub, outward, Hub);
        b.Cylinder(Vector3.Zero, Radius * 0.55f, Radius * 0.55f, half + 0.02f, 10, Hub, inward, Hub);
        return b.Build("Wheel");
    }
}
