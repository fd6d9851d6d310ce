/*
 * Defines the prefabs that corner blocks and mission rows stand in their lanes. Each holds a
 * routine that dresses a root object with its look and a trigger box; most go through Solidish,
 * while the gate and the power cube put together child objects of their own. Meshes are Lazy, so
 * each is built when a routine first asks for it and then shared by later copies. The prefabs
 * stand on y = 0 with their width along x and their depth along z, so whoever places them must
 * turn z along the road.
 */
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Content.Track;

/// <summary>What stands on the track: cones, oil barrels, barricades, containers, gates, walls and power cubes.</summary>
public static class ObstacleTemplates
{
    private static readonly Lazy<Mesh> ConeMesh = new(() => new MeshBuilder()
        .Box(new Vector3(0, 0.05f, 0), new Vector3(0.9f, 0.1f, 0.9f), Palette.ContainerRib)
        .Cylinder(new Vector3(0, 0.1f, 0), 0.38f, 0.06f, 1.0f, 10, Palette.Cone)
        .Cylinder(new Vector3(0, 0.45f, 0), 0.255f, 0.21f, 0.16f, 10, Palette.CurbWhite)
        .Build("Cone"));

    /// <summary>
    /// The bands have a radius of 0.52 against the drum's 0.5, so they stand out from its side
    /// instead of lying in the same surface.
    /// </summary>
    private static readonly Lazy<Mesh> BarrelMesh = new(() => new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.5f, 0.5f, 1.3f, 12, Palette.BarrelRed, capColor: Palette.ContainerRib)
        .Cylinder(new Vector3(0, 0.4f, 0), 0.52f, 0.52f, 0.18f, 12, Palette.BarrelBand)
        .Cylinder(new Vector3(0, 0.85f, 0), 0.52f, 0.52f, 0.1f, 12, Palette.BarrelBand)
        .Build("OilBarrel"));

    private static readonly Lazy<Mesh> BarricadeMesh = new(() =>
    {
        var b = new MeshBuilder();
        // The posts' outer faces are at 0.49 + 0.06 = 0.55, which equals MaxHalfWidth. These
        // numbers are fixed, so they need changing by hand if BlockingWidth does, while the rail
        // below follows by itself.
        b.Box(new Vector3(-0.49f, 0.45f, 0), new Vector3(0.12f, 0.9f, 0.5f), Palette.GatePost);
        b.Box(new Vector3(0.49f, 0.45f, 0), new Vector3(0.12f, 0.9f, 0.5f), Palette.GatePost);
        const float rail = BlockingWidth / 4f;
        for (int i = 0; i < 4; i++)
        {
            // Each piece is 1.1 / 4 = 0.275 wide, and the half step centres it in its quarter:
            // -0.4125, -0.1375, 0.1375 and 0.4125.
            b.Box(new Vector3(-MaxHalfWidth + rail * (i + 0.5f), 0.75f, 0), new Vector3(rail, 0.3f, 0.1f), i % 2 == 0 ? Palette.CurbRed : Palette.CurbWhite);
        }
        return b.Build("Barricade");
    });

    private static readonly Lazy<Mesh> WallMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.55f, 0), new Vector3(BlockingWidth, 1.1f, 0.6f), Palette.Wall);
        // The cap reaches from 1.1 to 1.2, which is the height of the wall's trigger box.
        b.Box(new Vector3(0, 1.15f, 0), new Vector3(BlockingWidth, 0.1f, 0.7f), Palette.CurbRed);
        return b.Build("Wall");
    });

    /// <summary>
    /// Only the left side has a post, from x = -0.55 to -0.33, keeping the gate within the blocking
    /// width.
    /// </summary>
    private static readonly Lazy<Mesh> GatePostMesh = new(() => new MeshBuilder()
        .Box(new Vector3(-MaxHalfWidth + 0.11f, 0.75f, 0), new Vector3(0.22f, 1.5f, 0.22f), Palette.GatePost)
        .Box(new Vector3(-MaxHalfWidth + 0.11f, 1.55f, 0), new Vector3(0.3f, 0.12f, 0.3f), Palette.Gate)
        .Build("GatePost"));

    private static readonly Lazy<Mesh> GateArmMesh = new(() =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            // The arm runs from x = 0 to 1 rather than being centred, so turning its transform
            // swings it about the end at the post.
            b.Box(new Vector3(0.25f * (i + 0.5f), 0, 0), new Vector3(0.25f, 0.16f, 0.12f), i % 2 == 0 ? Palette.Gate : Palette.ContainerRib);
        }
        return b.Build("GateArm");
    });

    /// <summary>
    /// The core is narrower but taller than the shell, so it shows 0.05 above and below it.
    /// </summary>
    private static readonly Lazy<Mesh> PowerCubeMesh = new(() => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(0.9f, 0.9f, 0.9f), Palette.PowerCube, bottom: true)
        .Box(Vector3.Zero, new Vector3(0.5f, 1.0f, 0.5f), Palette.PowerCubeCore, bottom: true)
        .Build("PowerCube"));

    public static readonly Prefab Cone = new("Cone", root => Solidish(root, Tags.RoadBlocker, ConeMesh.Value, new Vector3(0.8f, 1.1f, 0.8f)));

    public static readonly Prefab OilBarrel = new("OilBarrel", root => Solidish(root, Tags.OilBarrel, BarrelMesh.Value, new Vector3(1f, 1.3f, 1f)));

    public static readonly Prefab Barricade = new("Barricade", root => Solidish(root, Tags.Barricade, BarricadeMesh.Value, new Vector3(BlockingWidth, 1f, 0.5f)));

    public static readonly Prefab Wall = new("Wall", root => Solidish(root, Tags.Wall, WallMesh.Value, new Vector3(BlockingWidth, 1.2f, 0.6f)));

    public static readonly Prefab Container = ContainerOf(Tags.Container, Palette.Container);
    public static readonly Prefab FallingContainer = ContainerOf(Tags.FallingContainer, Palette.ContainerFalling);
    public static readonly Prefab StaticContainer = ContainerOf(Tags.StaticContainer, Palette.ContainerStatic);

    public static readonly Prefab OpeningGate = new("OpeningGate", root =>
    {
        Visual(root, GatePostMesh.Value);
        var arm = new GameObject(root.World, "Arm", root.Transform);
        // Puts the arm's pivot at x = -0.5 inside the post, so the level arm ends at 0.5, just
        // within the trigger box.
        arm.Transform.LocalPosition = new Vector3(-MaxHalfWidth + 0.05f, 1.2f, 0);
        Visual(arm, GateArmMesh.Value);
        // The tag sits on this child and not on the root. As a sibling of the arm, the volume
        // stays in place when the arm moves.
        var volume = new GameObject(root.World, "GateVolume", root.Transform) { Tag = Tags.OpeningGate };
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 0.8f, 0);
        box.Size = new Vector3(BlockingWidth, 1.6f, 0.4f);
        // The motion gets the arm alone, so the post and the volume are not part of what it is
        // given to move.
        root.AddComponent<GateMotion>().arm = arm.Transform;
    });

    public static readonly Prefab PowerCube = new("PowerCube", root =>
    {
        // The look is a child so that it can spin on its own, leaving the trigger box on the root
        // unturned.
        var cube = new GameObject(root.World, "Cube", root.Transform);
        cube.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        cube.Transform.LocalRotation = MathUtil.Euler(0, 45f, 0);
        // Set up by hand because Visual would give it the VertexColored material instead of
        // Glowing.
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Mesh = PowerCubeMesh.Value;
        renderer.Material = Materials.Glowing;
        cube.AddComponent<RotateContinuously>();
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 1.1f, 0);
        // Reaches from y = 0.3 to 1.9 and is wider than the cube itself, so a near pass still
        // touches it.
        box.Size = new Vector3(1.2f, 1.6f, 1.2f);
        root.AddComponent<PowerScoreHolder>().Addscore = 5;
    });

    /// <summary>
    /// The tag also names the prefab and its mesh. Each call makes its own Lazy, so the three
    /// containers have one mesh per colour, shared among their copies.
    /// </summary>
    private static Prefab ContainerOf(string tag, Color color)
    {
        var mesh = new Lazy<Mesh>(() => ContainerMesh(tag, color));
        return new Prefab(tag, root => Solidish(root, tag, mesh.Value, new Vector3(ContainerWidth, 2.4f, 4.2f)));
    }

    /// <summary>How wide containers, walls, gates and barricades stand: well inside their lane.</summary>
    public const float BlockingWidth = 1.1f;

    /// <summary>Half the width of the widest obstacle that blocks a lane.</summary>
    public const float MaxHalfWidth = BlockingWidth / 2f;

    private const float ContainerWidth = BlockingWidth;

    private static Mesh ContainerMesh(string tag, Color color)
    {
        var b = new MeshBuilder();
        const float width = ContainerWidth;
        b.Box(new Vector3(0, 1.2f, 0), new Vector3(width, 2.4f, 4.2f), color);
        for (int i = 0; i < 7; i++)
        {
            // Seven ribs from z = -1.8 to 1.8, which leaves 0.3 free at either end of the 4.2 long
            // body.
            float z = -1.8f + i * 0.6f;
            // The rib's centre is 0.01 outside the wall and its half thickness 0.02, so it stands
            // out by 0.03. The trigger box keeps to the plain body width and ignores the ribs.
            b.Box(new Vector3(-width / 2f - 0.01f, 1.2f, z), new Vector3(0.04f, 2.3f, 0.12f), color.Scaled(0.75f));
            b.Box(new Vector3(width / 2f + 0.01f, 1.2f, z), new Vector3(0.04f, 2.3f, 0.12f), color.Scaled(0.75f));
        }
        // Overlaps the body's top at 2.4 and juts out by 0.01 on each side, so no faces of the two
        // coincide.
        b.Box(new Vector3(0, 2.42f, 0), new Vector3(width + 0.02f, 0.06f, 4.22f), Palette.ContainerRib);
        return b.Build(tag);
    }

    /// <summary>A tagged trigger volume with its look; knocked obstacles turn solid when hit.</summary>
    private static void Solidish(GameObject root, string tag, Mesh mesh, Vector3 size)
    {
        root.Tag = tag;
        Visual(root, mesh);
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Half the height puts the bottom of the box on the ground: a barrel 1.3 high gets its
        // centre at 0.65. Meshes passed in must therefore start at y = 0 as well.
        box.Center = new Vector3(0, size.Y / 2f, 0);
        box.Size = size;
    }

    private static void Visual(GameObject target, Mesh mesh)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Materials.VertexColored;
    }
}
