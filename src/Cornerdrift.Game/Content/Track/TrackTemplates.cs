/*
 * Assembles the straight, corner, narrow and finish pieces as prefabs, each with a build callback
 * that fills a root object with renderers, colliders and triggers. Pieces are centred on their
 * local origin with the driving surface at y = 0, so a full tile's edges lie at plus and minus
 * HalfTile. Meshes are built once and shared between copies, while objects and colliders are made
 * on each build. Visible meshes and collision boxes are sized separately, so a change to a road's
 * shape has to be made in both.
 */
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Track;
using static Cornerdrift.Game.Content.Track.RoadGeometry;

namespace Cornerdrift.Game.Content.Track;

/// <summary>The templates the track generator lays: the straight tile, the corner building blocks and the finish.</summary>
public static class TrackTemplates
{
    public static readonly Prefab Straight = new("Straight", BuildStraight);
    /// <summary>
    /// Static fields initialise in textual order, so FinishGateMesh is still null when this line
    /// runs; BuildFinish must not run until the class has finished initialising.
    /// </summary>
    public static readonly Prefab FinishTrigger = new("FinishTrigger", BuildFinish);

    /// <summary>A narrow straight after a dropping-lane corner: only the centre lane carries on, the rest drops into the water.</summary>
    public static readonly Prefab DroppingLane = new("StraightDropping", BuildDroppingLane);

