using Cornerdrift.Game.Core;
using Cornerdrift.Game.Track;
using static Cornerdrift.Game.Content.Track.RoadGeometry;

namespace Cornerdrift.Game.Content.Track;

/// <summary>
/// The corner building blocks of the endless track, in the order the stage table indexes them. Each block differs in
/// its open lane and in what stands on the first tile after it: the higher the index, the more lanes are blocked and
/// the harder the obstacles. A player who leaves the corner in the open lane drives past all of them.
/// </summary>
public static class CornerBlocks
{
    /// <summary>As many blocks as the stage table reaches (its largest index is 49).</summary>
    public const int Count = 50;

    /// <summary>
    /// Where the obstacles of a block stand, along the exit (local -x): past the middle of the first tile of the
    /// next row, beyond the reach of a car's swung body while it drifts through the corner from an edge lane, and far
    /// enough on that a car which turned on the near side has straightened before it passes them.
    /// </summary>
    private const float ObstacleRowX = -12f;

    /// <summary>How far the obstacles of one block stand before and after the middle of their tile, alternately.</summary>
    private const float ObstacleStagger = 0.6f;

    /// <summary>
    /// How far from the open lane's centre an obstacle in a neighbouring lane keeps its near edge: a car leaving at
    /// the edge of the open lane's window (1.3 off its centre) with its half width of 0.8 still passes it.
    /// </summary>
    public const float ClearOfOpenLane = 2.15f;

    /// <summary>
    /// How far before the open lane's centre, along the way in, the beginners' corner asks for the lift: the car slides
    /// on for a moment before the lesson stands it, and should stand over the open lane.
    /// </summary>
    public const float ReleaseMarkerLead = 4.5f;

    /// <summary>Template lanes (the lane of the right-turn copy), cycled over the blocks; block 0 is the beginners' corner.</summary>
    private static readonly int[] OpenLanes = [2, 3, 1, 5, 4, 3, 5, 1, 4, 2];

    /// <summary>Blocks followed by a narrow dropping lane: only the centre lane carries on.</summary>
    private static readonly int[] DroppingLaneBlocks = [15, 16, 43];

    /// <summary>The blocks without the lesson's markers.</summary>
    public static Prefab[] Create() => Create(lessonMarkers: false);

    /// <summary>The blocks; with <paramref name="lessonMarkers"/> the beginners' corner carries the lesson's markers.</summary>
    public static Prefab[] Create(bool lessonMarkers)
    {
        var blocks = new Prefab[Count];
        for (int i = 0; i < blocks.Length; i++)
        {
            int index = i;
            bool dropping = Array.IndexOf(DroppingLaneBlocks, i) >= 0;
            int openLane = dropping ? 3 : OpenLanes[i % OpenLanes.Length];
            blocks[i] = TrackTemplates.Corner(i, openLane, root => Dress(root, index, openLane, dropping, lessonMarkers));
        }
        return blocks;
    }

    /// <summary>The obstacles a block index brings, hardest last.</summary>
    public static Prefab ObstacleFor(int blockIndex, int slot) => (blockIndex / 10, (blockIndex + slot) % 3) switch
    {
        (0, _) => ObstacleTemplates.Cone,
        (1, 0) => ObstacleTemplates.OilBarrel,
        (1, 1) => ObstacleTemplates.Barricade,
        (1, _) => ObstacleTemplates.Cone,
        (2, 0) => ObstacleTemplates.StaticContainer,
        (2, 1) => ObstacleTemplates.OilBarrel,
        (2, _) => ObstacleTemplates.Barricade,
        (3, 0) => ObstacleTemplates.OpeningGate,
        (3, 1) => ObstacleTemplates.FallingContainer,
        (3, _) => ObstacleTemplates.OilBarrel,
        (_, 0) => ObstacleTemplates.Wall,
        (_, 1) => ObstacleTemplates.Container,
        _ => ObstacleTemplates.FallingContainer,
    };

    /// <summary>How many of the four other lanes a block blocks: none on the beginners' corner, all four at the end.</summary>
    public static int BlockedLanes(int blockIndex) => blockIndex == 0 ? 0 : Math.Min(4, 1 + blockIndex / 12);

    private static void Dress(GameObject root, int index, int openLane, bool dropping, bool lessonMarkers)
    {
        var world = root.World;
        if (index == 0 && lessonMarkers)
        {
            AddLessonMarkers(root, openLane);
        }
        if (dropping)
        {
            root.Tag = Tags.DroppingLaneCorner;
            root.AddComponent<StraightLanePrefabHolder>().droppingLane = TrackTemplates.DroppingLane;
        }
        int blocked = dropping ? 0 : BlockedLanes(index);
        int slot = 0;
        for (int step = 1; step <= 4 && slot < blocked; step++)
        {
            // Spread the blocked lanes from the open lane outward, alternating sides.
            int lane = ((openLane - 1 + step * (index % 2 == 0 ? 1 : 3)) % 5) + 1;
            if (lane == openLane)
            {
                continue;
            }
            var obstacle = world.Instantiate(ObstacleFor(index, slot), root.Transform);
            float along = ObstacleRowX + (slot % 2 == 0 ? ObstacleStagger : -ObstacleStagger);
            obstacle.Transform.SetLocalPositionAndRotation(new Vector3(along, 0, LateralPlace(lane, openLane)), MathUtil.Euler(0, 90f, 0));
            slot++;
        }
        if (index % 3 == 1)
        {
            var cube = world.Instantiate(ObstacleTemplates.PowerCube, root.Transform);
            cube.Transform.LocalPosition = new Vector3(ObstacleRowX - 3f, 0, RoadMeshes.LaneZ(openLane));
        }
    }

    /// <summary>
    /// The lesson's markers on the beginners' corner: "Hold" where the car comes onto the corner tile, "Release" across
    /// the way in, short of the open lane.
    /// </summary>
    private static void AddLessonMarkers(GameObject root, int openLane)
    {
        AddMarker(root, Tags.Hold, -HalfTile + 0.5f);
        AddMarker(root, Tags.Release, RoadMeshes.LaneZ(openLane) - ReleaseMarkerLead);
    }

    private static void AddMarker(GameObject root, string tag, float z)
    {
        var marker = new GameObject(root.World, tag + "Marker", root.Transform) { Tag = tag, Layer = PhysicsWorld.IgnoreRaycastLayer };
        marker.Transform.LocalPosition = new Vector3(0, 0, z);
        var box = marker.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0, 1.5f, 0);
        box.Size = new Vector3(TileSize, 4f, 0.4f);
    }

    /// <summary>
    /// An obstacle's lateral place: its lane's centre, except beside the open lane, where it keeps to the far side
    /// of its lane so every exit inside the open lane's window passes it.
    /// </summary>
    public static float LateralPlace(int lane, int openLane)
    {
        float open = RoadMeshes.LaneZ(openLane);
        float centre = RoadMeshes.LaneZ(lane);
        if (Math.Abs(lane - openLane) != 1)
        {
            return centre;
        }
        return open + MathF.Sign(centre - open) * (ClearOfOpenLane + ObstacleTemplates.MaxHalfWidth);
    }
}
