using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using static Cornerdrift.Game.Content.Track.RoadGeometry;

namespace Cornerdrift.Game.Content.Track;

/// <summary>
/// The pieces only missions lay: plain corners with a chosen green lane, floor keys with their button cubes, the
/// doors they sink, and the lane strips of split tiles (a lane of road that may fall away, or a gap where there is
/// none), with the hole volume and the warning cube of a falling lane.
/// </summary>
public static class MissionTemplates
{
    public const float StripWidth = TileSize / 5f;

    /// <summary>How far a falling strip drops: well under the water.</summary>
    public const float DropDepth = -14f;

    private static readonly Color KeyGold = Color.FromHex(0xFFC93C);
    private static readonly Color KeyPad = Color.FromHex(0x1E2A3A);
    private static readonly Color ButtonLit = Color.FromHex(0x5CFF9D);
    private static readonly Color DoorRed = Color.FromHex(0xD7263D);
    private static readonly Color DoorWhite = Color.FromHex(0xF4F4F4);
    private static readonly Color Warning = Color.FromHex(0xFF9F1C);
    private static readonly Color WarningDark = Color.FromHex(0x1B1B1E);

    private static readonly Prefab?[] Corners = new Prefab?[6];

    /// <summary>A corner whose template lane is <paramref name="templateLane"/>, with nothing on it but its far barrier.</summary>
    public static Prefab CornerFor(int templateLane) =>
        Corners[templateLane] ??= TrackTemplates.Corner(100 + templateLane, templateLane, AddFarWall);