    /// <summary>A road piece: the mesh on the root, the solid road volume on a child so probes find the root by name.</summary>
    public static void AddRoad(GameObject root, Mesh mesh, Material material)
    {
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        var surface = new GameObject(root.World, "RoadSurface", root.Transform);
        var box = surface.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, -RoadThickness / 2f, 0);
        box.Size = new Vector3(TileSize, RoadThickness, TileSize);
    }

    /// <summary>
    /// A left-turn corner block whose template lane is <paramref name="openLane"/> (the lane of the mirrored,
    /// right-turn copy); the lane markings sit where that lane runs in both orientations.
    /// </summary>
    public static Prefab Corner(int index, int openLane, Action<GameObject>? dress = null) => new($"Corner_{index}", root =>
    {
        AddRoad(root, RoadMeshes.Corner, Materials.Road);
        float laneZ = RoadMeshes.LaneZ(openLane);
        var world = root.World;

        var cornerVolume = new GameObject(world, "CornerTrigger", root.Transform) { Tag = Tags.Corner, Layer = PhysicsWorld.IgnoreRaycastLayer };
        var corner = cornerVolume.AddComponent<BoxCollider>();
        corner.IsTrigger = true;
        corner.Center = new Vector3(0, 1.5f, 0);
        corner.Size = new Vector3(TileSize, 4f, TileSize);
        cornerVolume.AddComponent<LaneManager>().openLane = openLane;

        var passedVolume = new GameObject(world, "CornerPassedTrigger", root.Transform) { Tag = Tags.CornerPassed, Layer = PhysicsWorld.IgnoreRaycastLayer };
        var passed = passedVolume.AddComponent<BoxCollider>();
        passed.IsTrigger = true;
        // Reaches past the corner square on the exit and far sides only: x runs from -9.25 to 5.25
        // and z from -5.25 to 6.25. A car leaving toward -x is still inside this volume for 4
        // units after the corner trigger ends at -5.25.
        passed.Center = new Vector3(-2f, 1.5f, 0.5f);
        passed.Size = new Vector3(TileSize + 4f, 4.4f, TileSize + 1f);

        // The mark and the curtain are separate objects because each needs its own material. Keep
        // openLane within 1 to 5: it indexes six-slot caches in RoadMeshes, so 6 throws while the
        // block is being built.
        var mark = new GameObject(world, "OpenLane", root.Transform);
        var markRenderer = mark.AddComponent<MeshRenderer>();
        markRenderer.Mesh = RoadMeshes.OpenLaneMarkFor(openLane);
        markRenderer.Material = Materials.Unlit;
        var curtain = new GameObject(world, "OpenLaneLight", root.Transform);
        var curtainRenderer = curtain.AddComponent<MeshRenderer>();
        curtainRenderer.Mesh = RoadMeshes.OpenLaneCurtainFor(openLane);
        curtainRenderer.Material = Materials.Glow;

        var highlight = new GameObject(world, "Highlight_Lane", root.Transform) { Layer = PhysicsWorld.IgnoreRaycastLayer };
        var glow = highlight.AddComponent<MeshRenderer>();
        glow.Mesh = RoadMeshes.OpenLaneGlowFor(openLane);
        glow.Material = Materials.Glow;
        // Starts hidden; Highlight_Lane below receives the renderer and shares its object with a
        // trigger over just the open lane. For lane 2, laneZ is 2 and the trigger spans z from 1
        // to 3.
        glow.Enabled = false;
        var glowVolume = highlight.AddComponent<BoxCollider>();
        glowVolume.IsTrigger = true;
        glowVolume.Center = new Vector3(0, 1.5f, laneZ);
        glowVolume.Size = new Vector3(TileSize, 4f, LaneWidth);
        highlight.AddComponent<Highlight_Lane>().meshRenderer = glow;

        // Runs last, so the callback finds the road, triggers and markings in place; null adds
        // nothing.
        dress?.Invoke(root);
    });

    private static void BuildStraight(GameObject root) => AddRoad(root, RoadMeshes.Straight, Materials.Road);

    /// <summary>Only the centre lane's deck: a car that leaves the corner beside it finds no road under it and falls.</summary>
    private static void BuildDroppingLane(GameObject root)
    {
        // AddRoad would make the collider the full 10.5 wide, so this deck sets up its own at 1.8
        // * 2 = 3.6, the width of its mesh.
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = RoadMeshes.DroppingLane;
        renderer.Material = Materials.Road;
        var surface = new GameObject(root.World, "RoadSurface", root.Transform);
        var box = surface.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, -RoadThickness / 2f, 0);
        box.Size = new Vector3(RoadMeshes.DroppingLaneHalfWidth * 2f, RoadThickness, TileSize);
    }

    private static void BuildFinish(GameObject root)
    {
        root.Tag = Tags.FinishTrigger;
        root.Layer = PhysicsWorld.IgnoreRaycastLayer;
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0, 2f, 0);
        volume.Size = new Vector3(TileSize, 5f, 1f);
        var gate = new GameObject(root.World, "FinishGate", root.Transform);
        var renderer = gate.AddComponent<MeshRenderer>();
        renderer.Mesh = FinishGateMesh.Value;
        renderer.Material = Materials.VertexColored;
    }

    private static readonly Lazy<Mesh> FinishGateMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(-HalfTile - 0.3f, 3f, 0), new Vector3(0.5f, 6f, 0.5f), Palette.FinishPole);
        b.Box(new Vector3(HalfTile + 0.3f, 3f, 0), new Vector3(0.5f, 6f, 0.5f), Palette.FinishPole);
        const int squares = 14;
        // The banner spans the poles' outer faces: 11.6 / 14 is about 0.83 a square, starting at
        // -5.25 - 0.55 = -5.8.
        float width = (TileSize + 1.1f) / squares;
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < squares; i++)
            {
                var color = (i + row) % 2 == 0 ? Palette.FinishDark : Palette.FinishLight;
                b.Box(new Vector3(-HalfTile - 0.55f + width * (i + 0.5f), 5.2f + row * width, 0), new Vector3(width, width, 0.3f), color);
            }
        }
        // Ten one-unit squares cover the road from -5 to 5, in two rows that meet at z = 0; their
        // undersides sit at MarkLift, clear of the asphalt.
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < 10; i++)
            {
                var color = (i + row) % 2 == 0 ? Palette.FinishDark : Palette.FinishLight;
                b.Box(new Vector3(-HalfRoad + (i + 0.5f), MarkLift + 0.005f, (row - 0.5f) * 1f), new Vector3(1f, 0.01f, 1f), color);
            }
        }
        return b.Build("FinishGate");
    });
}
