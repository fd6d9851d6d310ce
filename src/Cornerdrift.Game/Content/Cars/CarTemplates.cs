using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Track;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Content.Cars;

/// <summary>The car's body with its wheel mounts and effects, its wheel, and the tuning that names them.</summary>
public static class CarTemplates
{
    public const float WheelRadius = 0.42f;
    private const float TrackHalf = 0.86f;
    private const float FrontAxle = 1.25f;
    private const float RearAxle = -1.2f;

    private static readonly Lazy<Mesh> WheelMesh = new(() =>
    {
        var b = new MeshBuilder();
        var sideways = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        b.Cylinder(new Vector3(0, -0.17f, 0), WheelRadius, WheelRadius, 0.34f, 14, Palette.Tyre, sideways, Palette.Tyre);
        b.Cylinder(new Vector3(0, -0.19f, 0), WheelRadius * 0.55f, WheelRadius * 0.55f, 0.38f, 10, Palette.Hub, sideways);
        return b.Build("Wheel");
    });

    public static readonly Prefab Wheel = new("Wheel", root =>
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = WheelMesh.Value;
        renderer.Material = Materials.VertexColored;
    });

    public static readonly Prefab SportBody = new("CarBody", root =>
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = BodyMesh(Palette.CarPaint);
        renderer.Material = Materials.VertexColored;
        AddMount(root, "FLWheel", -TrackHalf, FrontAxle);
        AddMount(root, "FRWheel", TrackHalf, FrontAxle);
        AddMount(root, "RLWheel", -TrackHalf, RearAxle);
        AddMount(root, "RRWheel", TrackHalf, RearAxle);
        AddPlayerCube(root);
        CarEffects.Attach(root, TrackHalf, RearAxle, tail: -1.95f);
    });

    /// <summary>The car's own trigger volume, which the track's volumes react to; it rides on the body so it falls with it.</summary>
    public static void AddPlayerCube(GameObject body)
    {
        var cube = new GameObject(body.World, "PlayerCube", body.Transform) { Tag = Tags.PlayerCube, Layer = PhysicsWorld.IgnoreRaycastLayer };
        var volume = cube.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0, 0.7f, 0);
        volume.Size = new Vector3(1.6f, 1.2f, 3.4f);
    }

    public static CarInfo DefaultCarInfo() => new()
    {
        drivetrain = Drivetrain.RearWheel,
        carBody = SportBody,
        wheelPrefab = Wheel,
    };

    private static void AddMount(GameObject root, string name, float x, float z)
    {
        var mount = new GameObject(root.World, name, root.Transform);
        mount.Transform.LocalPosition = new Vector3(x, WheelRadius, z);
    }

    /// <summary>A low-poly sports car: chassis, tapered cabin with glass, spoiler and lights. Its nose points +z.</summary>
    public static Mesh BodyMesh(Color paint)
    {
        var b = new MeshBuilder();
        var dark = Palette.CarDark;
        b.Box(new Vector3(0, 0.55f, 0.05f), new Vector3(1.7f, 0.5f, 3.6f), paint);
        b.Box(new Vector3(0, 0.32f, 0.05f), new Vector3(1.62f, 0.2f, 3.5f), dark);
        b.Box(new Vector3(0, 0.72f, 1.55f), new Vector3(1.6f, 0.2f, 0.6f), paint);
        CabinPrism(b, paint);
        b.Box(new Vector3(0, 1.1f, -1.62f), new Vector3(1.6f, 0.08f, 0.36f), dark);
        b.Box(new Vector3(-0.62f, 0.92f, -1.6f), new Vector3(0.08f, 0.36f, 0.2f), dark);
        b.Box(new Vector3(0.62f, 0.92f, -1.6f), new Vector3(0.08f, 0.36f, 0.2f), dark);
        b.Box(new Vector3(-0.55f, 0.6f, 1.86f), new Vector3(0.4f, 0.14f, 0.05f), Palette.Headlight);
        b.Box(new Vector3(0.55f, 0.6f, 1.86f), new Vector3(0.4f, 0.14f, 0.05f), Palette.Headlight);
        b.Box(new Vector3(-0.55f, 0.62f, -1.76f), new Vector3(0.42f, 0.12f, 0.05f), Palette.TailLight);
        b.Box(new Vector3(0.55f, 0.62f, -1.76f), new Vector3(0.42f, 0.12f, 0.05f), Palette.TailLight);
        b.Box(new Vector3(0, 0.81f, 0.05f), new Vector3(0.3f, 0.02f, 3.2f), Palette.CurbWhite);
        return b.Build("CarBody");
    }

    private static void CabinPrism(MeshBuilder b, Color paint)
    {
        const float y0 = 0.8f;
        const float y1 = 1.32f;
        const float w0 = 0.78f;
        const float w1 = 0.6f;
        const float zBack0 = -1.1f;
        const float zBack1 = -0.65f;
        const float zFront0 = 0.95f;
        const float zFront1 = 0.2f;
        var glass = Palette.CarGlass;
        b.Quad(new Vector3(-w1, y1, zBack1), new Vector3(-w1, y1, zFront1), new Vector3(w1, y1, zFront1), new Vector3(w1, y1, zBack1), paint);
        b.Quad(new Vector3(-w0, y0, zFront0), new Vector3(w0, y0, zFront0), new Vector3(w1, y1, zFront1), new Vector3(-w1, y1, zFront1), glass);
        b.Quad(new Vector3(w0, y0, zBack0), new Vector3(-w0, y0, zBack0), new Vector3(-w1, y1, zBack1), new Vector3(w1, y1, zBack1), glass);
        b.Quad(new Vector3(-w0, y0, zBack0), new Vector3(-w0, y0, zFront0), new Vector3(-w1, y1, zFront1), new Vector3(-w1, y1, zBack1), glass);
        b.Quad(new Vector3(w0, y0, zFront0), new Vector3(w0, y0, zBack0), new Vector3(w1, y1, zBack1), new Vector3(w1, y1, zFront1), glass);
    }
}