    private static readonly Lazy<Mesh> KeyMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.04f, 0), new Vector3(1.7f, 0.08f, 1.7f), KeyPad);
        // A key lying on the pad: ring, shaft and two teeth.
        b.Cylinder(new Vector3(0, 0.08f, -0.4f), 0.34f, 0.34f, 0.12f, 12, KeyGold);
        b.Cylinder(new Vector3(0, 0.081f, -0.4f), 0.16f, 0.16f, 0.13f, 12, KeyPad);
        b.Box(new Vector3(0, 0.14f, 0.2f), new Vector3(0.16f, 0.12f, 0.9f), KeyGold);
        b.Box(new Vector3(0.17f, 0.14f, 0.5f), new Vector3(0.2f, 0.12f, 0.12f), KeyGold);
        b.Box(new Vector3(0.17f, 0.14f, 0.28f), new Vector3(0.2f, 0.12f, 0.12f), KeyGold);
        return b.Build("DoorKey");
    });

    private static readonly Lazy<Mesh> ButtonMesh = new(() => new MeshBuilder()
        .Box(new Vector3(0, 0.2f, 0), new Vector3(0.34f, 0.4f, 0.34f), ButtonLit, bottom: true)
        .Build("KeyButton"));

    private static readonly Lazy<Mesh> DoorMesh = new(() =>
    {
        var b = new MeshBuilder();
        const float width = StripWidth - 0.1f;
        b.Box(new Vector3(0, 1.3f, 0), new Vector3(width, 2.6f, 0.5f), DoorRed);
        for (int i = 0; i < 3; i++)
        {
            b.Box(new Vector3(-width / 2f + width / 6f + i * width / 3f, 1.3f, -0.26f), new Vector3(width / 6f, 2.4f, 0.02f), DoorWhite);
        }
        b.Box(new Vector3(0, 2.65f, 0), new Vector3(width + 0.1f, 0.12f, 0.6f), KeyGold);
        return b.Build("Door");
    });

    /// <summary>Strip meshes by lane: 0 the left edge (with its curb), 1 a middle lane, 2 the right edge.</summary>
    private static readonly Lazy<Mesh>[] StripMeshes = [new(() => BuildStrip(-1)), new(() => BuildStrip(0)), new(() => BuildStrip(1))];

    /// <summary>One lane of asphalt with a dashed lane line on its right, or an edge line and curb on the road's outer side.</summary>
    private static Mesh BuildStrip(int side)
    {
        var b = new MeshBuilder();
        const float width = StripWidth - 0.06f;
        b.Box(new Vector3(0, -RoadThickness / 2f, 0), new Vector3(width, RoadThickness, TileSize), Palette.Asphalt);
        float half = width / 2f;
        if (side != 0)
        {
            float curb = side * (half - 0.125f);
            for (int i = 0; i < 10; i++)
            {
                var color = i % 2 == 0 ? Palette.CurbRed : Palette.CurbWhite;
                b.Box(new Vector3(curb, CurbHeight / 2f, -HalfTile + i * 1.05f + 0.525f), new Vector3(0.25f, CurbHeight, 1.05f), color);
            }
            b.Box(new Vector3(side * (half - 0.36f), MarkLift, 0), new Vector3(LineWidth, 0.01f, TileSize), Palette.EdgeLine);
        }
        if (side <= 0)
        {
            for (int d = 0; d < 3; d++)
            {
                b.Box(new Vector3(half - 0.04f, MarkLift, -HalfTile + 1.6f + d * 3.5f), new Vector3(LineWidth, 0.01f, 2f), Palette.LaneLine);
            }
        }
        return b.Build("LaneStrip");
    }

    private static readonly Lazy<Mesh> WarningMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.35f, 0), new Vector3(1.1f, 0.7f, 1.1f), WarningDark, bottom: true);
        for (int i = 0; i < 3; i++)
        {
            b.Box(new Vector3(0, 0.12f + i * 0.23f, 0), new Vector3(1.14f, 0.1f, 1.14f), Warning);
        }
        return b.Build("FallWarning");
    });

    /// <summary>A floor key pad: the player's car pressing it opens its doors (set by the scene) and lights its four buttons.</summary>
    public static readonly Prefab Key = new("DoorKey", root =>
    {
        Visual(root, KeyMesh.Value, Materials.VertexColored);
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0, 0.8f, 0);
        volume.Size = new Vector3(1.6f, 1.6f, 1.6f);
        var buttons = new GameObject?[4];
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = new GameObject(root.World, "ButtonCube", root.Transform);
            button.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.65f : 0.65f, 0.08f, i < 2 ? -0.65f : 0.65f);
            var renderer = Visual(button, ButtonMesh.Value, Materials.Glowing);
            renderer.Enabled = false;
            buttons[i] = button;
        }
        root.AddComponent<OpenDoorMission>().button_Cube = buttons;
    });

    /// <summary>A door across one lane: solid to the car (a wall) until its key sinks it.</summary>
    public static readonly Prefab Door = new("Door", root =>
    {
        root.Tag = Tags.Wall;
        Visual(root, DoorMesh.Value, Materials.VertexColored);
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0, 1.3f, 0);
        // Narrower than its look, so a car passing in the next lane never grazes it.
        volume.Size = new Vector3(1.4f, 2.6f, 0.5f);
    });

    private static readonly Prefab[] Strips = [StripOf(0), StripOf(1), StripOf(2)];

    /// <summary>One lane of road, a tile long, for tiles whose lanes are not all whole; lanes 1 and 5 carry the road's edges.</summary>
    public static Prefab StripFor(int lane) => Strips[lane == 1 ? 0 : lane == 5 ? 2 : 1];

    private static Prefab StripOf(int kind) => new("LaneStrip", root =>
    {
        Visual(root, StripMeshes[kind].Value, Materials.Road);
        var surface = new GameObject(root.World, "RoadSurface", root.Transform);
        var box = surface.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, -RoadThickness / 2f, 0);
        box.Size = new Vector3(StripWidth - 0.06f, RoadThickness, TileSize);
    });

    /// <summary>The orange warning cube standing on a strip that will fall.</summary>
    public static readonly Prefab FallWarning = new("FallWarning", root => Visual(root, WarningMesh.Value, Materials.VertexColored));

    /// <summary>The volume where a lane has no road: driving into it crashes the car into the water.</summary>
    public static readonly Prefab Gap = new("Gap", root =>
    {
        root.Tag = Tags.Wall;
        root.Layer = PhysicsWorld.IgnoreRaycastLayer;
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0, 1f, 0);
        volume.Size = new Vector3(StripWidth - 0.9f, 2f, TileSize - 0.5f);
    });

    /// <summary>The road-wide volume that sets off the falling lanes of the row after it.</summary>
    public static readonly Prefab DropTrigger = new("DropTrigger", root =>
    {
        root.Layer = PhysicsWorld.IgnoreRaycastLayer;
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0, 1.5f, 0);
        volume.Size = new Vector3(TileSize, 3f, 1f);
    });

    /// <summary>
    /// An unseen barrier just past a corner's far curb: a car that does not turn crashes into it. It stays unseen
    /// because the chase camera looks across it at the start of the next row.
    /// </summary>
    private static void AddFarWall(GameObject root)
    {
        var wall = new GameObject(root.World, "FarWall", root.Transform) { Tag = Tags.Wall };
        wall.Transform.LocalPosition = new Vector3(0, 0, HalfTile + 1.2f);
        var box = wall.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 1.5f, 0);
        box.Size = new Vector3(TileSize + 2f, 4f, 1.2f);
    }

    private static MeshRenderer Visual(GameObject target, Mesh mesh, Material material)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
